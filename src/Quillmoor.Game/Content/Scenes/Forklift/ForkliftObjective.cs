using Quillmoor.Game.Content.Kit;
using System.Globalization;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Modes.Forklift;

namespace Quillmoor.Game.Content.Scenes.Forklift;

/// <summary>The task card at the top of a forklift level: the pallets set down so far and what to do next.</summary>
public sealed class ForkliftObjective : Behaviour
{
    public Palletload? First;
    public Palletload? Second;
    public Text? Step;
    public Text? Count;
    public SceneObject? Delivered;

    private string _shown = "";

    protected override void Update()
    {
        if (First is null || Second is null) return;
        int placed = (First.unloaded ? 1 : 0) + (Second.unloaded ? 1 : 0);
        string step = Delivered is { ActiveSelf: true } ? "Cargo unloaded. Well done!"
            : !First.loaded ? "Pick up the first pallet (green mark)"
            : !First.unloaded ? "Set it down on its bay (orange mark)"
            : !Second.loaded ? "Pick up the second pallet (green mark)"
            : !Second.unloaded ? "Set it down on its bay (orange mark)"
            : "Drive through the shutter into the warehouse";
        string text = step + "|" + placed.ToString(CultureInfo.InvariantCulture);
        if (text == _shown) return;
        _shown = text;
        if (Step is not null) Step.Content = step;
        if (Count is not null) Count.Content = placed.ToString(CultureInfo.InvariantCulture) + "/2";
    }
}

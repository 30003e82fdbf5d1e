/*
 * Polls the loaded and unloaded flags of two pallets each frame, turns them into the next
 * instruction and a count out of two, and writes both to the card only when one of them has
 * changed.
 */
using Quillmoor.Game.Content.Kit;
using System.Globalization;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;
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
        // The first matching case wins, so the second pallet's steps appear only once the first
        // has been both loaded and unloaded. An active Delivered object overrides them all.
        var (english, chinese) = Delivered is { ActiveSelf: true } ? ("Cargo unloaded. Well done!", "货物卸完了,干得好!")
            : !First.loaded ? ("Pick up the first pallet (green mark)", "叉起第一个托盘(绿色标记)")
            : !First.unloaded ? ("Set it down on its bay (orange mark)", "把它放到货位上(橙色标记)")
            : !Second.loaded ? ("Pick up the second pallet (green mark)", "叉起第二个托盘(绿色标记)")
            : !Second.unloaded ? ("Set it down on its bay (orange mark)", "把它放到货位上(橙色标记)")
            : ("Drive through the shutter into the warehouse", "穿过卷帘门开进仓库");
        string step = GameLanguage.Pick(Prefs, english, chinese);
        // The key joins the step in the chosen language with the count, so a change of step, count
        // or language each triggers a rewrite.
        string text = step + "|" + placed.ToString(CultureInfo.InvariantCulture);
        if (text == _shown) return;
        _shown = text;
        if (Step is not null) Step.Content = step;
        if (Count is not null) Count.Content = placed.ToString(CultureInfo.InvariantCulture) + "/2";
    }
}

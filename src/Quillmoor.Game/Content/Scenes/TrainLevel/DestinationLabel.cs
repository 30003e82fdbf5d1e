using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>Names the station the distance readout is measuring to: the one on the way, then the final one.</summary>
public sealed class DestinationLabel : Behaviour
{
    public Text? Label;
    public GameMaster? Manager;
    public Transform? FinalTarget;
    public string OnTheWay = "";
    public string Final = "";

    // The label is put together again only when its parts change, not every frame.
    private string? _lead, _name, _shown;

    protected override void Update()
    {
        if (Label is null || Manager is null) return;
        string lead = GameLanguage.Pick(Prefs, "Next: ", "下一站：");
        string name = ReferenceEquals(Manager.TargetObj, FinalTarget) ? Final : OnTheWay;
        if (!ReferenceEquals(lead, _lead) || !ReferenceEquals(name, _name) || _shown is null)
        {
            (_lead, _name) = (lead, name);
            _shown = lead + name;
        }
        Label.Content = _shown;
    }
}

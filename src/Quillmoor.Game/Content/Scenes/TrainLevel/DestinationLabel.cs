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

    protected override void Update()
    {
        if (Label is null || Manager is null) return;
        Label.Content = GameLanguage.Pick(Prefs, "Next: ", "下一站：") + (ReferenceEquals(Manager.TargetObj, FinalTarget) ? Final : OnTheWay);
    }
}

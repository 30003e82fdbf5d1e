using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>When the level fails, the failure card says what went wrong: a car struck at a crossing, or the other train met head-on.</summary>
public sealed class FailureReason : Behaviour
{
    public const string StruckCar = "A car was on the crossing: wait until the barriers are down.";
    public const string MetTrain = "You met the other train: wait at the red signal.";

    public SceneObject? FailedPanel;
    public Text? Why;
    public TrafficCarCollision[] Strikes = Array.Empty<TrafficCarCollision>();
    public SceneObject? OtherTrainWreck;

    private bool _said;

    protected override void Update()
    {
        if (_said || Why is null || FailedPanel is not { ActiveInHierarchy: true }) return;
        _said = true;
        if (Strikes.Any(s => s.Struck)) Why.Content = StruckCar;
        else if (OtherTrainWreck is { ActiveInHierarchy: true }) Why.Content = MetTrain;
    }
}

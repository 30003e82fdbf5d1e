using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>When the level fails, the failure card says what went wrong: a car struck at a crossing, or the other train met head-on.</summary>
public sealed class FailureReason : Behaviour
{
    public const string StruckCar = "A car was on the crossing: wait until the barriers are down.";
    public const string MetTrain = "You met the other train: wait at the red signal.";
    public const string StruckCarChinese = "道口上有汽车：等栏杆完全放下再通过。";
    public const string MetTrainChinese = "你和另一列火车相撞了：请在红色信号前停车等待。";

    public SceneObject? FailedPanel;
    public Text? Why;
    public TrafficCarCollision[] Strikes = Array.Empty<TrafficCarCollision>();
    public SceneObject? OtherTrainWreck;

    private bool _said;

    protected override void Update()
    {
        if (_said || Why is null || FailedPanel is not { ActiveInHierarchy: true }) return;
        _said = true;
        if (Strikes.Any(s => s.Struck)) Localized.Reword(Why, StruckCar, StruckCarChinese);
        else if (OtherTrainWreck is { ActiveInHierarchy: true }) Localized.Reword(Why, MetTrain, MetTrainChinese);
    }
}

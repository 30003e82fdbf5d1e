/*
 * Passes one speed to the TrainGroup of each listed train. Enabling the level stops them, and
 * GAmeManager then calls StartTrains before any speed change.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Splines;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>One level of the dispatcher board: its trains, whose speeds the manager sets through here.</summary>
public class Level_Data : Behaviour
{
    /// <summary>
    /// Used both for starting and for slowing down; a train released by a signal gets 30 from
    /// AiTrainCollision instead.
    /// </summary>
    public const float SlowSpeed = 25f;
    public const float FastSpeed = 55f;

    public List<SceneObject> Trains = new();
    public GAmeManager? GameMngrScript;

    protected override void OnEnable()
    {
        GameMngrScript = World.FindObjectOfType<GAmeManager>();
        StopTrains();
    }

    public void StopTrains() => SetSpeed(0f);

    public void StartTrains()
    {
        SetSpeed(SlowSpeed);
        Log.Write("SPEED Start.." + SlowSpeed);
    }

    public void SpeedIncrease() => SetSpeed(FastSpeed);

    public void SpeedDecrease() => SetSpeed(SlowSpeed);

    /// <summary>
    /// Null entries and trains without a TrainGroup are skipped, so one incomplete entry does not
    /// stop the rest.
    /// </summary>
    private void SetSpeed(float speed)
    {
        foreach (var train in Trains)
            if (train?.GetComponent<TrainGroup>() is { } group) group.Speed = speed;
    }
}

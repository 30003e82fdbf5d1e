using Quillmoor.Engine;
using Quillmoor.Engine.Splines;

namespace Quillmoor.Game.Modes.Racing;

/// <summary>
/// An opponent the race holds still: its followers stand when it starts, and every frame once any opponent has
/// passed a "RaceTrainStop" marker (<see cref="counter"/> 2, shared by every opponent of the scene). On an
/// opponent that also carries a driver, this hold is added after the driver, so it is the last word each frame.
/// </summary>
public sealed class AiRaceTrain : Behaviour
{
    public const int Held = 2;

    /// <summary>The opponent's followers.</summary>
    public List<SplineFollower> splineController = new();

    /// <summary>Race-train state for the whole scene: 0 at the start of a race, 2 once an opponent passed "RaceTrainStop".</summary>
    public static int counter;

    protected override void Start()
    {
        counter = 0;
        Stand();
    }

    protected override void Update()
    {
        if (counter == Held) Stand();
    }

    private void Stand()
    {
        foreach (var f in splineController)
            if (f is not null) f.Speed = 0f;
    }
}

using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Modes.Racing;

/// <summary>
/// On an opponent's front car: counts the score gates it passes (tag "points") for the running rank, and at a
/// "RaceTrainStop" marker holds every held opponent of the race (<see cref="AiRaceTrain.counter"/> = 2).
/// </summary>
public sealed class RaceTrainCol : Behaviour
{
    /// <summary>Score gates this opponent has passed.</summary>
    public int AITrainpoints;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("points"))
        {
            Log.Write("Ai col");
            AITrainpoints++;
        }
        if (other.CompareTag("RaceTrainStop"))
        {
            AiRaceTrain.counter = 2;
            Destroy(other.Owner);
        }
    }
}

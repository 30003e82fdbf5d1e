using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Taxi;

namespace Quillmoor.Testing.Machines;

/// <summary>
/// Plays a taxi level the way a player does, with the driving keys only (W, A, D, Space): it waits for the
/// driving controls, keeps to the right-hand lane along the level's route (<see cref="TaxiLanePilot"/>) and takes
/// its hands off the keys while the taxi stands at a stand, until the level is complete.
/// </summary>
public sealed class TaxiPilot : Pilot
{
    /// <summary>Game seconds the pilot allows for a whole level.</summary>
    public const float LevelSeconds = 400f;

    protected override IEnumerable<bool> Steps()
    {
        Stage = "intro";
        Taxi_GameManager? gm = null;
        foreach (var s in Until(() => (gm = World.FindObjectOfType<Taxi_GameManager>()) is { CurrentTaxi: not null, RccCanvas.ActiveInHierarchy: true }, 30f))
            yield return s;
        if (gm?.CurrentTaxi is not { } taxi || TaxiLevels.For(Scenes.ActiveSceneIndex - SceneMap.FirstTaxiIndex + 1) is not { } level) yield break;
        var pilot = new TaxiLanePilot(level);
        var body = taxi.GetComponent<Rigidbody>()!;
        foreach (var s in Until(() => gm.Completed, LevelSeconds, () =>
        {
            Stage = $"stand {gm.currentbusstop + 1}, lane point {pilot.Index}";
            if (body.IsKinematic)
            {
                ReleaseAll();
                return;
            }
            var (steer, gas, brake) = pilot.Decide(taxi.Transform, Vector3.Dot(body.Velocity, taxi.Transform.Forward));
            Set(Key.D, steer > 0);
            Set(Key.A, steer < 0);
            Set(Key.W, gas);
            Set(Key.Space, brake);
        }))
            yield return s;
        ReleaseAll();
    }
}

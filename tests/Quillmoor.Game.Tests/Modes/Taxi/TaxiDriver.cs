using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Modes.Taxi;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Modes.Taxi;

/// <summary>
/// Drives a taxi level the way a player does, with the driving keys only (W, A, D, Space), along the level's
/// route (<see cref="TaxiLanePilot"/>), and waits with its hands off the keys while the taxi stands at a stand.
/// </summary>
public sealed class TaxiDriver
{
    private readonly GameHarness _game;
    private readonly TaxiLanePilot _pilot;
    private readonly HashSet<Key> _held = new();

    public TaxiDriver(GameHarness game, TaxiLevel level)
    {
        _game = game;
        _pilot = new TaxiLanePilot(level);
    }

    private Taxi_GameManager Manager => _game.Find<Taxi_GameManager>()!;
    private Transform Car => Manager.CurrentTaxi!.Transform;
    private Rigidbody Body => Manager.CurrentTaxi!.GetComponent<Rigidbody>()!;

    public string Stage { get; private set; } = "start";

    /// <summary>Plays until the level is complete; false (with <see cref="Stage"/> naming where) if it runs out of time.</summary>
    public bool Play(float seconds = 400f)
    {
        Stage = "intro";
        if (!_game.StepUntil(() => _game.IsActive("Canvas/RCCCanvas") && Manager.CurrentTaxi is not null, 12f)) return false;
        bool ok = _game.StepUntil(() =>
        {
            if (Manager.Completed) return true;
            Stage = $"stand {Manager.currentbusstop + 1}, lane point {_pilot.Index}";
            if (Body.IsKinematic)
            {
                ReleaseAll();
                return false;
            }
            var (steer, gas, brake) = _pilot.Decide(Car, Vector3.Dot(Body.Velocity, Car.Forward));
            Set(Key.D, steer > 0);
            Set(Key.A, steer < 0);
            Set(Key.W, gas);
            Set(Key.Space, brake);
            return false;
        }, seconds);
        ReleaseAll();
        return ok;
    }

    private void Set(Key key, bool down)
    {
        if (down && _held.Add(key)) _game.KeyDown(key);
        else if (!down && _held.Remove(key)) _game.KeyUp(key);
    }

    private void ReleaseAll()
    {
        foreach (var k in _held.ToList()) Set(k, false);
    }
}

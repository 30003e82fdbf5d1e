using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Modes.Taxi;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Modes.Taxi;

/// <summary>
/// Drives a taxi level the way a player does, with the driving keys only (W, S, A, D, Space): it keeps to the
/// right-hand lane along the level's route, junction after junction, and waits with its hands off the keys while
/// the taxi stands at a stand. It reads the scene only to decide which key to hold.
/// </summary>
public sealed class TaxiDriver
{
    private const float Cruise = 10f, Corner = 4.5f, Reach = 4f;

    private readonly GameHarness _game;
    private readonly TaxiLevel _level;
    private readonly HashSet<Key> _held = new();

    public TaxiDriver(GameHarness game, TaxiLevel level)
    {
        _game = game;
        _level = level;
    }

    private Taxi_GameManager Manager => _game.Find<Taxi_GameManager>()!;
    private Transform Car => Manager.CurrentTaxi!.Transform;
    private Rigidbody Body => Manager.CurrentTaxi!.GetComponent<Rigidbody>()!;
    private float Speed => Vector3.Dot(Body.Velocity, Car.Forward);

    public string Stage { get; private set; } = "start";

    /// <summary>The lane points of the route: each street span entered and left a little way from its junctions.</summary>
    public List<Vector3> Lane()
    {
        var points = new List<Vector3>();
        for (int leg = 0; leg <= _level.Stands[^1].Leg; leg++)
        {
            var a = _level.JunctionPosition(leg);
            var b = _level.JunctionPosition(leg + 1);
            var dir = Vector3.Normalize(b - a);
            var right = TaxiCityGrid.RightOf(dir) * TaxiCityGrid.Lane;
            points.Add(a + dir * 9f + right);
            points.Add(b - dir * 9f + right);
        }
        return points;
    }

    /// <summary>Plays until the level is complete; false (with <see cref="Stage"/> naming where) if it runs out of time.</summary>
    public bool Play(float seconds = 400f)
    {
        Stage = "intro";
        if (!_game.StepUntil(() => _game.IsActive("Canvas/RCCCanvas") && Manager.CurrentTaxi is not null, 12f)) return false;
        var points = Lane();
        int i = 0;
        bool ok = _game.StepUntil(() =>
        {
            if (Manager.Completed) return true;
            Stage = $"stand {Manager.currentbusstop + 1}, lane point {i}";
            if (Body.IsKinematic)
            {
                ReleaseAll();
                return false;
            }
            var at = Car.Position with { Y = 0 };
            while (i < points.Count - 1 && Vector3.Distance(at, points[i]) < Reach) i++;
            var dir = points[i] - at;
            float angle = Heading(dir);
            Set(Key.D, angle > 3f);
            Set(Key.A, angle < -3f);
            bool turnAhead = i + 1 < points.Count && dir.Length() < 10f && MathF.Abs(Turn(i)) > 30f;
            float want = MathF.Abs(angle) > 20f || turnAhead ? Corner : Cruise;
            Set(Key.W, Speed < want);
            Set(Key.Space, Speed > want + 2f);
            return false;
        }, seconds);
        ReleaseAll();
        return ok;

        float Turn(int k)
        {
            var a = points[k] - points[Math.Max(0, k - 1)];
            var b = points[k + 1] - points[k];
            return MathF.Atan2(a.X * b.Z - a.Z * b.X, Vector3.Dot(a, b)) * 180f / MathF.PI;
        }
    }

    private float Heading(Vector3 dir)
    {
        var fwd = Car.Forward with { Y = 0 };
        var right = Car.Right with { Y = 0 };
        return MathF.Atan2(Vector3.Dot(dir, right), Vector3.Dot(dir, fwd)) * 180f / MathF.PI;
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

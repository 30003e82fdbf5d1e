using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Levels;

namespace Quillmoor.Testing.Machines;

/// <summary>
/// Decides how a steady driver works the taxi's pedals and steering along a level's route: the right-hand lane
/// of each street span, entered and left a little way from its junctions, slowing for the corners.
/// </summary>
public sealed class TaxiLanePilot
{
    public const float Cruise = 10f, Corner = 4.5f, Reach = 4f;

    private readonly List<Vector3> _points = new();

    public TaxiLanePilot(TaxiLevel level)
    {
        for (int leg = 0; leg <= level.Stands[^1].Leg; leg++)
        {
            var a = level.JunctionPosition(leg);
            var b = level.JunctionPosition(leg + 1);
            var dir = Vector3.Normalize(b - a);
            var right = TaxiCityGrid.RightOf(dir) * TaxiCityGrid.Lane;
            _points.Add(a + dir * 9f + right);
            _points.Add(b - dir * 9f + right);
        }
    }

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The lane point being driven to.</summary>
    public int Index { get; private set; }

    /// <summary>Steering (−1 left, 0, 1 right), gas held, brake held, for a car at <paramref name="car"/> going <paramref name="speed"/> forward.</summary>
    public (int Steer, bool Gas, bool Brake) Decide(Transform car, float speed)
    {
        var at = car.Position with { Y = 0 };
        while (Index < _points.Count - 1 && Vector3.Distance(at, _points[Index]) < Reach) Index++;
        var dir = _points[Index] - at;
        var fwd = car.Forward with { Y = 0 };
        var right = car.Right with { Y = 0 };
        float angle = MathF.Atan2(Vector3.Dot(dir, right), Vector3.Dot(dir, fwd)) * 180f / MathF.PI;
        bool turnAhead = Index + 1 < _points.Count && dir.Length() < 10f && MathF.Abs(Turn(Index)) > 30f;
        float want = MathF.Abs(angle) > 20f || turnAhead ? Corner : Cruise;
        return (angle > 3f ? 1 : angle < -3f ? -1 : 0, speed < want, speed > want + 2f);
    }

    private float Turn(int k)
    {
        var a = _points[k] - _points[Math.Max(0, k - 1)];
        var b = _points[k + 1] - _points[k];
        return MathF.Atan2(a.X * b.Z - a.Z * b.X, Vector3.Dot(a, b)) * 180f / MathF.PI;
    }
}

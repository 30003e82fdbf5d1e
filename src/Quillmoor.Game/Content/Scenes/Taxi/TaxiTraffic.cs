using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Navigation;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Content.Scenes.Taxi;

/// <summary>
/// Town cars driving loops round the city blocks in the right-hand lane; each waits while the taxi is just ahead
/// of it in its lane. Busier levels have more of them.
/// </summary>
public static class TaxiTraffic
{
    public const float Speed = 7f;

    private static readonly Color[] Paints =
    [
        Color.Hex("#2E86C1"), Color.Hex("#C0392B"), Color.Hex("#ECF0F1"), Color.Hex("#27AE60"), Color.Hex("#8E44AD"), Color.Hex("#E67E22"),
    ];

    /// <summary>The blocks the loops go round (lower-left junction of each), in the order cars are added.</summary>
    private static readonly (int X, int Z, int W, int D)[] Loops =
    [
        (0, 0, 2, 2), (2, 2, 2, 2), (1, 1, 2, 1), (0, 3, 3, 1), (3, 0, 1, 3), (1, 2, 1, 2),
    ];

    public static int CarsFor(TaxiLevel level) => Math.Min(Loops.Length, 2 + level.Number / 2) * 2;

    public static void Build(Scene scene, TaxiLevel level, Func<Transform?> taxi)
    {
        var root = scene.Create("Traffic");
        int cars = CarsFor(level);
        for (int i = 0; i < cars; i++)
        {
            var loop = Loop(Loops[i / 2 % Loops.Length]);
            int start = (i % 2) * 2;
            var car = MeshPart.Make(root, "TrafficCar" + i, mb => CityCarMesh.Car(mb, Matrix4x4.Identity, Paints[(i + level.Number) % Paints.Length]));
            car.Transform.Position = loop[start];
            car.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(loop[(start + 1) % loop.Count] - loop[start]), Vector3.UnitY);
            var agent = car.AddComponent(new WaypointAgent { Speed = Speed, Loop = true, TurnRate = 5f });
            agent.SetPath(Enumerable.Range(1, loop.Count).Select(k => loop[(start + k) % loop.Count]));
            car.AddComponent(new RoadYield { Agent = agent, Player = taxi });
        }
    }

    /// <summary>The four corners of a loop round a rectangle of blocks, driven anticlockwise from above in the right-hand lane.</summary>
    private static List<Vector3> Loop((int X, int Z, int W, int D) r)
    {
        var corners = new[] { (r.X, r.Z), (r.X + r.W, r.Z), (r.X + r.W, r.Z + r.D), (r.X, r.Z + r.D) }.Select(TaxiCityGrid.Node).ToArray();
        var points = new List<Vector3>();
        for (int i = 0; i < 4; i++)
        {
            var prev = corners[(i + 3) % 4];
            var at = corners[i];
            var next = corners[(i + 1) % 4];
            var rin = TaxiCityGrid.RightOf(at - prev);
            var rout = TaxiCityGrid.RightOf(next - at);
            points.Add(at + (rin + rout) * TaxiCityGrid.Lane);
        }
        return points;
    }
}

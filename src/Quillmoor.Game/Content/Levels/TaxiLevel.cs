using System.Numerics;

namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// One taxi level: the route through the city's street grid as its corner junctions (straight runs between
/// them), and the stands along it in the order they are served. The taxi starts at the first junction facing
/// along the route.
/// </summary>
public sealed record TaxiLevel(int Number, string Title, string Objective, (int X, int Z)[] Corners, TaxiStand[] Stands, bool Evening = false,
    string ChineseTitle = "", string ChineseObjective = "")
{
    /// <summary>Every junction the route passes, one street span apart.</summary>
    public IReadOnlyList<(int X, int Z)> Junctions
    {
        get
        {
            var list = new List<(int X, int Z)> { Corners[0] };
            for (int i = 1; i < Corners.Length; i++)
            {
                var (x, z) = list[^1];
                var to = Corners[i];
                while ((x, z) != to)
                {
                    if (x != to.X) x += Math.Sign(to.X - x);
                    else z += Math.Sign(to.Z - z);
                    list.Add((x, z));
                }
            }
            return list;
        }
    }

    public int Legs => Junctions.Count - 1;

    /// <summary>Street length driven from the start to the last stand, in scene units.</summary>
    public float Length => (Stands[^1].Leg + 0.5f) * TaxiCityGrid.Pitch;

    public Vector3 JunctionPosition(int index) => TaxiCityGrid.Node(Junctions[index]);
}

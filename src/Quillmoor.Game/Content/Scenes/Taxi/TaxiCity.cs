/*
 * Builds the fixed surroundings of a taxi level in two parallel sets: drawing callbacks collected
 * in one StaticBatch, and unseen box colliders under one "CitySolids" object. Build lays ground,
 * streets, crossings, blocks and parked cars, then turns the batch into meshes at the very end.
 * Positions come from TaxiCityGrid, so picture and collision line up only while both use the same
 * centre and size. Random choices are seeded from the level number, which gives a level the same
 * seeds on each load.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Scenes.Taxi;

/// <summary>
/// The static city of a taxi level: a grid of two-lane streets with centre lines, zebra crossings at the
/// junctions, kerbs and pavements, blocks of houses and offices with trees, and cars parked along the kerbs
/// (not on the spans where the level's stands are). Baked into a few meshes; buildings and parked cars get box volumes.
/// </summary>
public static class TaxiCity
{
    public static readonly Color Asphalt = Color.Hex("#4E535B");
    public static readonly Color Line = Color.Hex("#F2F2F2");
    public static readonly Color Kerb = Color.Hex("#B9BDC4");
    public static readonly Color Walk = Color.Hex("#A8A196");
    public static readonly Color Grass = Color.Hex("#6FA04C");

    private static readonly Color[] Walls =
    [
        Color.Hex("#E8D5B7"), Color.Hex("#C97B63"), Color.Hex("#9FB8C9"), Color.Hex("#D9C36A"), Color.Hex("#B7A3C9"),
        Color.Hex("#F2EEE6"), Color.Hex("#8FA68E"), Color.Hex("#D49A6A"),
    ];

    private static readonly Color[] Paints =
    [
        Color.Hex("#C0392B"), Color.Hex("#2E86C1"), Color.Hex("#F4F6F7"), Color.Hex("#1E8449"), Color.Hex("#7D3C98"),
        Color.Hex("#34495E"), Color.Hex("#D68910"),
    ];

    public static void Build(Scene scene, TaxiLevel level)
    {
        var batch = new StaticBatch("City");
        var solids = scene.Create("CitySolids");
        float ext = TaxiCityGrid.Extent, edge = ext + TaxiCityGrid.Pitch;
        batch.Add(mb => SceneryKit.Ground(mb, new Vector3(0, -0.03f, 0), edge * 2 + 120f, edge * 2 + 120f, Grass));
        // The box is 1 high and centred at -0.5, so its top lies at height 0, the level the roads
        // and wheels are measured from.
        Solid(solids, "Ground", new Vector3(0, -0.5f, 0), new Vector3(edge * 2 + 120f, 1f, edge * 2 + 120f));
        for (int i = 0; i < TaxiCityGrid.Size; i++)
        {
            // Centres the grid on the origin: with a Size of 5, i = 0 gives -2 pitches and i = 4
            // gives +2. Being declared inside the loop, c is a separate variable for each
            // callback; i would be shared.
            float c = (i - (TaxiCityGrid.Size - 1) / 2f) * TaxiCityGrid.Pitch;
            batch.Add(mb => Street(mb, new Vector3(c, 0, 0), true, ext));
            batch.Add(mb => Street(mb, new Vector3(0, 0, c), false, ext));
        }
        for (int x = 0; x < TaxiCityGrid.Size; x++)
            for (int z = 0; z < TaxiCityGrid.Size; z++)
            {
                var node = TaxiCityGrid.Node((x, z));
                batch.Add(mb => Crossings(mb, node));
            }
        // Raised by one per block, so that neighbours differ: level 1 starts at 7, level 2 at 14.
        int seed = level.Number * 7;
        // Starts at -1 because a block lies half a pitch beyond its node on both axes; this adds
        // the row outside the first street. The outermost ring counts as suburb.
        for (int x = -1; x < TaxiCityGrid.Size; x++)
            for (int z = -1; z < TaxiCityGrid.Size; z++)
                Block(batch, solids, TaxiCityGrid.Node((x, z)) + new Vector3(TaxiCityGrid.Pitch / 2, 0, TaxiCityGrid.Pitch / 2), seed++,
                    suburb: x < 0 || z < 0 || x == TaxiCityGrid.Size - 1 || z == TaxiCityGrid.Size - 1);
        ParkedCars(batch, solids, level);
        // Must stay last, since the batch has to hold the whole city before it is turned into
        // meshes.
        batch.Build(scene.Create("Scenery"));
    }

    private static void Street(MeshBuilder mb, Vector3 centre, bool alongZ, float ext)
    {
        // The street is drawn along its own Z axis and then turned and moved by pose. The left
        // matrix applies first, so the small translations below are in street axes. The extra 40
        // lets the road run 20 past the outer junctions' far edges if Extent is the outermost
        // centre.
        float len = ext * 2 + TaxiCityGrid.HalfRoad * 2 + 40f, hr = TaxiCityGrid.HalfRoad, walk = TaxiCityGrid.Pavement;
        var yaw = alongZ ? Matrix4x4.Identity : Matrix4x4.CreateRotationY(MathF.PI / 2);
        var at = Matrix4x4.CreateTranslation(centre);
        var pose = yaw * at;
        mb.Plane(Matrix4x4.CreateTranslation(0, 0.005f, 0) * pose, hr * 2, len, Asphalt);
        // Dashes are 3 long and start every 6, leaving gaps of 3; they lie at 0.02, above the
        // asphalt at 0.005, so that the two surfaces do not flicker.
        for (float s = -len / 2 + 2; s < len / 2 - 2; s += 6f)
        {
            if (NearJunction(s)) continue;
            mb.Plane(Matrix4x4.CreateTranslation(0, 0.02f, s) * pose, 0.18f, 3f, Line);
        }
        for (int k = -1; k < TaxiCityGrid.Size; k++)
        {
            // Kerbs and pavements are cut at each junction to leave the crossing road open. The
            // first pass (k = -1) covers the stretch from the street's end to the first junction,
            // the last one the stretch after the final junction.
            float a = k < 0 ? -len / 2 : Centre(k) + hr, b = k == TaxiCityGrid.Size - 1 ? len / 2 : Centre(k + 1) - hr;
            float mid = (a + b) / 2, span = b - a;
            foreach (float side in new[] { -1f, 1f })
            {
                // The pavement's top is at 0.14, the height at which trees, passengers and stand
                // signs are placed; the kerb's top is at 0.18, a small lip above it.
                mb.Box(Matrix4x4.CreateTranslation(side * (hr + walk / 2), 0.07f, mid) * pose, new Vector3(walk, 0.14f, span), Walk, Walk);
                mb.Box(Matrix4x4.CreateTranslation(side * (hr + 0.12f), 0.09f, mid) * pose, new Vector3(0.24f, 0.18f, span), Kerb, Kerb);
            }
        }
    }

    private static float Centre(int k) => (k - (TaxiCityGrid.Size - 1) / 2f) * TaxiCityGrid.Pitch;

    private static bool NearJunction(float s)
    {
        // Folds s into the range from minus half a pitch to plus half, as the signed distance to
        // the nearest multiple of the pitch. With a pitch of 60, s = -58 gives 32 after the second
        // remainder and then 2. The multiples fall on the junctions when Size is odd.
        float m = ((s % TaxiCityGrid.Pitch) + TaxiCityGrid.Pitch * 1.5f) % TaxiCityGrid.Pitch - TaxiCityGrid.Pitch / 2;
        return MathF.Abs(m) < TaxiCityGrid.HalfRoad + 4f;
    }

    /// <summary>Zebra stripes on the four sides of a junction.</summary>
    private static void Crossings(MeshBuilder mb, Vector3 node)
    {
        float hr = TaxiCityGrid.HalfRoad;
                for (int side = 0; side < 4; side++)
        {
            // Turns the stripes about the junction's centre before moving them there; the opposite
            // order would swing them round the world origin.
            var rot = Matrix4x4.CreateRotationY(side * MathF.PI / 2) * Matrix4x4.CreateTranslation(node);
            for (float x = -hr + 1; x <= hr - 1; x += 1.4f)
                mb.Plane(Matrix4x4.CreateTranslation(x, 0.02f, hr + 1.6f) * rot, 0.7f, 2.4f, Line);
        }
    }

    /// <summary>One city block: three or four buildings on the plot (houses only round the edge of town), two trees on the pavement corners.</summary>
    private static void Block(StaticBatch batch, SceneObject solids, Vector3 centre, int seed, bool suburb)
    {
        var rng = new Random(seed);
        // What remains of a pitch after half a road and one pavement on either side, less a strip
        // of 1 along each edge.
        float plot = TaxiCityGrid.Pitch - 2 * (TaxiCityGrid.HalfRoad + TaxiCityGrid.Pavement) - 2f;
        float half = plot / 2;
        int split = rng.Next(2);
        // Either four quarter lots, or one lot over the full depth on the -X side with two
        // quarters opposite. That deep lot must stay first, because the loop finds it by i == 0.
        var lots = split == 0
            ? new[] { (new Vector3(-half / 2, 0, -half / 2), half), (new Vector3(half / 2, 0, -half / 2), half), (new Vector3(-half / 2, 0, half / 2), half), (new Vector3(half / 2, 0, half / 2), half) }
            : new[] { (new Vector3(-half / 2, 0, 0), half), (new Vector3(half / 2, 0, -half / 2), half), (new Vector3(half / 2, 0, half / 2), half) };
        for (int i = 0; i < lots.Length; i++)
        {
            var (offset, size) = lots[i];
            float w = size - 2.5f, d = i == 0 && split == 1 ? plot - 2.5f : size - 2.5f;
            // Heights run from 7 to 23 in steps of 3.2. Only 7, 10.2 and 13.4 are below 14, so in
            // town just the lower half of the choices can become a house.
            float h = 7f + rng.Next(6) * 3.2f;
            var wall = Walls[rng.Next(Walls.Length)];
            var at = centre + offset;
            if (suburb) h = 6f;
            if (suburb || (h < 14f && rng.Next(2) == 0))
                batch.Add(mb => BuildingKit.House(mb, at, rng.Next(4) * 90f, new Vector3(w, 6f, d), wall, Color.Hex("#8E3B2F")));
            else
                batch.Add(mb => BuildingKit.Block(mb, at, 0f, new Vector3(w, h, d), wall, (int)(h / 3.2f)));
            Solid(solids, "Building", at + new Vector3(0, h / 2, 0), new Vector3(w, h, d));
        }
        // The plot ends 1 short of the pavement, so 2.2 puts the trunk 1.2 onto it. Even and odd
        // seeds use opposite diagonals.
        float t = half + 2.2f;
        foreach (var (x, z) in seed % 2 == 0 ? new[] { (-t, -t), (t, t) } : new[] { (t, -t), (-t, t) })
            batch.Add(mb => SceneryKit.RoundTree(mb, centre + new Vector3(x, 0.14f, z), 4.5f, Color.Hex("#4E8A3A")));
    }

    /// <summary>Cars along the kerbs of the spans without a stand, on about half of the sides, a few to a side.</summary>
    private static void ParkedCars(StaticBatch batch, SceneObject solids, TaxiLevel level)
    {
        var standSpans = new HashSet<((int, int), (int, int))>();
        var nodes = level.Junctions;
        foreach (var stand in level.Stands)
        {
            // Both directions are stored because the loop below visits a span only from its lower
            // node to its higher one, while a route may drive it either way.
            standSpans.Add((nodes[stand.Leg], nodes[stand.Leg + 1]));
            standSpans.Add((nodes[stand.Leg + 1], nodes[stand.Leg]));
        }
        // A generator of its own keeps the parking independent of how many numbers the blocks
        // draw.
        var rng = new Random(level.Number * 31);
        for (int x = 0; x < TaxiCityGrid.Size; x++)
            for (int z = 0; z < TaxiCityGrid.Size; z++)
                foreach (var to in new[] { (x + 1, z), (x, z + 1) })
                {
                    if (to.Item1 >= TaxiCityGrid.Size || to.Item2 >= TaxiCityGrid.Size || standSpans.Contains(((x, z), to))) continue;
                    var a = TaxiCityGrid.Node((x, z));
                    var dir = Vector3.Normalize(TaxiCityGrid.Node(to) - a);
                    foreach (float side in new[] { -1f, 1f })
                    {
                        if (rng.Next(2) == 0) continue;
                        // The first car stands 12 to 18 from the junction and the next ones 8, 11
                        // or 14 further on. At a car length of 4.3 the smallest gap is 3.7, and no
                        // car's centre comes within 12 of the far junction.
                        float s = 12f + rng.Next(4) * 2f;
                        for (; s < TaxiCityGrid.Pitch - 12f; s += 8f + rng.Next(3) * 3f)
                        {
                            var right = TaxiCityGrid.RightOf(dir);
                            var at = a + dir * s + right * (side * TaxiCityGrid.Parking);
                            // Angle in radians, 0 facing +Z. Cars on the other side are turned
                            // half round, so that each row faces the opposite way.
                            float yaw = MathF.Atan2(dir.X, dir.Z) + (side < 0 ? MathF.PI : 0f);
                            var paint = Paints[rng.Next(Paints.Length)];
                            batch.Add(mb => CityCarMesh.Car(mb, Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at), paint, wheels: false));
                            var box = Solid(solids, "ParkedCar", at + new Vector3(0, 0.8f, 0), new Vector3(CityCarMesh.Width, 1.5f, CityCarMesh.Length));
                            // Solid sets only a position; without this turn the collider of a car
                            // on an X street would lie across the road.
                            box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
                        }
                    }
                }
    }

    /// <summary>
    /// Gives collision only, drawing nothing; the object is returned so that the caller can still
    /// turn it.
    /// </summary>
    private static SceneObject Solid(SceneObject parent, string name, Vector3 centre, Vector3 size)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = centre;
        obj.AddComponent(new BoxCollider { Size = size });
        return obj;
    }
}

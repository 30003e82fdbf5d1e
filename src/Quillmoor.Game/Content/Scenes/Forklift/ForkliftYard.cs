/*
 * Builds the fixed surroundings of a forklift level in two parallel forms: visible geometry queued
 * in one StaticBatch, and invisible box colliders created under "YardSolids". Build walks through
 * the ground, fence, racks, the two drop places and the scenery, passing the same batch and parent
 * to each helper, and bakes the batch at the end. Since the drawn shape and its collider are
 * written separately, a change of size or place has to be made in both. Random details are seeded
 * from the level's data, so a level looks the same on each build.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Scenes.Forklift;

/// <summary>
/// The static yard of a forklift level: asphalt with painted lanes, the perimeter fence, rack rows with their
/// shelves, rack bays under raised lift positions, a flatbed trailer where one is used, and the scenery around.
/// All of it is baked into a few meshes; the solid parts get plain box volumes.
/// </summary>
public static class ForkliftYard
{
    public static readonly Color Asphalt = Color.Hex("#5B6068");
    public static readonly Color Lane = Color.Hex("#E8E8E8");
    public static readonly Color Grass = Color.Hex("#6FA04C");
    public static readonly Color RackBlue = Color.Hex("#1F5FA8");
    public static readonly Color RackOrange = Color.Hex("#E5732A");
    private static readonly Color FenceGrey = Color.Hex("#9AA3AD");

    /// <summary>
    /// The yard begins 10 units behind the start: a forklift starting at Z = 5 gets its south fence
    /// at Z = -5.
    /// </summary>
    public static float SouthEdge(ForkliftLevel level) => level.Start.Z - 10f;

    public static void Build(Scene scene, ForkliftLevel level)
    {
        var batch = new StaticBatch("Yard");
        var solids = scene.Create("YardSolids");
        // North reaches 22 past the warehouse wall and only serves to centre the ground and the
        // trees. The asphalt and the side fences end at WallZ.
        float hw = level.YardHalfWidth, south = SouthEdge(level), north = level.WallZ + 22f;
        batch.Add(mb =>
        {
            // The grass lies 0.02 below the asphalt and the lane dashes 0.01 above it, because
            // flat surfaces at the same height would flicker through each other.
            SceneryKit.Ground(mb, new Vector3(0, -0.02f, (south + north) / 2), 260f, 260f, Grass);
            SceneryKit.Ground(mb, new Vector3(0, 0f, (south + level.WallZ) / 2), hw * 2, level.WallZ - south, Asphalt);
            for (float z = south + 2; z < level.WallZ - 1; z += 4f)
                mb.Plane(Matrix4x4.CreateTranslation(0, 0.01f, z), 0.15f, 2f, Lane);
        });
        // The box is 1 high and centred at -0.5, which puts its top face at Y = 0, level with the
        // asphalt.
        Solid(solids, "Ground", new Vector3(0, -0.5f, (south + north) / 2), new Vector3(200f, 1f, 200f));
        Fence(batch, solids, level, hw, south);
        foreach (var row in level.Racks) RackRowMesh(batch, solids, row);
        // Each job gets one kind of drop place. The trailer is tested first because it also uses
        // Shelf, as its deck height. A shelf above zero otherwise means a rack bay, and the rest
        // are painted on the ground and need no collider.
        foreach (var job in new[] { level.First, level.Second })
        {
            if (job.OnTrailer) Trailer(batch, solids, job);
            else if (job.Shelf > 0f) Bay(batch, solids, job);
            else GroundBay(batch, job);
        }
        Surroundings(batch, level, hw, south, north);
        // Baking comes last, after each helper has queued its geometry.
        batch.Build(scene.Create("Scenery"));
    }

    /// <summary>
    /// Closes the south, west and east sides. No fence is drawn along WallZ, where the yard meets
    /// the warehouse.
    /// </summary>
    private static void Fence(StaticBatch batch, SceneObject solids, ForkliftLevel level, float hw, float south)
    {
        batch.Add(mb =>
        {
            // Posts step by 3 from the west and may stop short of the corner: with hw = 10 the
            // last stands at x = 8. The east side's own row supplies the post at x = 10.
            for (float x = -hw; x <= hw; x += 3f)
                Shapes.Post(mb, Matrix4x4.Identity, new Vector3(x, 0, south), 0.06f, 2f, FenceGrey);
            for (float z = south; z <= level.WallZ; z += 3f)
            {
                Shapes.Post(mb, Matrix4x4.Identity, new Vector3(-hw, 0, z), 0.06f, 2f, FenceGrey);
                Shapes.Post(mb, Matrix4x4.Identity, new Vector3(hw, 0, z), 0.06f, 2f, FenceGrey);
            }
            mb.Box(new Vector3(0, 1.9f, south), new Vector3(hw * 2, 0.06f, 0.06f), FenceGrey);
            mb.Box(new Vector3(0, 0.9f, south), new Vector3(hw * 2, 1.6f, 0.02f), FenceGrey.WithAlpha(1f).Scale(0.85f));
            foreach (float x in new[] { -hw, hw })
            {
                mb.Box(new Vector3(x, 1.9f, (south + level.WallZ) / 2), new Vector3(0.06f, 0.06f, level.WallZ - south), FenceGrey);
                mb.Box(new Vector3(x, 0.9f, (south + level.WallZ) / 2), new Vector3(0.02f, 1.6f, level.WallZ - south), FenceGrey.Scale(0.85f));
            }
        });
        // The colliders are 0.3 thick although the drawn panels are only 0.02, which gives the
        // physics a sturdier wall to hit. Centred at height 1 and 2 high, they stand on the
        // ground.
        Solid(solids, "FenceSouth", new Vector3(0, 1, south), new Vector3(hw * 2, 2, 0.3f));
        Solid(solids, "FenceWest", new Vector3(-hw, 1, (south + level.WallZ) / 2), new Vector3(0.3f, 2, level.WallZ - south));
        Solid(solids, "FenceEast", new Vector3(hw, 1, (south + level.WallZ) / 2), new Vector3(0.3f, 2, level.WallZ - south));
        if (level.Gate is { } gate)
        {
            // Gate is a pair of ground coordinates, so its Y is the world's Z.
            float gx = gate.X, gz = gate.Y;
            batch.Add(mb =>
            {
                // A cross fence runs the full width except for an opening of 5 centred on the
                // gate. With hw = 12 and gx = 2 the pieces span -12 to -0.5 and 4.5 to 12.
                foreach (var (from, to) in new[] { (-hw, gx - 2.5f), (gx + 2.5f, hw) })
                {
                    mb.Box(new Vector3((from + to) / 2, 0.9f, gz), new Vector3(to - from, 1.6f, 0.02f), FenceGrey.Scale(0.85f));
                    mb.Box(new Vector3((from + to) / 2, 1.9f, gz), new Vector3(to - from, 0.06f, 0.06f), FenceGrey);
                    for (float x = from; x <= to; x += 3f) Shapes.Post(mb, Matrix4x4.Identity, new Vector3(x, 0, gz), 0.06f, 2f, FenceGrey);
                }
                Shapes.Box(mb, Matrix4x4.Identity, new Vector3(gx - 2.55f, 1.2f, gz), new Vector3(0.25f, 2.4f, 0.25f), Color.Hex("#E6B800"));
                Shapes.Box(mb, Matrix4x4.Identity, new Vector3(gx + 2.55f, 1.2f, gz), new Vector3(0.25f, 2.4f, 0.25f), Color.Hex("#E6B800"));
            });
            // Same spans as the drawn pieces, as centre and width: for hw = 12 and gx = 2 the west
            // piece is centred at -6.25 and 11.5 wide, the east at 8.25 and 7.5 wide. The gate
            // must lie more than 2.5 inside both side fences for the widths to stay positive.
            Solid(solids, "GateFenceWest", new Vector3((-hw + gx - 2.5f) / 2, 1, gz), new Vector3(gx - 2.5f + hw, 2, 0.3f));
            Solid(solids, "GateFenceEast", new Vector3((gx + 2.5f + hw) / 2, 1, gz), new Vector3(hw - gx - 2.5f, 2, 0.3f));
        }
    }

    /// <summary>A row of racks (scenery that stands in the way), with boxed pallets on its shelves.</summary>
    private static void RackRowMesh(StaticBatch batch, SceneObject solids, RackRow row)
    {
        var yaw = row.AlongX ? 90f : 0f;
        var pose = Shapes.Pose(new Vector3(row.X, 0, row.Z), yaw);
        // The seed comes from the row's position, so X = 3 and Z = 10 give 21 + 130 = 151. Moving
        // a row therefore also changes which slots are filled and their colours.
        batch.Add(mb => Rack(mb, pose, row.Length, row.Shelves, 1.1f, new Random((int)(row.X * 7 + row.Z * 13))));
        // Rack builds along local z and is turned by its pose, but this collider stays unturned
        // and swaps its x and z sizes instead. Its height is 4 whatever the number of shelves.
        var size = row.AlongX ? new Vector3(row.Length, 4f, 1.3f) : new Vector3(1.3f, 4f, row.Length);
        Solid(solids, "Rack", new Vector3(row.X, 2f, row.Z), size);
    }

    /// <summary>Rack frames along the pose's z: uprights, shelf beams and pallets of cartons on the shelves.</summary>
    private static void Rack(MeshBuilder mb, Matrix4x4 pose, float length, int shelves, float depth, Random rng)
    {
        // Uprights end 0.3 above the highest shelf: three shelves sit at 0.85, 1.7 and 2.55, and
        // the posts reach 2.85.
        float top = 0.3f + shelves * 0.85f;
        // The length is split into equal bays as near to 1.5 as fits: 10 / 1.5 rounds to 7 bays of
        // about 1.43. The minimum of one keeps the division below valid for very short rows.
        int bays = Math.Max(1, (int)MathF.Round(length / 1.5f));
        float bay = length / bays;
        for (int i = 0; i <= bays; i++)
        {
            float z = -length / 2 + i * bay;
            foreach (float x in new[] { -depth / 2, depth / 2 })
                Shapes.Box(mb, pose, new Vector3(x, top / 2, z), new Vector3(0.08f, top, 0.08f), RackBlue);
        }
        for (int s = 1; s <= shelves; s++)
        {
            float y = s * 0.85f;
            foreach (float x in new[] { -depth / 2, depth / 2 })
                Shapes.Box(mb, pose, new Vector3(x, y, 0), new Vector3(0.08f, 0.12f, length), RackOrange);
            for (int i = 0; i < bays; i++)
            {
                // Roughly three slots in ten stay empty. An empty slot uses one random number and
                // a filled one two, so adding or moving a draw reshuffles the slots that follow.
                if (rng.NextDouble() < 0.3) continue;
                float z = -length / 2 + (i + 0.5f) * bay;
                var c = Color.Lerp(Color.Hex("#C8A165"), Color.Hex("#9DB7C9"), (float)rng.NextDouble() * 0.6f);
                Shapes.Box(mb, pose, new Vector3(0, y + 0.13f, z), new Vector3(depth * 0.8f, 0.12f, bay * 0.75f), Color.Hex("#A8763F"));
                Shapes.Box(mb, pose, new Vector3(0, y + 0.45f, z), new Vector3(depth * 0.75f, 0.52f, bay * 0.7f), c, c.Scale(1.1f));
            }
        }
        Shapes.Box(mb, pose, new Vector3(0, 0.06f, 0), new Vector3(depth, 0.12f, length), RackOrange);
    }

    /// <summary>A single rack bay whose shelf carries a raised lift position, open toward its drop mark.</summary>
    private static void Bay(StaticBatch batch, SceneObject solids, PalletJob job)
    {
        // Taken at shelf height 0 to get the point on the ground under the lift position; the
        // parts below add the shelf height themselves.
        var at = PalletBuilder.LiftSpot(job.Drop, 0f);
        var pose = Shapes.Pose(at, job.Drop.Yaw);
        float shelf = job.Shelf, top = shelf + 1.5f;
        batch.Add(mb =>
        {
            foreach (float x in new[] { -0.8f, 0.8f })
                foreach (float z in new[] { -0.65f, 0.65f })
                    Shapes.Box(mb, pose, new Vector3(x, top / 2, z), new Vector3(0.09f, top, 0.09f), RackBlue);
            // Beams are 0.12 thick and centred 0.06 under the shelf height, so their top is
            // exactly where the lift position sits.
            foreach (float z in new[] { -0.65f, 0.65f })
                Shapes.Box(mb, pose, new Vector3(0, shelf - 0.06f, z), new Vector3(1.7f, 0.12f, 0.1f), RackOrange);
            foreach (float x in new[] { -0.8f, 0.8f })
                Shapes.Box(mb, pose, new Vector3(x, shelf - 0.06f, 0), new Vector3(0.1f, 0.12f, 1.3f), RackOrange);
            Shapes.Box(mb, pose, new Vector3(0, shelf - 0.1f, 0.1f), new Vector3(1.5f, 0.03f, 1.1f), Color.Hex("#8893A0"));
            Shapes.Box(mb, pose, new Vector3(0, top, 0), new Vector3(1.7f, 0.1f, 1.4f), RackOrange);
            // The left matrix applies first, so the strip is shifted 1.4 along the bay's own z
            // before the pose turns and places it.
            mb.Plane(Matrix4x4.CreateTranslation(0, 0.02f, -1.4f) * pose, 1.6f, 0.12f, Color.Hex("#F2C94C"));
        });
        // Only the two sides are solid, which leaves the front open for the forks. The inner faces
        // stand at 0.7 either side, a gap of 1.4 for a pallet 1.0 wide. Solid takes world values,
        // so the centre goes through the pose and the yaw is passed separately.
        foreach (float x in new[] { -0.8f, 0.8f })
            Solid(solids, "BayPost", Vector3.Transform(new Vector3(x, top / 2, 0), pose), new Vector3(0.2f, top, 1.4f), job.Drop.Yaw);
    }

    /// <summary>A yellow hatched bay on the ground.</summary>
    private static void GroundBay(StaticBatch batch, PalletJob job)
    {
        var pose = Shapes.Pose(PalletBuilder.LiftSpot(job.Drop, 0f), job.Drop.Yaw);
        batch.Add(mb =>
        {
            MarkerShapes.Frame(mb, pose, 1.8f, 1.9f, 0.12f, Color.Hex("#F2C94C"));
            // Five stripes 0.3 apart, each turned about its own middle before being slid sideways,
            // which keeps them parallel.
            for (int i = -2; i <= 2; i++)
                mb.Plane(Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(i * 0.3f, 0.015f, 0) * pose, 0.06f, 1.5f, Color.Hex("#F2C94C"));
        });
    }

    /// <summary>A flatbed trailer whose deck is the lift position's height, its side toward the drop mark.</summary>
    private static void Trailer(StaticBatch batch, SceneObject solids, PalletJob job)
    {
        // The deck is 2.5 wide and its centre is pushed 0.6 past the lift spot, so the near edge
        // lies 0.65 before the spot. That leaves room for half of a pallet 1.2 long.
        var at = PalletBuilder.LiftSpot(job.Drop, 0f) + job.Drop.Forward * 0.6f;
        var pose = Shapes.Pose(at, job.Drop.Yaw + 90f);
        float deck = job.Shelf;
        batch.Add(mb =>
        {
            Shapes.Box(mb, pose, new Vector3(0, deck - 0.1f, 0), new Vector3(2.5f, 0.2f, 6.2f), Color.Hex("#4A4F57"), Color.Hex("#7A6A55"));
            Shapes.Box(mb, pose, new Vector3(0, deck - 0.35f, 0), new Vector3(0.5f, 0.3f, 6f), Color.Hex("#2F3338"));
            foreach (float z in new[] { -2.2f, -1.3f })
                foreach (float x in new[] { -1.0f, 1.0f })
                    Shapes.Wheel(mb, pose, new Vector3(x, 0.45f, z), 0.45f, 0.35f, ForkliftModel.Black, Color.Hex("#BFBFBF"), 10);
            Shapes.Box(mb, pose, new Vector3(0, deck * 0.5f, 2.8f), new Vector3(0.2f, deck, 0.2f), Color.Hex("#2F3338"));
        });
        // The mesh pose is turned 90 degrees further than the drop yaw, with the trailer's length
        // on z. This box keeps the plain drop yaw and puts the 6.2 on x, which covers the same
        // ground.
        Solid(solids, "Trailer", at + new Vector3(0, deck / 2, 0), new Vector3(6.2f, deck, 2.5f), job.Drop.Yaw);
    }

    private static void Surroundings(StaticBatch batch, ForkliftLevel level, float hw, float south, float north)
    {
        // Seeded by level number, so container colours stay the same for a level. Nothing in this
        // method gets a collider.
        var rng = new Random(level.Number * 31);
        batch.Add(mb =>
        {
            for (int i = 0; i < 4; i++)
            {
                float x = -hw - 8f - i * 2.6f;
                // Stacks alternate between two and three containers, starting 8 outside the west
                // fence.
                for (int h = 0; h < 2 + i % 2; h++)
                    ContainerMesh.Build(mb, Shapes.Pose(new Vector3(x, h * ContainerMesh.Height, south + 8 + i * 3)), ContainerMesh.Forty,
                        ContainerMesh.Paints[rng.Next(ContainerMesh.Paints.Length)]);
            }
            for (int i = 0; i < 26; i++)
            {
                // Spaces 26 trees evenly on an ellipse around the yard's middle, 70 out along x
                // and 60 along z.
                float a = i / 26f * MathF.Tau;
                var p = new Vector3(MathF.Cos(a) * 70f, 0, (south + north) / 2 + MathF.Sin(a) * 60f);
                SceneryKit.Tree(mb, p, i, 1.6f);
            }
            foreach (float x in new[] { -hw + 1f, hw - 1f })
                for (float z = south + 6; z < level.WallZ; z += 14f)
                {
                    Shapes.Post(mb, Matrix4x4.Identity, new Vector3(x, 0, z), 0.1f, 7f, Color.Hex("#7D8590"));
                    // Scaling x by 0.96 pulls the lamp head toward the middle on both sides: a
                    // post at x = 14 gets its head at 13.44, one at -14 at -13.44.
                    mb.Box(new Vector3(x * 0.96f, 7f, z), new Vector3(0.8f, 0.2f, 0.4f), Color.Hex("#FFF3B0"));
                }
            BuildingKit.Block(mb, new Vector3(hw + 18f, 0, south + 20f), 90f, new Vector3(16f, 9f, 10f), Color.Hex("#B9A58C"), 2);
        });
    }

    /// <summary>
    /// Takes the middle of the box in world space, its full size and a yaw in degrees. A box meant
    /// to stand on the ground needs a centre at half its height.
    /// </summary>
    public static SceneObject Solid(SceneObject parent, string name, Vector3 center, Vector3 size, float yaw = 0f)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = center;
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        o.AddComponent(new BoxCollider { Size = size });
        return o;
    }
}

/*
 * Turns the freight yards and harbours among a route's features into static scenery, and answers
 * whether a spot of ground is taken by one. Build hands them to Yard and Quay, which fill a
 * MeshBuilder per stretch through Ground and Stacks, add cranes and a ship, and pass the results
 * to Static. Positions are a distance along the line plus a lateral offset multiplied by side, +1
 * or -1, so one set of numbers serves both sides. One seeded Random runs through a feature's
 * stacks and ship, so the layout repeats only while the order of draws stays the same.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Kit;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// Freight yards and harbour quays beside the line: rows of stacked containers in many paints, gantry and
/// ship-to-shore cranes, quay walls, dock water and a moored ship, baked into one static mesh per stretch.
/// </summary>
public static class DockBuilder
{
    /// <summary>The yard or quay begins this far beside the line.</summary>
    public const float Near = 16f;
    /// <summary>
    /// Measured from Near, so a yard's gravel runs from 16 to 68 beside the line; Covers uses the
    /// same figure.
    /// </summary>
    public const float YardDepth = 52f;
    /// <summary>Where a quay's wall stands beside the line; the dock water lies beyond.</summary>
    public const float QuayEdge = 58f;
    /// <summary>
    /// Measured outward from QuayEdge, so the water runs from 58 to 238 beside the line.
    /// </summary>
    public const float DockWidth = 180f;
    /// <summary>
    /// Length of line that goes into one mesh: a yard 150 long becomes stretches of 60, 60 and 30.
    /// </summary>
    private const float Stretch = 60f;

    private static readonly Color Gravel = Color.Hex("#9A968C");
    private static readonly Color Concrete = Color.Hex("#B5B1A8");
    private static readonly Color QuayWall = Color.Hex("#6E6A63");
    public static readonly Color DockWater = Color.Hex("#2F6A98");

    /// <summary>The dock water's surface: just over the land plane, which would hide anything lower.</summary>
    public const float WaterLevel = 0.04f;
    private static readonly Color CraneYellow = Color.Hex("#E5B31B");
    private static readonly Color CraneRed = Color.Hex("#C0392B");
    private static readonly Color Cab = Color.Hex("#ECF0F1");
    private static readonly Color Hull = Color.Hex("#2C3E50");
    private static readonly Color HullRed = Color.Hex("#A93226");
    private static readonly Color Bridge = Color.Hex("#F4F6F7");

    public static void Build(SceneObject parent, RouteData route, TrackPath path)
    {
        // Yards and harbours share this count, and it feeds their random seeds as well as their
        // names. Putting a new yard or harbour ahead of others therefore reshuffles the containers
        // of those that follow; features of other kinds do not advance it.
        int n = 0;
        foreach (var feature in route.Features)
        {
            if (feature is FreightYard yard) Yard(parent, path, yard, n++, route.Scenery.Seed);
            else if (feature is Harbour harbour) Quay(parent, path, harbour, n++, route.Scenery.Seed);
        }
    }

    /// <summary>True where a yard or quay (or its water) covers the ground <paramref name="lateral"/> beside the line at <paramref name="along"/>.</summary>
    public static bool Covers(RouteData route, float along, float lateral, float margin = 0f)
    {
        // The first yard or harbour whose band holds the point decides the answer. Nothing is
        // looked up in the built scene, so this works before or without Build.
        foreach (var feature in route.Features)
        {
            var (at, length, side, depth) = feature switch
            {
                FreightYard y => (y.At, y.Length, y.Side, YardDepth),
                Harbour h => (h.At, h.Length, h.Side, QuayEdge + DockWidth),
                _ => (0f, -1f, TrackSide.Right, 0f),
            };
            // The negative length marks a feature that is neither yard nor harbour.
            if (length < 0f) continue;
            // The sign of lateral must match the side, so a point on the other side of the line
            // never counts. With no margin the band starts at 12 and ends at 76 for a yard or 262
            // for a harbour, and reaches 10 past both ends. The margin widens the ends and the
            // outer edge but leaves the inner edge at 12.
            if (MathF.Sign(lateral) == (int)side && along > at - 10f - margin && along < at + length + 10f + margin &&
                MathF.Abs(lateral) > Near - 4f && MathF.Abs(lateral) < Near + depth + 8f + margin) return true;
        }
        return false;
    }

    private static void Yard(SceneObject parent, TrackPath path, FreightYard yard, int index, int seed)
    {
        var root = new SceneObject($"Freight Yard {index}", parent);
        // Seeded from the scenery seed and the index, so a route gets the same stacks on each
        // build; Quay uses another multiplier, which gives it a different sequence.
        var rng = new Random(seed * 17 + index);
        float side = (float)yard.Side;
        int part = 0;
        for (float from = yard.At; from < yard.At + yard.Length; from += Stretch)
        {
            float to = MathF.Min(from + Stretch, yard.At + yard.Length);
            var b = new MeshBuilder();
            Ground(b, path, from, to, side * Near, side * (Near + YardDepth), 0.02f, Gravel, side);
            // Rows of stacks along the line with an aisle for the straddle carriers every second row.
            for (int row = 0; row < 6; row++)
            {
                // The integer division row / 2 adds the 4 wide aisle after each pair: the rows
                // stand at 20, 23.2, 30.4, 33.6, 40.8 and 44.
                float lateral = Near + 4f + row * 3.2f + (row / 2) * 4f;
                Stacks(b, path, rng, from, to, side * lateral, row == 0, maxHigh: 4);
            }
            Static(root, $"Stacks {part++}", b);
        }
        var crane = new MeshBuilder();
        // The two cranes stand at 45% and 75% of the yard: 90 and 150 along a yard 200 long. Their
        // legs at 17 and 52 beside the line straddle all six rows.
        float mid = yard.At + yard.Length * 0.45f;
        Gantry(crane, path.PoseAt(mid), side, Near + 1f, Near + 36f, 17f);
        Gantry(crane, path.PoseAt(mid + yard.Length * 0.3f), side, Near + 1f, Near + 36f, 17f);
        Static(root, "Gantry Cranes", crane);
    }

    private static void Quay(SceneObject parent, TrackPath path, Harbour harbour, int index, int seed)
    {
        var root = new SceneObject($"Harbour {index}", parent);
        var rng = new Random(seed * 23 + index);
        float side = (float)harbour.Side;
        int part = 0;
        for (float from = harbour.At; from < harbour.At + harbour.Length; from += Stretch)
        {
            float to = MathF.Min(from + Stretch, harbour.At + harbour.Length);
            var b = new MeshBuilder();
            Ground(b, path, from, to, side * Near, side * QuayEdge, 0.03f, Concrete, side);
            // The water runs 1 past both ends of the stretch so that neighbouring stretches
            // overlap and no seam of land shows between them.
            Ground(b, path, from - 1f, to + 1f, side * QuayEdge, side * (QuayEdge + DockWidth), WaterLevel, DockWater, side);
            // The quay wall: a face dropping to the water and a dark coping along its edge.
            for (float s = from; s < to; s += 10f)
            {
                // The wall pieces are posed at the middle of their 10 long step and made 10.05
                // long, so they still meet where the line bends.
                var pose = path.PoseAt(s + 5f);
                b.Box(pose.Matrix(side * (QuayEdge - 0.6f), -0.9f), new Vector3(1.2f, 2f, 10.05f), QuayWall);
                b.Box(pose.Matrix(side * (QuayEdge - 0.5f), 0.15f), new Vector3(1.1f, 0.3f, 10.05f), Color.Hex("#4A4742"));
                // A bollard on every third step. The count uses the distance along the line, not
                // the stretch, so the spacing of 30 carries on across stretch borders.
                if ((int)(s / 10f) % 3 == 0) b.Cylinder(pose.Matrix(side * (QuayEdge - 1.6f), 0.05f), 0.3f, 0.7f, 8, Color.Hex("#2B2B2B"));
            }
            for (int row = 0; row < 5; row++)
                Stacks(b, path, rng, from, to, side * (Near + 4f + row * 3.2f + (row / 2) * 4f), row == 0, maxHigh: 3);
            Static(root, $"Quay {part++}", b);
        }
        var cranes = new MeshBuilder();
        float shipAt = harbour.At + harbour.Length * 0.5f;
        // Stacks has already drawn from this rng, so a change to the quay rows also changes the
        // ship's cargo. The ship takes 70% of the quay up to 150: a quay of 100 gets a ship of 70,
        // one of 300 gets 150.
        Ship(cranes, path, rng, shipAt, side, MathF.Min(150f, harbour.Length * 0.7f));
        ShipToShore(cranes, path.PoseAt(shipAt - 30f), side);
        ShipToShore(cranes, path.PoseAt(shipAt + 30f), side);
        Static(root, "Cranes and Ship", cranes);
    }

    /// <summary>
    /// Ends the use of a builder: its geometry becomes one renderer on a new child of the feature's
    /// root.
    /// </summary>
    private static void Static(SceneObject parent, string name, MeshBuilder b)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new MeshRenderer { Mesh = b.Build(), IsStatic = true });
    }

    /// <summary>
    /// Lays a flat strip in steps of 10 so that it follows curves. Both near and far arrive already
    /// signed by side.
    /// </summary>
    private static void Ground(MeshBuilder b, TrackPath path, float from, float to, float near, float far, float up, Color color, float side)
    {
        for (float s = from; s < to; s += 10f)
        {
            var p0 = path.PoseAt(s);
            // The extra 0.2 laps each piece over the next, which hides cracks between them.
            var p1 = path.PoseAt(MathF.Min(to, s + 10f) + 0.2f);
            // On the left the signed far offset is the smaller one, so the corners are swapped.
            // Both branches thus run from lower to higher lateral and wind the same way; without
            // the swap the left side would face down.
            if (side > 0) b.Quad(p0.Offset(near, up), p1.Offset(near, up), p1.Offset(far, up), p0.Offset(far, up), color);
            else b.Quad(p0.Offset(far, up), p1.Offset(far, up), p1.Offset(near, up), p0.Offset(near, up), color);
        }
    }

    /// <summary>One row of container stacks from <paramref name="from"/> to <paramref name="to"/>, 1 to <paramref name="maxHigh"/> high, with gaps.</summary>
    private static void Stacks(MeshBuilder b, TrackPath path, Random rng, float from, float to, float lateral, bool detailed, int maxHigh)
    {
        // A container is placed only if it fits whole before the end of the stretch, so none juts
        // into the next one.
        for (float s = from + 2f; s + ContainerMesh.Forty < to; s += ContainerMesh.Forty + 0.6f)
        {
            // About one place in eight stays empty, and skipping it uses up a single draw.
            if (rng.NextSingle() < 0.12f) continue;
            var pose = path.PoseAt(s + ContainerMesh.Forty / 2);
            // Next leaves out its upper bound, so maxHigh 4 gives 1 to 4 containers.
            int high = 1 + rng.Next(maxHigh);
            for (int k = 0; k < high; k++)
            {
                var paint = ContainerMesh.Paints[rng.Next(ContainerMesh.Paints.Length)];
                var at = pose.Matrix(lateral, k * ContainerMesh.Height);
                // The detailed container is kept for the bottom of the row nearest the line; the
                // rest use the plain one.
                if (detailed && k == 0) ContainerMesh.Build(b, at, ContainerMesh.Forty, paint);
                else ContainerMesh.Plain(b, at, ContainerMesh.Forty, paint);
            }
        }
    }

    /// <summary>A rail-mounted gantry crane straddling the rows from <paramref name="near"/> to <paramref name="far"/> beside the line.</summary>
    private static void Gantry(MeshBuilder b, TrackPose pose, float side, float near, float far, float height)
    {
        foreach (float along in new[] { -5f, 5f })
        {
            // Moves the pose along the line but keeps its rotation, so both leg frames stay
            // parallel even on a curve.
            var leg = pose with { Position = pose.Offset(0, 0, along) };
            foreach (float lateral in new[] { near, far })
            {
                b.Box(leg.Matrix(side * lateral, height / 2), new Vector3(0.8f, height, 0.8f), CraneYellow);
                b.Box(leg.Matrix(side * lateral, 0.4f), new Vector3(1.6f, 0.8f, 2.4f), Color.Hex("#555555"));
            }
            b.Box(leg.Matrix(side * (near + far) / 2, height + 0.6f), new Vector3(far - near + 3f, 1.2f, 1f), CraneYellow);
        }
        // The factor 0.42 on the sum of near and far puts the trolley at about 29 for legs at 17
        // and 52, a little to the line's side of the middle at 34.5. Cab, ropes and load repeat it
        // and must move together.
        b.Box(pose.Matrix(side * (near + far) * 0.42f, height + 1.4f), new Vector3(4f, 1.8f, 11f), CraneYellow.Scale(0.85f));
        b.Box(pose.Matrix(side * (near + far) * 0.42f, height - 1.3f), new Vector3(2.2f, 2f, 2.2f), Cab);
        // The spreader on its ropes, holding a container over the stacks.
        b.Box(pose.Matrix(side * (near + far) * 0.42f, height - 4.5f), new Vector3(0.1f, 5f, 0.1f), Color.Hex("#333333"));
        ContainerMesh.Plain(b, pose.Matrix(side * (near + far) * 0.42f, height - 9.6f), ContainerMesh.Forty, ContainerMesh.Paints[5]);
    }

    /// <summary>A ship-to-shore crane on the quay with its boom reaching out over the ship.</summary>
    private static void ShipToShore(MeshBuilder b, TrackPose pose, float side)
    {
        const float h = 30f;
        // Land legs at 40 and water legs at 55, both on the quay, whose edge is at 58.
        float landLeg = QuayEdge - 18f, waterLeg = QuayEdge - 3f;
        foreach (float along in new[] { -7f, 7f })
        {
            var leg = pose with { Position = pose.Offset(0, 0, along) };
            foreach (float lateral in new[] { landLeg, waterLeg })
                b.Box(leg.Matrix(side * lateral, h / 2), new Vector3(1.2f, h, 1.2f), CraneRed);
            b.Box(leg.Matrix(side * (landLeg + waterLeg) / 2, 12f), new Vector3(waterLeg - landLeg, 0.9f, 0.9f), CraneRed);
            b.Box(leg.Matrix(side * (landLeg + waterLeg) / 2, h), new Vector3(waterLeg - landLeg + 1.2f, 1.4f, 1.2f), CraneRed);
        }
        // The boom runs from behind the land legs out over the water; a back stay rises to an A-frame.
        float boomFrom = landLeg - 14f, boomTo = QuayEdge + 40f;
        // The boom spans 26 to 98 beside the line, and so passes right over the ship's hull at 63
        // to 85.
        b.Box(pose.Matrix(side * (boomFrom + boomTo) / 2, h + 2f), new Vector3(boomTo - boomFrom, 1.8f, 3.2f), CraneRed.Scale(0.9f));
        b.Box(pose.Matrix(side * landLeg, h + 8f), new Vector3(1f, 12f, 1f), CraneRed);
        b.Box(pose.Matrix(side * waterLeg, h + 8f), new Vector3(1f, 12f, 1f), CraneRed);
        b.Box(pose.Matrix(side * (landLeg + waterLeg) / 2, h + 14f), new Vector3(waterLeg - landLeg + 1f, 1f, 1.2f), CraneRed);
        b.Box(pose.Matrix(side * (boomFrom + 3f), h + 4f), new Vector3(6f, 4f, 6f), Color.Hex("#7F8C8D"));
        b.Box(pose.Matrix(side * (waterLeg + 6f), h - 0.6f), new Vector3(3f, 2.4f, 2.4f), Cab);
        b.Box(pose.Matrix(side * (waterLeg + 14f), h - 6f), new Vector3(0.1f, 10f, 0.1f), Color.Hex("#333333"));
    }

    /// <summary>A container ship moored along the quay, its deck stacked with containers.</summary>
    private static void Ship(MeshBuilder b, TrackPath path, Random rng, float at, float side, float length)
    {
        // The hull is 22 wide around 74, which leaves 5 of open water between it and the quay
        // wall.
        float centre = QuayEdge + 16f;
        var pose = path.PoseAt(at);
        // One pose serves the whole ship, so it stays straight where the quay bends. The hull's
        // top comes to 1.5 + 3 = 4.5, the height at which bridge and deck containers start.
        b.Box(pose.Matrix(side * centre, 1.5f), new Vector3(22f, 6f, length), Hull, Color.Hex("#5D6D7E"));
        // Slightly wider and longer than the hull, so the red band shows outside it.
        b.Box(pose.Matrix(side * centre, 0.45f), new Vector3(22.2f, 1.2f, length + 0.2f), HullRed);
        // The translation comes after the pose matrix and so is in world space, which is why it
        // uses pose.Forward.
        b.Box(pose.Matrix(side * centre, 0f) * Matrix4x4.CreateTranslation(pose.Forward * (length / 2 + 4f)), new Vector3(14f, 5f, 8f), Hull);
        var bridge = pose.Matrix(side * centre, 4.5f) * Matrix4x4.CreateTranslation(pose.Forward * -(length / 2 - 8f));
        b.Box(bridge * Matrix4x4.CreateTranslation(0, 5f, 0), new Vector3(18f, 10f, 8f), Bridge);
        b.Box(bridge * Matrix4x4.CreateTranslation(0, 11f, 0), new Vector3(20f, 1.2f, 6f), Bridge.Scale(0.9f));
        // Starts 22 from the stern to stay clear of the bridge, which takes up 4 to 12, and stops
        // 4 short of the bow end.
        for (float z = -length / 2 + 22f; z + ContainerMesh.Forty < length / 2 - 4f; z += ContainerMesh.Forty + 0.5f)
            for (float x = -8.5f; x <= 8.6f; x += ContainerMesh.Width + 0.1f)
            {
                int high = 2 + rng.Next(3);
                for (int k = 0; k < high; k++)
                {
                    var spot = pose with { Position = pose.Offset(0, 0, z + ContainerMesh.Forty / 2) };
                    ContainerMesh.Plain(b, spot.Matrix(side * (centre + x), 4.5f + k * ContainerMesh.Height),
                        ContainerMesh.Forty, ContainerMesh.Paints[rng.Next(ContainerMesh.Paints.Length)]);
                }
            }
    }
}

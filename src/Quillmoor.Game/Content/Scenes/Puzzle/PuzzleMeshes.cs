/*
 * Builds the puzzle board's models from boxes, quads and other simple solids and keeps one mesh
 * per key. Each public method hands Cached a key and a build step, and Cached returns the stored
 * mesh or runs the step on a new MeshBuilder. Tile and End start from Block and lay details on its
 * face; their track goes from side flags through Step and CentreLine to Rails. A lower z is nearer
 * the viewer, so small offsets from Front stack the layers. Matrices rotate first and translate
 * second, which turns each part about its own centre.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using BoardSide = Quillmoor.Game.Modes.Puzzle.Boards.Side;

namespace Quillmoor.Game.Content.Scenes.Puzzle;

/// <summary>
/// Meshes of the board, for a cell of side 1 (the tiles are scaled to the level's cell size):
/// blocks that face the camera (−Z) with rails, sleepers, stations, crates and rocks on them.
/// Meshes are made once per kind and shared.
/// </summary>
public static class PuzzleMeshes
{
    /// <summary>
    /// A face of 0.96 in a cell of 1 leaves a gap of 0.04 between neighbouring tiles.
    /// </summary>
    public const float Face = 0.96f, Thickness = 0.3f;
    /// <summary>
    /// The block is centred on z = 0, so its face lies at −0.15; details subtract a small lift from
    /// this.
    /// </summary>
    public const float Front = -Thickness / 2;
    private const float Gauge = 0.22f;
    /// <summary>
    /// Static and without eviction, so a mesh stays for the life of the process; read and written
    /// under the lock in Cached.
    /// </summary>
    private static readonly Dictionary<string, Mesh> Cache = new();

    /// <summary>
    /// The key holds all three arguments because each can change the branch taken. A fixed tile
    /// takes stone colours whether or not it is solid; a solid one gets rocks or planks in place of
    /// track, and its exits are then ignored.
    /// </summary>
    public static Mesh Tile(int exits, bool isFixed, bool solid) =>
        Cached($"tile-{exits}-{isFixed}-{solid}", b =>
        {
            Block(b, isFixed ? PuzzleLook.Stone : solid ? PuzzleLook.Crate : PuzzleLook.Wood, isFixed ? PuzzleLook.StoneSide : PuzzleLook.WoodSide);
            if (isFixed) Bolts(b);
            else if (!solid) Grain(b);
            if (solid)
            {
                if (isFixed) Rocks(b);
                else CratePlanks(b);
            }
            else Track(b, exits);
        });

    public static Mesh End(int exit, bool start) =>
        Cached($"end-{exit}-{start}", b =>
        {
            Block(b, start ? PuzzleLook.StartGreen : PuzzleLook.GoalRed, (start ? PuzzleLook.StartGreen : PuzzleLook.GoalRed).Scale(0.75f));
            Rails(b, CentreLine(exit, 0), 3);
            // Step points toward the exit, so its negative sets the shed or flag 0.3 behind the
            // middle, clear of the half track that runs from the exit edge to the centre.
            var back = -Step(exit) * 0.3f;
            if (start) Shed(b, back);
            else Flag(b, back);
        });

    public static Mesh Star() => Cached("star", b =>
    {
        const int points = 5;
        float outer = 0.2f, inner = 0.085f, zf = Front - 0.1f, zb = Front - 0.02f;
        // Ten points, 36° apart from the top, alternate between the outer and inner radius: i = 0
        // is a tip at 90°, i = 1 a notch at 126°.
        var ring = Enumerable.Range(0, points * 2).Select(i =>
        {
            float a = MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }).ToArray();
        for (int i = 0; i < ring.Length; i++)
        {
            var p = ring[i];
            // The modulo joins the last point back to the first; without it the ring would be read
            // past its end.
            var q = ring[(i + 1) % ring.Length];
            // The centre sits 0.04 nearer the viewer than the ring, giving the star a raised
            // middle. Taking q before p keeps the same winding as the front quad in Block.
            b.Triangle(new Vector3(0, 0, zf - 0.04f), new Vector3(q, zf), new Vector3(p, zf), PuzzleLook.Gold);
            b.Quad(new Vector3(p, zb), new Vector3(p, zf), new Vector3(q, zf), new Vector3(q, zb), PuzzleLook.Gold.Scale(0.8f));
        }
    });

    /// <summary>
    /// A cylinder's axis is Y, so the quarter turn about X points it at the viewer and shows the
    /// disc's round face.
    /// </summary>
    public static Mesh Marker() => Cached("marker", b =>
        b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, Front - 0.2f), 0.2f, 0.02f, 16, Color.White));

    public static Mesh FocusFrame() => Cached("focus", b =>
    {
        // The bars are centred on the cell's edge, covering 0.47 to 0.53 from the middle. Their
        // length of 1 + w fills the corners.
        const float h = 0.5f, w = 0.06f;
        b.Box(new Vector3(0, h, 0), new Vector3(1 + w, w, 0.04f), PuzzleLook.Focus);
        b.Box(new Vector3(0, -h, 0), new Vector3(1 + w, w, 0.04f), PuzzleLook.Focus);
        b.Box(new Vector3(h, 0, 0), new Vector3(w, 1 + w, 0.04f), PuzzleLook.Focus);
        b.Box(new Vector3(-h, 0, 0), new Vector3(w, 1 + w, 0.04f), PuzzleLook.Focus);
    });

    public static Mesh Puff() => Cached("puff", b =>
        b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2), 0.08f, 0.05f, 8, Color.White));

    public static Mesh Spark() => Cached("spark", b => b.Box(Vector3.Zero, new Vector3(0.07f, 0.07f, 0.07f), PuzzleLook.Gold));

    /// <summary>A flat-faced block: front toward the camera, darker sides.</summary>
    private static void Block(MeshBuilder b, Color front, Color side)
    {
        // Only the front and four sides are built; the back at z1 stays open. Each side has its
        // own shade, from 1.1 on top to 0.8 below, so the block looks lit from above.
        float h = Face / 2, z0 = Front, z1 = -Front;
        b.Quad(new(-h, -h, z0), new(-h, h, z0), new(h, h, z0), new(h, -h, z0), front);
        b.Quad(new(-h, h, z0), new(-h, h, z1), new(h, h, z1), new(h, h, z0), side.Scale(1.1f));
        b.Quad(new(h, -h, z0), new(h, -h, z1), new(-h, -h, z1), new(-h, -h, z0), side.Scale(0.8f));
        b.Quad(new(h, h, z0), new(h, h, z1), new(h, -h, z1), new(h, -h, z0), side.Scale(0.9f));
        b.Quad(new(-h, -h, z0), new(-h, -h, z1), new(-h, h, z1), new(-h, h, z0), side);
        // A bevel rim lifts the face off the block.
        float r = h - 0.04f;
        // Lifted by 0.005 because two quads in the same plane would flicker against each other.
        b.Quad(new(-r, -r, z0 - 0.005f), new(-r, r, z0 - 0.005f), new(r, r, z0 - 0.005f), new(r, -r, z0 - 0.005f), front.Scale(1.04f));
    }

    private static void Grain(MeshBuilder b)
    {
        for (int i = 0; i < 4; i++)
        {
            // Four lines at y = −0.36, −0.12, 0.12 and 0.36. The lift of 0.008 clears the rim in
            // Block, which already stands 0.005 off the face.
            float y = -0.36f + i * 0.24f, z = Front - 0.008f;
            b.Quad(new(-0.4f, y, z), new(-0.4f, y + 0.012f, z), new(0.4f, y + 0.012f, z), new(0.4f, y, z), PuzzleLook.WoodGrain);
        }
    }

    private static void Bolts(MeshBuilder b)
    {
        foreach (var (x, y) in new[] { (-0.38f, -0.38f), (0.38f, -0.38f), (-0.38f, 0.38f), (0.38f, 0.38f) })
            b.Box(new Vector3(x, y, Front - 0.01f), new Vector3(0.05f, 0.05f, 0.02f), PuzzleLook.StoneSide);
    }

    private static void CratePlanks(MeshBuilder b)
    {
        float z = Front - 0.02f;
        b.Box(new Vector3(0, 0.33f, z), new Vector3(0.8f, 0.1f, 0.04f), PuzzleLook.WoodSide);
        b.Box(new Vector3(0, -0.33f, z), new Vector3(0.8f, 0.1f, 0.04f), PuzzleLook.WoodSide);
        b.Box(Matrix4x4.CreateRotationZ(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 0, z), new Vector3(0.85f, 0.1f, 0.04f), PuzzleLook.WoodSide);
    }

    private static void Rocks(MeshBuilder b)
    {
        // The turn of −90° about X sends the pyramid's up axis to −Z, so its tip points at the
        // viewer; +90° would sink it into the block.
        b.Pyramid(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(-0.12f, 0.05f, Front), new Vector3(0.45f, 0, 0.4f), 0.22f, PuzzleLook.Rock);
        b.Pyramid(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0.17f, -0.15f, Front), new Vector3(0.3f, 0, 0.28f), 0.16f, PuzzleLook.Rock.Scale(1.15f));
        b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.2f, 0.22f, Front - 0.05f), 0.12f, 0.1f, 7, PuzzleLook.GrassDark);
    }

    private static void Shed(MeshBuilder b, Vector2 at)
    {
        b.Box(new Vector3(at, Front - 0.08f), new Vector3(0.34f, 0.2f, 0.16f), Color.Hex("#F4E6C8"));
        // The roof's base starts at Front − 0.16, exactly where the 0.16 deep shed box ends.
        b.Pyramid(Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(at.X, at.Y, Front - 0.16f), new Vector3(0.42f, 0, 0.28f), 0.12f, Color.Hex("#D9534F"));
    }

    private static void Flag(MeshBuilder b, Vector2 at)
    {
        b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(at.X, at.Y, Front - 0.2f), 0.025f, 0.4f, 6, Color.Hex("#EEEEEE"));
        // Lays a two by two chequer: i % 2 picks the column, i / 2 the row, and i % 3 == 0 is true
        // for 0 and 3, the diagonal pair that is white.
        for (int i = 0; i < 4; i++)
            b.Box(new Vector3(at.X + 0.06f + (i % 2) * 0.09f, at.Y + 0.12f - (i / 2) * 0.09f, Front - 0.38f), new Vector3(0.09f, 0.09f, 0.02f),
                (i % 3 == 0) ? Color.White : Color.Hex("#2D3A4A"));
    }

    private static void Track(MeshBuilder b, int exits)
    {
        var sides = BoardSide.All.Where(s => (exits & s) != 0).ToArray();
        // Track is drawn for exactly two exits; with any other number the tile keeps its bare
        // block.
        if (sides.Length != 2) return;
        Rails(b, CentreLine(sides[0], sides[1]), 6);
    }

    private static Vector2 Step(int side)
    {
        var (dx, dy) = BoardSide.Step(side);
        // Negates the board's y step, because y points up in the mesh: a step of (0, 1) on the
        // board becomes (0, −1) here.
        return new Vector2(dx, -dy);
    }

    /// <summary>Points along the track's centre: from edge <paramref name="a"/> to edge <paramref name="b"/> (0 ends at the middle).</summary>
    private static Vector2[] CentreLine(int a, int b)
    {
        const int n = 8;
        var pa = Step(a) * 0.5f;
        // Half the distance with half the segments, so the points stay 0.125 apart as on a
        // straight track.
        if (b == 0) return Enumerable.Range(0, n / 2 + 1).Select(i => Vector2.Lerp(pa, Vector2.Zero, i / (float)(n / 2))).ToArray();
        var pb = Step(b) * 0.5f;
        // Steps to opposite sides have a dot product of −1 and adjacent ones 0, so −0.5 separates
        // straights from bends.
        if (Vector2.Dot(Step(a), Step(b)) < -0.5f) return Enumerable.Range(0, n + 1).Select(i => Vector2.Lerp(pa, pb, i / (float)n)).ToArray();
        // The sum of two adjacent edge midpoints is the cell corner between them, 0.5 from both,
        // which makes it the centre of the bend.
        var corner = pa + pb;
        float start = MathF.Atan2(pa.Y - corner.Y, pa.X - corner.X), end = MathF.Atan2(pb.Y - corner.Y, pb.X - corner.X);
        float sweep = end - start;
        // Brings the sweep to the short way round. From top to right, start is 180° and end −90°,
        // a sweep of −270°; adding a full turn gives 90°. Uncorrected, the track would loop
        // outside the cell.
        if (sweep > MathF.PI) sweep -= MathF.Tau;
        if (sweep < -MathF.PI) sweep += MathF.Tau;
        return Enumerable.Range(0, n + 1).Select(i => corner + 0.5f * new Vector2(MathF.Cos(start + sweep * i / n), MathF.Sin(start + sweep * i / n))).ToArray();
    }

    private static void Rails(MeshBuilder b, Vector2[] line, int sleepers)
    {
        float z = Front - 0.02f;
        for (int i = 0; i < line.Length - 1; i++)
        {
            var p = line[i];
            var q = line[i + 1];
            var along = q - p;
            float length = along.Length();
            float angle = MathF.Atan2(along.Y, along.X);
            // Divides by the segment's length, so neighbouring points must differ.
            var normal = new Vector2(-along.Y, along.X) / length;
            var mid = (p + q) / 2;
            foreach (float side in new[] { -Gauge / 2, Gauge / 2 })
            {
                var c = mid + normal * side;
                // The extra 0.012 makes neighbouring pieces overlap and closes the wedge gaps on a
                // bend. The rails sit 0.03 further out than the sleepers, so they pass over them.
                b.Box(Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(c.X, c.Y, z - 0.03f), new Vector3(length + 0.012f, 0.035f, 0.03f), PuzzleLook.Rail);
            }
        }
        for (int i = 0; i < sleepers; i++)
        {
            // Maps the middle of each equal share to a position along the points. With 6 sleepers
            // on 9 points, i = 0 gives t = 0.67, two thirds along the first segment.
            float t = (i + 0.5f) / sleepers * (line.Length - 1);
            // The cap keeps line[k + 1] inside the array.
            int k = Math.Min((int)t, line.Length - 2);
            var p = Vector2.Lerp(line[k], line[k + 1], t - k);
            var along = line[k + 1] - line[k];
            float angle = MathF.Atan2(along.Y, along.X);
            b.Box(Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(p.X, p.Y, z), new Vector3(0.06f, Gauge + 0.12f, 0.02f), PuzzleLook.Sleeper);
        }
    }

    private static Mesh Cached(string key, Action<MeshBuilder> build)
    {
        // The lock is held through the build, so two threads cannot make the same mesh twice. If
        // the build throws, nothing is stored and the next call tries again. Callers share the
        // result, and a key must name every input that changes the shape.
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out var mesh)) return mesh;
            var builder = new MeshBuilder();
            build(builder);
            return Cache[key] = builder.Build();
        }
    }
}

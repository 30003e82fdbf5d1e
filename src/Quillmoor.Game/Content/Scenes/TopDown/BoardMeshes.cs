/*
 * Makes the geometry of the board in two ways. Methods that take a MeshBuilder append static
 * pieces to it, so the level builder can bake tracks, pads, masts and scenery into one mesh.
 * Methods that return a Mesh serve objects that move or are switched on and off; they hand out
 * shared instances, kept by colour in dictionaries or once in a Lazy, so callers must not alter
 * them. Pose underlies most oriented pieces: local +Z is the direction of travel, and negative Z
 * lies back along the track.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Scenes.TopDown;

/// <summary>The low-poly pieces of the dispatcher board: track, pads, signals, blades, rings, trains and scenery.</summary>
public static class BoardMeshes
{
    /// <summary>
    /// The level builder also spaces cars with this and CarGap, 5.9 units from centre to centre, so
    /// changing it moves the trains' cars and not just their meshes.
    /// </summary>
    public const float CarLength = 5.2f;
    public const float CarGap = 0.7f;
    public const float CarWidth = 3.2f;

    /// <summary>
    /// Keyed by colour and by whether the car is the locomotive, since the two have different
    /// bodies.
    /// </summary>
    private static readonly Dictionary<(Color, bool), Mesh> Cars = new();
    private static readonly Dictionary<Color, Mesh> Rings = new();
    private static readonly Dictionary<Color, Mesh> Lamps = new();
    /// <summary>
    /// Guards the three dictionaries above; lookup and build happen under one lock, so two threads
    /// cannot both build the same entry.
    /// </summary>
    private static readonly object Gate = new();

    /// <summary>
    /// Ballast, sleepers and two rails along a curve, seen from above: straight stretches are one long strip and
    /// sleepers are flat slats, so a whole network stays a few thousand triangles.
    /// </summary>
    public static void Track(MeshBuilder mb, TrackCurve curve)
    {
        float length = curve.Length;
        // Distances at which the strips are cut. A 50-unit straight gives 0, 24, 48 and 50, while
        // a bend gets many more.
        var stops = new List<float> { 0f };
        var last = curve.Sample(0f).Tangent;
        for (float d = 1f; d < length; d += 1f)
        {
            var t = curve.Sample(d).Tangent;
            // Cuts once the direction has turned by about 3 degrees since the last cut, or after
            // 24 units. Comparing with the last cut, not the previous sample, lets a slow bend add
            // up until it is noticed.
            if (Vector3.Dot(Vector3.Normalize(t), Vector3.Normalize(last)) < 0.9985f || d - stops[^1] >= 24f)
            {
                stops.Add(d);
                last = t;
            }
        }
        // Added unconditionally, so the last strip reaches the exact end of the line.
        stops.Add(length);
        for (int i = 0; i + 1 < stops.Count; i++)
        {
            var a = curve.Sample(stops[i]);
            var b = curve.Sample(stops[i + 1]);
            var sa = Side(a.Tangent);
            var sb = Side(b.Tangent);
            // Layers rise from ballast at 0.12 through sleepers at 0.26 to rails at 0.34, so each
            // shows above the one below. Only the ballast gets side walls.
            Strip(mb, a.Position, b.Position, sa, sb, 1.9f, 0.12f, BoardColors.Ballast, sides: true);
            Strip(mb, a.Position + sa * 0.75f, b.Position + sb * 0.75f, sa, sb, 0.16f, 0.34f, BoardColors.Rail, sides: false);
            Strip(mb, a.Position - sa * 0.75f, b.Position - sb * 0.75f, sa, sb, 0.16f, 0.34f, BoardColors.Rail, sides: false);
        }
        for (float d = 0.6f; d < length; d += 1.6f)
        {
            var s = curve.Sample(d);
            mb.Plane(Pose(s.Position + new Vector3(0, 0.26f, 0), s.Tangent), 2.7f, 0.5f, BoardColors.Sleeper);
        }
    }

    /// <summary>A station pad in its destination colour with a small station house behind the buffer.</summary>
    public static void Pad(MeshBuilder mb, Vector3 end, Vector3 tangent, Color color)
    {
        // The origin is the end of the line, so the pad, centred at -3 and 11 long, runs from 8.5
        // units before the end to 2.5 past it.
        var pose = Pose(end, tangent);
        mb.Box(Matrix4x4.CreateTranslation(0, 0.25f, -3f) * pose, new Vector3(9f, 0.5f, 11f), color.Scale(0.75f), color);
        mb.Box(Matrix4x4.CreateTranslation(0, 0.55f, -3f) * pose, new Vector3(6.4f, 0.12f, 9f), color.Scale(1.15f));
        // The buffer stands 1.2 units beyond the line's end, clear of where the track stops.
        mb.Box(Matrix4x4.CreateTranslation(0, 1.1f, 1.2f) * pose, new Vector3(3.4f, 1.6f, 0.8f), Color.Hex("#C0392B").Scale(0.7f));
        mb.Box(Matrix4x4.CreateTranslation(5.6f, 2f, -3f) * pose, new Vector3(2.4f, 4f, 8f), Color.Hex("#F3E9D2"));
        // The roof starts at 4, the top of the 4-unit-high walls centred at 2.
        mb.Pyramid(Matrix4x4.CreateTranslation(5.6f, 4f, -3f) * pose, new Vector3(3f, 0, 8.6f), 1.8f, color.Scale(0.8f));
    }

    /// <summary>A tunnel mouth where trains come onto the board.</summary>
    public static void Portal(MeshBuilder mb, Vector3 start, Vector3 tangent)
    {
        var pose = Pose(start, tangent);
        mb.Box(Matrix4x4.CreateTranslation(0, 2.4f, -1.5f) * pose, new Vector3(7.5f, 4.8f, 3f), Color.Hex("#8C8C84"), Color.Hex("#6F8F4E"));
        // The dark panel reaches 0.1 in front of the stone body, whose face is exactly at the
        // line's start; level with it or further back, the opening would be hidden.
        mb.Box(Matrix4x4.CreateTranslation(0, 1.7f, -0.2f) * pose, new Vector3(4f, 3.4f, 0.6f), Color.Hex("#1E1E22"));
    }

    /// <summary>A signal mast with its dark head; the lit lamps are separate objects.</summary>
    public static void SignalMast(MeshBuilder mb, Vector3 foot)
    {
        mb.Cylinder(Matrix4x4.CreateTranslation(foot + new Vector3(0, 1.6f, 0)), 0.22f, 3.2f, 6, Color.Hex("#3D4450"));
        // Spans heights 2.3 to 4.9. The lamps are 1.5 wide against 1.3 here, so they stand out at
        // the sides.
        mb.Box(Matrix4x4.CreateTranslation(foot + new Vector3(0, 3.6f, 0)), new Vector3(1.3f, 2.6f, 1.3f), BoardColors.Lamp);
        mb.Cylinder(Matrix4x4.CreateTranslation(foot + new Vector3(0, 0.06f, 0)), 2.2f, 0.12f, 14, Color.Hex("#E8E4D8"));
    }

    /// <summary>A lit lamp (a glowing cube on the signal head) with a coloured disc on the ground that reads from above.</summary>
    public static Mesh Lamp(Color color)
    {
        lock (Gate)
        {
            if (Lamps.TryGetValue(color, out var mesh)) return mesh;
            var mb = new MeshBuilder();
            mb.Box(Matrix4x4.CreateTranslation(0, 0, 0), new Vector3(1.5f, 1.1f, 1.5f), color, color.Scale(1.2f));
            mb.Cylinder(Matrix4x4.CreateTranslation(0, 0, 0), 1.9f, 0.14f, 14, color);
            return Lamps[color] = mb.Build();
        }
    }

    /// <summary>A switch blade: a bar lying along +Z from the junction.</summary>
    public static Mesh Blade(float length) => length == BladeLength ? StandardBlade.Value : MakeBlade(length);

    /// <summary>
    /// A blade of exactly this length comes from the shared mesh; any other length builds a new
    /// mesh on each call. The level builder passes the same 6.5.
    /// </summary>
    public const float BladeLength = 6.5f;

    /// <summary>
    /// Built on first use and then kept, as are the padlock and the explosion.
    /// </summary>
    private static readonly Lazy<Mesh> StandardBlade = new(() => MakeBlade(BladeLength));
    private static readonly Lazy<Mesh> PadlockMesh = new(MakePadlock);
    private static readonly Lazy<Mesh> ExplosionMesh = new(MakeExplosion);

    private static Mesh MakeBlade(float length)
    {
        var mb = new MeshBuilder();
        // Centred at half the length, so the bar starts at the junction and reaches exactly to
        // length.
        mb.Box(Matrix4x4.CreateTranslation(0, 0.55f, length / 2), new Vector3(1.2f, 0.4f, length), Color.White);
        // The quarter turn about X tips the pyramid's point from +Y to +Z, making an arrowhead; it
        // must come before the translation, or the tip would swing away from the bar.
        mb.Pyramid(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.55f, length), new Vector3(2.4f, 0, 0.6f), 1.6f, Color.White);
        return mb.Build();
    }

    /// <summary>The switch's base: a round plate around the junction.</summary>
    public static void SwitchPlate(MeshBuilder mb, Vector3 at)
    {
        // Fills heights 0.12 to 0.28: it rests on the ballast and covers the sleepers, while the
        // rails at 0.34 still show.
        mb.Cylinder(Matrix4x4.CreateTranslation(at + new Vector3(0, 0.2f, 0)), 3.4f, 0.16f, 16, Color.Hex("#F4D35E"), Color.Hex("#F7E08A"));
    }

    /// <summary>A small padlock shown while a train holds a switch.</summary>
    public static Mesh Padlock() => PadlockMesh.Value;

    private static Mesh MakePadlock()
    {
        var mb = new MeshBuilder();
        mb.Box(Matrix4x4.CreateTranslation(0, 2.4f, 0), new Vector3(1.8f, 1.4f, 0.8f), Color.Hex("#F39C12"));
        // Starts at 3.05, just below the body's top at 3.1, so the two boxes join without a gap.
        mb.Box(Matrix4x4.CreateTranslation(0, 3.5f, 0), new Vector3(1.2f, 0.9f, 0.3f), Color.Hex("#7F8C8D"));
        return mb.Build();
    }

    /// <summary>A flat ring lying on the ground (hover and focus marks).</summary>
    public static Mesh Ring(Color color)
    {
        lock (Gate)
        {
            if (Rings.TryGetValue(color, out var mesh)) return mesh;
            var mb = new MeshBuilder();
            const int sides = 24;
            for (int i = 0; i < sides; i++)
            {
                float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
                // A point on the ring at radius r, 0.7 up so that it lies above the rails.
                Vector3 P(float r, float a) => new(MathF.Cos(a) * r, 0.7f, MathF.Sin(a) * r);
                mb.Quad(P(4.2f, a0), P(5.2f, a0), P(5.2f, a1), P(4.2f, a1), color);
                // The same quad wound the other way, so the ring is visible from both sides.
                mb.Quad(P(4.2f, a1), P(5.2f, a1), P(5.2f, a0), P(4.2f, a0), color);
            }
            return Rings[color] = mb.Build();
        }
    }

    /// <summary>One car of a board train (along +Z, centred on its middle), in its destination colour.</summary>
    public static Mesh Car(Color color, bool locomotive)
    {
        lock (Gate)
        {
            if (Cars.TryGetValue((color, locomotive), out var mesh)) return mesh;
            var mb = new MeshBuilder();
            // The chassis is 4.8 long, the same length the level builder passes for each car.
            mb.Box(Matrix4x4.CreateTranslation(0, 0.55f, 0), new Vector3(2.2f, 0.5f, CarLength - 0.4f), Color.Hex("#2C2C30"));
            if (locomotive)
            {
                // The body covers Z from -2.4 to 1.2 and the nose goes on from there to 2.6, so +Z
                // is the front.
                mb.Box(Matrix4x4.CreateTranslation(0, 1.6f, -0.6f), new Vector3(CarWidth, 1.7f, CarLength - 1.6f), color, color.Scale(1.1f));
                mb.Box(Matrix4x4.CreateTranslation(0, 1.35f, 1.9f), new Vector3(CarWidth - 0.2f, 1.2f, 1.4f), color.Scale(0.85f));
                mb.Box(Matrix4x4.CreateTranslation(0, 2.6f, -0.8f), new Vector3(CarWidth - 0.4f, 0.35f, 2.6f), Color.Hex("#F5F5F0"));
                mb.Box(Matrix4x4.CreateTranslation(0, 1.3f, 2.62f), new Vector3(1.6f, 0.5f, 0.1f), Color.Hex("#FFF6C2"));
            }
            else
            {
                mb.Box(Matrix4x4.CreateTranslation(0, 1.6f, 0), new Vector3(CarWidth, 1.8f, CarLength - 0.3f), color.Scale(0.92f), Color.Hex("#ECEFF1"));
                // Slightly wider than the body, so the band stands out 0.025 on each side instead
                // of sharing its faces.
                mb.Box(Matrix4x4.CreateTranslation(0, 1.9f, 0), new Vector3(CarWidth + 0.05f, 0.5f, CarLength - 1.2f), Color.Hex("#34495E"));
            }
            return Cars[(color, locomotive)] = mb.Build();
        }
    }

    /// <summary>The burst shown when two trains run into each other.</summary>
    public static Mesh Explosion() => ExplosionMesh.Value;

    private static Mesh MakeExplosion()
    {
        var mb = new MeshBuilder();
        Shapes.Blob(mb, Matrix4x4.Identity, new Vector3(0, 2.5f, 0), new Vector3(4.5f, 3.5f, 4.5f), Color.Hex("#FF7A1A"));
        Shapes.Blob(mb, Matrix4x4.Identity, new Vector3(1.5f, 4.2f, 1f), new Vector3(3f, 2.6f, 3f), Color.Hex("#FFD23F"));
        Shapes.Blob(mb, Matrix4x4.Identity, new Vector3(-1.8f, 4.6f, -1f), new Vector3(2.6f, 2.4f, 2.6f), Color.Hex("#5B5B5B"));
        return mb.Build();
    }

    /// <summary>A round tree.</summary>
    public static void Tree(MeshBuilder mb, Vector3 at, float size, Color leaves)
    {
        // Everything scales with size: at size 1 the trunk is 1.6 high and the crown is placed at
        // its top.
        mb.Box(Matrix4x4.CreateTranslation(at + new Vector3(0, 0.8f * size, 0)), new Vector3(0.6f * size, 1.6f * size, 0.6f * size), Color.Hex("#6B4A2E"));
        Shapes.Cone(mb, Matrix4x4.Identity, at + new Vector3(0, 1.6f * size, 0), 1.8f * size, 3.6f * size, 6, leaves);
    }

    /// <summary>A cottage with a pitched roof.</summary>
    public static void House(MeshBuilder mb, Vector3 at, float yaw, Color wall, Color roof)
    {
        // Turns first and moves second, so the house spins about its own centre and not about the
        // board's origin.
        var pose = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at);
        mb.Box(Matrix4x4.CreateTranslation(0, 1.5f, 0) * pose, new Vector3(5f, 3f, 4f), wall);
        mb.Pyramid(Matrix4x4.CreateTranslation(0, 3f, 0) * pose, new Vector3(5.6f, 0, 4.6f), 2.2f, roof);
    }

    /// <summary>A pose at <paramref name="at"/> whose +Z runs along <paramref name="tangent"/>.</summary>
    public static Matrix4x4 Pose(Vector3 at, Vector3 tangent)
    {
        // Uses only the horizontal part of the tangent, so pieces stay upright on a slope. A
        // tangent of (1, 0, 0) gives a quarter turn, which carries +Z onto +X.
        float yaw = MathF.Atan2(tangent.X, tangent.Z);
        return Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at);
    }

    /// <summary>
    /// Unit vector across the track, +X for travel along +Z. Flattening before normalising keeps
    /// widths constant on slopes, and a vertical tangent falls back to +X instead of dividing by
    /// zero.
    /// </summary>
    private static Vector3 Side(Vector3 tangent)
    {
        var flat = new Vector3(tangent.X, 0, tangent.Z);
        if (flat.LengthSquared() < 1e-6f) return Vector3.UnitX;
        flat = Vector3.Normalize(flat);
        return new Vector3(flat.Z, 0, -flat.X);
    }

    /// <summary>
    /// Takes a separate side vector for each end. Neighbouring strips use the same vector at their
    /// common cut, so their edges meet without gaps in a bend.
    /// </summary>
    private static void Strip(MeshBuilder mb, Vector3 a, Vector3 b, Vector3 sa, Vector3 sb, float halfWidth, float height, Color color,
        bool sides)
    {
        var up = new Vector3(0, height, 0);
        mb.Quad(a - sa * halfWidth + up, b - sb * halfWidth + up, b + sb * halfWidth + up, a + sa * halfWidth + up, color);
        if (!sides) return;
        // Walls run from the base line up to the top face and are darkened to give the strip an
        // edge.
        mb.Quad(a + sa * halfWidth, a + sa * halfWidth + up, b + sb * halfWidth + up, b + sb * halfWidth, color.Scale(0.8f));
        mb.Quad(b - sb * halfWidth, b - sb * halfWidth + up, a - sa * halfWidth + up, a - sa * halfWidth, color.Scale(0.8f));
    }
}

using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// The permanent way along a path: a ballast bed, sleepers and two rails, extruded along the
/// line and merged into a few static meshes of about <see cref="ChunkLength"/> units each.
/// </summary>
public static class TrackMeshes
{
    public const float ChunkLength = 250f;
    /// <summary>
    /// Measured between the rail centres, which stand at half of this on either side: -0.75 and
    /// 0.75.
    /// </summary>
    public const float Gauge = 1.5f;
    public const float BallastTop = 0.3f;
    /// <summary>
    /// Must stay between BallastTop and RailTop, since the differences give the sleeper thickness
    /// (0.15) and the height of the rail sides (0.17).
    /// </summary>
    public const float SleeperTop = 0.45f;
    public const float RailTop = 0.62f;
    public const float SleeperSpacing = 1.25f;

    /// <summary>Beyond this the sleepers are too thin to see and are left out of the view.</summary>
    public const float SleeperDrawDistance = 220f;

    private static readonly Color Ballast = TrackPalette.Ballast;
    private static readonly Color BallastSide = TrackPalette.BallastSide;
    private static readonly Color Sleeper = TrackPalette.Sleeper;
    private static readonly Color Rail = TrackPalette.Rail;
    private static readonly Color RailHead = TrackPalette.RailHead;

    /// <summary>Builds the track from <paramref name="from"/> to <paramref name="to"/> under <paramref name="parent"/>.</summary>
    public static void Build(SceneObject parent, TrackPath path, float from, float to, string name = "Track")
    {
        var root = new SceneObject(name, parent);
        int chunk = 0;
        for (float start = from; start < to - 0.01f; start += ChunkLength)
        {
            float end = MathF.Min(to, start + ChunkLength);
            var obj = new SceneObject($"{name} {chunk++}", root);
            var renderer = obj.AddComponent<MeshRenderer>();
            var (vertices, indices) = BedAndRailsSize(start, end);
            var b = new MeshBuilder().Reserve(vertices, indices);
            BedAndRails(b, path, start, end);
            renderer.Mesh = b.Build();
            renderer.Mesh.IsFixed = true;
            renderer.IsStatic = true;
            (vertices, indices) = SleepersSize(start, end);
            var sleepers = new MeshBuilder().Reserve(vertices, indices);
            Sleepers(sleepers, path, start, end);
            StaticDetail.Add(obj, "Sleepers", sleepers.Build(), SleeperDrawDistance);
        }
    }

    /// <summary>A stretch of track as one mesh: bed, rails and sleepers.</summary>
    public static Mesh Chunk(TrackPath path, float from, float to)
    {
        var b = new MeshBuilder();
        BedAndRails(b, path, from, to);
        Sleepers(b, path, from, to);
        return b.Build();
    }

    /// <summary>
    /// Rounds up so that a step is not longer than the path's sample spacing, with one step at
    /// least: 250 gives 125 steps, 3 gives two of 1.5.
    /// </summary>
    private static int Steps(float from, float to) => Math.Max(1, (int)MathF.Ceiling((to - from) / TrackPath.SampleSpacing));

    /// <summary>What <see cref="BedAndRails"/> adds for a stretch: nine strips of two vertices a step.</summary>
    public static (int Vertices, int Indices) BedAndRailsSize(float from, float to) => ((Steps(from, to) + 1) * 18, Steps(from, to) * 54);

    /// <summary>What <see cref="Sleepers"/> adds for a stretch: three quads a sleeper.</summary>
    public static (int Vertices, int Indices) SleepersSize(float from, float to)
    {
        int count = SleeperCount(from, to);
        return (count * 12, count * 18);
    }

    /// <summary>
    /// Walks the same loop as Sleepers so that the reserved room matches what is added; change both
    /// together.
    /// </summary>
    private static int SleeperCount(float from, float to)
    {
        int count = 0;
        for (float s = MathF.Ceiling(from / SleeperSpacing) * SleeperSpacing; s < to; s += SleeperSpacing) count++;
        return count;
    }

    /// <summary>
    /// The bed and the two rails from <paramref name="from"/> to <paramref name="to"/>. Each of their nine faces
    /// runs as one strip along the stretch whose steps share their edges, so a step costs two vertices a face
    /// instead of four, and the strip's normals follow the line round a curve.
    /// </summary>
    public static void BedAndRails(MeshBuilder b, TrackPath path, float from, float to)
    {
        int steps = Steps(from, to);
        float step = (to - from) / steps;
        var poses = new TrackPose[steps + 1];
        for (int i = 0; i <= steps; i++) poses[i] = path.PoseAt(from + i * step);
        foreach (var face in Faces) Strip(b, poses, face);
    }

    /// <summary>One face's cross-section, from edge A to edge B (lateral, up), and its colour.</summary>
    private readonly record struct Face(float LateralA, float UpA, float LateralB, float UpB, Color Color);

    private static readonly Face[] Faces = BuildFaces();

    private static Face[] BuildFaces()
    {
        const float top = 1.7f, bottom = 2.4f, half = 0.07f;
        var faces = new List<Face>
        {
            new(-top, BallastTop, top, BallastTop, Ballast),
            new(top, BallastTop, bottom, 0.02f, BallastSide),
            new(-bottom, 0.02f, -top, BallastTop, BallastSide),
        };
        foreach (float lateral in new[] { -Gauge / 2, Gauge / 2 })
        {
            float l = lateral - half, r = lateral + half;
            faces.Add(new(l, RailTop, r, RailTop, RailHead));
            faces.Add(new(r, RailTop, r, SleeperTop, Rail));
            faces.Add(new(l, SleeperTop, l, RailTop, Rail));
        }
        return faces.ToArray();
    }

    private static void Strip(MeshBuilder b, TrackPose[] poses, Face face)
    {
        var mesh = b.Mesh;
        int start = mesh.Positions.Count;
        foreach (var pose in poses)
        {
            var a = pose.Offset(face.LateralA, face.UpA);
            var across = pose.Offset(face.LateralB, face.UpB) - a;
            // The face of a step of separate quads: along the line, then across it.
            var n = Vector3.Cross(pose.Forward, across);
            n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
            mesh.Positions.Add(a);
            mesh.Positions.Add(a + across);
            mesh.Normals.Add(n);
            mesh.Normals.Add(n);
            mesh.Colors.Add(face.Color);
            mesh.Colors.Add(face.Color);
        }
        for (int i = 0; i + 1 < poses.Length; i++)
        {
            int a0 = start + 2 * i, b0 = a0 + 1, a1 = a0 + 2, b1 = a0 + 3;
            mesh.Indices.Add(a0);
            mesh.Indices.Add(a1);
            mesh.Indices.Add(b1);
            mesh.Indices.Add(a0);
            mesh.Indices.Add(b1);
            mesh.Indices.Add(b0);
        }
    }

    public static void Sleepers(MeshBuilder b, TrackPath path, float from, float to)
    {
        // Positions are multiples of the spacing along the path, not from the chunk's start, so
        // the rhythm carries across chunk joins. The end is excluded: 0 to 250 holds 200 sleepers,
        // and the one at 250 falls to the next chunk.
        float first = MathF.Ceiling(from / SleeperSpacing) * SleeperSpacing;
        for (float s = first; s < to; s += SleeperSpacing)
            Shapes.Slab(b, path.PoseAt(s).Matrix(0, SleeperTop), Vector3.Zero, new Vector3(2.5f, SleeperTop - BallastTop, 0.32f), Sleeper);
    }
}

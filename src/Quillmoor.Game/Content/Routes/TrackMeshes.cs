/*
 * Turns a stretch of TrackPath into static meshes by sampling poses along the line and joining
 * neighbouring poses with quads. Build cuts the stretch into chunks, each an object with bed and
 * rails in its own renderer and the sleepers handed to StaticDetail as a separate mesh with a draw
 * distance. Chunk puts the same geometry into a single mesh. Heights are measured up from the line
 * and lateral offsets from its centre.
 */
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
        // A stretch of 600 gives chunks of 250, 250 and 100. The 0.01 margin keeps a rounding
        // remainder from becoming a sliver chunk.
        for (float start = from; start < to - 0.01f; start += ChunkLength)
        {
            float end = MathF.Min(to, start + ChunkLength);
            var obj = new SceneObject($"{name} {chunk++}", root);
            var renderer = obj.AddComponent<MeshRenderer>();
            // Each step of bed and rails is nine quads, each sleeper three.
            var b = new MeshBuilder().Reserve(Steps(start, end) * 36, Steps(start, end) * 54);
            BedAndRails(b, path, start, end);
            renderer.Mesh = b.Build();
            renderer.IsStatic = true;
            int count = SleeperCount(start, end);
            var sleepers = new MeshBuilder().Reserve(count * 12, count * 18);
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

    public static void BedAndRails(MeshBuilder b, TrackPath path, float from, float to)
    {
        int steps = Steps(from, to);
        float step = (to - from) / steps;
        for (int i = 0; i < steps; i++)
        {
            // Each step starts at the distance where the previous one ended, so their quads meet
            // without a gap.
            var p0 = path.PoseAt(from + i * step);
            var p1 = path.PoseAt(from + (i + 1) * step);
            Bed(b, p0, p1);
            RailStrip(b, p0, p1, -Gauge / 2);
            RailStrip(b, p0, p1, Gauge / 2);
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

    private static void Bed(MeshBuilder b, TrackPose p0, TrackPose p1)
    {
        // Half widths: the bed is 3.4 wide on top and its shoulders slope out to 4.8 at the foot.
        const float top = 1.7f, bottom = 2.4f;
        b.Quad(p0.Offset(-top, BallastTop), p1.Offset(-top, BallastTop), p1.Offset(top, BallastTop), p0.Offset(top, BallastTop), Ballast);
        b.Quad(p0.Offset(top, BallastTop), p1.Offset(top, BallastTop), p1.Offset(bottom, 0.02f), p0.Offset(bottom, 0.02f), BallastSide);
        b.Quad(p0.Offset(-bottom, 0.02f), p1.Offset(-bottom, 0.02f), p1.Offset(-top, BallastTop), p0.Offset(-top, BallastTop), BallastSide);
    }

    /// <summary>
    /// Builds the head, 0.14 wide, and two sides down to the sleeper tops, with no underside.
    /// </summary>
    private static void RailStrip(MeshBuilder b, TrackPose p0, TrackPose p1, float lateral)
    {
        const float half = 0.07f;
        float l = lateral - half, r = lateral + half;
        b.Quad(p0.Offset(l, RailTop), p1.Offset(l, RailTop), p1.Offset(r, RailTop), p0.Offset(r, RailTop), RailHead);
        b.Quad(p0.Offset(r, RailTop), p1.Offset(r, RailTop), p1.Offset(r, SleeperTop), p0.Offset(r, SleeperTop), Rail);
        b.Quad(p0.Offset(l, SleeperTop), p1.Offset(l, SleeperTop), p1.Offset(l, RailTop), p0.Offset(l, RailTop), Rail);
    }
}

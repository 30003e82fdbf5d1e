using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Scenes.Racing;

/// <summary>
/// Lays the opponents' lanes parallel to the player's line: each lane's sections follow the line's, with every
/// curve lengthened or shortened by its offset so the lane keeps its distance all the way. Each lane gets its
/// permanent way (all lanes share one mesh per stretch of the line, so more lanes cost no more draw calls), a girder
/// span at every bridge and a buffer stop at its end.
/// </summary>
public static class RaceLanes
{
    /// <summary>The lanes' sleepers go out of the view sooner than the player's own.</summary>
    public const float LaneSleeperDrawDistance = 150f;

    public static IReadOnlyList<RaceLane> Build(SceneObject root, RacingLevel race, BuiltRoute built)
    {
        var line = built.Path;
        var lanes = new List<RaceLane>();
        var bridges = new MeshBuilder();
        var buffers = new MeshBuilder();
        foreach (float lateral in race.Rivals.Select(r => r.Lane).Distinct())
        {
            var path = Parallel(built.Route.Track, line, lateral);
            var obj = new SceneObject($"Lane {lanes.Count}", root);
            var track = obj.AddComponent<SplineTrack>();
            track.Points = path.Points.Select(p => p + new Vector3(0, TrackMeshes.RailTop, 0)).ToList();
            foreach (float at in race.Route.Bridges) WaterBuilder.Girders(bridges, path.PoseAt(path.DistanceOf(line.PoseAt(at).Offset(lateral))));
            StationMeshes.BufferStop(buffers, path.PoseAt(path.Length - RouteLayout.BufferFromEnd));
            float start = path.DistanceOf(line.PoseAt(race.Route.Start.StopAt).Offset(lateral));
            float finish = path.DistanceOf(line.PoseAt(race.FinishAt).Offset(lateral));
            lanes.Add(new RaceLane(lateral, path, track, start, finish));
        }
        Permanentway(root, line, lanes);
        Static(root, "Lane Bridges", bridges.Build());
        Static(root, "Lane Buffers", buffers.Build());
        return lanes;
    }

    /// <summary>The lanes' track in stretches of the line's chunk length: one mesh of bed and rails, one of sleepers, per stretch.</summary>
    private static void Permanentway(SceneObject root, TrackPath line, IReadOnlyList<RaceLane> lanes)
    {
        if (lanes.Count == 0) return;
        var parent = new SceneObject("Lane Track", root);
        for (float start = 0f; start < line.Length - 0.01f; start += TrackMeshes.ChunkLength)
        {
            float end = MathF.Min(line.Length, start + TrackMeshes.ChunkLength);
            // Each lane's stretch first, so that the shared meshes make room once instead of growing.
            var stretches = lanes.Select(lane => (lane.Path,
                From: start <= 0f ? 0f : lane.Path.DistanceOf(line.PoseAt(start).Offset(lane.Lateral)),
                To: end >= line.Length ? lane.Path.Length : lane.Path.DistanceOf(line.PoseAt(end).Offset(lane.Lateral)))).ToList();
            MeshBuilder Sized(Func<float, float, (int Vertices, int Indices)> size)
            {
                int vertices = 0, indices = 0;
                foreach (var stretch in stretches)
                {
                    var (v, i) = size(stretch.From, stretch.To);
                    vertices += v;
                    indices += i;
                }
                return new MeshBuilder().Reserve(vertices, indices);
            }
            var rails = Sized(TrackMeshes.BedAndRailsSize);
            var sleepers = Sized(TrackMeshes.SleepersSize);
            foreach (var (path, from, to) in stretches)
            {
                TrackMeshes.BedAndRails(rails, path, from, to);
                TrackMeshes.Sleepers(sleepers, path, from, to);
            }
            var chunk = new SceneObject($"Lanes {(int)(start / TrackMeshes.ChunkLength)}", parent);
            var bed = rails.Build();
            bed.IsFixed = true;
            Static(chunk, "Bed", bed);
            StaticDetail.Add(chunk, "Sleepers", sleepers.Build(), LaneSleeperDrawDistance);
        }
    }

    /// <summary>The line's sections offset by <paramref name="lateral"/> (to the right): a curve's length changes by its turn times the offset.</summary>
    public static TrackPath Parallel(IReadOnlyList<TrackSection> sections, TrackPath line, float lateral)
    {
        var offset = sections.Where(s => s.Length > 0f)
            .Select(s => s with { Length = MathF.Max(1f, s.Length - s.TurnDegrees * MathF.PI / 180f * lateral) });
        return new TrackPath(offset, line.PoseAt(0).Offset(lateral), 0f);
    }

    public static void Static(SceneObject parent, string name, Mesh mesh)
    {
        if (mesh.VertexCount == 0) return;
        var r = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.IsStatic = true;
    }
}

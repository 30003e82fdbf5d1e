using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Scenes.Racing;

/// <summary>
/// The race's volumes and marks: the start volumes over the player's train (switched on at the green light), a
/// score gate across every track each <see cref="RacingLevel.GateSpacing"/>, the finish line across every track
/// under its gantry, and past it the opponents' hold marker and their stops before their buffers.
/// </summary>
public static class RaceCourse
{
    public const string StartTag = "AiTrain";
    public const string StartMultiTag = "AiTrainMulti";
    public const string GateTag = "points";
    public const string FinishTag = "racingmode";
    public const string HoldTag = "RaceTrainStop";
    public const string LaneStopTag = "AiTrainStopCol";

    /// <summary>The opponents' hold marker lies this far past the finish.</summary>
    public const float HoldAfterFinish = 140f;

    /// <param name="FinishMark">The finish line on the player's own track, where the distance readout counts down to.</param>
    public sealed record Parts(IReadOnlyList<SceneObject> StartVolumes, SceneObject Finish, SceneObject FinishMark, IReadOnlyList<SceneObject> Gates,
        SceneObject RedLamps, SceneObject GreenLamps);

    public static Parts Build(SceneObject root, RacingLevel race, TrackPath line, IReadOnlyList<RaceLane> lanes)
    {
        var course = new SceneObject("Race", root);
        float start = race.Route.Start.StopAt;
        var starts = new List<SceneObject>();
        for (int i = 0; i < race.Rivals.Count; i++)
        {
            var v = RouteVolumes.Box(course, $"Start {i}", i == 0 ? StartTag : StartMultiTag, line, start - 20f, start + 2f);
            v.SetActive(false);
            starts.Add(v);
        }
        float far = lanes.Count == 0 ? 0f : lanes.Min(l => l.Lateral);
        var gates = new List<SceneObject>();
        for (float at = start + race.GateSpacing; at < race.FinishAt - 1f; at += race.GateSpacing)
            gates.Add(Across(course, $"Gate {gates.Count}", GateTag, line, at, far, 3f));
        var finish = Across(course, "Finish", FinishTag, line, race.FinishAt, far, 3f);
        var mark = new SceneObject("Finish Mark", course);
        mark.Transform.Position = line.PoseAt(race.FinishAt).Offset(0f, TrackMeshes.RailTop);
        if (lanes.Count > 0) Across(course, "Hold", HoldTag, line, race.FinishAt + HoldAfterFinish, far, -RacingLevels.LaneGap / 2);
        foreach (var lane in lanes) RouteVolumes.Box(course, "Lane Stop", LaneStopTag, lane.Path, lane.Path.Length - 30f, lane.Path.Length - 20f);
        RaceMeshes.Gantry(course, line.PoseAt(race.FinishAt), far - 4f, 4f);
        var (red, green) = RaceMeshes.StartSignals(course, line.PoseAt(start + 8f), lanes.Select(l => l.Lateral).Prepend(0f).ToList());
        return new Parts(starts, finish, mark, gates, red, green);
    }

    /// <summary>A thin trigger across the tracks from <paramref name="left"/> to <paramref name="right"/> beside the line.</summary>
    private static SceneObject Across(SceneObject parent, string name, string tag, TrackPath line, float at, float left, float right)
    {
        var pose = line.PoseAt(at);
        left -= 2.5f;
        var obj = new SceneObject(name, parent) { Tag = tag };
        obj.Transform.Position = pose.Offset((left + right) / 2, RouteVolumes.Height / 2);
        obj.Transform.Rotation = pose.Rotation;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(right - left, RouteVolumes.Height, 1f);
        return obj;
    }
}

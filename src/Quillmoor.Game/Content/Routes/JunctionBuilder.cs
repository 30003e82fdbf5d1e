/*
 * Builds the working parts and scenery of one junction and returns them gathered in a
 * JunctionSite. Build takes the siding's path from JunctionLayout and uses it twice, as a
 * SplineTrack to run on and as the guide for track meshes and end volumes. A JunctionSwitch at the
 * points joins the main track to that siding, and MovingParts gives a SwitchBlade the same switch
 * along with the blades and lever. SidingEnd closes the siding, and two trigger volumes on the
 * main line stand before and after the points.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// Lays out a junction: the siding off the points with its track, buffer stop and overrun zone (or a standing train
/// on a busy siding), the junction switch on the line set for the siding, the moving blades and ground-frame lever,
/// the turn trigger before the points and the marker past them.
/// </summary>
public static class JunctionBuilder
{
    /// <summary>
    /// Also fixes the blade mesh's centre, which keeps the blades' turning point at the toe.
    /// </summary>
    public const float BladeLength = 9f;
    public const float BladeSwing = 2.5f;
    /// <summary>
    /// Used for both the model and its length in SidingEnd, which have to agree for the train to
    /// stand in the right place.
    /// </summary>
    public const int BusyTrainModel = 4;

    private static readonly Color FrameGrey = Color.Hex("#5B6270");
    private static readonly Color LeverRed = Color.Hex("#D8262A");
    private static readonly Color LeverWhite = Color.Hex("#F1F1EC");
    private static readonly Color Blade = Color.Hex("#D9DDE3");

    public static JunctionSite Build(SceneObject parent, TrackPath line, SplineTrack lineTrack, Junction junction, int index)
    {
        var root = new SceneObject($"Junction {index}", parent);
        var spur = JunctionLayout.SpurPath(line, junction);

        var siding = new SceneObject("Siding", root).AddComponent<SplineTrack>();
        // The running line is the path raised to the top of the rails, while the track meshes
        // below are built from the unraised path.
        siding.Points = spur.Points.Select(p => p + new Vector3(0, TrackMeshes.RailTop, 0)).ToList();
        TrackMeshes.Build(root, spur, 3f, spur.Length, "Siding track");
        SidingEnd(root, spur, junction.Busy);

        var points = new SceneObject("Points", root);
        var pose = line.PoseAt(junction.At);
        points.Transform.Position = pose.Position;
        points.Transform.Rotation = pose.Rotation;
        // The switch links distance At on the main track to distance 0 of the siding. TakeBranch
        // starts true, so a train goes into the siding unless the switch is changed first.
        var sw = points.AddComponent<JunctionSwitch>();
        sw.Main = lineTrack;
        sw.Distance = junction.At;
        sw.Branch = siding;
        sw.BranchDistance = 0f;
        sw.TakeBranch = true;
        MovingParts(points, sw, junction);

        var trigger = RouteVolumes.Box(root, "Turn", SceneObject.Untagged, line, junction.At - JunctionLayout.TriggerBefore,
            junction.At - JunctionLayout.TriggerBefore + 4f);
        // The flags name the side the route turns to, not the siding's side: a junction with Turn
        // Right sets isRight.
        var turn = trigger.AddComponent<TrainTurningTriggerHandler>();
        turn.isLeft = junction.Turn == TrackSide.Left;
        turn.isRight = junction.Turn == TrackSide.Right;
        var marker = RouteVolumes.Box(root, "Passed", SceneObject.Untagged, line, junction.At + JunctionLayout.MarkerAfter,
            junction.At + JunctionLayout.MarkerAfter + 4f);
        // Carries the same handler as the turn trigger, but neither side is set on it here.
        marker.AddComponent<TrainTurningTriggerHandler>();

        return new JunctionSite { Junction = junction, Points = points, Switch = sw, Siding = siding, Trigger = trigger, Marker = marker };
    }

    /// <summary>The end of the siding: an overrun zone, or a train standing on a busy siding, then a buffer stop with a full stop before it.</summary>
    private static void SidingEnd(SceneObject root, TrackPath spur, bool busy)
    {
        if (busy)
        {
            var train = TrainModels.Build(BusyTrainModel);
            train.Name = "Standing train";
            train.SetParent(root, false);
            // The train's origin goes a full train length beyond BusyTrainAt, leaving its body the
            // stretch from there on; the obstacle volume ends 4 before that stretch.
            var at = spur.PoseAt(JunctionLayout.BusyTrainAt + TrainModels.Length(BusyTrainModel));
            train.Transform.Position = at.Offset(0, TrackMeshes.RailTop);
            train.Transform.Rotation = at.Rotation;
            foreach (var renderer in train.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.IsStatic = true;
            RouteVolumes.Box(root, "Standing train buffer", RouteTags.Obstacle, spur, JunctionLayout.BusyTrainAt - 8f, JunctionLayout.BusyTrainAt - 4f);
        }
        else
        {
            RouteVolumes.Box(root, "Siding overrun", RouteTags.MissionFailed, spur, JunctionLayout.FailFrom, JunctionLayout.FailTo);
        }
        // The buffer stands short of the path's end by BufferFromEnd, and the full-stop volume
        // covers the last 4 before it. Both apply to busy and empty sidings alike.
        float end = spur.Length - RouteLayout.BufferFromEnd;
        var buffer = new SceneObject("Buffer", root);
        var b = new MeshBuilder();
        StationMeshes.BufferStop(b, spur.PoseAt(end));
        var r = buffer.AddComponent<MeshRenderer>();
        r.Mesh = b.Build();
        r.IsStatic = true;
        RouteVolumes.Box(buffer, RouteTags.FullStop, RouteTags.FullStop, spur, end - 4f, end);
    }

    /// <summary>Blades that swing at the toe of the points and a ground-frame lever beside them, on the route's far side from the siding.</summary>
    private static void MovingParts(SceneObject points, JunctionSwitch sw, Junction junction)
    {
        // Points to the siding's side, opposite to Turn: a Turn of +1 gives -1. The frame and
        // lever use -away and so land on the side the route takes.
        float away = -(float)junction.Turn;
        var blades = new SceneObject("Blades", points);
        var bb = new MeshBuilder();
        foreach (float x in new[] { -TrackMeshes.Gauge / 2 + 0.12f, TrackMeshes.Gauge / 2 - 0.12f })
            bb.Box(Matrix4x4.CreateTranslation(x, TrackMeshes.RailTop - 0.06f, BladeLength / 2), new Vector3(0.1f, 0.14f, BladeLength), Blade);
        // The blades run from 0 to BladeLength ahead of their own origin, so a yaw swings the far
        // ends and leaves the toe in place. They are not marked static, as they have to move.
        blades.AddComponent<MeshRenderer>().Mesh = bb.Build();

        var frame = new SceneObject("Ground frame", points);
        frame.Transform.LocalPosition = new Vector3(-away * 3.4f, 0, 2f);
        var fb = new MeshBuilder();
        fb.Box(new Vector3(0, 0.35f, 0), new Vector3(0.9f, 0.7f, 1.4f), FrameGrey);
        var fr = frame.AddComponent<MeshRenderer>();
        fr.Mesh = fb.Build();
        fr.IsStatic = true;
        var lever = new SceneObject("Lever", points);
        // The lever's origin sits at 0.7, the top of the frame, and its mesh rises from there, so
        // it tilts about its foot.
        lever.Transform.LocalPosition = new Vector3(-away * 3.4f, 0.7f, 2f);
        var lb = new MeshBuilder();
        lb.Box(new Vector3(0, 0.6f, 0), new Vector3(0.12f, 1.2f, 0.12f), LeverWhite);
        lb.Box(new Vector3(0, 1.25f, 0), new Vector3(0.2f, 0.25f, 0.2f), LeverRed);
        lever.AddComponent<MeshRenderer>().Mesh = lb.Build();

        var moving = points.AddComponent<SwitchBlade>();
        moving.Switch = sw;
        moving.Blades = blades.Transform;
        moving.Lever = lever.Transform;
        // Yaw and throw both take their sign from away, so a junction that turns the other way
        // mirrors the movement: Turn +1 gives -2.5 and -40.
        moving.SidingYaw = away * BladeSwing;
        moving.LeverThrow = away * 40f;
    }
}

/*
 * Builds the moving luggage buggy and the standing conductor for a station platform, each from a
 * feature that gives a side and a distance along the track. Both methods turn those into world
 * positions through the path's poses, multiplying sideways offsets by the side's number so one
 * layout serves either side of the line. Each builds its figure, lays marker objects for it and
 * passes them to the component that uses them. The conductor stands nearer the edge than the
 * buggy's lane.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Navigation;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Driving.Passengers;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>Life on a big station's platform: the luggage buggy on its rounds and the conductor at his post.</summary>
public static class PlatformLifeBuilder
{
    private static readonly Color Body = Color.Hex("#2E86C1");
    private static readonly Color Seat = Color.Hex("#2C3E50");
    private static readonly Color Tyre = Color.Hex("#222222");
    private static readonly Color Deck = Color.Hex("#7F8C8D");
    private static readonly Color[] Cases = [Color.Hex("#8E2B2B"), Color.Hex("#D4A93A"), Color.Hex("#2E6B4A"), Color.Hex("#5A3E2B")];

    /// <summary>Where on the platform the buggy drives, across from the edge.</summary>
    private const float BuggyLane = StationMeshes.PlatformEdge + 1.9f;

    public static SceneObject Buggy(SceneObject root, TrackPath path, LuggageBuggy feature, int index)
    {
        float side = (float)feature.Side;
        var group = new SceneObject($"Luggage Buggy {index}", root);
        var points = new SceneObject("Buggy Path", group);
        // Keeps the round inside the platform, 6 from one end and 4 from the other. A platform of
        // 120 with At 500 gives 386 to 496; one of 10 or less would leave no run.
        float from = feature.At - feature.PlatformLength + 6f, to = feature.At - 4f;
        // Corners in driving order: up the lane near the edge, across by 1.6, and back along the
        // far lane. The points hang on the group, not on the buggy, so they stay put while it
        // drives.
        var ends = new[] { (from, BuggyLane), (to, BuggyLane), (to, BuggyLane + 1.6f), (from, BuggyLane + 1.6f) };
        for (int k = 0; k < ends.Length; k++)
            new SceneObject($"Point {k}", points).Transform.Position = path.PoseAt(ends[k].Item1).Offset(side * ends[k].Item2, StationMeshes.PlatformHeight);

        var buggy = new SceneObject("PassangerBuggy1", group);
        // Starts on the first corner, already facing the second.
        var start = path.PoseAt(from);
        buggy.Transform.Position = start.Offset(side * BuggyLane, StationMeshes.PlatformHeight);
        buggy.Transform.Rotation = start.Rotation;
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.55f, 0), new Vector3(1.3f, 0.35f, 2.6f), Body);
        b.Box(Matrix4x4.CreateTranslation(0, 1.0f, 0.75f), new Vector3(1.2f, 0.6f, 0.9f), Body, Body.Scale(1.1f));
        b.Box(new Vector3(0, 1.0f, 0.2f), new Vector3(1.0f, 0.6f, 0.2f), Seat);
        b.Box(new Vector3(0, 0.76f, -0.6f), new Vector3(1.25f, 0.08f, 1.3f), Deck);
        // Two columns and two layers, nudged lengthwise so the pile looks uneven. Case 3 sits at x
        // 0.3, y 1.42, z -0.8. The count must not exceed the colours in Cases.
        for (int k = 0; k < 4; k++)
            b.Box(new Vector3(-0.3f + (k % 2) * 0.6f, 1.0f + (k / 2) * 0.42f, -0.6f + (k % 3 - 1) * 0.2f), new Vector3(0.55f, 0.42f, 0.75f), Cases[k]);
        buggy.AddComponent(new MeshRenderer { Mesh = b.Build() });
        var wheels = new SceneObject[4];
        for (int k = 0; k < 4; k++)
        {
            var wheel = new SceneObject(k switch { 0 => "Wheel_FL", 1 => "Wheel_FR", 2 => "Wheel_RL", _ => "Wheel_RR" }, buggy);
            // Even numbers are left and the first two are front, matching the names above and the
            // order in which the wheels are passed on below. The height equals the wheel's radius,
            // so the tyre touches the platform.
            wheel.Transform.LocalPosition = new Vector3(k % 2 == 0 ? -0.62f : 0.62f, 0.28f, k < 2 ? 0.9f : -0.9f);
            var wb = new MeshBuilder();
            // The turn lays the cylinder's axis across the buggy, then the shift moves it by half
            // the tyre's width. In the opposite order the shift would be turned too and lift the
            // wheel instead.
            wb.Cylinder(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.12f, 0, 0), 0.28f, 0.24f, 10, Tyre);
            wheel.AddComponent(new MeshRenderer { Mesh = wb.Build() });
            wheels[k] = wheel;
        }
        buggy.AddComponent(new WaypointAgent { TurnRate = 6f });
        buggy.AddComponent(new PassangerBuggy1Move { PathGroup = points, Wheel_FL = wheels[0], Wheel_FR = wheels[1], Wheel_RL = wheels[2], Wheel_RR = wheels[3] });
        buggy.AddComponent<BuggyRounds>();
        return buggy;
    }

    public static SceneObject Conductor(SceneObject root, TrackPath path, PlatformConductor feature, int index)
    {
        float side = (float)feature.Side;
        var pose = path.PoseAt(feature.At);
        var look = new PassengerLook(PassengerBuild.Tall, Color.Hex("#1F3A5F"), Color.Hex("#1B1B1B"), Color.Hex("#E0B48C"), Color.Hex("#2B1D14"),
            Color.Hex("#111111"), PassengerLuggage.None, Color.Hex("#1F3A5F"), LongCoat: true, Hat: Color.Hex("#1F3A5F"));
        var figure = PassengerFigure.Build(root, $"Conductor {index}", look);
        // The figure is placed and turned before its track markers are added as children, because
        // moving it afterwards would carry them along.
        figure.Transform.Position = pose.Offset(side * (StationMeshes.PlatformEdge + 1.1f), StationMeshes.PlatformHeight);
        // He faces the line, watching the doors.
        figure.Transform.Rotation = MathUtil.LookRotation(-side * pose.Right, Vector3.UnitY);
        // His own track notes: the stretch of line he watches, with the siding points that can replace its tail.
        var track = new SceneObject("Conductor Track", figure);
        var change = new SceneObject("Conductor Change", figure);
        var points = new SceneObject?[3];
        var changes = new SceneObject?[3];
        for (int k = 0; k < 3; k++)
        {
            points[k] = new SceneObject($"Point {k}", track);
            // Markers stand at 0, 20 and 40 units on from him along the centre line; each change
            // marker is level with its partner but 4.5 towards the platform side. The two arrays
            // must stay matched by index.
            points[k]!.Transform.Position = path.PoseAt(feature.At + k * 20f).Position;
            changes[k] = new SceneObject($"Change {k}", change);
            changes[k]!.Transform.Position = path.PoseAt(feature.At + k * 20f).Offset(side * 4.5f);
        }
        figure.AddComponent(new trainconductor { Trainsplinepoints = points, changepoints = changes, trainsplin = track, changesplin = change });
        return figure;
    }
}

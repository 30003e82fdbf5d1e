/*
 * Lays the computer-driven trains of a level, with their track, start volumes and signals, and
 * hands them to the player's trigger handlers. Build goes through the runs in trigger order and
 * sends each to Neighbour, for a train on a parallel line, or to HeadOn, for one that shares the
 * player's line until it turns into a spur. Both make a point list in the train's direction of
 * travel, turn it into a spline through Line and place the train on it through Train. Neighbour
 * trains reach the handlers as parallel arrays once all runs are laid, while HeadOn fills the
 * handlers' single-train fields itself.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Modes.TopDown;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// Lays a level's computer-driven trains: on a neighbouring line (its track drawn over the stretch it runs), or
/// head-on on the player's line with the spur it turns off into and the single-line signal before it; the
/// volumes that start them, and the wiring of the player's trigger handlers.
/// </summary>
public static class OtherTrainsBuilder
{
    public const float NeighbourSpacing = 4.6f;
    public const string SingleLineWording = "Single line: wait for the green signal";

    private static readonly Color Post = Color.Hex("#2F3640");
    private static readonly Color RedLamp = Color.Hex("#FF3B2F");
    private static readonly Color GreenLamp = Color.Hex("#3BE36B");

    public static void Build(Scene scene, BuiltRoute route, TrainRig rig, HudParts hud)
    {
        var root = new SceneObject("OtherTrains", route.Root);
        var multi = new List<(TrainAiControllerzz Driver, SceneObject Root)>();
        int n = 0;
        // Sorting puts the neighbour arrays in the order the player reaches the start volumes. The
        // number n counts both kinds of run, so it is not an array position: for neighbour,
        // head-on, neighbour the names use 0, 1, 2 but the arrays hold entries 0 and 1.
        foreach (var run in route.Route.Trains.OrderBy(r => r.TriggerAt))
        {
            if (run.HeadOn) HeadOn(scene, root, route, rig, hud, run, n++);
            else multi.Add(Neighbour(root, route, run, n++));
        }
        foreach (var handler in rig.Handlers)
        {
            handler.TrainAiControllerScriptMulti = multi.Select(m => m.Driver).ToArray();
            handler.AiTrainManagerMulti = multi.Select(m => m.Root).ToArray();
            // Kept the same length as the other two arrays, with null entries, because neighbour
            // trains are given no wreck.
            handler.DupAITrainPosMulti = new SceneObject[multi.Count];
        }
    }

    private static SplineTrack Line(SceneObject parent, string name, IEnumerable<Vector3> points)
    {
        var track = new SceneObject(name, parent).AddComponent<SplineTrack>();
        // Path points are raised to the rail top so the wheels run on the rails.
        track.Points = points.Select(p => p + new Vector3(0, TrackMeshes.RailTop, 0)).ToList();
        return track;
    }

    /// <summary>
    /// The nose is a distance along the line and must leave room behind it for all the cars. Cars
    /// carry a collision tag only on a head-on train; for neighbours it is null.
    /// </summary>
    private static ComputerTrain Train(SplineTrack line, ComputerRun run, float nose, string frontTag) =>
        ComputerTrainBuilder.FromModel(run.Model, line, nose, new ComputerTrainSettings
        {
            Aispeed = run.Speed, FrontTag = frontTag, CarTag = frontTag == "AiTrainCol" ? frontTag : null, Horn = LevelSounds.Horn,
        });

    /// <summary>A train on the line beside the player's, coming the other way or overtaking; it goes when its line ends.</summary>
    private static (TrainAiControllerzz, SceneObject) Neighbour(SceneObject root, BuiltRoute route, ComputerRun run, int index)
    {
        var path = route.Path;
        // A run that is not head-on must name its neighbour line, or this throws. The sign of the
        // enum's number picks the side.
        float lateral = (float)run.Neighbour!.Value * NeighbourSpacing;
        float tail = TrainModels.Length(run.Model) + 10f;
        float from, to;
        // The stretch keeps a tail's length behind the starting nose. With a tail of 100, trigger
        // at 600 and start at 1100, an oncoming train gets track from 350 to 1200; an overtaking
        // one starting at 300 gets 200 to the path's end.
        if (run.Oncoming) (from, to) = (MathF.Max(0f, run.TriggerAt - 250f), MathF.Min(path.Length, run.StartAt + tail));
        else (from, to) = (MathF.Max(0f, run.StartAt - tail), path.Length);
        var beside = path.Beside(lateral, from, to);
        TrackMeshes.Build(root, beside, 0f, beside.Length, $"Neighbour line {index}");
        var points = beside.Points.ToList();
        // Splines are followed from first point to last, so an oncoming train needs its points
        // turned round.
        if (run.Oncoming) points.Reverse();
        var line = Line(root, $"Neighbour {index}", points);
        // Distance is measured from the end the train starts at. In the example above, 850 - (1100
        // - 350) = 100 on straight track. When the stretch was cut at a path end the result can
        // fall below the tail, and the Max below moves the train forward so its cars still fit.
        float nose = run.Oncoming ? beside.Length - (run.StartAt - from) : run.StartAt - from;
        var train = Train(line, run, MathF.Max(tail, nose), "AiTrainColMulti");
        train.Root.SetParent(root, false);
        train.Lead.EndReached += _ => train.Root.SetActive(false);
        RouteVolumes.Box(root, $"StartTrain {index}", "AiTrainMulti", path, run.TriggerAt, run.TriggerAt + 4f);
        return (train.Driver, train.Root);
    }

    /// <summary>A train coming head-on along the player's line that turns off into its spur, and the signal that guards the single line.</summary>
    private static void HeadOn(Scene scene, SceneObject root, BuiltRoute route, TrainRig rig, HudParts hud, ComputerRun run, int index)
    {
        var path = route.Path;
        float tail = TrainModels.Length(run.Model) + 10f;
        var points = new List<Vector3>();
        // Walks back along the player's path in the other train's direction. It stops before
        // SpurAt because the spur's own points are laid from that spot.
        for (float s = MathF.Min(path.Length, run.StartAt + tail); s > run.SpurAt; s -= TrackPath.SampleSpacing) points.Add(path.PoseAt(s).Position);
        // Length of the shared part as measured on the other train's line. With a tail of 100,
        // start at 1500 and spur at 1000 it is 600.
        float single = MathF.Min(path.Length, run.StartAt + tail) - run.SpurAt;
        var at = path.PoseAt(run.SpurAt);
        var heading = MathUtil.LookRotation(-at.Forward, Vector3.UnitY);
        // The spur leaves to the player's left, which is the other train's right, or the other way about.
        var turn = run.SpurSide == TrackSide.Left ? TrackSection.Right(90f, 14f) : TrackSection.Left(90f, 14f);
        var spurShape = new TrackPath([turn, TrackSection.Straight(150f)]);
        // The spur is shaped around its own origin, then turned to the other train's heading and
        // moved to the junction.
        var spur = spurShape.Points.Select(p => at.Position + Vector3.Transform(p, heading)).ToList();
        points.AddRange(spur);
        var spurPath = TrackPath.Through(spur);
        TrackMeshes.Build(root, spurPath, 0f, spurPath.Length, $"Spur {index}");
        var buffer = new MeshBuilder();
        StationMeshes.BufferStop(buffer, spurPath.PoseAt(spurPath.Length - RouteLayout.BufferFromEnd));
        new SceneObject("Spur end", root).AddComponent(new MeshRenderer { Mesh = buffer.Build(), IsStatic = true });

        var line = Line(root, $"Other line {index}", points);
        // The line begins a tail's length behind StartAt, so a nose at tail stands at StartAt, or
        // nearer the spur if the path's end cut the line short.
        var train = Train(line, run, tail, "AiTrainCol");
        train.Root.SetParent(root, false);
        var wreck = scene.Add(CrashKit.Wreck(run.Model, train.Root, "WreckedOtherTrain"));

        float warnAt = run.TriggerAt;
        RouteVolumes.Box(root, $"StartTrain {index}", "AiTrain", path, warnAt, warnAt + 4f);
        var warning = RouteVolumes.Box(root, $"SingleLine {index}", "TrackBusy", path, warnAt, warnAt + 4f);
        // Lies 30 units before the warning volume so the notice has its single-line text before it
        // is raised. It is untagged, and works only through its NoticeWording.
        var wording = RouteVolumes.Box(root, $"SingleLineAhead {index}", SceneObject.Untagged, path, warnAt - 30f, warnAt - 26f);
        wording.AddComponent(new NoticeWording { Label = hud.TrackBusy.FindChild("Text")?.GetComponent<Engine.UI.Text>(), Wording = SingleLineWording, ChineseWording = "单线区段：等待绿色信号" });

        var signal = SignalPost(root, path.PoseAt(run.SpurAt - 25f), index);
        signal.Signal.Other = train.Lead;
        // The nose is at the spur after the single stretch, and the last car clears it one train
        // length later; 25 more is margin. For 600 and a 90-unit train that is 715. The spur must
        // be longer than the train plus 25, or the signal stays red.
        signal.Signal.ClearAt = single + TrainModels.Length(run.Model) + 25f;
        signal.Signal.Notice = hud.TrackBusy;
        signal.Signal.Warning = warning;

        // Each handler has one slot for a head-on train, so a further head-on run would replace
        // these values.
        foreach (var handler in rig.Handlers)
        {
            handler.TrainAiControllerzzScript = train.Driver;
            handler.AiTrainManager = train.Root;
            handler.DupAITrainPos = wreck;
        }
    }

    private static (SceneObject Post, SingleLineSignal Signal) SignalPost(SceneObject root, TrackPose pose, int index)
    {
        var post = new SceneObject($"Signal {index}", root);
        post.Transform.Position = pose.Offset(2.6f);
        post.Transform.Rotation = pose.Rotation;
        var b = new MeshBuilder();
        b.Box(Matrix4x4.CreateTranslation(0, 2.2f, 0), new Vector3(0.2f, 4.4f, 0.2f), Post);
        b.Box(Matrix4x4.CreateTranslation(0, 4.5f, 0), new Vector3(0.6f, 1.3f, 0.35f), Post);
        post.AddComponent(new MeshRenderer { Mesh = b.Build(), IsStatic = true });
        var red = Lamp(post, "Red", 4.85f, RedLamp);
        var green = Lamp(post, "Green", 4.2f, GreenLamp);
        return (post, post.AddComponent(new SingleLineSignal { Red = red, Green = green }));
    }

    private static SceneObject Lamp(SceneObject post, string name, float height, Color colour)
    {
        var lamp = new SceneObject(name, post);
        // The signal head's near face is at -0.175, so -0.2 puts the lamp just outside it, towards
        // the player driving up.
        lamp.Transform.LocalPosition = new Vector3(0, height, -0.2f);
        var b = new MeshBuilder();
        b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2), 0.2f, 0.06f, 10, colour);
        lamp.AddComponent(new MeshRenderer { Mesh = b.Build() });
        return lamp;
    }
}

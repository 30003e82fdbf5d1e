/*
 * Turns the feature list of a route into scene objects and hooks them to the train's trigger
 * handlers. Build walks the list once and sends each feature to the method for its type, which
 * makes a numbered group, places its meshes from poses on the track path and adds the scripts that
 * move them. Features that react to the train also get a trigger volume some distance before them.
 * Deer are collected over the whole walk and wired once afterwards, and the clouds come last. The
 * rig, its handlers and the screen canvas must exist before Build runs, because the features are
 * wired straight into them.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// Lays a route's line features: deer that bolt across the line, a pushed jeep, a waterfall, windmills, tunnels
/// through hills and an accident on the line with its cut-scene, and the drifting clouds over every such route,
/// with the volumes that wake them and the wiring to the player's trigger handlers.
/// </summary>
public static class LineFeatureBuilder
{
    /// <summary>
    /// Distance along the line from the start of the trigger volume to the herd: a herd at 500 is
    /// woken by a volume from 360 to 364.
    /// </summary>
    public const float DeerWakeBefore = 140f;
    public const float JeepWakeBefore = 120f;
    /// <summary>
    /// Sets the start of both accident volumes, so the stop and the cut-scene trigger move together
    /// when this changes.
    /// </summary>
    public const float AccidentStopBefore = 110f;

    private static readonly Color Stone = Color.Hex("#7D7A73");
    private static readonly Color StoneDark = Color.Hex("#4C4A46");
    private static readonly Color Rock = Color.Hex("#8B8478");
    private static readonly Color Water = Color.Hex("#BFE3F5");
    private static readonly Color WaterDeep = Color.Hex("#5FA8D3");
    private static readonly Color Mast = Color.Hex("#E9ECEF");
    private static readonly Color Sail = Color.Hex("#F7F3EA");
    private static readonly Color Cloud = Color.Hex("#FFFFFF");
    private static readonly Color Lorry = Color.Hex("#D35400");
    private static readonly Color Tow = Color.Hex("#F1C40F");
    private static readonly Color Jeep = Color.Hex("#4E6B3A");

    public static void Build(Scene scene, BuiltRoute route, TrainRig rig, HudParts hud)
    {
        var features = route.Route.Features;
        // A route without features gets no "Features" object and no clouds either.
        if (features.Count == 0) return;
        var root = new SceneObject("Features", route.Root);
        var path = route.Path;
        var deer = new List<DeerRun>();
        // Position in the whole feature list, not a count per kind: a herd that comes third is
        // "Deer 2" even if it is the only herd. It also feeds the random seed of a herd, so
        // reordering the features changes where the deer stand.
        int n = 0;
        foreach (var feature in features)
        {
            switch (feature)
            {
                case DeerHerd herd: deer.AddRange(Herd(root, path, herd, n)); break;
                case PushedJeep jeep: PushJeep(root, path, jeep, rig, n); break;
                case Waterfall fall: Fall(root, path, fall, n); break;
                case WindPark park: Mills(root, path, park, n); break;
                case Tunnel tunnel: Bore(root, path, tunnel, n); break;
                case AccidentScene accident: Accident(root, path, accident, rig, hud, n); break;
                case LuggageBuggy buggy: PlatformLifeBuilder.Buggy(root, path, buggy, n); break;
                case PlatformConductor conductor: PlatformLifeBuilder.Conductor(root, path, conductor, n); break;
            }
            n++;
        }
        // One wake volume serves the deer of the whole route, so this has to wait until the loop
        // has collected every herd.
        if (deer.Count > 0)
        {
            // Just ahead of the start mark, where the train's nose passes it as it pulls away.
            float wake = route.Route.Start.StopAt + 20f;
            RouteVolumes.Box(root, "WakeAnimals", "CollScript2", path, wake, wake + 4f);
            foreach (var handler in rig.Handlers)
            {
                // Each handler gets a script of its own, but all of them hold the same deer. It
                // starts disabled and is stored on the handler, which can then reach it when it is
                // time to run.
                var second = handler.Owner.AddComponent(new TrainCollisionScript2 { DeerRunArray = deer.ToArray(), TrainsplineController = handler.TrainsplineController });
                second.Enabled = false;
                handler.CollisionScript2 = second;
            }
        }
        Clouds(root, path);
    }

    /// <summary>
    /// For scenery that stays put, since the renderer is marked static. Parts that a script moves,
    /// such as the water, the rotors and the sky, create their own renderer without that flag.
    /// </summary>
    private static SceneObject Static(SceneObject parent, string name, MeshBuilder b)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new MeshRenderer { Mesh = b.Build(), IsStatic = true });
        return obj;
    }

    /// <summary>
    /// Places four deer beside the line, each with three way points leading across it, and returns
    /// their runs so that Build can wire them all together.
    /// </summary>
    private static List<DeerRun> Herd(SceneObject root, TrackPath path, DeerHerd herd, int index)
    {
        var group = new SceneObject($"Deer {index}", root);
        float side = (float)herd.Side;
        var list = new List<DeerRun>();
        // Seeded from the list position and the place, so a route gets the same herd each time it
        // is built: index 2 at 350.5 gives 34 + 350 = 384.
        var rng = new Random(index * 17 + (int)herd.At);
        for (int i = 0; i < 4; i++)
        {
            // Gives -6, -2, 2 and 6 around the herd's place, so the four stand 4 apart and centred
            // on it.
            float along = herd.At + i * 4f - 6f;
            var pose = path.PoseAt(along);
            var start = pose.Offset(side * (24f + rng.NextSingle() * 8f));
            // The yaw comes from the direction opposite to the herd's side, so each deer starts
            // out facing the line.
            var deer = DeerModel.Build(group, "Deer" + i, start, MathF.Atan2(-side * pose.Right.X, -side * pose.Right.Z) * MathUtil.Rad2Deg);
            // The first point is 7 from the line on the deer's own side, the second 16 beyond it
            // on the other side, and the third 45 or more. The last one spreads by index so the
            // deer do not end on one spot: deer 0 goes to 45 and deer 3 to 57.
            var targets = new[] { pose.Offset(side * 7f, 0, 3f), pose.Offset(-side * 16f, 0, 8f), pose.Offset(-side * (45f + i * 4f), 0, 20f + i * 3f) }
                .Select((p, k) => Marker(group, $"Deer{i} way {k + 1}", p)).ToArray();
            // The deer model must carry a ClipPlayer, because the clips are read from it here
            // without a null check.
            var run = deer.AddComponent(new DeerRun
            {
                Target1 = targets[0], Target2 = targets[1], Target3 = targets[2], speed = 8.5f + rng.NextSingle() * 1.5f, model = deer,
                Walkcarry = deer.GetComponent<ClipPlayer>()!.GetClip(DeerModel.Run), IdleAnim = deer.GetComponent<ClipPlayer>()!.GetClip(DeerModel.Idle),
            });
            // Kept off so that the deer stand still until a script enables the run.
            run.Enabled = false;
            list.Add(run);
        }
        RouteVolumes.Box(group, "DeerAhead", "Deer", path, herd.At - DeerWakeBefore, herd.At - DeerWakeBefore + 4f);
        return list;
    }

    /// <summary>
    /// An empty object that only carries a position, for scripts that take their targets as scene
    /// objects.
    /// </summary>
    private static SceneObject Marker(SceneObject parent, string name, Vector3 at)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = at;
        return obj;
    }

    /// <summary>
    /// Builds a jeep standing beside the line, the figure pushing it, its lamp and the place where
    /// it stops, then gives the push script to every handler.
    /// </summary>
    private static void PushJeep(SceneObject root, TrackPath path, PushedJeep jeep, TrainRig rig, int index)
    {
        var group = new SceneObject($"Jeep {index}", root);
        float side = (float)jeep.Side;
        var pose = path.PoseAt(jeep.At);
        var facing = pose.Rotation;
        var car = new SceneObject("Jeep", group);
        car.Transform.Position = pose.Offset(side * 12f, 0.02f);
        car.Transform.Rotation = facing;
        var b = new MeshBuilder();
        RoadCarModel.Bake(b, Matrix4x4.Identity, Jeep);
        b.Box(Matrix4x4.CreateTranslation(0, 1.25f, -1.7f), new Vector3(0.5f, 0.5f, 0.5f), Color.Hex("#2B2D33"));
        car.AddComponent(new MeshRenderer { Mesh = b.Build() });
        // Kinematic and free of gravity, so the jeep moves only when a script moves it, and the
        // trigger collider reports overlaps without blocking anything.
        car.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        car.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.8f, 1.4f, 4.2f), Center = new Vector3(0, 0.9f, 0) });
        var lamp = new SceneObject("Lamp", car);
        lamp.Transform.LocalPosition = new Vector3(0, 1.9f, 0.4f);
        var red = LampOf(lamp, "Red", Color.Hex("#FF3B2F"));
        var green = LampOf(lamp, "Green", Color.Hex("#3BE36B"));
        // Both lamps sit at the same point, so only one should be active at a time; red is the one
        // showing at the start.
        green.SetActive(false);
        var target = Marker(group, "JeepStop", pose.Offset(side * 12f, 0.02f, 26f));
        var stop = new SceneObject("Traffic", group) { Tag = "Traffic" };
        // The jeep's collider reaches 2.1 ahead of its origin, and this box, 0.6 deep and centred
        // 2.4 past the target, begins 2.1 past it. Where the line runs along the box's own z, the
        // two meet just as the jeep reaches its target, so change these sizes together.
        stop.Transform.Position = target.Transform.Position + pose.Forward * 2.4f + Vector3.UnitY;
        stop.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(3f, 2f, 0.6f) });
        var push = car.AddComponent(new JeepPush { Target1 = target, speed = 1.3f, RedLight = red, GreenLight = green });
        push.Enabled = false;

        var look = new PassengerLook(PassengerBuild.Stocky, Color.Hex("#E67E22"), Color.Hex("#2D3142"), Color.Hex("#C68E62"),
            Color.Hex("#2B1D14"), Color.Hex("#151515"), PassengerLuggage.None, Color.Hex("#34495E"), Hat: Color.Hex("#F2C94C"));
        var pusher = PassengerFigure.Build(car, "Pusher", look);
        // A child of the jeep, so it travels along. At z -2.6 it stands just behind the collider,
        // whose rear face is at -2.1.
        pusher.Transform.LocalPosition = new Vector3(0.3f, 0, -2.6f);
        var anim = pusher.GetComponent<Animator>()!;
        anim.SetBool("Walk", true);
        pusher.AddComponent(new JeepPushCharacter { me = pusher, anim = anim, JeepPushScript = push });
        pusher.AddComponent<PusherRest>();
        foreach (var handler in rig.Handlers) handler.JeepPushScript = push;
        RouteVolumes.Box(group, "JeepAhead", "PBuggy2", path, jeep.At - JeepWakeBefore, jeep.At - JeepWakeBefore + 4f);
    }

    private static SceneObject LampOf(SceneObject parent, string name, Color colour)
    {
        var lamp = new SceneObject(name, parent);
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, new Vector3(0.35f, 0.18f, 0.35f), colour);
        lamp.AddComponent(new MeshRenderer { Mesh = b.Build() });
        return lamp;
    }

    private static void Fall(SceneObject root, TrackPath path, Waterfall fall, int index)
    {
        var group = new SceneObject($"Waterfall {index}", root);
        float side = (float)fall.Side;
        var pose = path.PoseAt(fall.At);
        // Turns the local z axis towards the line, so in the offsets below a positive z is nearer
        // the track and a negative z is further into the cliff.
        var face = MathUtil.LookRotation(-side * pose.Right, Vector3.UnitY);
        var at = pose.Offset(side * 48f);
        // Rotation comes first and translation second, which turns the pieces about the foot of
        // the fall. The other order would swing them around the world origin.
        var m = Matrix4x4.CreateFromQuaternion(face) * Matrix4x4.CreateTranslation(at);
        var b = new MeshBuilder();
        b.Box(Matrix4x4.CreateTranslation(0, 10f, -8f) * m, new Vector3(60f, 20f, 16f), Rock);
        // This block covers x -28 to -6 and the next one 6 to 28, leaving a gap 12 wide for the
        // sheet of water, which is at most 7 wide.
        b.Box(Matrix4x4.CreateTranslation(-17f, 7f, -1f) * m, new Vector3(22f, 14f, 4f), StoneDark);
        b.Box(Matrix4x4.CreateTranslation(17f, 6f, -1f) * m, new Vector3(22f, 12f, 4f), Stone);
        SceneryKit.Hill(b, Vector3.Transform(new Vector3(0, 16f, -14f), m), 36f, 16f, Color.Hex("#5E7F48"), 3);
        b.Cylinder(Matrix4x4.CreateTranslation(0, 0.05f, 4f) * m, 9f, 0.1f, 16, WaterDeep);
        for (int i = 0; i < 5; i++) SceneryKit.Rock(b, Vector3.Transform(new Vector3(-8f + i * 4f, 0, 9f), m), 1.2f + (i % 2) * 0.6f, i);
        Static(group, "Cliff", b);
        // A separate object, because the cliff mesh is static and the water has a script of its
        // own.
        var sheet = new SceneObject("Water", group);
        sheet.Transform.Position = Vector3.Transform(new Vector3(0, 0, 0.2f), m);
        sheet.Transform.Rotation = face;
        var wb = new MeshBuilder();
        // Ten bands, each 2 high with centres from 1 to 19, cover 0 to 20, the full height of the
        // cliff. Widths alternate between 7 and 6.4, and bands 0, 3, 6 and 9 take the cloud
        // colour.
        for (int k = 0; k < 10; k++)
            wb.Box(new Vector3(0, 1f + k * 2f, 0), new Vector3(7f - (k % 2) * 0.6f, 2f, 0.3f), k % 3 == 0 ? Cloud : Water);
        wb.Box(new Vector3(0, 0.5f, 2f), new Vector3(7f, 1f, 3f), Cloud);
        sheet.AddComponent(new MeshRenderer { Mesh = wb.Build() });
        sheet.AddComponent<WaterFallmOVE>();
    }

    private static void Mills(SceneObject root, TrackPath path, WindPark park, int index)
    {
        var group = new SceneObject($"Windmills {index}", root);
        float side = (float)park.Side;
        for (int i = 0; i < 3; i++)
        {
            // The three mills stand 0, 40 and 80 along the line and 36, 50 and 64 out from it, so
            // they form a slanting row.
            var pose = path.PoseAt(park.At + i * 40f);
            var foot = pose.Offset(side * (36f + i * 14f));
            var facing = MathUtil.LookRotation(-side * pose.Right, Vector3.UnitY);
            var b = new MeshBuilder();
            b.Cylinder(Matrix4x4.CreateTranslation(foot), 1.1f, 22f, 10, Mast);
            b.Box(Matrix4x4.CreateFromQuaternion(facing) * Matrix4x4.CreateTranslation(foot + new Vector3(0, 22.5f, 0)), new Vector3(1.6f, 1.6f, 3.2f), Mast);
            Static(group, "Tower" + i, b);
            var rotor = new SceneObject("Rotor" + i, group);
            // The head reaches 1.6 forward of its centre and the hub is 0.8 thick, so at 1.9 the
            // hub starts at 1.5 and sits slightly inside the head with no gap.
            rotor.Transform.Position = foot + new Vector3(0, 22.5f, 0) + Vector3.Transform(new Vector3(0, 0, 1.9f), facing);
            // The sails turn about the rotor's own x axis, which points along the wind.
            rotor.Transform.Rotation = facing * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
            var rb = new MeshBuilder();
            for (int k = 0; k < 3; k++)
            {
                // The arms are turned by 0, 120 and 240 degrees. Each is first moved out by half
                // its length, so its inner end lies on the axis, and only then rotated; the other
                // order would turn all three about their own middles.
                var arm = Matrix4x4.CreateRotationX(k * MathF.Tau / 3);
                rb.Box(Matrix4x4.CreateTranslation(0, 6f, 0) * arm, new Vector3(0.2f, 12f, 0.9f), Sail);
            }
            rb.Box(Vector3.Zero, new Vector3(0.8f, 0.9f, 0.9f), Mast);
            rotor.AddComponent(new MeshRenderer { Mesh = rb.Build() });
            rotor.AddComponent<WindRotate>();
        }
    }

    private static void Bore(SceneObject root, TrackPath path, Tunnel tunnel, int index)
    {
        var group = new SceneObject($"Tunnel {index}", root);
        var b = new MeshBuilder();
        // Lays the lining in sections of 4, each posed at its middle so that it follows curves.
        // The boxes are 4.05 long, and that small overlap closes the joints. A tunnel from 100 to
        // 110 gets three sections, the last centred on 110.
        for (float s = tunnel.At; s < tunnel.To; s += 4f)
        {
            var pose = path.PoseAt(s + 2f);
            foreach (float side in new[] { -1f, 1f }) b.Box(pose.Matrix(side * 3.4f, 3.3f), new Vector3(0.8f, 6.6f, 4.05f), StoneDark);
            b.Box(pose.Matrix(0, 6.9f), new Vector3(7.6f, 0.8f, 4.05f), StoneDark);
        }
        // One portal at each end. The pillars cover 3.4 to 7 on both sides, and the lintel, 14
        // wide, ends flush with their outer faces.
        foreach (float s in new[] { tunnel.At, tunnel.To })
        {
            var pose = path.PoseAt(s);
            foreach (float side in new[] { -1f, 1f }) b.Box(pose.Matrix(side * 5.2f, 4.5f), new Vector3(3.6f, 9f, 1.6f), Stone);
            b.Box(pose.Matrix(0, 8.3f), new Vector3(14f, 2.4f, 1.6f), Stone);
        }
        // The hill is centred on the middle of the tunnel and grows with its length: from 100 to
        // 180 the middle is 140, half is 40 and the hill gets 46.
        float mid = (tunnel.At + tunnel.To) / 2, half = (tunnel.To - tunnel.At) / 2;
        SceneryKit.Hill(b, path.PoseAt(mid).Position + new Vector3(0, -2f, 0), half + 6f, 24f, Color.Hex("#5E7F48"), index);
        Static(group, "Bore", b);
    }

    private static void Accident(SceneObject root, TrackPath path, AccidentScene accident, TrainRig rig, HudParts hud, int index)
    {
        var group = new SceneObject($"Accident {index}", root);
        var pose = path.PoseAt(accident.At);
        var cutScene = group.AddComponent<Animator>();
        // The same animator goes to AccidentClearance and to LvlManager below, and it stays off
        // until the cut-scene is to play.
        cutScene.Enabled = false;

        var lorry = new SceneObject("Lorry", group);
        lorry.Transform.Position = pose.Position;
        // These angles are in radians: the lorry is slewed by about 69 degrees and leans by about
        // 14.
        lorry.Transform.Rotation = pose.Rotation * Quaternion.CreateFromYawPitchRoll(1.2f, 0f, 0.25f);
        var lb = new MeshBuilder();
        lb.Box(new Vector3(0, 1.6f, -1f), new Vector3(2.4f, 2.6f, 6f), Lorry);
        lb.Box(new Vector3(0, 1.3f, 2.8f), new Vector3(2.3f, 2f, 1.8f), Color.Hex("#E8E8E8"));
        lorry.AddComponent(new MeshRenderer { Mesh = lb.Build() });
        var tow = new SceneObject("TowTruck", group);
        // Kept in a variable because AccidentClearance also needs it as the start of the truck's
        // move, so both must agree.
        var towFrom = pose.Offset(9f);
        tow.Transform.Position = towFrom;
        tow.Transform.Rotation = MathUtil.LookRotation(pose.Right, Vector3.UnitY);
        var tb = new MeshBuilder();
        RoadCarModel.Bake(tb, Matrix4x4.CreateScale(1.2f), Tow);
        tb.Box(new Vector3(0, 2.6f, -1.8f), new Vector3(0.3f, 2.6f, 0.3f), Color.Hex("#2B2D33"));
        tow.AddComponent(new MeshRenderer { Mesh = tb.Build() });
        var beacon = new SceneObject("Beacon", tow);
        beacon.Transform.LocalPosition = new Vector3(0, 2.05f, 0.4f);
        var bb = new MeshBuilder();
        bb.Box(new Vector3(0.18f, 0, 0), new Vector3(0.3f, 0.22f, 0.14f), Color.Hex("#FF9F1C"));
        bb.Box(new Vector3(-0.18f, 0, 0), new Vector3(0.3f, 0.22f, 0.14f), Color.Hex("#7A4A10"));
        beacon.AddComponent(new MeshRenderer { Mesh = bb.Build() });
        beacon.AddComponent(new RotatingAroundYAxis { Speedy = 6f });

        // The obstacle is an object of its own rather than part of the lorry, so moving the lorry
        // does not move it. LvlManager receives it below.
        var blocker = new SceneObject("Obstacle", group) { Tag = "trainCol" };
        blocker.Transform.Position = pose.Offset(0, 1.5f);
        blocker.Transform.Rotation = pose.Rotation;
        blocker.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        blocker.AddComponent(new BoxCollider { Size = new Vector3(3f, 3f, 4f) });

        // The lorry goes from the track to 10 beside it while the truck goes from 9 to 22, so the
        // truck stays ahead and the distance between them grows from 9 to 12.
        group.AddComponent(new AccidentClearance
        {
            CutScene = cutScene, Lorry = lorry, TowTruck = tow, LorryFrom = pose.Position, LorryTo = pose.Offset(10f),
            TruckFrom = towFrom, TruckTo = pose.Offset(22f),
        });

        var camObj = new SceneObject("CutSceneCam", group);
        camObj.Transform.Position = path.PoseAt(accident.At - 22f).Offset(-14f, 6f);
        // Aiming depends on where the camera stands, so this has to follow the line that sets its
        // position.
        camObj.Transform.LookAt(pose.Offset(3f, 1.2f));
        camObj.AddComponent(new Camera { Depth = 8, FieldOfView = 50f });

        // A notice already on the canvas under this name is reused, and a new one is made only
        // when none is found.
        var finger = hud.Canvas.FindChild("UpFinger")
            ?? Localized.Caption(HudStyle.Notice(hud.Canvas, "UpFinger", "Line clear: raise the throttle", Palette.ButtonGo, 290, "up"), "线路畅通：推起油门");
        finger.AddComponent<SpeedLimitUIfALSE>();
        var manager = group.AddComponent(new LvlManager
        {
            CutScene = cutScene, CutSceneCam = camObj, Upfinger = finger, accidentcollider = blocker,
            TrainBrakeon = rig.Motion.BrakeON, TrainBrakeoff = rig.Motion.BrakeOff,
        });

        // Two volumes cover the same stretch, each with its own handler: one stops the train and
        // the other starts the accident scene through the manager. For an accident at 600 both run
        // from 490 to 494.
        float stopAt = accident.At - AccidentStopBefore;
        var stop = RouteVolumes.Box(group, "AccidentStop", SceneObject.Untagged, path, stopAt, stopAt + 4f);
        stop.AddComponent(new TrainTurningTriggerHandler { isStop = true });
        var scene = RouteVolumes.Box(group, "AccidentScene", SceneObject.Untagged, path, stopAt, stopAt + 4f);
        scene.AddComponent(new TrainTurningTriggerHandler { accidentStop = true, lvlmngr = manager });
    }

    /// <summary>A ring of clouds high over the route, drifting round.</summary>
    private static void Clouds(SceneObject root, TrackPath path)
    {
        var sky = new SceneObject("Sky", root);
        sky.Transform.Position = path.PoseAt(path.Length / 2).Position;
        // A quarter turn that points the local z axis up, so the ring below is laid out in x and y
        // and z is the height of a cloud.
        sky.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        var b = new MeshBuilder();
        // The fixed seed gives the same pattern of clouds on each build; only the radius depends
        // on the route.
        var rng = new Random(5);
        // Routes shorter than 572 use the minimum of 260, and one of 1100 gets 500. Clouds lie
        // between 0.6 and 1.1 of this radius, so 156 to 286 at the minimum.
        float radius = MathF.Max(260f, path.Length / 2.2f);
        for (int i = 0; i < 26; i++)
        {
            float a = i * MathF.Tau / 26 + rng.NextSingle() * 0.1f, r = radius * (0.6f + 0.5f * rng.NextSingle());
            var centre = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 70f + rng.NextSingle() * 30f);
            // Three boxes 9 apart and 16 wide overlap into one cloud, with the middle one raised
            // by 3.
            for (int k = 0; k < 3; k++)
                b.Box(Matrix4x4.CreateTranslation(centre + new Vector3(k * 9f - 9f, rng.NextSingle() * 6f, k == 1 ? 3f : 0f)),
                    new Vector3(16f, 10f, 5f), Cloud);
        }
        sky.AddComponent(new MeshRenderer { Mesh = b.Build() });
        sky.AddComponent(new SkyRotate { speed = 0.8f });
    }
}

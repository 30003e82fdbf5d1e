using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// A level crossing: the road over the line with a roundabout at each end, half barriers with flashing
/// lights, and three cars switched off until the train's warning: one from each side that dashes across as
/// the lights start, and one that comes up later and waits at the lowered barrier. Distances across the line
/// are "lateral" (to the right of the line positive), along it "along".
/// </summary>
public static class CrossingBuilder
{
    public const float RoadHalfLength = 80f;
    public const float RoadWidth = 8f;
    public const float Lane = 1.8f;
    public const float RoundaboutAt = 66f;
    public const float RoundaboutRadius = 11f;
    public const float RingRadius = 7.5f;
    public const float BarrierAt = 6.5f;
    /// <summary>Where the dashing cars start, across the line: they reach it about when a train at full speed from the warning does.</summary>
    public const float DashStart = 19f;
    public const float WaitingStart = 50f;
    public const float CarTopSpeed = 10f;
    public const float ArmingLead = 40f;
    public const float PassedAfter = 20f;

    private static readonly Color Asphalt = Color.Hex("#4A4C52");
    private static readonly Color Deck = Color.Hex("#7A7D84");
    private static readonly Color BarrierRed = Color.Hex("#D8262A");
    private static readonly Color White = Color.Hex("#F1F1EC");
    private static readonly Color LampOff = Color.Hex("#3A1212");
    private static readonly Color LampOn = Color.Hex("#FF3B2F");
    private static readonly Color Island = Color.Hex("#6C9A45");
    private static readonly Color Dark = Color.Hex("#2B2D33");
    private static readonly Color[] CarPaint =
    {
        Color.Hex("#2F80ED"), Color.Hex("#F2C94C"), Color.Hex("#EB5757"), Color.Hex("#E8E8E8"), Color.Hex("#27AE60"), Color.Hex("#9B51E0"),
    };

    /// <summary>How far past the road the crossing notice is taken down.</summary>
    public const float ClearAfter = 12f;

    public static BuiltCrossing Build(SceneObject parent, TrackPath path, LevelCrossing crossing, int index)
    {
        var root = new SceneObject($"Crossing {index}", parent);
        var pose = path.PoseAt(crossing.At);
        Road(root, pose);

        var gate = root.AddComponent<CrossingGate>();
        var arms = new List<SceneObject>();
        var lamps = new List<SceneObject>();
        var stops = new List<Collider>();
        foreach (float side in new[] { -1f, 1f }) Barrier(root, pose, side, arms, lamps, stops);
        gate.Arms = arms.ToArray();
        gate.Lamps = lamps.ToArray();
        gate.StopVolumes = stops.ToArray();

        var cars = new List<AICarScript>();
        int paint = index * 2;
        foreach (float side in new[] { 1f, -1f })
            cars.Add(Car(root, pose, $"Dash{(side > 0 ? "Right" : "Left")}", side, DashStart, CarPaint[paint++ % CarPaint.Length]));
        cars.Add(Car(root, pose, "Waiting", 1f, WaitingStart, CarPaint[paint % CarPaint.Length]));
        var strikes = cars.Select(c => c.Owner.AddComponent(new TrafficCarCollision { AICarScriptArray = cars.ToArray() })).ToArray();

        float warnAt = MathF.Max(0f, crossing.At - crossing.WarningDistance);
        var warning = RouteVolumes.Box(root, "CrossingWarning", RouteTags.TrafficCar, path, warnAt, warnAt + 4f);
        warning.AddComponent(new GateTrigger { Gate = gate, Closes = true });
        float armAt = MathF.Max(0f, warnAt - ArmingLead);
        var arming = RouteVolumes.Box(root, "CrossingAhead", SceneObject.Untagged, path, armAt, armAt + 4f)
            .AddComponent(new NextCrossingCars { Cars = cars.ToArray() });
        var passed = RouteVolumes.Box(root, "CrossingPassed", SceneObject.Untagged, path, crossing.At + PassedAfter, crossing.At + PassedAfter + 4f);
        passed.AddComponent(new GateTrigger { Gate = gate, Closes = false });

        RouteVolumes.Box(root, "CrossingClear", RouteTags.CrossingClear, path, crossing.At + ClearAfter, crossing.At + ClearAfter + 4f);

        return new BuiltCrossing { Root = root, Warning = warning, Arming = arming, Gate = gate, Cars = cars.ToArray(), Strikes = strikes };
    }

    /// <summary>A point of the crossing: <paramref name="lateral"/> across the line, <paramref name="along"/> along it, on the ground.</summary>
    public static Vector3 At(TrackPose pose, float lateral, float along, float up = 0f) => pose.Offset(lateral, up, along);

    /// <summary>The road, its roundabouts, the deck over the rails and the ground the cars drive on.</summary>
    private static void Road(SceneObject root, TrackPose pose)
    {
        var b = new MeshBuilder();
        var across = Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(pose.Position);
        b.Plane(Matrix4x4.CreateTranslation(0, 0.05f, 0) * across, RoadHalfLength * 2, RoadWidth, Asphalt);
        b.Box(Matrix4x4.CreateTranslation(0, TrackMeshes.SleeperTop + 0.05f, 0) * across, new Vector3(4.2f, 0.12f, RoadWidth), Deck);
        for (float u = -RoadHalfLength + 3f; u < RoadHalfLength - 3f; u += 6f)
            if (MathF.Abs(u) > 4f) b.Box(Matrix4x4.CreateTranslation(u, 0.06f, 0) * across, new Vector3(3f, 0.02f, 0.18f), White);
        foreach (float side in new[] { -1f, 1f })
        {
            var centre = Matrix4x4.CreateTranslation(At(pose, side * RoundaboutAt, 0f));
            b.Cylinder(Matrix4x4.CreateTranslation(0, 0.03f, 0) * centre, RoundaboutRadius, 0.04f, 20, Asphalt);
            b.Cylinder(Matrix4x4.CreateTranslation(0, 0.05f, 0) * centre, 4f, 0.25f, 14, Island);
        }
        var road = new SceneObject("Road", root);
        var r = road.AddComponent<MeshRenderer>();
        r.Mesh = b.Build();
        r.IsStatic = true;

        Ground(root, "RoadGround", pose.Position, pose.Rotation, new Vector3(RoadHalfLength * 2 + 10f, 0.2f, RoadWidth + 1f));
        foreach (float side in new[] { -1f, 1f })
            Ground(root, "RoundaboutGround", At(pose, side * RoundaboutAt, 0f), pose.Rotation,
                new Vector3(RoundaboutRadius * 2 + 2f, 0.2f, RoundaboutRadius * 2 + 2f));
    }

    private static void Ground(SceneObject root, string name, Vector3 at, Quaternion rotation, Vector3 size)
    {
        var obj = new SceneObject(name, root);
        obj.Transform.Position = at + new Vector3(0, 0.06f - size.Y / 2, 0);
        obj.Transform.Rotation = rotation;
        obj.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>A half barrier over the lane that comes from <paramref name="side"/>, with its post, lamps and stop marker.</summary>
    private static void Barrier(SceneObject root, TrackPose pose, float side, List<SceneObject> arms, List<SceneObject> lamps, List<Collider> stops)
    {
        var postAt = At(pose, side * BarrierAt, side * (RoadWidth / 2 + 0.6f));
        var turned = pose.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, side > 0 ? MathF.PI : 0f);
        var post = new SceneObject(side > 0 ? "BarrierRight" : "BarrierLeft", root);
        post.Transform.Position = postAt;
        post.Transform.Rotation = turned;
        var pb = new MeshBuilder();
        pb.Box(Matrix4x4.CreateTranslation(0, 1.1f, 0), new Vector3(0.35f, 2.2f, 0.35f), White);
        pb.Box(Matrix4x4.CreateTranslation(0, 0.5f, -0.05f), new Vector3(0.6f, 1f, 0.5f), Dark);
        pb.Box(Matrix4x4.CreateTranslation(0, 2.9f, 0), new Vector3(0.12f, 1.4f, 0.12f), Dark);
        pb.Box(Matrix4x4.CreateTranslation(0, 3.1f, 0), new Vector3(1.2f, 0.35f, 0.14f), Dark);
        foreach (float x in new[] { -0.42f, 0.42f })
            pb.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 3.1f, side * 0.08f), 0.16f, 0.05f, 10, LampOff);
        var pr = post.AddComponent<MeshRenderer>();
        pr.Mesh = pb.Build();
        pr.IsStatic = true;

        foreach (float x in new[] { -0.42f, 0.42f })
        {
            var lamp = new SceneObject("Lamp", post);
            lamp.Transform.LocalPosition = new Vector3(x, 3.1f, side * 0.12f);
            var lb = new MeshBuilder();
            lb.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2), 0.17f, 0.04f, 10, LampOn);
            lamp.AddComponent<MeshRenderer>().Mesh = lb.Build();
            lamp.SetActive(false);
            lamps.Add(lamp);
        }

        var arm = new SceneObject("Arm", post);
        arm.Transform.LocalPosition = new Vector3(0, 1.25f, 0);
        var ab = new MeshBuilder();
        for (int i = 0; i < 5; i++)
            ab.Box(Matrix4x4.CreateTranslation(0, 0, 0.3f + i * 0.84f), new Vector3(0.12f, 0.16f, 0.84f), i % 2 == 0 ? BarrierRed : White);
        arm.AddComponent<MeshRenderer>().Mesh = ab.Build();
        arms.Add(arm);

        var stop = new SceneObject("StopTraffic", root) { Tag = "StopTraffic" };
        stop.Transform.Position = At(pose, side * BarrierAt, side * Lane, 1f);
        stop.Transform.Rotation = pose.Rotation;
        var box = stop.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.4f, 2f, 3.4f), Enabled = false });
        stops.Add(box);
    }

    /// <summary>
    /// A crossing car on the lane of <paramref name="side"/>, <paramref name="start"/> from the line, facing across it;
    /// its waypoints ring the roundabout on the far side, so once over it circles there.
    /// </summary>
    private static AICarScript Car(SceneObject root, TrackPose pose, string name, float side, float start, Color paint)
    {
        float lane = side * Lane;
        var heading = MathUtil.LookRotation(-side * pose.Right, Vector3.UnitY);
        var parts = RoadCarModel.Build(root, name, paint, At(pose, side * start, lane), heading);
        foreach (var w in new[] { parts.FL, parts.FR, parts.RL, parts.RR }) w.BrakeTorque = 5000f;

        var group = new SceneObject(name + " way", root);
        float far = -side * RoundaboutAt;
        for (int k = 0; k < 6; k++)
        {
            float angle = (15f + k * 60f) * MathUtil.Deg2Rad;
            var point = new SceneObject("P" + k, group);
            // Round the far roundabout the same way from either side: entering by the lane nearest the line.
            point.Transform.Position = At(pose, far + side * RingRadius * MathF.Cos(angle), side * RingRadius * MathF.Sin(angle));
        }
        var driver = parts.Root.AddComponent(new AICarScript
        {
            PathGroup = group, wheelFL = parts.FL, wheelFR = parts.FR, wheelRL = parts.RL, wheelRR = parts.RR,
            topSpeed = CarTopSpeed, distFrompath = 3f, decellerationSpeed2 = 1500f, centerOfmass = new Vector3(0, 0.4f, 0),
        });
        driver.Enabled = false;
        return driver;
    }
}

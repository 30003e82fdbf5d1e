/*
 * Turns a level record into the things the crane works with and the scenery around them. Build
 * places a pickup, a drop mark and a hidden delivered copy for each delivery, at distances worked
 * out from boom reach, contact height and cable length. Deliveries at wagon height also produce a
 * track, rails and a train that takes over the delivered copies. Fixed shapes are gathered in one
 * static batch, which is built last, while the deliveries and the train go under LevelContent.
 * Headings are in degrees about the crane at the origin, with 0 toward +z and 90 toward +x.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Modes.Crane;

namespace Quillmoor.Game.Content.Scenes.Crane;

/// <summary>
/// The setting of a crane level and its deliveries: the containers where the hook meets them as the boom comes down,
/// the green drop marks, the wagons, ship hatches and concrete deck they stand on, and the scenery of the docks,
/// the building site or the rail yard around the crane.
/// </summary>
public static class CraneSite
{
    public static readonly Color DropGreen = Color.Hex("#2ECC71");
    private static readonly Color Concrete = Color.Hex("#7D8288");

    /// <summary>
    /// Horizontal distance from the crane at which the hook touches the container's pick height. It
    /// is derived from the reach and cable rather than stored, so changing a level's cable moves
    /// its containers too.
    /// </summary>
    public static float PickRadius(CraneLevel level, Delivery d) =>
        CraneGeometry.RadiusFor(d.PickReach, CraneGeometry.PickContact(d.PickHeight), level.Cable);

    /// <summary>
    /// Same calculation for setting a container down. Build, Train and TrackPoints call it for the
    /// same delivery, which keeps mark, wagon and track in one place.
    /// </summary>
    public static float DropRadius(CraneLevel level, Delivery d) =>
        CraneGeometry.RadiusFor(d.DropReach, CraneGeometry.DropContact(d.DropHeight), level.Cable);

    /// <summary>Wagons stand across the crane's reach, so their containers lie across it too.</summary>
    private static float DropYaw(Delivery d) => d.DropHeight == CraneLevels.WagonDeck ? d.DropHeading + 90f : d.DropHeading;

    /// <summary>
    /// Returns pickups, drops and delivered copies in delivery order. The train is null if no
    /// delivery uses wagon height.
    /// </summary>
    public static CraneTargets Build(Scene scene, CraneLevel level)
    {
        var batch = new StaticBatch("Site");
        Ground(batch, level.Theme);
        var content = scene.Create("LevelContent");
        var pickups = new List<SceneObject>();
        var drops = new List<SceneObject>();
        var dropped = new List<SceneObject>();
        for (int i = 0; i < level.Deliveries.Length; i++)
        {
            var d = level.Deliveries[i];
            // The remainder wraps large colour numbers round the palette: with five paints, 7
            // would give paint 2. The number must not be negative.
            var colour = ContainerMesh.Paints[d.Colour % ContainerMesh.Paints.Length];
            var pick = CraneGeometry.At(d.PickHeading, PickRadius(level, d)) with { Y = d.PickHeight };
            var drop = CraneGeometry.At(d.DropHeading, DropRadius(level, d)) with { Y = d.DropHeight };
            pickups.Add(Container(content, "Container" + (i + 1), pick, d.PickHeading, colour));
            drops.Add(DropPoint(content, "DropPoint" + (i + 1), drop, DropYaw(d)));
            // The delivered copy already stands on the mark but is hidden and has no collider, so
            // showing it is enough to make the load appear there.
            var shown = Box(content, "Delivered" + (i + 1), drop, DropYaw(d), colour);
            shown.SetActive(false);
            dropped.Add(shown);
            // A pickup above the ground needs something under it. Both pick and d are declared
            // inside the loop, so the lambda keeps this delivery's values.
            if (d.PickHeight > 0f) batch.Add(mb => Hatch(mb, pick, d.PickHeading, d.PickHeight));
            // Wagon drops are left out because Train puts a wagon under them. The test is an exact
            // float comparison, so a level must use the WagonDeck value itself and not a rounded
            // one.
            if (d.DropHeight > 0f && d.DropHeight != CraneLevels.WagonDeck) batch.Add(mb => Deck(mb, drop, DropYaw(d), d.DropHeight));
        }
        var track = TrackPoints(level);
        DepartingTrain? train = null;
        if (track.Count > 0)
        {
            Rails(batch, track);
            // Runs after the loop, since it moves entries of the finished dropped list onto the
            // wagons.
            train = Train(content, level, track, dropped);
        }
        Scenery(batch, level);
        // Built after the last Add, so that ground, decks, rails and scenery all get into the
        // batch.
        batch.Build(scene.Create("Scenery"));
        return new CraneTargets(content, pickups, drops, dropped, train);
    }

    /// <summary>
    /// The train of the rail yard: its locomotive (with the trigger handler of a player's train) and a flat wagon
    /// under each wagon drop point, each delivered container riding on its wagon, and the stop point at the end of
    /// the yard that the train pulls up to once loaded.
    /// </summary>
    private static DepartingTrain Train(SceneObject content, CraneLevel level, List<Vector3> track, List<SceneObject> dropped)
    {
        // Hangs from the level content, so the train is shown and hidden along with the
        // deliveries.
        var root = new SceneObject("Train", content);
        var departing = root.AddComponent<DepartingTrain>();
        departing.Track.AddRange(track);
        for (int i = 0; i < level.Deliveries.Length; i++)
        {
            var d = level.Deliveries[i];
            if (d.DropHeight != CraneLevels.WagonDeck) continue;
            var at = CraneGeometry.At(d.DropHeading, DropRadius(level, d));
            var car = MeshPart.Make(root, "Wagon" + (i + 1), WagonMesh);
            car.Transform.Position = at;
            car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DropYaw(d) * MathUtil.Deg2Rad);
            // The wagon is already at its final place and angle here, so the delivered container
            // is attached where it stands and then rides along.
            dropped[i].SetParent(car, true);
            departing.Cars.Add(car);
            departing.Along.Add(DepartingTrain.DistanceAlong(track, at));
        }
        // The wagon nearest the start of the track, toward which the train leaves. Min would throw
        // on an empty list, but Build calls this only when there is at least one wagon drop.
        float first = departing.Along.Min();
        var loco = MeshPart.Make(root, "Locomotive", LocomotiveMesh);
        loco.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        loco.AddComponent(new BoxCollider { Size = new Vector3(2.8f, 3.2f, 8.6f), Center = new Vector3(0, 1.8f, 0) });
        loco.AddComponent<TrainCollisionScript>();
        // Cars and Along are paired by index, so the locomotive goes to the front of both. It
        // stands 7.6 ahead of the first wagon, close to half its own 8.6 length plus half the
        // wagon's 6.8.
        departing.Cars.Insert(0, loco);
        departing.Along.Insert(0, first - 7.6f);
        // Distance the train travels, ending with the locomotive's centre 4.5 past the stop point.
        // With the first wagon at 40, the locomotive starts at 32.4 and runs 24.9, to 7.5 along
        // the track; the stop point is at 12.
        departing.Run = first - 7.6f - StopAlong + 4.5f;
        // Called once cars, distances and run are complete, as it works on the finished train.
        departing.Arrange();

        var stop = new SceneObject("StopPoint", root) { Tag = "StopPoint" };
        // Raised by half the trigger's height of 3, so the box stands on the track's level instead
        // of being half buried.
        stop.Transform.Position = Sample(track, StopAlong) + new Vector3(0, 1.5f, 0);
        stop.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 3f, 2f) });
        return departing;
    }

    /// <summary>How far along the yard's track its stop point stands.</summary>
    private const float StopAlong = 12f;

    /// <summary>
    /// Finds the point a given distance along the track by using up one segment after another. With
    /// segments of 40 and 10, a distance of 45 leaves 5 for the second and gives its middle. A
    /// distance beyond the end gives the last point; the list must not be empty.
    /// </summary>
    private static Vector3 Sample(List<Vector3> track, float distance)
    {
        for (int i = 0; i + 1 < track.Count; i++)
        {
            float len = Vector3.Distance(track[i], track[i + 1]);
            // The check on len avoids dividing by zero when two track points coincide.
            if (distance <= len) return Vector3.Lerp(track[i], track[i + 1], len > 0 ? distance / len : 0f);
            distance -= len;
        }
        return track[^1];
    }

    /// <summary>
    /// Draws a container with the middle of its floor at the given point, so the height passed in
    /// is that of the surface it stands on. It adds no collider; Container does that for pickups.
    /// </summary>
    private static SceneObject Box(SceneObject parent, string name, Vector3 at, float yaw, Color colour)
    {
        var obj = MeshPart.Make(parent, name, mb => ContainerMesh.Tintable(mb, Matrix4x4.Identity, ContainerMesh.Twenty), tint: colour);
        obj.Transform.Position = at;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        return obj;
    }

    /// <summary>A container to pick up: its solid box (switched on while it is due) and its two markers, a bobbing arrow and a ring.</summary>
    private static SceneObject Container(SceneObject parent, string name, Vector3 at, float yaw, Color colour)
    {
        var obj = Box(parent, name, at, yaw, colour);
        obj.Tag = HookController.PackageTag;
        // The collider is centred half a container up because the mesh starts at the floor.
        obj.AddComponent(new BoxCollider { Size = new Vector3(ContainerMesh.Width, ContainerMesh.Height, ContainerMesh.Twenty),
            Center = new Vector3(0, ContainerMesh.Height / 2, 0), Enabled = false });
        var arrow = new SceneObject("PickArrow", obj);
        arrow.Transform.LocalPosition = new Vector3(0, ContainerMesh.Height + 2.2f, 0);
        // The bobbing script goes on the child mesh, so the parent keeps its fixed place 2.2 above
        // the roof.
        MeshPart.Make(arrow, "Arrow", mb => MarkerShapes.DownArrow(mb, 1.1f, Color.Hex("#F2C94C"))).AddComponent<BobbingMarker>();
        arrow.SetActive(false);
        // The frame is 1.2 larger than the container both ways, which leaves a margin of 0.6 on
        // each side.
        var ring = MeshPart.Make(obj, "PickRing", mb =>
            MarkerShapes.Frame(mb, Matrix4x4.Identity, ContainerMesh.Width + 1.2f, ContainerMesh.Twenty + 1.2f, 0.25f, Color.Hex("#F2C94C"), 0.03f));
        ring.SetActive(false);
        return obj;
    }

    /// <summary>A drop point: a painted frame with corner posts and a ghost of the container, and the trigger the load must meet.</summary>
    private static SceneObject DropPoint(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var obj = MeshPart.Make(parent, name, mb =>
        {
            MarkerShapes.Frame(mb, Matrix4x4.Identity, ContainerMesh.Width + 0.8f, ContainerMesh.Twenty + 0.8f, 0.3f, DropGreen, 0.04f);
            foreach (float x in new[] { -1.5f, 1.5f })
                foreach (float z in new[] { -3.4f, 3.4f })
                    mb.Box(new Vector3(x, 0.6f, z), new Vector3(0.12f, 1.2f, 0.12f), DropGreen);
            // Turned half round and lifted 0.02, which keeps it from flickering against the
            // surface below.
            MarkerShapes.GroundArrow(mb, Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, 0.02f, 0), 2.4f, 1.6f, DropGreen);
        });
        obj.Tag = HookController.DropTag;
        obj.Transform.Position = at;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        // The trigger exceeds the container by 0.1 on each side and, being a trigger, doesn't
        // block the load. It goes inactive with the mark below.
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(ContainerMesh.Width + 0.2f, ContainerMesh.Height, ContainerMesh.Twenty + 0.2f),
            Center = new Vector3(0, ContainerMesh.Height / 2, 0) });
        var arrow = new SceneObject("DropArrow", obj);
        arrow.Transform.LocalPosition = new Vector3(0, ContainerMesh.Height + 1.5f, 0);
        MeshPart.Make(arrow, "Arrow", mb => MarkerShapes.DownArrow(mb, 1.1f, DropGreen)).AddComponent<BobbingMarker>();
        obj.SetActive(false);
        return obj;
    }

    private static void Ground(StaticBatch batch, CraneTheme theme)
    {
        var (near, far) = theme switch
        {
            CraneTheme.Docks => (Concrete, Color.Hex("#2F6F9F")),
            CraneTheme.BuildingSite => (Color.Hex("#A98B64"), Color.Hex("#7FA35A")),
            _ => (Color.Hex("#8B8577"), Color.Hex("#7FA35A")),
        };
        batch.Add(mb =>
        {
            // The wide outer ground lies 0.03 lower than the inner one, so the two don't flicker
            // where they overlap.
            SceneryKit.Ground(mb, new Vector3(0, -0.03f, 0), 400f, 400f, far);
            if (theme == CraneTheme.Docks)
            {
                // The quay is shifted to run from x -33 to 57. Its edge wall fills -34 to -33, and
                // the ship in Scenery begins at -37, leaving a gap of 3.
                SceneryKit.Ground(mb, new Vector3(12f, 0, 0), 90f, 110f, near);
                Shapes.Box(mb, Matrix4x4.Identity, new Vector3(-33.5f, -0.6f, 0), new Vector3(1f, 1.4f, 110f), Color.Hex("#6E7379"));
            }
            else SceneryKit.Ground(mb, Vector3.Zero, 100f, 100f, near);
            // The painted border surrounds the carrier with its outriggers, whose pads reach 3.65
            // to the side against 4.1 here.
            MarkerShapes.Frame(mb, Matrix4x4.Identity, 8.2f, 13.5f, 0.2f, Color.Hex("#F2C94C"), 0.02f);
        });
    }

    /// <summary>
    /// Draws the raised block under a pickup. The pose drops to the ground and the block is centred
    /// at half its height, so its top meets the container's floor.
    /// </summary>
    private static void Hatch(MeshBuilder mb, Vector3 at, float yaw, float height)
    {
        var pose = Shapes.Pose(at with { Y = 0 }, yaw);
        Shapes.Box(mb, pose, new Vector3(0, height / 2, 0), new Vector3(4f, height, 8f), Color.Hex("#8E2B2B"), Color.Hex("#5B6F7D"));
        Shapes.Box(mb, pose, new Vector3(0, height + 0.03f, 0), new Vector3(3.4f, 0.06f, 7.2f), Color.Hex("#46596A"));
    }

    private static void Deck(MeshBuilder mb, Vector3 at, float yaw, float height)
    {
        var pose = Shapes.Pose(at with { Y = 0 }, yaw);
        // The slab hangs below the given height, so its top is where the container lands. For a
        // height of 5 the posts are 4.6 tall and end at its underside; heights need to exceed its
        // 0.4 thickness.
        Shapes.Box(mb, pose, new Vector3(0, height - 0.2f, 0), new Vector3(5f, 0.4f, 9f), Concrete, Color.Hex("#B5B9BD"));
        foreach (float x in new[] { -2.2f, 2.2f })
            foreach (float z in new[] { -4.2f, 0f, 4.2f })
                Shapes.Box(mb, pose, new Vector3(x, (height - 0.4f) / 2, z), new Vector3(0.4f, height - 0.4f, 0.4f), Concrete.Scale(0.9f));
        Shapes.Box(mb, pose, new Vector3(2.45f, height + 0.5f, 0), new Vector3(0.06f, 1f, 9f), Color.Hex("#E67E22"));
    }

    /// <summary>A flat wagon, its deck at the wagon drop points' height.</summary>
    private static void WagonMesh(MeshBuilder mb)
    {
        var pose = Matrix4x4.Identity;
        float deck = CraneLevels.WagonDeck;
        // Centred half its thickness below WagonDeck, so the top of the planks is exactly at the
        // drop height.
        Shapes.Box(mb, pose, new Vector3(0, deck - 0.12f, 0), new Vector3(2.6f, 0.24f, 6.8f), Color.Hex("#6D4C41"), Color.Hex("#8D6E63"));
        Shapes.Box(mb, pose, new Vector3(0, deck - 0.45f, 0), new Vector3(1.2f, 0.4f, 6.4f), Color.Hex("#37474F"));
        // The wheels' 0.72 side offset matches that of the rails in Rails, so change both
        // together.
        foreach (float z in new[] { -2.4f, -1.6f, 1.6f, 2.4f })
            foreach (float x in new[] { -0.72f, 0.72f })
                Shapes.Wheel(mb, pose, new Vector3(x, 0.45f, z), 0.42f, 0.14f, Color.Hex("#263238"), Color.Hex("#90A4AE"), 8);
    }

    /// <summary>A diesel locomotive whose cab leads toward −z, the way the train leaves the yard.</summary>
    private static void LocomotiveMesh(MeshBuilder mb)
    {
        var loco = Matrix4x4.Identity;
        Shapes.Box(mb, loco, new Vector3(0, 1.1f, 0), new Vector3(2.8f, 0.5f, 8.6f), Color.Hex("#37474F"));
        Shapes.Box(mb, loco, new Vector3(0, 2.4f, 0.6f), new Vector3(2.5f, 2.2f, 6.4f), Color.Hex("#1565C0"), Color.Hex("#0D47A1"));
        Shapes.Box(mb, loco, new Vector3(0, 2.7f, -3.4f), new Vector3(2.7f, 2.8f, 1.8f), Color.Hex("#F9A825"), Color.Hex("#0D47A1"));
        // The window sits 0.01 in front of the cab's face at -4.3, on the end that leads.
        Shapes.EndPanel(mb, loco, -4.31f, -1.1f, 1.1f, 2.9f, 3.7f, Color.Hex("#90CAF9"));
        foreach (float z in new[] { -3f, -2f, 2f, 3f })
            foreach (float x in new[] { -0.72f, 0.72f })
                Shapes.Wheel(mb, loco, new Vector3(x, 0.5f, z), 0.5f, 0.16f, Color.Hex("#263238"), Color.Hex("#90A4AE"), 8);
    }

    /// <summary>The yard's track: from well before the train, through every wagon drop point, and on past the last.</summary>
    private static List<Vector3> TrackPoints(CraneLevel level)
    {
        // Keeps the order of the level's deliveries, and the track joins the spots in that order,
        // so wagon deliveries should be listed along the line.
        var spots = level.Deliveries.Where(d => d.DropHeight == CraneLevels.WagonDeck)
            .Select(d => (At: CraneGeometry.At(d.DropHeading, DropRadius(level, d)), Yaw: DropYaw(d))).ToList();
        var points = new List<Vector3>();
        // An empty list tells Build to make neither rails nor train.
        if (spots.Count == 0) return points;
        Vector3 Dir(float yaw) => new(MathF.Sin(yaw * MathUtil.Deg2Rad), 0, MathF.Cos(yaw * MathUtil.Deg2Rad));
        points.Add(spots[0].At - Dir(spots[0].Yaw) * 40f);
        points.AddRange(spots.Select(s => s.At));
        points.Add(spots[^1].At + Dir(spots[^1].Yaw) * 30f);
        return points;
    }

    private static void Rails(StaticBatch batch, List<Vector3> points)
    {
        batch.Add(mb =>
        {
            for (int i = 0; i + 1 < points.Count; i++)
            {
                var a = points[i];
                var b = points[i + 1];
                var dir = b - a;
                float len = dir.Length();
                // Skips segments too short to give a usable direction, as when two drops share a
                // spot.
                if (len < 0.1f) continue;
                // Atan2 with x first gives the angle from +z, the same convention as the headings.
                float yaw = MathF.Atan2(dir.X, dir.Z) * MathUtil.Rad2Deg;
                var pose = Shapes.Pose((a + b) / 2, yaw);
                // The bed and rails run 0.6 longer than the segment, 0.3 at either end, so that
                // neighbouring pieces overlap where the track bends.
                Shapes.Box(mb, pose, new Vector3(0, 0.05f, 0), new Vector3(3.2f, 0.1f, len + 0.6f), Color.Hex("#7B7266"));
                // Sleepers start at the segment's near end and follow every 0.8, about 50 for a
                // length of 40. Their tops are at 0.19, where the rails begin.
                for (float z = -len / 2; z < len / 2; z += 0.8f)
                    Shapes.Box(mb, pose, new Vector3(0, 0.14f, z), new Vector3(2.5f, 0.1f, 0.24f), Color.Hex("#5D4037"));
                foreach (float x in new[] { -0.72f, 0.72f })
                    Shapes.Box(mb, pose, new Vector3(x, 0.25f, 0), new Vector3(0.08f, 0.12f, len + 0.6f), Color.Hex("#B0BEC5"));
            }
        });
    }

    private static void Scenery(StaticBatch batch, CraneLevel level)
    {
        // The seed depends only on the level number, so a level looks the same on each visit:
        // level 3 uses 51. An extra draw shifts the colours and stack heights that come after it.
        var rng = new Random(level.Number * 17);
        batch.Add(mb =>
        {
            switch (level.Theme)
            {
                case CraneTheme.Docks:
                    Shapes.Box(mb, Matrix4x4.Identity, new Vector3(-46f, 1.5f, 0), new Vector3(18f, 6f, 90f), Color.Hex("#8E2B2B"), Color.Hex("#5B6F7D"));
                    // Ten bays of deck cargo in two alternating columns, stacked 2, 3 or 4 high in
                    // turn. They start at 4.5, the top of the hull, which is 6 high and centred at
                    // 1.5.
                    for (int bay = 0; bay < 10; bay++)
                        for (int h = 0; h < 2 + bay % 3; h++)
                            ContainerMesh.Build(mb, Shapes.Pose(new Vector3(-46f + (bay % 2) * 3f - 1.5f, 4.5f + h * ContainerMesh.Height, -38f + bay * 8f), 0f),
                                ContainerMesh.Twenty, ContainerMesh.Paints[rng.Next(ContainerMesh.Paints.Length)]);
                    Shapes.Box(mb, Matrix4x4.Identity, new Vector3(-46f, 10f, 40f), new Vector3(14f, 10f, 8f), Color.White, Color.Hex("#B0BEC5"));
                    Stacks(mb, rng, new Vector3(30f, 0, 38f), 6);
                    Stacks(mb, rng, new Vector3(30f, 0, -40f), 6);
                    for (int i = 0; i < 8; i++) Shapes.Post(mb, Matrix4x4.Identity, new Vector3(-32.8f, 0, -40f + i * 11f), 0.3f, 0.6f, Color.Hex("#263238"), 6);
                    break;
                case CraneTheme.BuildingSite:
                    // Storeys are 3.5 apart. A slab fills 0 to 0.4 of its storey and the columns
                    // 0.4 to 3.5, so they end where the next slab starts.
                    for (int f = 0; f < 4; f++)
                    {
                        Shapes.Box(mb, Matrix4x4.Identity, new Vector3(34f, 3.5f * f + 0.2f, 20f), new Vector3(16f, 0.4f, 12f), Concrete);
                        foreach (float x in new[] { 27f, 34f, 41f })
                            foreach (float z in new[] { 15f, 25f })
                                Shapes.Box(mb, Matrix4x4.Identity, new Vector3(x, 3.5f * f + 1.95f, z), new Vector3(0.5f, 3.1f, 0.5f), Concrete.Scale(0.9f));
                    }
                    Shapes.Box(mb, Matrix4x4.Identity, new Vector3(-30f, 1.3f, 30f), new Vector3(6f, 2.6f, 2.6f), Color.Hex("#F5F5F5"), Color.Hex("#1565C0"));
                    Shapes.Box(mb, Matrix4x4.Identity, new Vector3(-30f, 3.9f, 30f), new Vector3(6f, 2.6f, 2.6f), Color.Hex("#F5F5F5"), Color.Hex("#1565C0"));
                    for (int i = 0; i < 40; i++)
                    {
                        // Spreads 40 posts over a full circle, 9 degrees apart; the radius of 46
                        // keeps them on the inner ground, which reaches 50.
                        float a = i / 40f * MathF.Tau;
                        Shapes.Post(mb, Matrix4x4.Identity, new Vector3(MathF.Cos(a) * 46f, 0, MathF.Sin(a) * 46f), 0.07f, 2f, Color.Hex("#E67E22"));
                    }
                    Stacks(mb, rng, new Vector3(-36f, 0, -20f), 3);
                    break;
                default:
                    Stacks(mb, rng, new Vector3(-30f, 0, 34f), 5);
                    Stacks(mb, rng, new Vector3(-34f, 0, -30f), 5);
                    BuildingKit.Block(mb, new Vector3(10f, 0, -44f), 0f, new Vector3(26f, 8f, 12f), Color.Hex("#A1887F"), 1);
                    break;
            }
            for (int i = 0; i < 30; i++)
            {
                float a = i / 30f * MathF.Tau + 0.1f;
                // Thirty trees stand 12 degrees apart on a circle of 70. At the docks the circle
                // moves 20 toward +x, away from the ship.
                SceneryKit.Tree(mb, new Vector3(MathF.Cos(a) * 70f + (level.Theme == CraneTheme.Docks ? 20f : 0f), 0, MathF.Sin(a) * 70f), i, 1.8f);
            }
            // Four light masts stand in every theme, with the lamp box at the top of the 14-high
            // post.
            foreach (var (x, z) in new[] { (18f, 22f), (18f, -22f), (-22f, 24f), (-22f, -24f) })
            {
                Shapes.Post(mb, Matrix4x4.Identity, new Vector3(x, 0, z), 0.2f, 14f, Color.Hex("#7D8590"));
                Shapes.Box(mb, Matrix4x4.Identity, new Vector3(x, 14f, z), new Vector3(1.6f, 0.5f, 0.6f), Color.Hex("#FFF3B0"));
            }
        });
    }

    private static void Stacks(MeshBuilder mb, Random rng, Vector3 at, int rows)
    {
        // The height limit is drawn afresh at each test of the inner loop. The first container is
        // certain, a second follows in two cases of three and a third in one of three after that,
        // so stacks are 1 to 3 high. Colour draws come from the same generator in between.
        for (int r = 0; r < rows; r++)
            for (int h = 0; h < 1 + rng.Next(3); h++)
                ContainerMesh.Build(mb, Shapes.Pose(at + new Vector3(r * 2.7f, h * ContainerMesh.Height, 0), 0f), ContainerMesh.Forty,
                    ContainerMesh.Paints[rng.Next(ContainerMesh.Paints.Length)]);
    }
}

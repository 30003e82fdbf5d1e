/*
 * Fills a route's stations with two kinds of people: static crowds baked into meshes along the
 * platforms, and walkers who use the train's doors. Populate places the crowds first, then hands
 * the passenger groups of the calling sites to Group, which has Boarding or Alighting fill a
 * hidden "Walkers" object. PlatformGroupAlign then moves that group with the lead follower and
 * shows the walkers once the train stands. A walker's number from 1 to 4 ties together its tag,
 * its walker component and its waypoint type, so those three must be changed together. Placement
 * draws on seeded generators, so the order of the random calls is part of the layout.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Driving.Passengers;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// The people of a level's stations: waiting crowds on every platform (one of three shown at random), and at
/// the stations the train calls at the walkers that board and alight through the chosen train's doors,
/// each on its own chain of waypoint volumes that only its number answers to.
/// </summary>
public static class StationPassengers
{
    public const float WalkSpeed = 1.35f;
    /// <summary>
    /// At unit scale this and WaypointRadius overlap only when the centres are within 0.05, so a
    /// walker is sensed almost on top of its waypoint.
    /// </summary>
    public const float WalkerRadius = 0.02f;
    public const float WaypointRadius = 0.03f;
    private const int CrowdSize = 7;

    /// <summary>Fills the passenger groups of the calling stations and puts crowds on every platform.</summary>
    public static void Populate(BuiltRoute route, int model, SplineFollower lead)
    {
        // One running seed serves the crowds and then the sites, so adding or reordering stations
        // shifts the draws of those that follow.
        int seed = route.Route.Scenery.Seed;
        foreach (var stop in SceneryPlanner.Stations(route.Route)) Crowds(route.Root, route.Path, stop, seed++);
        foreach (var site in route.Sites)
        {
            var layout = new DoorLayout(model, site.Stop.Side);
            // The old seed is multiplied before the increment counts: seed 5 with a stop at 120.7
            // gives 5 * 31 + 120 = 275, and leaves 6 for the next site. Both groups share this
            // generator, alighting first.
            var rng = new Random(seed++ * 31 + (int)site.Stop.StopAt);
            Group(site.Alighting, route.Path, lead, g => Alighting(g, layout, rng));
            // Nobody boards at the final site.
            if (site != route.Final) Group(site.Boarding, route.Path, lead, g => Boarding(g, layout, rng));
        }
    }

    private static void Group(SceneObject group, TrackPath path, SplineFollower lead, Action<SceneObject> fill)
    {
        var walkers = new SceneObject("Walkers", group);
        fill(walkers);
        // Hidden only after filling; PlatformGroupAlign does nothing while the walkers are active,
        // so left visible they would set off at once and the group would not follow the train.
        walkers.SetActive(false);
        group.AddComponent(new PlatformGroupAlign { Lead = lead, Path = path, Walkers = walkers });
    }

    /// <summary>Two passengers per carriage walk from the platform to seats near its doors.</summary>
    private static void Boarding(SceneObject parent, DoorLayout doors, Random rng)
    {
        int n = 0;
        foreach (var (door, dir) in doors.Pairs())
        {
            var look = PassengerLook.Random(rng);
            // Cycles 1, 2, 3, 4, 1, so the fifth passenger shares its tag and component types with
            // the first.
            int number = n % 4 + 1;
            var person = Person(parent, $"Boarding{n}", look, "PassangerEnter" + number);
            // Consecutive passengers approach on opposite sides of their door's centre, 0.45 away
            // and then 0.3, before meeting the centre line in the doorway.
            float lane = n % 2 == 0 ? 1f : -1f;
            person.Transform.LocalPosition = doors.Platform(2.6f + rng.NextSingle() * 2.2f, door.Z + (rng.NextSingle() - 0.5f) * 6f);
            var seat = doors.Seat(door.Z, dir, n);
            var points = new[]
            {
                doors.Platform(1.6f, door.Z + lane * 0.45f),
                doors.Platform(0.35f, door.Z + lane * 0.3f),
                doors.Doorway(door.Z),
                doors.Aisle(door.Z + dir * 1.2f),
                seat,
            };
            // The waypoints hang under the parent, not the person; otherwise they would move along
            // with the walker and never be reached.
            var targets = Waypoints(parent, $"Boarding{n}", points, WaypointKind(true, number));
            // One unit from the seat, against the direction walked down the aisle.
            var look1 = Marker(parent, $"Boarding{n}/SitLook", seat + new Vector3(0, 0, -dir));
            BoardingWalker walker = number switch
            {
                1 => person.AddComponent<Character1Enter>(),
                2 => person.AddComponent<Character2Enter>(),
                3 => person.AddComponent<Character3Enter>(),
                _ => person.AddComponent<Character4Enter>(),
            };
            (walker.Target1, walker.Target2, walker.Target3, walker.Target4, walker.Target5) = (targets[0], targets[1], targets[2], targets[3], targets[4]);
            walker.SitLook = look1;
            // Between 0.85 and 1.15 times WalkSpeed, about 1.15 to 1.55, so the walkers do not
            // move in step.
            walker.speed = WalkSpeed * (0.85f + 0.3f * rng.NextSingle());
            n++;
        }
    }

    /// <summary>Two passengers per carriage stand up from seats near its doors and walk out onto the platform.</summary>
    private static void Alighting(SceneObject parent, DoorLayout doors, Random rng)
    {
        int n = 0;
        foreach (var (door, dir) in doors.Pairs())
        {
            var look = PassengerLook.Random(rng);
            int number = n % 4 + 1;
            var person = Person(parent, $"Alighting{n}", look, "PassangerExit" + number);
            // The reversed direction seats this passenger on the other side of the door from the
            // boarder of the same pair.
            var seat = doors.Seat(door.Z, -dir, n + 1);
            person.Transform.LocalPosition = seat;
            // Turned along the way to the door, since the seat lies on the -dir side of it.
            person.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, dir > 0 ? 0f : MathF.PI);
            var outside = doors.Platform(2.2f + rng.NextSingle() * 1.8f, door.Z + (rng.NextSingle() - 0.5f) * 5f);
            // Numbers 1 and 2 get an extra aisle point and so four targets; 3 and 4 go straight to
            // the doorway with three. The switch below reads t[3] only for the first two, so both
            // conditions must agree.
            var points = number <= 2
                ? new[] { doors.Aisle(door.Z - dir * 0.9f), doors.Doorway(door.Z), doors.Platform(0.5f, door.Z), outside }
                : new[] { doors.Doorway(door.Z), doors.Platform(0.5f, door.Z), outside };
            var t = Waypoints(parent, $"Alighting{n}", points, WaypointKind(false, number));
            AlightingWalker walker = number switch
            {
                1 => person.AddComponent(new Character1Exit { Target4 = t[3] }),
                2 => person.AddComponent(new Character2Exit { Target4 = t[3] }),
                3 => person.AddComponent<Character3Exit>(),
                _ => person.AddComponent<Character4Exit>(),
            };
            (walker.Target1, walker.Target2, walker.Target3) = (t[0], t[1], t[2]);
            walker.speed = WalkSpeed * (0.85f + 0.3f * rng.NextSingle());
            n++;
        }
    }

    /// <summary>
    /// Returns the action that adds the matching waypoint component; number 4 falls to the discard
    /// arm in both directions.
    /// </summary>
    private static Func<SceneObject, PassengerWaypoint> WaypointKind(bool boarding, int number) => (boarding, number) switch
    {
        (true, 1) => o => o.AddComponent<PassEnter1Waypoint>(),
        (true, 2) => o => o.AddComponent<PassEnter2Waypoint>(),
        (true, 3) => o => o.AddComponent<PassEnter3Waypoint>(),
        (true, _) => o => o.AddComponent<PassEnter4Waypoint>(),
        (false, 1) => o => o.AddComponent<PassExit1Waypoint>(),
        (false, 2) => o => o.AddComponent<PassExit2Waypoint>(),
        (false, 3) => o => o.AddComponent<PassExit3Waypoint>(),
        _ => o => o.AddComponent<PassExit4Waypoint>(),
    };

    /// <summary>A walking figure with the small trigger body its waypoints sense, tagged with its number.</summary>
    private static SceneObject Person(SceneObject parent, string name, PassengerLook look, string tag)
    {
        var person = PassengerFigure.Build(parent, name, look);
        person.Tag = tag;
        var body = person.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so the body stays where its transform is put instead of
        // falling.
        body.IsKinematic = true;
        body.UseGravity = false;
        person.AddComponent(new SphereCollider { IsTrigger = true, Radius = WalkerRadius });
        return person;
    }

    /// <summary>
    /// Results keep the order of the points, so index 0 is the object named Target1.
    /// </summary>
    private static SceneObject[] Waypoints(SceneObject parent, string name, IReadOnlyList<Vector3> points, Func<SceneObject, PassengerWaypoint> kind)
    {
        var list = new SceneObject[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            var point = Marker(parent, $"{name}/Target{i + 1}", points[i]);
            point.AddComponent(new SphereCollider { IsTrigger = true, Radius = WaypointRadius });
            kind(point);
            list[i] = point;
        }
        return list;
    }

    private static SceneObject Marker(SceneObject parent, string name, Vector3 at)
    {
        // "Boarding0/Target1" becomes "Boarding0 Target1", a direct child of the parent.
        var obj = new SceneObject(name.Replace('/', ' '), parent);
        obj.Transform.LocalPosition = at;
        return obj;
    }

    /// <summary>Four crowds of waiting people along the back of the platform; one of the first three shows.</summary>
    private static void Crowds(SceneObject root, TrackPath path, StationStop stop, int seed)
    {
        var obj = new SceneObject(stop.Name + " crowds", root);
        var rng = new Random(seed * 131 + (int)stop.StopAt);
        var crowds = new SceneObject[4];
        float side = (float)stop.Side;
        var b = new Engine.Rendering.MeshBuilder();
        for (int c = 0; c < crowds.Length; c++)
        {
            for (int i = 0; i < CrowdSize; i++)
            {
                // Keeps people off both platform ends: a stop at 500 with a platform 100 long
                // gives distances from 410 to 490.
                float s = stop.StopAt - stop.PlatformLength * (0.1f + 0.8f * rng.NextSingle());
                var pose = path.PoseAt(s);
                var foot = pose.Offset(side * (StationMeshes.PlatformEdge + 2.4f + rng.NextSingle() * 3.2f), StationMeshes.PlatformHeight);
                // Faces the track from whichever side the platform is on, then turns up to 1.1
                // radians either way.
                float yaw = MathF.Atan2(-side * pose.Right.X, -side * pose.Right.Z) + (rng.NextSingle() - 0.5f) * 2.2f;
                PassengerFigure.Bake(b, Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(foot), PassengerLook.Random(rng),
                    armAngle: rng.Next(4) == 0 ? 60f : 0f);
            }
            // The crowd's seven figures share one mesh, so they are shown or hidden as a single
            // object.
            crowds[c] = new SceneObject("Crowd" + c, obj);
            crowds[c].AddComponent<Engine.Rendering.MeshRenderer>().Mesh = b.BuildCopy();
        }
        obj.AddComponent(new StaticPassangerActive { StaticPassangersActiveNo = crowds });
    }
}

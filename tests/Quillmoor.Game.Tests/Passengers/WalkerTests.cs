/*
 * Builds small scenes with little more than walkers, waypoints and seats, steps them by hand, and
 * checks how a walker's counter, place and animation move on from target to target. Walker and
 * Point make the bodies, whose trigger volumes have to meet for a waypoint to count. Targets and
 * speeds are set inside the build callback, before the rig is stepped. The last test leaves
 * walking aside and checks which crowd a platform shows.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Driving.Passengers;
using Quillmoor.Game.Tests.Presentation;

namespace Quillmoor.Game.Tests.Passengers;

public class WalkerTests
{
    /// <summary>A walker with a small trigger body, tagged like the station walkers.</summary>
    private static T Walker<T>(Scene s, string tag, Vector3 at) where T : Behaviour, new()
    {
        var obj = s.Create(typeof(T).Name);
        obj.Tag = tag;
        obj.Transform.Position = at;
        // Kinematic and without gravity, so a walker does not fall in a scene that has no floor.
        obj.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        obj.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.02f });
        obj.AddComponent<Animator>();
        return obj.AddComponent<T>();
    }

    private static SceneObject Point<TWaypoint>(Scene s, Vector3 at) where TWaypoint : Behaviour, new()
    {
        var obj = s.Create("Waypoint");
        obj.Transform.Position = at;
        // With the walker's radius of 0.02, the two volumes touch once the centres are within 0.05
        // units, which the timings and distances below allow for.
        obj.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.03f });
        // The component type ties the waypoint to one walker number; the volume itself is the same
        // for each type.
        obj.AddComponent<TWaypoint>();
        return obj;
    }

    [Fact]
    public void Two_walkers_pass_the_same_waypoint_and_only_the_one_of_its_number_moves_on()
    {
        Character1Enter? one = null;
        Character2Enter? two = null;
        var rig = SceneRig.Build(s =>
        {
            // Both walkers head for this one point, but its component is the one for walker 1.
            // Walker 2 starts half a unit ahead, gets there and stays, with its counter still at
            // 1.
            var shared = Point<PassEnter1Waypoint>(s, new Vector3(0, 0, 3));
            var far = s.Create("Far");
            far.Transform.Position = new Vector3(0, 0, 30);
            one = Walker<Character1Enter>(s, "PassangerEnter1", Vector3.Zero);
            two = Walker<Character2Enter>(s, "PassangerEnter2", new Vector3(0, 0, 0.5f));
            one.Target1 = shared;
            two.Target1 = shared;
            one.Target2 = two.Target2 = far;
            one.speed = two.speed = 3f;
        });

        // Two seconds at speed 3 are enough for up to 6 units: walker 1 needs 3 to reach the
        // waypoint and has time left to pass 3.5.
        rig.Step(2f);

        Assert.Equal(2, one!.counter);
        Assert.Equal(1, two!.counter);
        Assert.Equal(new Vector3(0, 0, 3), two.Transform.Position);
        Assert.True(one.Transform.Position.Z > 3.5f, "walker 1 did not walk on to its next waypoint");
    }

    [Fact]
    public void At_speed_two_a_leg_of_three_units_takes_a_second_and_a_half_and_the_walk_state_shows()
    {
        Character3Exit? walker = null;
        var rig = SceneRig.Build(s =>
        {
            walker = Walker<Character3Exit>(s, "PassangerExit3", Vector3.Zero);
            walker.Target1 = Point<PassExit3Waypoint>(s, new Vector3(3, 0, 0));
            walker.Target2 = Point<PassExit3Waypoint>(s, new Vector3(3, 0, 3));
            walker.Target3 = Point<PassExit3Waypoint>(s, new Vector3(6, 0, 3));
            walker.speed = 2f;
        });
        var anim = walker!.GetComponent<Animator>()!;

        rig.Step(0.1f);
        Assert.True(anim.GetBool(PassengerAnimParams.Sit));
        // The 0.1 s already stepped is added back, so the time runs from the start of the scene.
        // The counter becomes 1 after two stand-up delays.
        Assert.InRange(rig.SecondsUntil(() => walker.counter == 1, 3f) + 0.1f, 2 * AlightingWalker.StandUpDelay - 0.02f, 2 * AlightingWalker.StandUpDelay + 0.08f);
        Assert.True(rig.SecondsUntil(() => anim.GetBool(PassengerAnimParams.Walk), 0.2f) >= 0f);
        // Three units at speed 2 take 1.5 s, or 1.475 s if the volumes touch 0.05 units early,
        // hence the lower bound of 1.45.
        float leg = rig.SecondsUntil(() => walker.counter == 2, 3f);
        Assert.InRange(leg, 1.45f, 1.6f);
        // Two legs of 3 units are left, about 3 s of walking, inside the limit of 4 s. A negative
        // result would mean the time ran out.
        Assert.True(rig.SecondsUntil(() => walker.counter == 4, 4f) >= 0f);
        rig.Step(0.2f);

        Assert.True(anim.GetBool(PassengerAnimParams.Idle));
        Assert.False(anim.GetBool(PassengerAnimParams.Walk));
        // The walker may halt as soon as the volumes touch, up to 0.05 units short of the point.
        Assert.True(Vector3.Distance(new Vector3(6, 0, 3), walker.Transform.Position) < 0.06f);
    }

    [Fact]
    public void Walker_one_sits_only_when_its_last_waypoint_volume_moves_it_on()
    {
        Character1Enter? walker = null;
        var rig = SceneRig.Build(s =>
        {
            walker = Walker<Character1Enter>(s, "PassangerEnter1", Vector3.Zero);
            // Four waypoints raise the counter from 1 to 5. The seat is the fifth target but has
            // no waypoint on it, so the counter stays at 5 and the state at 2 even though the
            // walker stands exactly on the seat.
            var points = Enumerable.Range(1, 4).Select(i => Point<PassEnter1Waypoint>(s, new Vector3(0, 0, i))).ToArray();
            (walker.Target1, walker.Target2, walker.Target3, walker.Target4) = (points[0], points[1], points[2], points[3]);
            var seat = s.Create("Seat");      // no volume at the seat
            seat.Transform.Position = new Vector3(1, 0, 4);
            walker.Target5 = seat;
            walker.SitLook = seat;
            walker.speed = 4f;
        });

        // The way is 4 units along the waypoints and 1 to the seat, 1.25 s at speed 4, so the
        // walker has long arrived.
        rig.Step(4f);

        Assert.Equal(5, walker!.counter);
        Assert.Equal(2, walker.CurrentState);
        Assert.Equal(new Vector3(1, 0, 4), walker.Transform.Position);
    }

    [Fact]
    public void Walker_four_sees_for_itself_that_it_stands_on_its_seat_while_walker_two_stays_on_the_last_leg()
    {
        Character2Enter? two = null;
        Character4Enter? four = null;
        var rig = SceneRig.Build(s =>
        {
            var seat = s.Create("Seat");
            seat.Transform.Position = new Vector3(0, 0, 2);
            foreach (var (tagNumber, x) in new[] { (2, 0f), (4, 5f) })
            {
                BoardingWalker w = tagNumber == 2 ? Walker<Character2Enter>(s, "PassangerEnter2", new Vector3(x, 0, 0))
                    : Walker<Character4Enter>(s, "PassangerEnter4", new Vector3(x, 0, 0));
                w.Target5 = seat;
                w.SitLook = seat;
                w.speed = 3f;
                if (w is Character2Enter c2) two = c2; else four = (Character4Enter)w;
            }
        });
        rig.Step(0.05f);
        // Setting the counter to 5 puts both walkers on the leg to Target5, so targets 1 to 4 can
        // stay unset.
        two!.counter = 5;
        four!.counter = 5;

        // Walker 2 has 2 units to go and walker 4 about 5.4, under 2 s at speed 3, so both have
        // arrived when the counters are compared.
        rig.Step(4f);

        // Both end in state 3, but only walker 4 has moved its counter past the last leg.
        Assert.Equal(5, two.counter);
        Assert.Equal(6, four.counter);
        Assert.Equal(3, two.CurrentState);
        Assert.Equal(3, four.CurrentState);
    }

    [Fact]
    public void A_platform_never_shows_its_fourth_crowd_and_shows_exactly_one_of_the_others()
    {
        // A fixed seed makes each run repeatable, and twelve of them give the draw a chance to
        // come out differently.
        for (int seed = 0; seed < 12; seed++)
        {
            var crowds = new SceneObject[4];
            var rig = SceneRig.Build(s =>
            {
                for (int i = 0; i < 4; i++) crowds[i] = s.Create("Crowd" + i);
                s.Create("Platform").AddComponent(new StaticPassangerActive { StaticPassangersActiveNo = crowds, Dice = new Random(seed) });
            });
            rig.Step(0.02f);

            Assert.False(crowds[3].ActiveSelf);
            // One active crowd in total, with the fourth known to be off, means it is one of the
            // first three.
            Assert.Single(crowds, c => c.ActiveSelf);
        }
    }
}

/*
 * Checks how rigid bodies respond to forces, gravity, drag, locks and contact with other volumes.
 * Each test builds its scene in a callback that runs while the world is created, keeps the bodies
 * and contact logs in captured variables, then steps the world and compares positions, velocities
 * and reports. Motion tests pass their own step of 0.02 s; most contact tests use the default
 * frame.
 */
using System.Numerics;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Tests.Core;
using static Quillmoor.Engine.Tests.Physics.PhysicsScene;

namespace Quillmoor.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// Fifty of these steps make one second, so Run(1f, Step) integrates 50 times.
    /// </summary>
    private const float Step = 0.02f;

    private static (World World, Rigidbody Body) Lone(float mass = 2f, bool gravity = false)
    {
        Rigidbody? body = null;
        var world = TestWorld.Create(s => body = Box(s, "crate", Vector3.Zero, Vector3.One).Body(mass: mass, gravity: gravity));
        return (world, body!);
    }

    /// <summary>
    /// For mass 2 and a push of 10, the modes give 0.1, 0.2, 5 and 10: Force and Acceleration scale
    /// with the step, Force and Impulse divide by the mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f * Step / 2f)]
    [InlineData(ForceMode.Acceleration, 10f * Step)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_the_velocity_of_a_two_kilogram_body_over_one_step(ForceMode mode, float expected)
    {
        var (world, body) = Lone();
        body.AddForce(new Vector3(10, 0, 0), mode);
        world.Step(Step);
        Assert.Equal(expected, body.Velocity.X, 4);

        // A push lasts for one step only. If it were kept, Force would read 0.2 here instead of
        // 0.1.
        world.Step(Step);
        Assert.Equal(expected, body.Velocity.X, 4);
    }

    [Fact]
    public void Gravity_drag_and_locks_shape_the_motion()
    {
        var (world, body) = Lone(gravity: true);
        world.Run(1f, Step);
        Assert.Equal(-9.81f, body.Velocity.Y, 2);
        // The range admits either order of integration: about 4.81 units when position is advanced
        // before velocity, about 5.00 when after.
        Assert.InRange(body.Position.Y, -5.1f, -4.8f);

        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezePositionX;
        var held = body.Position;
        // The body is still falling when the locks are set, so Y must drop that speed and X must
        // ignore its push; only Z travels, 5 units in one second.
        body.AddForce(new Vector3(5, 0, 5), ForceMode.VelocityChange);
        world.Run(1f, Step);
        Assert.Equal(held.Y, body.Position.Y, 4);
        Assert.Equal(held.X, body.Position.X, 4);
        Assert.InRange(body.Position.Z - held.Z, 4.9f, 5.1f);

        body.Constraints = RigidbodyConstraints.None;
        body.UseGravity = false;
        // Setting the whole vector also clears the Z speed left from the previous phase.
        body.Velocity = new Vector3(10, 0, 0);
        body.Drag = 1f;
        world.Run(1f, Step);
        Assert.InRange(body.Velocity.X, 3.5f, 3.9f); // 10 / 1.02^50
    }

    [Fact]
    public void Kinematic_bodies_ignore_forces_and_report_the_speed_code_moves_them_at()
    {
        var (world, body) = Lone();
        body.IsKinematic = true;
        body.AddForce(new Vector3(100, 0, 0), ForceMode.VelocityChange);
        world.Step(Step);
        Assert.Equal(Vector3.Zero, body.Position);

        // Each step moves the target by 0.1 in 0.02 s, so the reported velocity is 5 units/s,
        // worked out from the movement although none was set.
        for (int i = 1; i <= 5; i++)
        {
            body.MovePosition(new Vector3(i * 0.1f, 0, 0));
            world.Step(Step);
        }
        Assert.Equal(0.5f, body.Position.X, 4);
        Assert.Equal(5f, body.Velocity.X, 3);
    }

    [Fact]
    public void Mass_that_is_not_positive_is_logged_and_ignored()
    {
        var (world, body) = Lone(mass: 3f);
        body.Mass = 0f;
        // The old value has to survive, since a zero mass would leave no usable inverse for the
        // solver.
        Assert.Equal(3f, body.Mass);
        Assert.Contains(world.Log.Lines, l => l.Contains("mass 0"));
    }

    [Fact]
    public void A_box_dropped_on_a_static_box_comes_to_rest_on_top_and_keeps_one_contact()
    {
        ContactLog? atCrate = null, atGround = null;
        Rigidbody? crate = null;
        var world = TestWorld.Create(s =>
        {
            atGround = Box(s, "ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)).Log();
            var o = Box(s, "crate", new Vector3(0, 3, 0), Vector3.One);
            crate = o.Body(mass: 5f);
            atCrate = o.Log();
        });
        // The crate falls 2.5 units in about 0.7 s, which leaves more than two seconds of rest for
        // the Stay reports.
        world.Run(3f);

        // The ground's top is at y = 0 and the crate's half height is 0.5; the centre may sit up
        // to 0.01 lower because a resting contact keeps a slight overlap.
        Assert.InRange(crate!.Position.Y, 0.49f, 0.501f);
        Assert.InRange(crate.Velocity.Length(), 0f, 0.25f);
        Assert.Equal(1, atCrate!.Count("CollisionEnter ground"));
        // No Exit and a single Enter together show that the crate does not bounce or flicker out
        // of contact while it settles.
        Assert.Equal(0, atCrate.Count("CollisionExit ground"));
        Assert.True(atCrate.Count("CollisionStay ground") > 50);
        Assert.Equal(1, atGround!.Count("CollisionEnter crate"));

        var enter = atCrate.Collisions[0];
        Assert.InRange(enter.RelativeVelocity.Y, 6f, 8f); // the ground rises at the crate at about 7 m/s
        var last = atCrate.Collisions[^1];
        // A flat face rests on its four corners, each 0.5 from the centre in X and level with the
        // ground's top.
        Assert.Equal(4, last.ContactCount);
        foreach (var p in last.Contacts)
        {
            Assert.Equal(1f, p.Normal.Y, 3);
            Assert.InRange(p.Point.Y, -0.01f, 0.01f);
            Assert.Equal(0.5f, MathF.Abs(p.Point.X), 2);
        }
        // The normal points towards the side that receives the report: up for the crate, down for
        // the ground.
        Assert.Equal(-1f, atGround!.Collisions[^1].GetContact(0).Normal.Y, 3);
    }

    [Fact]
    public void A_ball_resting_on_a_tilted_box_touches_it_at_the_point_below_the_ball_with_the_slope_normal()
    {
        ContactLog? atBall = null;
        var world = TestWorld.Create(s =>
        {
            var plank = Box(s, "plank", Vector3.Zero, new Vector3(10, 1, 10));
            plank.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
            // The ball's centre is 0.95 × cos 0.3 ≈ 0.91 from the plank's middle plane. Take away
            // the half thickness of 0.5 and 0.41 is left, less than the radius, so the two overlap
            // from the start.
            var ball = Sphere(s, "ball", new Vector3(0, 0.95f, 0), 0.5f);
            ball.Body(gravity: false);
            atBall = ball.Log();
        });
        world.Physics().Friction = 0f;
        world.Step(Step);
        world.Step(Step);
        var contact = atBall!.Collisions[^1].GetContact(0);
        // Turning the up axis by the plank's own rotation gives the normal of its top face.
        var slopeUp = Vector3.Transform(Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f));
        Assert.True(Vector3.Dot(contact.Normal, slopeUp) > 0.999f);
        var ballCenter = world.Find("ball")!.Transform.Position;
        Assert.InRange(Vector3.Distance(contact.Point, ballCenter), 0.49f, 0.5f);
    }

    [Fact]
    public void Overlapping_dynamic_bodies_are_pushed_apart_by_inverse_mass()
    {
        Rigidbody? light = null, heavy = null;
        var world = TestWorld.Create(s =>
        {
            // Unit boxes with centres 0.8 apart overlap by 0.2. Masses of 1 and 3 share that as
            // 0.15 and 0.05, so the light box moves three times as far.
            light = Box(s, "light", new Vector3(-0.4f, 0, 0), Vector3.One).Body(mass: 1f, gravity: false);
            heavy = Box(s, "heavy", new Vector3(0.4f, 0, 0), Vector3.One).Body(mass: 3f, gravity: false);
        });
        world.Run(0.5f);
        float gap = heavy!.Position.X - light!.Position.X;
        Assert.InRange(gap, 0.98f, 1.0f);
        Assert.Equal(3f, (-0.4f - light.Position.X) / (heavy.Position.X - 0.4f), 1);
    }

    [Fact]
    public void Kinematic_pusher_moves_a_dynamic_crate_but_never_a_static_wall_and_reports_to_both()
    {
        ContactLog? atPusher = null;
        Rigidbody? crate = null;
        var world = TestWorld.Create(s =>
        {
            var pusher = Box(s, "pusher", new Vector3(-2, 0, 0), Vector3.One);
            pusher.Body(kinematic: true);
            pusher.AddComponent(new Mover { Velocity = new Vector3(2, 0, 0) });
            atPusher = pusher.Log();
            crate = Box(s, "crate", Vector3.Zero, Vector3.One).Body(gravity: false);
            Box(s, "wall", new Vector3(0, 5, 0), Vector3.One);
        });
        // The pusher goes from -2 to 2 and meets the crate on the way; the crate must end about
        // one box width ahead, with 0.05 allowed for overlap.
        world.Run(2f);
        var pusherX = world.Find("pusher")!.Transform.Position.X;
        Assert.Equal(2f, pusherX, 1);
        Assert.True(crate!.Position.X >= pusherX + 0.95f);
        Assert.Equal(1, atPusher!.Count("CollisionEnter crate"));

        // A kinematic body against a volume without a body: no push and no report.
        world.Find("wall")!.Transform.Position = new Vector3(pusherX + 0.5f, 0, 5);
        // At z = 5 the crate is out of the way. The mover still runs, so in 0.5 s the pusher
        // crosses 1 unit, straight through the wall.
        world.Find("pusher")!.Transform.Position = new Vector3(pusherX, 0, 5);
        world.Run(0.5f);
        Assert.Equal(0, atPusher.Count("CollisionEnter wall"));
        Assert.Equal(pusherX + 0.5f, world.Find("wall")!.Transform.Position.X, 4);
    }

    [Fact]
    public void Two_kinematic_bodies_report_their_contact_without_moving_each_other()
    {
        ContactLog? atA = null;
        var world = TestWorld.Create(s =>
        {
            var a = Box(s, "a", Vector3.Zero, Vector3.One);
            a.Body(kinematic: true);
            atA = a.Log();
            Box(s, "b", new Vector3(0.5f, 0, 0), Vector3.One).Body(kinematic: true);
        });
        world.Run(0.1f);
        Assert.Equal(1, atA!.Count("CollisionEnter b"));
        // Exact equality is meant: the boxes overlap by half, and even a tiny push would fail.
        Assert.Equal(0.5f, world.Find("b")!.Transform.Position.X);
    }

    [Fact]
    public void Solids_on_ignored_layers_pass_through_each_other_silently()
    {
        ContactLog? atCrate = null;
        Rigidbody? crate = null;
        var world = TestWorld.Create(s =>
        {
            Box(s, "ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)).Layer = 15;
            var o = Box(s, "crate", new Vector3(0, 1, 0), Vector3.One);
            o.Layer = 10;
            crate = o.Body();
            atCrate = o.Log();
        });
        // Set before the first step, so that no contact is reported under the default layer rules.
        world.Physics().IgnoreLayerCollision(10, 15);
        world.Run(1f);
        // One second of free fall covers about 4.9 units from y = 1, well below the ground's
        // underside at -1.
        Assert.True(crate!.Position.Y < -2f);
        Assert.Empty(atCrate!.Lines);
    }
}

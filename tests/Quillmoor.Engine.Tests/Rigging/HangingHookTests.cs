/*
 * Checks a hook that hangs from a moving anchor like a damped pendulum. Build places the anchor
 * tip at height 10 with a hook and a cable object, and runs briefly so the hook has left its
 * starting point at the origin. Each test then moves the tip or changes the hook's settings,
 * advances the world, and compares the hook's position with the rest place one cable length below
 * the tip.
 */
using System.Numerics;
using Quillmoor.Engine.Rigging;
using Quillmoor.Engine.Tests.Core;
using Quillmoor.Engine.Tests.Physics;
using static Quillmoor.Engine.Tests.Physics.PhysicsScene;

namespace Quillmoor.Engine.Tests.Rigging;

public class HangingHookTests
{
    private const float Length = 5f;

    private static (World World, HangingHook Hook, SceneObject Tip, SceneObject Cable) Build(float damping = 0.6f)
    {
        HangingHook? hook = null;
        SceneObject? tip = null, cable = null;
        var world = TestWorld.Create(s =>
        {
            tip = s.Create("tip");
            tip.Transform.Position = new Vector3(0, 10, 0);
            cable = s.Create("cable");
            var h = Sphere(s, "hook", Vector3.Zero, 0.4f, trigger: true);
            // Kinematic, so the hook's own component places it rather than the physics solver; as
            // a trigger it can still report overlaps.
            h.Body(kinematic: true);
            h.Log();
            hook = h.AddComponent(new HangingHook { Anchor = tip.Transform, Length = Length, Damping = damping, Cable = cable, TieOffset = Vector3.Zero });
        });
        world.Run(0.1f);
        return (world, hook!, tip!, cable!);
    }

    [Fact]
    public void It_hangs_at_rest_a_cable_length_below_the_anchor_with_the_cable_stretched_to_it()
    {
        var (world, hook, _, cable) = Build();
        world.Run(1f);
        Assert.True(Vector3.Distance(new Vector3(0, 10 - Length, 0), hook.Transform.Position) < 0.01f);
        Assert.Equal(Length, cable.Transform.LocalScale.Y, 2);
        // The cable's local point (0, -1, 0) is its lower end, so with a Y scale of 5 it must
        // reach the hook at height 5.
        Assert.True(Vector3.Distance(new Vector3(0, 10 - Length, 0), cable.Transform.TransformPoint(-Vector3.UnitY)) < 0.02f);
    }

    [Fact]
    public void Moving_the_anchor_swings_the_hook_past_the_new_rest_place_and_it_settles_below_it()
    {
        var (world, hook, tip, _) = Build(damping: 0.4f);
        for (int i = 0; i < 30; i++)   // the boom tip swings 2 m sideways in half a second
        {
            tip.Transform.Position = new Vector3(2f * (i + 1) / 30f, 10, 0);
            world.Step(TestWorld.Frame);
        }
        Assert.InRange(hook.Transform.Position.X, 0.2f, 1.8f); // the hook lags behind the tip
        float most = 0f;
        // A 5-unit pendulum takes about 4.5 s per full swing, so 3 s is enough to contain the far
        // end of the first one.
        for (int i = 0; i < 60 * 3; i++)
        {
            world.Step(TestWorld.Frame);
            most = MathF.Max(most, hook.Transform.Position.X);
        }
        Assert.True(most > 2.3f, $"the hook never swung past the new rest place (reached {most})");

        // With damping the swing dies away, leaving the hook at (2, 5, 0) and nearly still.
        world.Run(25f);
        Assert.True(Vector3.Distance(new Vector3(2, 10 - Length, 0), hook.Transform.Position) < 0.1f, $"at {hook.Transform.Position}");
        Assert.True(hook.Velocity.Length() < 0.1f);
    }

    [Fact]
    public void It_swings_with_the_period_of_a_pendulum_of_its_length()
    {
        var (world, hook, tip, _) = Build(damping: 0f);
        // The tip jumps 1 unit aside, so the undamped hook starts 1 unit from its new rest place
        // and swings about x = 1.
        tip.Transform.Position = new Vector3(1, 10, 0);
        var crossings = new List<float>();
        float last = hook.Transform.Position.X - 1f;
        for (int i = 0; i < 60 * 12; i++)
        {
            world.Step(TestWorld.Frame);
            float now = hook.Transform.Position.X - 1f;
            // Counts only crossings in the +X direction, which happen once per full swing. They
            // fall near 1.1, 5.6 and 10.1 s, so 12 s holds enough of them, and averaging the gaps
            // gives the period: 2π√(5 / 9.81) ≈ 4.49 s.
            if (last < 0f && now >= 0f) crossings.Add(world.Clock.Time);
            last = now;
        }
        Assert.True(crossings.Count >= 2);
        float period = (crossings[^1] - crossings[0]) / (crossings.Count - 1);
        Assert.Equal(2f * MathF.PI * MathF.Sqrt(Length / 9.81f), period, 1);
    }

    [Fact]
    public void A_longer_cable_lowers_it_and_a_floor_holds_it_up()
    {
        var (world, hook, _, _) = Build();
        hook.Length = 8f;
        world.Run(3f);
        Assert.Equal(2f, hook.Transform.Position.Y, 1);
        hook.MinHeight = 3f;
        // A 12-unit cable from height 10 would put the hook at -2; MinHeight must stop it at 3.
        hook.Length = 12f;
        world.Run(2f);
        Assert.Equal(3f, hook.Transform.Position.Y, 2);
    }

    [Fact]
    public void Swung_into_a_volume_the_hook_reports_touching_it()
    {
        var (world, hook, tip, _) = Build();
        var crate = Box(world.Scenes.ActiveScene!, "crate", new Vector3(3, 5, 0), new Vector3(1, 1, 1));
        crate.Tag = "Package";
        // The new rest place (3, 5, 0) is the centre of the crate, so the hook swings into it from
        // x = 0.
        tip.Transform.Position = new Vector3(3, 10, 0);
        world.Run(2f);
        var log = hook.Owner.GetComponent<ContactLog>()!;
        Assert.Contains("Enter crate", log.Lines);
    }
}

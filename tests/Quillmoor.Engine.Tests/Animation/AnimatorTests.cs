/*
 * Pins down the named parameters of an Animator: triggers, typed values with defaults, and the
 * event and count that report changes. Each test gets a one-object world from Door and calls the
 * component directly, without stepping a frame. Refused writes and failing listeners are checked
 * through the world's log.
 */
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Tests.Core;

namespace Quillmoor.Engine.Tests.Animation;

public class AnimatorTests
{
    private static (World World, Animator Animator) Door()
    {
        // The component only exists once the scene callback runs, so it is captured in a local;
        // the return relies on Create having run the callback by then.
        Animator? a = null;
        var world = TestWorld.Create(s => a = s.Create("door").AddComponent(new Animator()));
        return (world, a!);
    }

    [Fact]
    public void A_trigger_is_consumed_once_per_set_and_a_reset_trigger_is_not_there_to_consume()
    {
        var (_, a) = Door();
        a.SetTrigger("Go");
        // Setting a trigger that is already set does not stack, so the two sets allow one consume
        // and the second returns false.
        a.SetTrigger("Go");
        Assert.True(a.ConsumeTrigger("Go"));
        Assert.False(a.ConsumeTrigger("Go"));

        a.SetTrigger("Go");
        a.ResetTrigger("Go");
        Assert.False(a.ConsumeTrigger("Go"));
    }

    [Fact]
    public void Unknown_parameters_read_their_defaults()
    {
        var (_, a) = Door();
        Assert.False(a.GetBool("DoorOpen"));
        Assert.Equal(0, a.GetInteger("EmotionState"));
        Assert.Equal(0f, a.GetFloat("Blend"));
        Assert.False(a.ConsumeTrigger("ON"));
        // Reading must not create a parameter: GetBool was called with this name above, and it is
        // still unknown.
        Assert.False(a.HasParameter("DoorOpen"));
    }

    [Fact]
    public void Values_are_kept_by_name_and_kind()
    {
        var (_, a) = Door();
        a.SetBool("DoorOpen", true);
        a.SetInteger("EngineGo", 1);
        a.SetFloat("Blend", 0.25f);
        Assert.True(a.GetBool("DoorOpen"));
        Assert.False(a.GetBool("DoorClosed"));
        Assert.Equal(1, a.GetInteger("EngineGo"));
        Assert.Equal(0.25f, a.GetFloat("Blend"));
        Assert.Equal(0, a.GetInteger("DoorOpen")); // a bool read as an integer gives the default
    }

    [Fact]
    public void Only_real_changes_count_and_raise_the_change_event()
    {
        var (_, a) = Door();
        var heard = new List<string>();
        a.ParameterChanged += (_, name) => heard.Add(name);
        // False is what an unset bool already reads, so this write is no change; neither is the
        // second true below.
        a.SetBool("Walk", false);
        a.SetBool("Walk", true);
        a.SetBool("Walk", true);
        a.SetInteger("EmotionState", 5);
        a.SetTrigger("Salute");
        a.ConsumeTrigger("Salute");
        // Salute is listed twice because consuming a trigger is a change as well as setting it,
        // which makes four changes with Walk and EmotionState.
        Assert.Equal(new[] { "Walk", "EmotionState", "Salute", "Salute" }, heard);
        Assert.Equal(4, a.ChangeCount);
    }

    [Fact]
    public void Writing_a_parameter_as_another_kind_is_logged_and_ignored()
    {
        var (world, a) = Door();
        a.SetBool("open", true);
        // The first write fixed the kind of "open", so this one must leave the bool as it was.
        a.SetInteger("open", 3);
        Assert.True(a.GetBool("open"));
        Assert.Contains(world.Log.Lines, l => l.Contains("parameter \"open\" is a Bool; SetInteger ignored"));
    }

    [Fact]
    public void A_failing_change_listener_is_logged_and_the_value_is_still_set()
    {
        var (world, a) = Door();
        // With rethrowing off, the listener's exception ends up in the log instead of coming out
        // of SetBool.
        world.RethrowScriptFailures = false;
        a.ParameterChanged += (_, _) => throw new InvalidOperationException("door jammed");
        a.SetBool("DoorOpen", true);
        Assert.True(a.GetBool("DoorOpen"));
        Assert.Contains("Exception: door jammed (Animator.ParameterChanged on 'door')", world.Log.Lines);
    }
}

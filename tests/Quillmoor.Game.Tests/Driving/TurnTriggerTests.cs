/*
 * Enters turning triggers of different kinds and checks the lesson or braking each one starts.
 * Junction builds a level with one switch, hidden pointers and a trigger whose flags come from the
 * caller. A test then enters the trigger, presses buttons on the level's widgets or motion
 * control, and steps the time. Lessons set the time scale to 0 but can still run out, because
 * their waiting is counted in real seconds. The switch starts with TakeBranch true, so one toggle
 * reads as false.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Driving;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Driving;

public sealed class TurnTriggerTests
{
    /// <summary>A level with one junction switch set for its siding, a pointer per lesson and one trigger of the given kind.</summary>
    private static (LevelFixture Level, JunctionSwitch Switch, TrainTurningTriggerHandler Trigger) Junction(int level, Action<TrainTurningTriggerHandler> kind)
    {
        var fixture = new LevelFixture(LevelOptions.Challenge(level));
        var sw = fixture.World.Add(new SceneObject("Points")).AddComponent<JunctionSwitch>();
        sw.TakeBranch = true;
        var m = fixture.Master;
        m.TrackChangeObject = [sw.Owner];
        // The names must match public fields of GameMaster, since GetField finds only those by
        // default; a renamed field would end in a null reference here. Each pointer starts hidden,
        // so one seen active was shown by the trigger.
        foreach (var name in new[] { "leftPointer", "rightPointer", "brakePointer", "busyTrackObj", "upFingerPointer" })
        {
            var pointer = fixture.World.Add(new SceneObject(name));
            pointer.SetActive(false);
            typeof(GameMaster).GetField(name)!.SetValue(m, pointer);
        }
        var trigger = fixture.World.Add(new SceneObject("Trigger")).AddComponent<TrainTurningTriggerHandler>();
        // The flags are set before the first frame, so the trigger never runs without its kind.
        kind(trigger);
        fixture.Frames(1);
        return (fixture, sw, trigger);
    }

    private static readonly Action<TrainTurningTriggerHandler> Right = t => t.isRight = true;
    private static readonly Action<TrainTurningTriggerHandler> Left = t => t.isLeft = true;

    [Fact]
    public void A_right_junction_entered_with_right_last_pressed_toggles_at_once_without_a_pause()
    {
        var (level, sw, trigger) = Junction(3, Right);
        using var _ = level;
        // Pressed before the trigger is reached. Exactly one toggle may follow, from true to
        // false; a second would bring it back to true.
        level.Widget<Button>("RightTurn").Click();

        level.Enter(trigger, "Player");

        Assert.False(sw.TakeBranch);
        Assert.Equal(1f, level.World.Clock.TimeScale);
        Assert.False(level.Master.rightPointer!.ActiveSelf);
        Assert.False(trigger.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(2, true)]    // up to level 3 the lesson waits for a press
    [InlineData(5, false)]   // from level 4 it ends by itself after 6 real seconds
    public void A_right_junction_entered_with_left_chosen_pauses_with_the_pointer(int levelNumber, bool waits)
    {
        var (level, sw, trigger) = Junction(levelNumber, Right);
        using var _ = level;

        // No button has been pressed, and that state counts as left chosen, so the right junction
        // has to ask for a turn.
        level.Enter(trigger, "Player");
        Assert.Equal(0f, level.World.Clock.TimeScale);
        Assert.True(level.Master.rightPointer!.ActiveSelf);
        level.Step(5.9f);
        Assert.Equal(0f, level.World.Clock.TimeScale);
        // 5.9 and 0.3 make 6.2 seconds, which puts the checks on both sides of the 6 second limit.
        level.Step(0.3f);

        Assert.Equal(waits ? 0f : 1f, level.World.Clock.TimeScale);
        Assert.Equal(waits, level.Master.rightPointer.ActiveSelf);
        // A lesson that runs out only ends the pause. The switch keeps its setting until the right
        // button is pressed.
        Assert.True(sw.TakeBranch, "the points moved without a press");
        if (!waits) return;
        level.Widget<Button>("RightTurn").Click();
        Assert.False(sw.TakeBranch);
        Assert.Equal(1f, level.World.Clock.TimeScale);
    }

    [Fact]
    public void Pressing_right_at_a_left_junctions_lesson_logs_the_required_turn_and_leaves_the_points()
    {
        var (level, sw, trigger) = Junction(3, Left);
        using var _ = level;
        // Choosing right first makes the left junction start its lesson instead of accepting the
        // current choice.
        level.Widget<Button>("RightTurn").Click();
        level.Enter(trigger, "Player");
        Assert.True(level.Master.leftPointer!.ActiveSelf);

        level.Widget<Button>("RightTurn").Click();

        Assert.Contains("Required turn is left", level.Log.Lines);
        Assert.True(sw.TakeBranch);
        Assert.Equal(1f, level.Widget<Image>("RightTurn").Color.A);
        // Even the wrong button ends the pause and hides the pointer.
        Assert.Equal(1f, level.World.Clock.TimeScale);
        Assert.False(level.Master.leftPointer.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 0.5f)]
    public void The_brake_lesson_ends_after_three_real_seconds_or_at_the_brake(bool brake, float endsBy)
    {
        var (level, _, trigger) = Junction(2, t => t.isBrake = true);
        using var __ = level;
        level.Enter(trigger, "Player");
        Assert.Equal(0f, level.World.Clock.TimeScale);
        Assert.True(level.Master.brakePointer!.ActiveSelf);
        level.Step(0.4f);
        if (brake) level.Motion.BrakesApply_Click();
        // For the 3 second row this steps 2.5, reaching 2.9 with the game still paused, and the
        // 0.2 below passes the limit at 3.1. For the brake row it steps 0, so the press itself
        // must have ended the pause.
        level.Step(endsBy - 0.5f);
        Assert.Equal(brake ? 1f : 0f, level.World.Clock.TimeScale);
        level.Step(0.2f);

        Assert.Equal(1f, level.World.Clock.TimeScale);
        Assert.False(level.Master.brakePointer.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]      // a brake press uses up the trigger; the brakes must still come off
    public void An_automatic_brake_zone_holds_the_brakes_seven_seconds_whatever_the_brake_button_does(bool pressBrake)
    {
        var (level, _, trigger) = Junction(4, t => t.autoBrake = true);
        using var _ = level;
        level.Enter(trigger, "Player");
        Assert.True(level.Motion.ApplyBrakesBool);
        if (pressBrake) level.Motion.BrakesApply_Click();
        level.Step(1f);
        // Letting go of the button inside the zone must not release the brakes, because the zone
        // holds them until its own time is up.
        level.Motion.BrakesApplyOFF_Click();
        Assert.True(level.Motion.ApplyBrakesBool, "the release changed more than the button's look");
        // 6.2 seconds have now passed: the finger is showing but the brakes are still on. The next
        // step reaches 7.2, past the 7 second hold.
        level.Step(5.2f);
        Assert.True(level.Master.upFingerPointer!.ActiveSelf);
        Assert.True(level.Motion.ApplyBrakesBool);
        level.Step(1f);

        Assert.False(level.Motion.ApplyBrakesBool);
        Assert.False(level.Master.AutoBrakeHit);
        Assert.Equal(TrainTurningTriggerHandler.ReleasedBrakeDelay, level.Motion.speedDelay);
    }

    [Fact]
    public void A_forced_stop_puts_the_brakes_on_and_is_used_up()
    {
        var (level, _, trigger) = Junction(6, t => t.isStop = true);
        using var _ = level;
        // A scale other than 1 is set first, so the later check proves that the stop resets it.
        level.World.Clock.TimeScale = 1.2f;

        level.Enter(trigger, "Player");

        Assert.True(level.Motion.ApplyBrakesBool);
        Assert.Equal(TrainTurningTriggerHandler.AutoBrakeDelay, level.Motion.speedDelay);
        Assert.Equal(1f, level.World.Clock.TimeScale);
        Assert.False(trigger.Owner.ActiveSelf);
    }

    [Fact]
    public void A_plain_marker_passed_by_the_train_dims_both_buttons_and_makes_the_next_switch_current()
    {
        var (level, _, trigger) = Junction(3, _ => { });
        using var __ = level;
        level.Widget<Button>("RightTurn").Click();
        var train = level.World.Add(new SceneObject("Train"));
        train.AddComponent<TrainCollisionScript>();
        // The collider sits on a child tagged Player, below the object that carries
        // TrainCollisionScript, and the contact is reported directly instead of through
        // level.Enter.
        var volume = new SceneObject("Lead", train) { Tag = "Player" };
        var box = volume.AddComponent<Engine.Physics.BoxCollider>();

        Engine.Physics.ContactReport.TriggerEnter(trigger, box);

        // With one switch registered, index 1 is already past the end, and the marker still has to
        // advance without failing.
        Assert.Equal(1, level.Master.changeObjectIndex);
        Assert.Equal(0.3f, level.Widget<Image>("RightTurn").Color.A);
        Assert.Equal(0.3f, level.Widget<Image>("LeftTurn").Color.A);
        Assert.False(level.Shown("RightTxt"));
        // The buttons are dimmed but the last choice is kept.
        Assert.True(level.Master.RightTurnPressed);
    }
}

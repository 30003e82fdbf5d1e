/*
 * Checks how the game master's turn buttons work the junction switches of a route. Route registers
 * two switches in TrackChangeObject, and the tests set the master's flags by hand as if a junction
 * had been reached. A press toggles the current switch only while a turn can be selected and the
 * side is the required one, but the look of the buttons changes even when no switch moves.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Driving;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Driving;

public sealed class TurnTests
{
    /// <summary>
    /// Both switches start with TakeBranch false, so a single toggle shows as true. The caller must
    /// dispose the returned level.
    /// </summary>
    private static (LevelFixture Level, JunctionSwitch[] Switches) Route()
    {
        var level = new LevelFixture();
        level.Frames(1);
        var switches = Enumerable.Range(0, 2).Select(i => level.World.Add(new SceneObject("Junction" + i)).AddComponent<JunctionSwitch>()).ToArray();
        level.Master.TrackChangeObject = switches.Select(s => s.Owner).ToArray();
        return (level, switches);
    }

    [Fact]
    public void The_right_button_at_a_right_junction_toggles_it_once_and_ends_the_pause()
    {
        var (level, switches) = Route();
        // Deconstruction cannot declare a using variable, so the level gets one here to be
        // disposed when the test ends.
        using var _ = level;
        var m = level.Master;
        m.canSelectTurn = true;
        m.RequiredRightTurnBool = true;
        m.isRight = true;
        level.World.Clock.TimeScale = 0f;

        level.Widget<Button>("RightTurn").Click();
        Assert.True(switches[0].TakeBranch);
        Assert.True(m.RightTurnPressed);
        Assert.True(m.rightTurn);
        Assert.False(m.canSelectTurn);
        Assert.Equal(1f, level.World.Clock.TimeScale);
        Assert.Equal(1f, level.Widget<Image>("RightTurn").Color.A);
        Assert.Equal(0.3f, level.Widget<Image>("LeftTurn").Color.A);
        Assert.True(level.Shown("RightTxt"));
        Assert.False(level.Shown("LeftTxt"));

        // The first press cleared canSelectTurn. If this one toggled again, TakeBranch would go
        // back to false.
        level.Widget<Button>("RightTurn").Click();
        Assert.True(switches[0].TakeBranch);
    }

    [Fact]
    public void The_right_button_at_a_left_junction_switches_nothing()
    {
        var (level, switches) = Route();
        using var _ = level;
        level.Master.canSelectTurn = true;
        level.Master.RequiredRightTurnBool = false;
        level.Master.isRight = false;
        level.Master.RightTurnPressed = true;

        level.Master.TrainMoveRight();
        Assert.Contains("Required turn is left", level.Log.Lines);
        Assert.All(switches, s => Assert.False(s.TakeBranch));
        // The button lights up although the turn was refused.
        Assert.Equal(1f, level.Widget<Image>("RightTurn").Color.A);
    }

    [Fact]
    public void Turn_presses_past_the_last_switch_only_change_the_buttons()
    {
        var (level, switches) = Route();
        using var _ = level;
        // Two switches have the indexes 0 and 1, so 2 is one past the end and must not be looked
        // up.
        level.Master.changeObjectIndex = 2;
        level.Master.canSelectTurn = true;
        level.Master.TrainMoveLeft();
        Assert.All(switches, s => Assert.False(s.TakeBranch));
        Assert.True(level.Master.leftTurn);
        Assert.True(level.Shown("LeftTxt"));
    }

    [Fact]
    public void Resuming_after_a_lesson_hides_the_pointers_and_uses_up_the_trigger()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        var trigger = level.World.Add(new SceneObject("JunctionTrigger"));
        var pointer = level.World.Add(new SceneObject("Pointer"));
        level.Master.currentTriggerObject = trigger;
        level.Master.rightPointer = pointer;
        // With this flag set, resuming restores a time scale of 1.3 instead of 1.
        level.Master.SpeedxBool = true;
        level.World.Clock.TimeScale = 0f;

        level.Master.ResumeAfterTutorialStep();
        Assert.False(trigger.ActiveSelf);
        Assert.False(pointer.ActiveSelf);
        Assert.Equal(1.3f, level.World.Clock.TimeScale);
        Assert.Contains("ResumeAfterPlay", level.Log.Lines);
    }
}

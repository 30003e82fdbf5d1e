/*
 * Checks the forklift's fork controls and the cards, hints and loading bar around them on the
 * first forklift level. Start boots the level, runs it for half a second and returns the harness
 * with its lifter; the caller owns the harness and disposes of it. The fork tests hold keys, step
 * the game and read the lifter, while the others step to just before and just after a change is
 * due.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Forklift;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Machines;

public class ForkControlTests
{
    private static (GameHarness Game, LifterController Lifter) Start()
    {
        var game = GameHarness.Boot(SceneMap.ForkliftIndex(1));
        game.Step(0.5f);
        return (game, game.Find<LifterController>()!);
    }

    [Theory]
    [InlineData(new[] { Key.R }, "up")]
    [InlineData(new[] { Key.F }, "down")]
    [InlineData(new[] { Key.Q }, "spread")]
    [InlineData(new[] { Key.E }, "close")]
    [InlineData(new[] { Key.R, Key.E }, "none")]   // diagonal
    [InlineData(new[] { Key.F, Key.Q }, "none")]   // diagonal
    [InlineData(new Key[0], "none")]
    public void The_stick_gives_one_command_and_a_diagonal_none(Key[] keys, string command)
    {
        var (game, lifter) = Start();
        using var _ = game;
        foreach (var k in keys) game.KeyDown(k);
        game.Frames(2);

        // The first flag found set gives the name, so a diagonal reads as none only if all four
        // flags are off.
        string got = lifter.upButtonClicked ? "up" : lifter.downButtonClicked ? "down" : lifter.ExpandBool ? "spread" : lifter.InwardBool ? "close" : "none";
        Assert.Equal(command, got);
        Assert.Equal(command != "none", lifter.forkSound!.IsPlaying);
    }

    [Fact]
    public void Raising_stops_at_the_top_and_holding_down_keeps_the_carriage_at_the_bottom_with_the_motor_on()
    {
        var (game, lifter) = Start();
        using var _ = game;
        game.KeyDown(Key.R);
        game.Step(6f);
        // The carriage may pass its limit by as much as it travels in 0.02 seconds at upDownRate,
        // so the range allows that much and no more.
        Assert.InRange(lifter.CarriageHeight, lifter.maxUpLimit, lifter.maxUpLimit + lifter.upDownRate * 0.02f);
        game.KeyUp(Key.R);
        game.KeyDown(Key.F);
        game.Step(6f);
        Assert.InRange(lifter.CarriageHeight, lifter.minDownLimit - lifter.upDownRate * 0.02f, lifter.minDownLimit);
        // F is still held against the bottom stop: the motor follows the key and not the movement,
        // and falls silent only after the release.
        Assert.True(lifter.forkSound!.IsPlaying);
        game.KeyUp(Key.F);
        game.Frames(2);
        Assert.False(lifter.forkSound.IsPlaying);
    }

    [Fact]
    public void The_arms_spread_and_close_in_opposite_directions_within_their_limits()
    {
        var (game, lifter) = Start();
        using var _ = game;
        game.KeyDown(Key.Q);
        game.Step(3f);
        float right = lifter.forkRightArm!.Transform.LocalPosition.X, left = lifter.forkLeftArm!.Transform.LocalPosition.X;
        // The arm may overshoot by one increment, with one percent on top for rounding. Only the
        // right arm is measured against the limit, as the left must mirror it.
        Assert.InRange(right, lifter.maxExpandLimit, lifter.maxExpandLimit + lifter.expandCounterAdd * 1.01f);
        Assert.Equal(-right, left, 3);
        game.KeyUp(Key.Q);
        game.KeyDown(Key.E);
        game.Step(3f);
        Assert.InRange(lifter.forkRightArm.Transform.LocalPosition.X, lifter.minContractLimit - lifter.inwardCounterAdd * 1.01f, lifter.minContractLimit);
    }

    [Fact]
    public void The_loading_bar_fills_from_empty_and_never_shows_the_full_mark()
    {
        var (game, _) = Start();
        using var __ = game;
        var panel = game.Find<OFF_LoadingPanel>()!;
        var bar = panel.handler!;
        panel.Owner.SetActive(true);
        // The bar is back at 0 when the loop ends, so its highest value has to be collected frame
        // by frame.
        float most = 0f;
        for (int i = 0; i < 60 * 6; i++)
        {
            game.Frames(1);
            most = MathF.Max(most, bar.Value);
        }
        Assert.InRange(most, 0.85f, OFF_LoadingPanel.Full);
        // InRange accepts its upper bound, so this line is what rules out the full mark.
        Assert.True(most < OFF_LoadingPanel.Full);
        Assert.False(panel.SlidervalueStart);
        Assert.Equal(0f, bar.Value);
    }

    [Fact]
    public void The_help_card_shows_for_three_seconds_and_a_shown_hint_hides_itself_after_two()
    {
        var (game, _) = Start();
        using var __ = game;
        Assert.False(game.IsActive("Canvas/HelpPanel"));
        game.Click("Canvas/Help");
        // The card is checked at 2.5 and 3.5 seconds, on either side of its three; the hint below
        // at 1.5 and 2.5, on either side of its two.
        game.Step(2.5f);
        Assert.True(game.IsActive("Canvas/HelpPanel"));
        game.Step(1f);
        Assert.False(game.IsActive("Canvas/HelpPanel"));

        game.Find("Canvas/ReverseFinger")!.SetActive(true);
        game.Step(1.5f);
        Assert.True(game.IsActive("Canvas/ReverseFinger"));
        game.Step(1f);
        Assert.False(game.IsActive("Canvas/ReverseFinger"));
    }

    [Fact]
    public void Two_seconds_in_the_set_up_step_swaps_the_level_card_for_the_task_card_once()
    {
        var (game, _) = Start();
        using var __ = game;
        Assert.True(game.IsActive("Canvas/IntroCard"));
        Assert.False(game.IsActive("Canvas/Objective"));
        // Start has already run half a second, so the level is about 2.5 seconds old after this
        // step.
        game.Step(2f);
        Assert.False(game.IsActive("Canvas/IntroCard"));
        Assert.True(game.IsActive("Canvas/Objective"));
        // The card is put back by hand: if the swap ran again, it would be hidden once more.
        game.Find("Canvas/IntroCard")!.SetActive(true);
        game.Step(2f);
        Assert.True(game.IsActive("Canvas/IntroCard"));   // later runs do nothing
    }
}

/*
 * Drives real dispatcher levels through a BoardBot and checks what signals, switches, trains,
 * panels, preferences and analytics events do in response. A level stands still until Space starts
 * it, so the tests that need a piece set beforehand click it first. Time passes only when a test
 * steps the bot or waits for a condition. End-of-level rules are reached by calling LevelComplete
 * or LevelFailed on the manager directly, which spares a full playthrough. The last test comes in
 * through the main menu instead of the bot.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.TopDown;
using Quillmoor.Game.Tests.MainMenuScreen;

namespace Quillmoor.Game.Tests.Modes.TopDown;

/// <summary>The dispatcher board's rules, played on its real levels through keys and clicks.</summary>
public sealed class BoardRulesTests
{
    /// <summary>
    /// Reads the speed held by the train's manager script, which Start, the speed button and a
    /// signal's release change, not the speed of a follower on the track.
    /// </summary>
    private static float Speed(AiTrainCollision train) => train.Driver!.TrainManagerScript!.Speed;

    [Fact]
    public void The_speed_button_before_Start_changes_no_speed_but_hides_the_speed_hint()
    {
        using var bot = new BoardBot(2);
        Assert.True(bot.Manager.racetutor!.ActiveInHierarchy);
        bot.Press(Key.F);
        Assert.False(bot.Manager.Increaseabool);
        Assert.False(bot.Manager.racetutor.ActiveInHierarchy);
        Assert.All(bot.Trains, t => Assert.Equal(0f, Speed(t)));

        // The early press must leave nothing behind: Start still gives 25, and only a press after
        // it sets Increaseabool and raises the trains to 55.
        bot.Press(Key.Space);
        Assert.All(bot.Trains, t => Assert.Equal(25f, Speed(t)));
        bot.Press(Key.F);
        Assert.True(bot.Manager.Increaseabool);
        Assert.All(bot.Trains, t => Assert.Equal(55f, Speed(t)));
    }

    [Fact]
    public void A_train_released_by_a_signal_runs_at_30_while_the_others_run_at_25()
    {
        using var bot = new BoardBot(4);
        // Set before Start, so the signal already shows stop when its train arrives during the two
        // seconds below.
        bot.ClickPiece("M");
        bot.Press(Key.Space);
        bot.Step(2f);
        // A train held at a signal is recognised by its TRainTriggerCubeScript being set. Single
        // also requires that exactly one train is held.
        var held = bot.Trains.Single(t => t.TRainTriggerCubeScript is not null);
        Assert.False(held.Driver!.AiTrainStartBool);
        Assert.Equal(0f, Speed(held));

        bot.ClickPiece("M");
        bot.Step(0.2f);
        Assert.Equal(30f, Speed(held));
        // Trains whose trainAIMangr is inactive are left out, since only those still on the board
        // are expected to run at 25.
        Assert.All(bot.Trains.Where(t => t != held && t.trainAIMangr!.ActiveSelf), t => Assert.Equal(25f, Speed(t)));
    }

    [Fact]
    public void A_tap_on_a_signal_toggles_it_exactly_once()
    {
        using var bot = new BoardBot(3);
        var signal = bot.Signal("B");
        Assert.False(signal.ShowsStop);
        bot.ClickPiece("B");
        // A tap handled twice would flip the signal back, so this check catches double handling as
        // well as none.
        Assert.True(signal.ShowsStop);
        // StopBool runs opposite to ShowsStop: false while the signal shows stop, true once it is
        // cleared. The trigger cube's StopTrain is the flag that agrees with ShowsStop.
        Assert.False(signal.StopBool);
        Assert.True(signal.TriggerCol!.GetComponent<TRainTriggerCube>()!.StopTrain);
        bot.ClickPiece("B");
        Assert.False(signal.ShowsStop);
        Assert.True(signal.StopBool);
    }

    [Fact]
    public void The_pointer_over_a_signal_shows_the_hover_ring_there_and_nowhere_else()
    {
        using var bot = new BoardBot(3);
        var pointer = bot.Harness.Find<BoardPointer>()!;
        var signal = bot.Signal("B");
        bot.World.Input.Pointer(bot.ScreenPoint(signal.Owner), false);
        bot.Step(BoardBot.Frame * 2);
        Assert.Same(signal, pointer.Hovered);
        Assert.True(pointer.HoverRing!.ActiveInHierarchy);
        Assert.Equal(signal.Owner.Transform.Position.X, pointer.HoverRing.Transform.Position.X, 2);

        // This point has no signal under it, so both the hovered piece and the ring have to clear
        // rather than stay on the last signal.
        bot.World.Input.Pointer(new System.Numerics.Vector2(640, 30), false);
        bot.Step(BoardBot.Frame * 2);
        Assert.Null(pointer.Hovered);
        Assert.False(pointer.HoverRing.ActiveInHierarchy);
    }

    [Fact]
    public void A_locked_switch_ignores_taps()
    {
        using var bot = new BoardBot(1);
        var sw = bot.Switch("S1");
        bot.Press(Key.Space);
        // PathDecider is true while the switch is locked. The tap has to land inside that time,
        // and the second tap has to wait until it is false again.
        Assert.True(bot.Harness.StepUntil(() => sw.PathDecider, 3f));
        bot.ClickPiece("S1");
        // The flag and the shown arm must agree: TakeBranch false goes with Right_Path, true with
        // Left_Path.
        Assert.False(sw.path!.TakeBranch);
        Assert.True(sw.Right_Path!.ActiveSelf);
        Assert.True(bot.Harness.StepUntil(() => !sw.PathDecider, 3f));
        bot.ClickPiece("S1");
        Assert.True(sw.path.TakeBranch);
        Assert.True(sw.Left_Path!.ActiveSelf);
    }

    [Fact]
    public void Tab_moves_the_focus_ring_and_Enter_sets_the_focused_piece()
    {
        using var bot = new BoardBot(4);
        var keys = bot.Harness.Find<BoardKeys>()!;
        bot.Press(Key.Tab);
        var first = keys.Focused;
        Assert.NotNull(first);
        Assert.True(keys.FocusRing!.ActiveInHierarchy);
        bot.Press(Key.Tab);
        Assert.NotSame(first, keys.Focused);
        // Shift is held down around the whole Tab press, which makes the focus step back to the
        // first piece.
        bot.World.Input.KeyDown(Key.LeftShift);
        bot.Press(Key.Tab);
        bot.World.Input.KeyUp(Key.LeftShift);
        Assert.Same(first, keys.Focused);

        // Tabbing until M has the focus keeps the test free of the focus order, but it relies on M
        // being reachable by Tab.
        var signal = bot.Signal("M");
        while (!ReferenceEquals(keys.Focused, signal)) bot.Press(Key.Tab);
        bot.Press(Key.Enter);
        Assert.True(signal.ShowsStop);
    }

    [Fact]
    public void A_tutorial_volume_holds_the_game_under_its_card_until_OK()
    {
        using var bot = new BoardBot(1);
        bot.Press(Key.Space);
        var card = bot.Harness.Find("Canvas/SwitchHint")!;
        Assert.True(bot.Harness.StepUntil(() => card.ActiveSelf, 5f));
        Assert.Equal(0f, bot.World.Clock.TimeScale);
        // The volume that raised the card is switched off while the card is up, so it cannot raise
        // it a second time when the train moves on.
        Assert.False(bot.Level.SelfAndDescendants().Single(o => o.Name == "Hint Switch").ActiveSelf);
        float before = bot.Trains[1].Lead().Distance;
        bot.Step(0.5f);
        // Exact equality is meant: at time scale 0 the train may not move at all.
        Assert.Equal(before, bot.Trains[1].Lead().Distance);

        bot.Press(Key.Enter);
        Assert.False(card.ActiveSelf);
        Assert.Equal(1f, bot.World.Clock.TimeScale);
        bot.Step(0.5f);
        Assert.True(bot.Trains[1].Lead().Distance > before);
    }

    [Fact]
    public void A_wrong_destination_fails_at_once_and_removes_the_train()
    {
        using var bot = new BoardBot(1);
        // With no clicks the switches stay as the level sets them, which sends a train to the
        // wrong place.
        bot.Play([]);
        Assert.True(bot.Failed);
        // The 2 in the event is the level after the failed level 1, while the 2 in trainum below
        // is the number of the removed train.
        Assert.Contains(bot.Harness.AnalyticsEvents, e => e == "fail_trainManager_2_overall");
        Assert.Contains(bot.Trains, t => !t.trainAIMangr!.ActiveSelf && t.trainum == 2);
        bot.Step(0.5f);
        Assert.Equal(0f, bot.World.Clock.TimeScale);
    }

    [Fact]
    public void A_collision_shows_the_explosion_and_fails_one_second_later()
    {
        using var bot = new BoardBot(3);
        bot.Press(Key.Space);
        Assert.True(bot.RunUntil(() => bot.Trains.Any(t => t.Explosion!.ActiveSelf), 10f));
        // The delay is counted from the explosion, not from Start. Failed must still be false
        // here, and the range of 0.9 to 1.1 seconds leaves room for the length of a frame.
        float at = bot.Now;
        Assert.False(bot.Failed);
        Assert.True(bot.RunUntil(() => bot.Failed, 2f));
        Assert.InRange(bot.Now - at, 0.9f, 1.1f);
        Assert.Equal(0f, bot.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData(5, "clear_trainManager_5_overall", "fail_trainManager_6_overall")]
    [InlineData(13, "clear_trainManager_13_overall", "fail_trainManager_14_overall")]
    public void The_clear_event_names_the_level_and_the_fail_event_the_next_one(int level, string clear, string fail)
    {
        using var bot = new BoardBot(level);
        // Both endings are called on one board without playing it. Level 5 therefore reports its
        // clear as 5 and its failure as 6.
        bot.Manager.LevelComplete();
        bot.Manager.LevelFailed();
        Assert.Contains("start_trainManager_" + level, bot.Harness.AnalyticsEvents);
        Assert.Contains(clear, bot.Harness.AnalyticsEvents);
        Assert.Contains(fail, bot.Harness.AnalyticsEvents);
    }

    /// <summary>
    /// The stored value rises to the level after the completed one but is never lowered: level 2
    /// would open 3, so a stored 5 stays. Level 14 has nothing to open and leaves the value as it
    /// was, be it 0 or 13.
    /// </summary>
    [Theory]
    [InlineData(13, 0, 14)]
    [InlineData(14, 0, 0)]
    [InlineData(14, 13, 13)]
    [InlineData(2, 5, 5)]
    [InlineData(1, 0, 2)]
    public void Completing_a_level_opens_the_next_up_to_level_14(int level, int stored, int expected)
    {
        using var bot = new BoardBot(level);
        bot.Harness.Prefs.SetInt(PrefKeys.UnlockLevels, stored);
        // Read beforehand so that the reward is checked as a difference. The 300 coins are due
        // even in the rows where no new level opens.
        int coins = bot.Harness.Prefs.GetInt(PrefKeys.ScoreDB);
        bot.Manager.LevelComplete();
        Assert.Equal(expected, bot.Harness.Prefs.GetInt(PrefKeys.UnlockLevels));
        Assert.Equal(coins + 300, bot.Harness.Prefs.GetInt(PrefKeys.ScoreDB));
    }

    [Fact]
    public void Next_swaps_the_level_in_place_and_Next_on_the_last_goes_to_the_menu()
    {
        using var bot = new BoardBot(13);
        int loads = bot.World.Scenes.LoadCount;
        bot.Manager.LevelComplete();
        // Enter on the complete panel acts as Next. The unchanged load count shows that the level
        // was swapped without loading the scene again.
        bot.Press(Key.Enter);
        Assert.Equal(loads, bot.World.Scenes.LoadCount);
        Assert.Equal(14, GAmeManager.Current_Level);
        Assert.Equal(14, bot.Harness.Prefs.GetInt(PrefKeys.Currentlevel));
        Assert.Single(bot.Manager.LevelDataGObjs, o => o.ActiveSelf);
        // The list counts from 0, so level 14 sits at index 13.
        Assert.True(bot.Manager.LevelDataGObjs[13].ActiveSelf);
        Assert.True(bot.Manager.StartBtn!.ActiveInHierarchy);
        Assert.Contains("next_trainManager_14", bot.Harness.AnalyticsEvents);
        Assert.Equal(1f, bot.World.Clock.TimeScale);

        // Level 14 is now current and has no successor, so the same key leads to the menu instead.
        bot.Manager.LevelComplete();
        bot.Press(Key.Enter);
        bot.Harness.Frames(2);
        Assert.Equal(SceneMap.MainMenu, bot.Harness.ActiveSceneName);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(-3)]
    public void A_stored_level_outside_1_to_14_starts_level_1_with_a_log_line(int stored)
    {
        // The bot's argument serves as the stored level here, and the values lie on both sides of
        // the valid range.
        using var bot = new BoardBot(stored);
        Assert.Equal(1, GAmeManager.Current_Level);
        Assert.True(bot.Manager.LevelDataGObjs[0].ActiveSelf);
        Assert.Contains(bot.Harness.LogLines, l => l.Contains($"Stored top-down level {stored} is outside 1 to 14"));
    }

    [Fact]
    public void Pause_holds_the_board_and_the_pause_menu_button_leaves_the_time_scale_alone()
    {
        using var bot = new BoardBot(1);
        bot.Press(Key.Space);
        bot.Press(Key.P);
        Assert.True(bot.Manager.PausePAnel!.ActiveInHierarchy);
        Assert.Equal(0f, bot.World.Clock.TimeScale);
        bot.Press(Key.Escape);
        Assert.False(bot.Manager.PausePAnel.ActiveInHierarchy);
        Assert.Equal(1f, bot.World.Clock.TimeScale);

        bot.Press(Key.P);
        // Called while the pause holds the clock at 0, so the scene change is waited for in frames
        // and not in game time.
        bot.Manager.BtnMenu_Pause();
        bot.Harness.Frames(2);
        Assert.Equal(SceneMap.MainMenu, bot.Harness.ActiveSceneName);
    }

    [Fact]
    public void R_restarts_the_level_by_reloading_the_scene()
    {
        using var bot = new BoardBot(6);
        bot.Press(Key.Space);
        bot.Step(1f);
        // Taken after the bot's own start-up, so a rise can only come from the restart.
        int loads = bot.World.Scenes.LoadCount;
        bot.Press(Key.R);
        bot.Harness.Frames(2);
        Assert.True(bot.World.Scenes.LoadCount > loads);
        Assert.Contains("restart_trainManager_6", bot.Harness.AnalyticsEvents);
        // The manager is looked up afresh because the reload builds the scene's objects again.
        // Index 5 is level 6.
        Assert.True(bot.Harness.Find<GAmeManager>()!.LevelDataGObjs[5].ActiveSelf);
    }

    [Fact]
    public void The_menus_dispatcher_list_opens_the_chosen_level_on_the_board()
    {
        using var harness = MenuKit.Boot();
        MenuKit.OpenLevels(harness, "TopDownMode");
        harness.Click("MainMenuCanvas/TopDownLevelsPanel/Grid/Level1");
        Assert.True(harness.StepUntil(() => harness.ActiveSceneName == SceneMap.TopDownScene, 10f));
        harness.Frames(3);
        Assert.Equal(1, GAmeManager.Current_Level);
        Assert.True(harness.Find<GAmeManager>()!.LevelDataGObjs[0].ActiveSelf);
        Assert.True(harness.IsActive("Canvas/Bars/StartBtn"));
    }
}

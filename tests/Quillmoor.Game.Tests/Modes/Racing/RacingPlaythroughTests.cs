/*
 * Plays races from the countdown to the finish card and checks the outcome on screen, in the
 * preferences and in the analytics events. RaceRun.Start boots the game and returns while the
 * lights are still counting down; Drive then waits for green, steers a bot to the end and records
 * the race time and each change of rank. Tests that only need the finish card skip the driving and
 * call MissionCompleteMsg on the static GameMaster.gamemaster, which they read after Start has
 * loaded the race scene. Each test owns its run and disposes it, which also disposes the game.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Modes.Racing;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Modes.Racing;

public class RacingPlaythroughTests
{
    [Theory]
    [MemberData(nameof(LevelCases.RacingLevels), MemberType = typeof(LevelCases))]
    public void Pulling_away_at_the_green_on_full_throttle_wins_and_pays_unlocks_and_records(int level)
    {
        using var run = RaceRun.Start(level);
        var game = run.Game;
        Assert.Contains($"Racing_{level}_start", game.AnalyticsEvents);
        Assert.False(game.IsActive("Canvas/SkipBtn"));

        // Drive returns false when its 240 seconds run out, so this separates a bot that got stuck
        // from a race that was lost.
        Assert.True(run.Drive(), "the race did not end");

        Assert.True(game.IsActive(RaceRun.Complete), "the race was lost");
        Assert.False(game.IsActive(RaceRun.Failed));
        // RaceTime counts from the green light, so the countdown is not part of the 55 to 180
        // seconds.
        Assert.InRange(run.RaceTime, 55f, 180f);
        // Ranks holds only changes of the card's text, so its last entry is the place shown at the
        // finish, however often the lead changed before.
        Assert.Equal("1st", run.Ranks[^1]);
        Assert.All(run.Rivals, r => Assert.False(r.AiTrainWin));
        // Races 1 to 5 pay 500 and later ones 1000. The exact total also shows that the prize was
        // paid only once.
        Assert.Equal(level <= 5 ? 500 : 1000, game.Prefs.GetInt(PrefKeys.ScoreDB));
        // The level number is appended to the key, giving each race its own flag; the bare key on
        // the next line is a separate counter.
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.RacingModeLevelsLocked + level));
        // RaceRun.Start sets this counter to 1 whichever level is run, so one win makes it 2 for
        // level 1 and for level 6 alike.
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.RacingModeLevelsLocked));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Next));
        Assert.Single(game.AnalyticsEvents, $"Racing_{level}_clear_1stattempt");
        Assert.Single(game.AnalyticsEvents, $"Racing_{level}_clear_overall");

        // The beaten trains run on through the finish, which no longer counts, and are held past it.
        game.Step(25f);
        Assert.False(game.IsActive(RaceRun.Failed));
        // The winner coasts on past the line, but under the completion card the readout says the finish is reached.
        Assert.Equal("000", game.Find(RaceRun.DistancePath)!.GetComponent<Text>()!.Content);
        Assert.Equal("m", game.Find(RaceRun.UnitPath)!.GetComponent<Text>()!.Content);
        // A race is not rated: its completion card shows no stars.
        Assert.All(GameMaster.gamemaster!.StarImages, s => Assert.False(s.Owner.ActiveInHierarchy));
        // The counter is static, so it speaks for the rivals together; the next line checks that
        // each follower of each rival really stands still.
        Assert.Equal(AiRaceTrain.Held, AiRaceTrain.counter);
        Assert.All(game.FindAll<AiRaceTrain>(), h => Assert.All(h.splineController, f => Assert.Equal(0f, f.Speed)));

        game.Click(RaceRun.Complete + "/Card/Next");
        game.Frames(2);
        // This button goes one build index up from the current race, with no special case for the
        // last one, unlike RaceNext, which is tested further down.
        Assert.Equal(SceneMap.RacingIndex(level) + 1, game.ActiveSceneIndex);
        // The event carries the number of the level being entered, while RaceNext logs the number
        // of the level just finished.
        Assert.Contains($"Racing_{level + 1}_next", game.AnalyticsEvents);
    }

    [Theory]
    [MemberData(nameof(LevelCases.RacingLevels), MemberType = typeof(LevelCases))]
    public void Hesitating_at_the_green_loses_to_the_computer(int level)
    {
        // Drive lets the 9 seconds pass before it creates the driver and starts recording ranks,
        // so the rivals are already away when the first rank is noted.
        using var run = RaceRun.Start(level, hesitate: 9f);
        AssertLost(run);
        Assert.NotEqual("1st", run.Ranks[0]);
    }

    [Theory]
    [MemberData(nameof(LevelCases.RacingLevels), MemberType = typeof(LevelCases))]
    public void Half_throttle_loses_to_the_computer(int level)
    {
        using var run = RaceRun.Start(level, throttle: 0.5f);
        AssertLost(run);
        // Only the final rank is checked, because a slow train may still show a good place early
        // in the race.
        Assert.NotEqual("1st", run.Ranks[^1]);
    }

    /// <summary>
    /// Runs the race itself, so callers must not call Drive first. It ends by restarting the scene,
    /// yet callers can still read Ranks afterwards, because the list lives on the RaceRun and not
    /// in the scene.
    /// </summary>
    private static void AssertLost(RaceRun run)
    {
        var game = run.Game;
        Assert.True(run.Drive(), "the race did not end");
        Assert.True(game.IsActive(RaceRun.Failed), "the race was won");
        Assert.False(game.IsActive(RaceRun.Complete));
        // Losing stops time. The restart below has to set the scale back to 1, or the new race
        // would stand still.
        Assert.Equal(0f, game.TimeScale);
        // Only the rival that won carries the flag, even when several take part.
        Assert.Single(run.Rivals, r => r.AiTrainWin);
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.RacingModeLevelsLocked + run.Level));
        // The fragment matches both the first-attempt and the overall clear event.
        Assert.DoesNotContain(game.AnalyticsEvents, e => e.Contains("_clear_"));

        game.Click(RaceRun.Failed + "/Card/Restart");
        game.Frames(3);
        Assert.Equal(SceneMap.RacingIndex(run.Level), game.ActiveSceneIndex);
        Assert.Equal(1f, game.TimeScale);
        Assert.Contains($"Racing_{run.Level}_restart", game.AnalyticsEvents);
    }

    [Theory]
    [MemberData(nameof(LevelCases.RacingLevels), MemberType = typeof(LevelCases))]
    public void The_racing_next_button_raises_the_level_up_to_seven_then_goes_to_the_menu(int level)
    {
        using var run = RaceRun.Start(level);
        // Completes the race straight from the countdown, because only the button on the card
        // matters here and a driven race would take minutes of game time.
        GameMaster.gamemaster!.MissionCompleteMsg();
        run.Game.Frames(1);

        run.Game.Click(RaceRun.Complete + "/Card/RaceNext");
        run.Game.Frames(2);

        Assert.Contains($"Racing_{level}_next", run.Game.AnalyticsEvents);
        // Below the bound the button loads the following race, so level 2 leads to RacingIndex(3);
        // from the bound on it returns to the menu.
        if (level < SceneMap.RacingNextButtonBound)
            Assert.Equal(SceneMap.RacingIndex(level + 1), run.Game.ActiveSceneIndex);
        else
            Assert.Equal(SceneMap.MainMenu, run.Game.ActiveSceneName);
    }

    [Fact]
    public void The_general_next_after_the_last_race_loads_build_index_23()
    {
        using var run = RaceRun.Start(7);
        GameMaster.gamemaster!.MissionCompleteMsg();
        run.Game.Frames(1);

        // The N key stands for the general Next button, which does not apply the RaceNext bound
        // and so leaves the last race for index 23 instead of the menu.
        run.Game.Key(Engine.Key.N);
        run.Game.Frames(2);

        Assert.Equal(23, run.Game.ActiveSceneIndex);
    }

    [Fact]
    public void During_the_countdown_the_controls_are_away_and_nothing_moves()
    {
        using var run = RaceRun.Start(1);
        var game = run.Game;
        // The text component is fetched once and read again later, so both readings come from the
        // same countdown object.
        var count = game.Find("Canvas/RaceStart/Countdown")!.GetComponent<Text>()!;

        Assert.False(game.IsActive("Canvas/RaceBtnPanel"));
        Assert.Equal("3", count.Content);
        Assert.True(game.IsActive("Route/Race/Start Signals/Red"));
        // Holding W through the countdown shows that the throttle has no effect yet, which a test
        // without input could not tell.
        game.KeyDown(Engine.Key.W);
        game.Step(1.2f);
        game.KeyUp(Engine.Key.W);
        // Start has run two frames and this step adds 1.2 seconds, enough for the count to go from
        // 3 to 2 but not to 1.
        Assert.Equal("2", count.Content);
        Assert.InRange(GameMaster.gamemaster!.speed, -0.05f, 0.05f);
        Assert.All(run.Rivals, r => Assert.False(r.Driver!.AiTrainStartBool));

        Assert.True(game.StepUntil(() => run.Lights.Green, 2f));
        // Gives the panel, the signals and the rivals two frames to react to the green light
        // before they are checked.
        game.Frames(2);
        Assert.True(game.IsActive("Canvas/RaceBtnPanel"));
        Assert.True(game.IsActive("Route/Race/Start Signals/Green"));
        Assert.False(game.IsActive("Canvas/RaceStart/Countdown"));
        Assert.All(run.Rivals, r => Assert.True(r.Driver!.AiTrainStartBool));
        // The rank card is still blank right after green, which is why Drive skips empty texts
        // when it collects ranks.
        Assert.Equal("", game.Find(RaceRun.RankPath)!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Taking_the_siding_at_the_final_junction_fails_the_race()
    {
        using var run = RaceRun.Start(7);
        var game = run.Game;
        // Waits for green here instead of calling Drive, because Drive builds its own driver,
        // which would follow the junction's pointer.
        Assert.True(game.StepUntil(() => run.Lights.Green, 6f));
        var driver = new Playthrough.TrainDriver(game) { WrongTurns = true, Brakes = false };
        driver.Turn(run.Race.Route.Junctions[0].Turn == Content.Routes.TrackSide.Left);

        Assert.True(driver.DriveUntil(() => run.Over, 200f));

        Assert.True(game.IsActive(RaceRun.Failed));
        // No rival has won, so the failure comes from the wrong track and not from being beaten to
        // the finish.
        Assert.All(run.Rivals, r => Assert.False(r.AiTrainWin));
        Assert.Contains("Racing_7_Failed_overall", game.AnalyticsEvents);
    }
}

/*
 * Checks the taxi levels' pause panel, scene buttons, unlock keys, payout, intro and passenger
 * handling without driving the route. Each scene test boots a level by build index and steps the
 * clock; the passenger tests then raise the trigger contact between taxi and stand themselves, as
 * if the taxi had just driven in. Results are read from Taxi_GameManager, its taxi, the
 * preferences and the analytics events. Stands count only in order, so a test has to serve the
 * pick-ups before the drop-off.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Taxi;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Modes.Taxi;

public class TaxiButtonsTests
{
    /// <summary>
    /// A build index, not a level number: taxi level 1 is index 40, so level 3 is 42.
    /// </summary>
    private const int Level3 = 42;

    [Fact]
    public void Pausing_raises_the_music_and_stops_time_and_resuming_lowers_it_to_half()
    {
        using var game = GameHarness.Boot(Level3);
        game.Step(1f);
        var gm = game.Find<Taxi_GameManager>()!;

        game.Key(Key.P);
        game.Frames(2);
        Assert.True(game.IsActive("Canvas/PausePanel"));
        Assert.Equal(0f, game.TimeScale);
        Assert.Equal(Taxi_GameManager.PausedMusicVolume, gm.BGMusic!.Volume);

        // The same key that paused the game resumes it.
        game.Key(Key.P);
        game.Frames(2);
        Assert.False(game.IsActive("Canvas/PausePanel"));
        Assert.Equal(1f, game.TimeScale);
        Assert.Equal(Taxi_GameManager.PlayingMusicVolume, gm.BGMusic.Volume);
        // Comparing the whole filtered list checks the order and also that none of the three
        // events is sent twice.
        Assert.Equal(["TaxiLevel3_start", "TaxiLevel3_pause", "TaxiLevel3_resume"], game.AnalyticsEvents.Where(e => e.StartsWith("TaxiLevel3", StringComparison.Ordinal)));
    }

    [Fact]
    public void Menu_from_the_pause_panel_loads_build_index_1_and_restart_reloads_the_level()
    {
        using var game = GameHarness.Boot(Level3);
        game.Step(1f);
        game.Click("Canvas/Pause");
        game.Click("Canvas/PausePanel/Card/Restart");
        game.Step(0.5f);
        Assert.Equal(Level3, game.ActiveSceneIndex);
        // Restart was clicked with time stopped, so this shows that the reloaded level does not
        // stay paused.
        Assert.Equal(1f, game.TimeScale);

        game.Click("Canvas/Pause");
        game.Key(Key.M);
        game.Step(0.5f);
        Assert.Equal(SceneMap.MainMenuIndex, game.ActiveSceneIndex);
        Assert.Equal(1f, game.TimeScale);
    }

    /// <summary>
    /// Index 40 has a key of its own form; from 41 to 47 the number is the index minus 39, so 44
    /// gives UnlockedLevel5. 39 and 48 lie just outside the range and give null.
    /// </summary>
    [Theory]
    [InlineData(40, "TaxiLevel1")]
    [InlineData(41, "UnlockedLevel2")]
    [InlineData(44, "UnlockedLevel5")]
    [InlineData(47, "UnlockedLevel8")]
    [InlineData(39, null)]
    [InlineData(48, null)]
    public void Each_level_writes_its_own_unlock_key(int buildIndex, string? key) =>
        Assert.Equal(key, Taxi_GameManager.UnlockKey(buildIndex));

    [Fact]
    public void A_second_completion_records_only_the_overall_clear_and_pays_again()
    {
        var store = new MemoryPreferenceStore();
        // The flag must be in the store before boot so the level counts as cleared before. The
        // subtraction is in brackets so that it happens before the number is joined to the key: 42
        // - 9 gives the suffix 33.
        store.SetInt(PrefKeys.FirstAttempt + (Level3 - 9), 1);
        store.SetInt(PrefKeys.ScoreDB, 100);
        using var game = GameHarness.Boot(HarnessOptions.At(Level3) with { Store = store });
        game.Step(0.5f);
        game.Find<Taxi_GameManager>()!.MissionComplete();

        // The 100 coins already in the store plus 500 for this clear.
        Assert.Equal(600, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.Contains("TaxiLevel3_clear_overall", game.AnalyticsEvents);
        Assert.DoesNotContain("TaxiLevel3_clear_1stattempt", game.AnalyticsEvents);
        // Coins and events are written at once, but the panel waits for CompletePanelDelay; the
        // extra 0.1 second steps past that limit.
        Assert.False(game.IsActive("Canvas/Level Complete"));
        game.Step(Taxi_GameManager.CompletePanelDelay + 0.1f);
        Assert.True(game.IsActive("Canvas/Level Complete"));
    }

    [Fact]
    public void The_first_two_levels_open_on_the_intro_camera_with_the_driving_controls_hidden()
    {
        using var game = GameHarness.Boot(40);
        game.Step(2f);
        Assert.True(game.IsActive("CutsceneCam"));
        Assert.False(game.IsActive("MainCamera"));
        Assert.False(game.IsActive("Canvas/RCCCanvas"));

        // With the 2 seconds already run this reaches IntroSeconds + 0.5, half a second after the
        // intro should have ended.
        game.Step(Taxi_GameManager.IntroSeconds - 1.5f);
        Assert.False(game.IsActive("CutsceneCam"));
        Assert.True(game.IsActive("MainCamera"));
        Assert.True(game.IsActive("Canvas/RCCCanvas"));
        Assert.True(game.IsActive("Canvas/HandCamTut"));
    }

    [Fact]
    public void A_waiting_passenger_walks_to_the_door_gets_in_and_the_taxi_is_held_until_five_seconds_later()
    {
        using var game = GameHarness.Boot(Level3);
        game.Step(0.5f);
        var gm = game.Find<Taxi_GameManager>()!;
        var taxi = gm.playerControllerScript!;
        var stop = gm.CurrentStop!;
        var passenger = stop.MyCharacters[0];

        ContactReport.TriggerEnter(taxi, stop.GetComponent<BoxCollider>()!);
        // A kinematic body is not moved by forces, which is how the taxi is held while the
        // passenger walks.
        Assert.True(taxi.Body!.IsKinematic);
        Assert.True(taxi.Walk);
        // The stand counter moves on at arrival, before the passenger has boarded.
        Assert.Equal(1, gm.currentbusstop);
        Assert.Contains("Call Sec pick Inst", game.LogLines);

        // The walking figure is switched off at the door and the seated one in the taxi is
        // switched on in its place.
        Assert.True(game.StepUntil(() => !passenger.ActiveSelf, 6f), "the passenger never reached the door");
        Assert.True(taxi.SitCharacter!.ActiveSelf);
        Assert.True(taxi.Body.IsKinematic);
        // The release is timed from boarding, not from arrival, so the step starts only once the
        // passenger is in.
        game.Step(TaxiPlayerController.BoardedRelease + 0.1f);
        Assert.False(taxi.Body.IsKinematic);
        Assert.Equal(1, taxi.Door!.counter);
        Assert.False(taxi.TaxiFakeDoor!.ActiveSelf);
    }

    [Fact]
    public void The_second_fare_gets_in_under_the_fade_and_both_get_out_at_the_drop_off_which_ends_the_level()
    {
        using var game = GameHarness.Boot(Level3);
        game.Step(0.5f);
        var gm = game.Find<Taxi_GameManager>()!;
        var taxi = gm.playerControllerScript!;
        var stops = gm.Level!.TaxiStops;
        // Raises the contact for stand n: 0 and 1 are the pick-ups, 2 is the drop-off.
        void Arrive(int n) => ContactReport.TriggerEnter(taxi, stops[n].GetComponent<BoxCollider>()!);

        Arrive(0);
        Assert.True(game.StepUntil(() => !taxi.Body!.IsKinematic, 12f));
        // Reaching the drop-off before the second pick-up must change nothing, so the counter
        // stays at 1.
        Arrive(2);
        Assert.Equal(1, gm.currentbusstop);

        Arrive(1);
        Assert.True(game.IsActive("Canvas/FadingLoadScreen"));
        Assert.True(game.IsActive("Canvas/HandCamTut"));
        // The second fare does not walk: the swap from waiting to seated figure is done as soon as
        // the fade covers the screen.
        Assert.True(taxi.SecSitCharacter!.ActiveSelf);
        Assert.False(stops[1].MyCharacters[0].ActiveSelf);
        game.Step(1.1f);
        Assert.False(game.IsActive("Canvas/FadingLoadScreen"));
        Assert.False(taxi.Body!.IsKinematic);
        game.Step(2f);
        Assert.False(game.IsActive("Canvas/HandCamTut"));

        Arrive(2);
        var riders = stops[2].DropCharacters;
        Assert.Equal(2, riders.Count);
        // Completion is set on arrival, while the panel comes up only after the riders have had
        // time to walk off.
        Assert.True(gm.Completed);
        Assert.False(taxi.SitCharacter!.ActiveSelf);
        Assert.False(taxi.SecSitCharacter.ActiveSelf);
        game.Step(1f);
        Assert.All(riders, r => Assert.True(r.ActiveSelf));
        game.Step(Taxi_GameManager.DropWalkSeconds);
        Assert.All(riders, r => Assert.False(r.ActiveSelf));
        Assert.True(game.IsActive("Canvas/Level Complete"));
        // The taxi is not released after the last stand, unlike after a pick-up.
        Assert.True(taxi.Body.IsKinematic);
        Assert.Equal(0, taxi.Door!.counter);
    }
}

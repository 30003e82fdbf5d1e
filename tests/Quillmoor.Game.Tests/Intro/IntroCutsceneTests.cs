/*
 * Tests the intro cutscene from its first black frame to the loading of the chosen level. IntroRig
 * stores a level index and a train index and boots straight into the scene, where the
 * TmeLineManager plays a timeline that starts the train, brakes it and opens the doors. The level
 * loads when the timeline stops or when the player skips, and the log lines "TimeLine end" and
 * "Load Scene" are used to count these events. Times come from IntroShots, so most checks move
 * along when a shot is retimed.
 */
using Quillmoor.Engine.Timeline;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Scenes.Intro;
using Quillmoor.Game.Content.Scenes;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Tests.Intro;

public class IntroCutsceneTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(2)]
    [InlineData(15)]
    public void When_the_timeline_ends_the_stored_challenge_level_loads_on_the_next_frame(int challengelvlNu)
    {
        using var game = IntroRig.Boot(challengelvlNu);
        var director = game.Manager().playableDirector!;
        Assert.True(director.IsPlaying);
        Assert.Equal(IntroShots.Duration, director.Duration);

        Assert.True(game.StepUntil(() => !director.IsPlaying, IntroShots.Duration + 1));
        // The clock is compared with the planned duration too, so a timeline that stops early does
        // not pass as finished.
        Assert.InRange(game.World.Clock.Time, IntroShots.Duration - 0.1f, IntroShots.Duration + 0.1f);
        // The load follows the end of the timeline by a frame; two frames leave room for the new
        // scene to become active.
        game.Frames(2);
        Assert.Equal(challengelvlNu, game.ActiveSceneIndex);
        Assert.Contains("TimeLine end", game.LogLines);
        Assert.Contains("Load Scene", game.LogLines);
    }

    [Fact]
    public void Nothing_loads_while_the_timeline_plays()
    {
        using var game = IntroRig.Boot();
        game.Step(IntroShots.Duration - 0.5f);
        Assert.Equal(SceneMap.IntroCutscene, game.ActiveSceneName);
        Assert.DoesNotContain("TimeLine end", game.LogLines);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void The_stored_train_is_shown_and_no_other(int selectTrain)
    {
        using var game = IntroRig.Boot(selectTrain: selectTrain);
        game.Frames(1);
        var trains = game.Manager().trains;
        // Six trains give the valid indices 0 to 5, which is why the test below can use 9 as out
        // of range.
        Assert.Equal(6, trains.Count);
        for (int i = 0; i < trains.Count; i++) Assert.Equal(i == selectTrain, trains[i].ActiveSelf);
    }

    [Fact]
    public void A_stored_train_out_of_range_shows_train_0_with_a_log_line()
    {
        // An invalid stored index must not leave the track empty: train 0 stands in, and the log
        // names the rejected index.
        using var game = IntroRig.Boot(selectTrain: 9);
        game.Frames(1);
        Assert.True(game.Manager().trains[0].ActiveSelf);
        Assert.Contains(game.LogLines, l => l.Contains("no cutscene train 9"));
    }

    [Theory]
    [InlineData("click")]
    [InlineData("Escape")]
    [InlineData("Enter")]
    public void Skipping_hides_the_button_at_once_darkens_over_0_6_s_and_loads_the_level_exactly_once(string how)
    {
        using var game = IntroRig.Boot(4);
        game.Step(3f);
        var manager = game.Manager();
        var fade = manager.fader!.img!;
        if (how == "click") game.Click("SkipButton");
        else game.Key(Enum.Parse<Key>(how));
        Assert.False(game.IsActive("SkipButton"));

        // Half of the 0.6 s fade has passed, so the alpha should be near 0.5. The wide range
        // allows for frame steps, and the scene must not have changed yet.
        game.Step(0.3f);
        Assert.InRange(fade.Color.A, 0.3f, 0.7f);
        Assert.Equal(SceneMap.IntroCutscene, game.ActiveSceneName);

        // Taken before the load, so that exactly one more proves that the skip did not request it
        // twice.
        int loads = game.World.Scenes.LoadCount;
        Assert.True(game.StepUntil(() => game.ActiveSceneIndex == 4, 0.5f));
        Assert.Equal(loads + 1, game.World.Scenes.LoadCount);
        Assert.Single(game.LogLines, l => l == "Load Scene");
    }

    [Fact]
    public void A_skip_just_before_the_natural_end_still_requests_one_load()
    {
        using var game = IntroRig.Boot(4);
        // Skipping 0.3 s before the end puts the natural end in the middle of the 0.6 s fade, so
        // both paths to the load meet. The 1.5 s afterwards covers both, and each log line may
        // appear only once.
        game.Step(IntroShots.Duration - 0.3f);
        game.Click("SkipButton");
        game.Step(1.5f);
        Assert.Equal(4, game.ActiveSceneIndex);
        Assert.Single(game.LogLines, l => l == "Load Scene");
        Assert.Single(game.LogLines, l => l == "TimeLine end");
    }

    [Fact]
    public void The_screen_fades_in_over_0_6_s_and_the_busy_indicator_stops()
    {
        var game = IntroRig.Boot();
        using (game)
        {
            var fade = game.Manager().fader!.img!;
            Assert.Equal(1f, fade.Color.A);
            game.Frames(1);
            Assert.False(game.Device.IndicatorRunning);
            // 0.7 s outlasts the 0.6 s fade; the image must then be disabled as well as
            // transparent.
            game.Step(0.7f);
            Assert.Equal(0f, fade.Color.A);
            Assert.False(fade.Enabled);
        }
    }

    [Fact]
    public void The_timeline_starts_the_train_brakes_it_and_opens_every_door()
    {
        using var game = IntroRig.Boot();
        var manager = game.Manager();
        Assert.False(manager.trainMove!.Enabled);
        // The extra 0.1 s carries through the differences below, so every check sits 0.1 s after
        // its signal: start, brake, doors.
        game.Step(IntroShots.StartAt + 0.1f);
        Assert.True(manager.trainMove.Enabled);
        Assert.False(manager.trainMove.ApplyBrakesBool);

        game.Step(IntroShots.BrakeAt - IntroShots.StartAt);
        Assert.True(manager.trainMove.ApplyBrakesBool);
        Assert.All(manager.dooranimators, a => Assert.False(a.GetBool(IntroAnimParams.DoorOpen)));

        game.Step(IntroShots.DoorsAt - IntroShots.BrakeAt);
        // Assert.All passes on an empty list, so the list has to be shown to hold something first.
        Assert.NotEmpty(manager.dooranimators);
        Assert.All(manager.dooranimators, a =>
        {
            Assert.True(a.GetBool(IntroAnimParams.DoorOpen));
            Assert.False(a.GetBool(IntroAnimParams.DoorClosed));
        });
        var doors = game.Manager().trains[0].GetComponentsInChildren<Content.Models.DoorPanels>();
        // The door flags are set at once, but the panels need time to slide to full openness.
        game.Step(1.5f);
        Assert.All(doors, d => Assert.Equal(1f, d.Openness));
    }

    [Fact]
    public void A_timeline_without_train_signals_leaves_the_train_standing_and_still_loads_at_its_end()
    {
        using var game = IntroRig.Boot(4);
        var manager = game.Manager();
        // Replaces the running timeline by one of 2 s that carries no signals. The train must stay
        // disabled, yet the load at the end still comes, since it depends on playback ending and
        // not on a signal.
        manager.PlayTimeline(new TimelineAsset("Quiet", 2f));
        Assert.True(manager.startedPlaying);
        Assert.True(game.IsActive("SkipButton"));
        game.Step(2.2f);
        Assert.False(manager.trainMove!.Enabled);
        Assert.Equal(4, game.ActiveSceneIndex);
    }

    [Fact]
    public void Without_a_playing_timeline_the_level_loads_on_the_first_frame()
    {
        using var game = IntroRig.Boot(4);
        // A stopped director looks the same as a finished one to the manager, so the load starts
        // without any wait.
        game.Manager().playableDirector!.Stop();
        game.Frames(2);
        Assert.Equal(4, game.ActiveSceneIndex);
    }

    [Fact]
    public void A_stored_level_that_is_not_in_the_build_list_goes_back_to_the_menu_with_a_log_line()
    {
        // No scene has build index -7, so after the skip the manager has to fall back to the menu
        // instead of loading it.
        using var game = IntroRig.Boot(challengelvlNu: -7);
        game.Manager().SkipTimeline();
        game.Step(1f);
        Assert.Equal(SceneMap.MainMenu, game.ActiveSceneName);
        Assert.Contains(game.LogLines, l => l.Contains("no level at build index -7"));
    }

    [Fact]
    public void The_cutscene_stands_still_while_the_game_is_paused()
    {
        using var game = IntroRig.Boot(4);
        game.Step(2f);
        // With the time scale at zero the 30 s of stepping must not advance the director, which
        // stays at about 2 s.
        game.TimeScale = 0;
        game.Step(30f);
        Assert.Equal(SceneMap.IntroCutscene, game.ActiveSceneName);
        Assert.Equal(2f, game.Manager().playableDirector!.CurrentTime, 1);
    }

    [Theory]
    [InlineData(1, "Millbrook", "Quill Cross")]
    [InlineData(2, "Quill Cross", "Harrow Hill")]
    public void The_caption_names_the_stations_the_level_really_runs_between(int level, string from, string to)
    {
        var line = Content.Scenes.Intro.IntroCaption.LineFor("Bluebolt", level);
        Assert.Contains(from, line);
        Assert.Contains(to, line);
        Assert.DoesNotContain("Quillmoor Central", line);
    }

    [Fact]
    public void The_caption_names_the_level_and_the_train()
    {
        // The stored number is a build index, one above the number shown to the player: index 4
        // reads as level 3. Train 1 supplies the name Bluebolt.
        using var game = IntroRig.Boot(challengelvlNu: 4, selectTrain: 1);
        game.Step(5f);
        Assert.Equal("CHALLENGE LEVEL 3", game.Find("Caption/Title")!.GetComponent<Engine.UI.Text>()!.Content);
        Assert.Contains("Bluebolt", game.Find("Caption/Line")!.GetComponent<Engine.UI.Text>()!.Content);
        // 5 + 4 = 9 s into the scene, by which time the caption has been taken down.
        game.Step(4f);
        Assert.False(game.IsActive("Caption"));
    }

    [Fact]
    public void The_train_rolls_in_from_standstill_stops_on_the_platform_and_stays_put()
    {
        using var game = IntroRig.Boot();
        var lead = game.Manager().trainMove!.splineController[0];
        float start = lead.Transform.Position.Z;
        game.Step(IntroShots.StartAt - 0.1f);
        Assert.Equal(start, lead.Transform.Position.Z);

        // This lands 0.1 s before the brake signal, so the speed is read while the train is still
        // running unbraked.
        game.Step(IntroShots.BrakeAt - IntroShots.StartAt);
        Assert.InRange(lead.Speed, 9f, 10.5f);

        game.Step(IntroShots.DoorsAt - IntroShots.BrakeAt);
        float stopped = lead.Transform.Position.Z;
        Assert.Equal(0f, lead.EffectiveSpeed);
        // Adding up all steps gives Duration - 0.4 s, late enough to notice creeping but before
        // the scene is replaced.
        game.Step(IntroShots.Duration - IntroShots.DoorsAt - 0.3f);
        Assert.Equal(stopped, lead.Transform.Position.Z);
        // Half a car length added to the lead car's position gives the nose. Keeping the nose at
        // least one train length past PlatformStart and short of PlatformEnd puts the whole train
        // alongside the platform.
        Assert.InRange(stopped + TrainModels.CarLength(0, 0) / 2, IntroStation.PlatformStart + TrainModels.Length(0), IntroStation.PlatformEnd);
    }
}

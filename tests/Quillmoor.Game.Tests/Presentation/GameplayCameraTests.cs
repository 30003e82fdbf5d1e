/*
 * Plays real levels through the test harness to check which camera is drawn and which controls are
 * on screen. The tests step the game to chosen moments, press keys, and compare the world's main
 * camera with the one expected: the static, intro or cabin camera. One test works on the obstacle
 * component alone, and the last looks at where the chase camera stands beside the train. Game
 * state is reached through singletons such as GameMaster.gamemaster, which are read after a game
 * has been started.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Context;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Presentation;
using Quillmoor.Game.Tests.Playthrough;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Presentation;

public sealed class GameplayCameraTests
{
    private static Camera? Drawn(GameHarness game) => Camera.Main(game.World);

    [Fact]
    public void Four_camera_presses_come_back_to_the_static_camera_and_a_fifth_shows_the_main_one()
    {
        using var game = ChallengeRun.Start(1);
        var staticCamera = GameMaster.gamemaster!.MainStaticCamera!.GetComponent<Camera>();
        Assert.Same(staticCamera, Drawn(game));
        var seen = new List<Camera?>();

        // Four presses make a full round: three different cameras, then the static one again with
        // the counter back at 0. The fifth press must therefore show the same camera as the first.
        for (int i = 0; i < 4; i++)
        {
            game.Key(Engine.Key.C);
            game.Frames(1);
            seen.Add(Drawn(game));
        }

        Assert.Equal(0, CameraControllerScript.CamCounter);
        Assert.Same(staticCamera, seen[3]);
        Assert.Equal(3, seen.Take(3).Distinct().Count());
        Assert.DoesNotContain(staticCamera, seen.Take(3));
        // The touch area goes with the main camera, so it is hidden under the static camera and
        // shown after the fifth press.
        Assert.True(game.IsActive("Canvas/MainCameraTouchArea") == false);
        game.Key(Engine.Key.C);
        game.Frames(1);
        Assert.Same(seen[0], Drawn(game));
        Assert.True(game.IsActive("Canvas/MainCameraTouchArea"));
    }

    [Fact]
    public void The_intro_shows_the_skip_button_from_three_seconds_and_skipping_at_five_closes_the_doors_once()
    {
        using var game = ChallengeRun.Start(2, watchIntro: true);
        var intro = game.Find("Cameras/IntroCamera")!.GetComponent<Camera>();
        Assert.Same(intro, Drawn(game));
        Assert.False(game.IsActive(TrainDriver.ControlsPath));
        game.Step(2.8f);
        Assert.False(game.IsActive(ChallengeRun.SkipPath));
        // This brings the intro to 5 s, past the 3 s mark where the skip button appears and well
        // short of its own end at 14 s.
        game.Step(2.2f);
        Assert.True(game.IsActive(ChallengeRun.SkipPath));

        game.Key(Engine.Key.Enter);
        game.Frames(1);
        Assert.False(game.IsActive(ChallengeRun.SkipPath));
        Assert.True(game.IsActive(TrainDriver.ControlsPath));
        Assert.NotSame(intro, Drawn(game));
        // The live doors are collected once, right after the skip, so both later checks look at
        // the same set.
        var doors = game.FindAll<DoorPanels>().Where(d => d.IsLive).ToList();
        game.Step(0.5f);
        Assert.DoesNotContain(doors, d => d.IsOpen);
        // By now 15.5 s have passed, beyond the 14 s at which an unskipped intro ends. An ending
        // left pending by the skip would have run by now and could reopen the doors, bring back
        // the button or change the camera.
        game.Step(10f);
        Assert.DoesNotContain(doors, d => d.IsOpen);
        Assert.False(game.IsActive(ChallengeRun.SkipPath));
        Assert.Same(GameMaster.gamemaster!.MainStaticCamera!.GetComponent<Camera>(), Drawn(game));
    }

    [Fact]
    public void Without_a_skip_the_intro_ends_by_itself_at_fourteen_seconds()
    {
        using var game = ChallengeRun.Start(3, watchIntro: true);
        // The two steps bracket the end of the intro: the controls are still hidden at 13.8 s and
        // shown at 14.2 s.
        game.Step(13.8f);
        Assert.False(game.IsActive(TrainDriver.ControlsPath));
        game.Step(0.4f);
        Assert.True(game.IsActive(TrainDriver.ControlsPath));
        Assert.False(game.IsActive("Cameras/IntroCamera"));
    }

    [Fact]
    public void A_level_played_in_another_mode_never_shows_the_intro_camera_or_the_skip_button()
    {
        using var game = GameHarness.Boot(SceneMap.MainMenu);
        // The mode and its level number are set before the scene loads, so the challenge level
        // starts up already in racing mode.
        SingletonClass.instance!.currentMode = ModeNames.Racing;
        SingletonClass.instance.racingModeLevelNumber = 1;
        game.LoadScene(SceneMap.ChallengeIndex(1));
        bool everShown = false;
        for (int i = 0; i < 6 * 60; i++)
        {
            game.Frames(1);
            // The result is gathered on each frame, so even a one-frame flash of the intro camera
            // or the button fails the test.
            everShown |= game.IsActive("Cameras/IntroCamera") || game.IsActive(ChallengeRun.SkipPath);
        }

        Assert.False(everShown);
        Assert.True(game.IsActive(TrainDriver.ControlsPath));
    }

    [Fact]
    public void A_camera_behind_a_tree_is_pulled_in_front_of_it_toward_its_target()
    {
        using var game = GameHarness.Boot(SceneMap.MainMenu);
        var obstacles = game.World.Add(new Engine.SceneObject("Scenery")).AddComponent<SceneryObstacles>();
        // The sphere spans z from -13 to -7 on the line to the first camera, so that camera must
        // come to z = -7 or nearer, but no closer to the target than Nearest. The line to the
        // second camera passes about 4.5 from the centre, outside the radius of 3, so that camera
        // is returned unmoved.
        obstacles.Add(new Vector3(0, 0, -10), 3f);

        var pulled = obstacles.Clear(Vector3.Zero, new Vector3(0, 0, -20));
        var free = obstacles.Clear(Vector3.Zero, new Vector3(10, 0, -20));

        Assert.InRange(pulled.Z, -7f, -SceneryObstacles.Nearest);
        Assert.Equal(new Vector3(10, 0, -20), free);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void The_cabin_camera_takes_the_cab_pose_of_trains_one_and_two(int choice, bool moves)
    {
        using var game = GameHarness.Boot(SceneMap.MainMenu);
        // The train choice is stored before the level is started in this same game, so that the
        // level builds the chosen train.
        game.Prefs.SetInt(PrefKeys.SelectTrain, choice);
        ChallengeRun.Start(1, game);
        var cabin = game.FindAll<CabiCameraPos>().Single();
        // The default eye point is in the parent car's own space: at eye height, and EyeBack
        // behind the car's front end. It is turned into world space below for the trains whose
        // cabin camera keeps this pose.
        var eye = new Vector3(0, CabInterior.EyeHeight, TrainModels.CarLength(choice, 0) / 2 - CabInterior.EyeBack);
        game.Key(Engine.Key.C);
        game.Key(Engine.Key.C);
        game.Frames(2);

        Assert.Same(cabin.Owner.GetComponent<Camera>(), Drawn(game));
        var expected = moves ? cabin.Train1CabinPos!.Position : cabin.Owner.Parent!.Transform.TransformPoint(eye);
        Assert.True(Vector3.Distance(expected, cabin.Transform.Position) < 0.01f, $"cabin camera at {cabin.Transform.Position}, expected {expected}");
    }

    [Theory]
    [MemberData(nameof(LevelCases.ChallengeLevels), MemberType = typeof(LevelCases))]
    public void The_side_view_at_the_start_platform_stands_out_on_the_platform_side_clear_of_the_station_house(int level)
    {
        using var game = ChallengeRun.Start(level);
        game.Step(16f);
        var chase = game.World.FindObjectOfType<ChaseCamera>()!;
        var camera = chase.Transform.Position;
        var train = chase.Target!.Position;

        Assert.False(SceneryObstacles.In(game.World)!.Contains(camera), $"side view at {camera} stands in the station house or a tree");
        Assert.InRange(camera.Y - train.Y, 2f, 6f);
        // Height is removed from both points so that the 12 m is measured along the ground; a
        // camera straight above the train would fail.
        Assert.True(Vector3.Distance(camera with { Y = 0 }, train with { Y = 0 }) > 12f, $"side view at {camera} is crowded onto the train at {train}");
    }
}

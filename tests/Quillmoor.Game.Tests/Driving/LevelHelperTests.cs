/*
 * Exercises the small helper behaviours around a level: steam wheels, scenery triggers, time-scale
 * buttons, tutorial cards and track notices. Most tests build a LevelFixture, attach the behaviour
 * to a new SceneObject, wire its public fields by hand and run one frame before acting. The
 * tutorial test instead plays a full challenge through keys and clicks. Timed behaviour is checked
 * by stepping to moments just before and after a change.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Tests.Playthrough;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Driving;

public sealed class LevelHelperTests
{
    /// <summary>
    /// The animation speed moves in uneven steps and is not proportional to the lever: 0.1 gives 1
    /// and 0.5 gives 2, but full lever gives just 3.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, 1.4f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.7f, 2.5f)]
    [InlineData(1f, 3f)]
    public void The_steam_wheels_turn_faster_the_further_the_lever_is_up(float lever, float speed)
    {
        using var level = new LevelFixture();
        var loco = level.World.Add(new SceneObject("Steam"));
        var anim = loco.AddComponent<Animator>();
        var steam = loco.AddComponent<SteamEngine>();
        steam.TrainMoveScript = level.Motion;
        steam.ScrollbarSize = level.Lever;
        level.Frames(1);
        Assert.Equal(0, anim.GetInteger(SteamEngine.EngineGo));

        // The lever alone does not start the wheels; this flag is what turns the EngineGo integer
        // from 0 to 1.
        level.Motion.SteamEngineGoBool = true;
        level.Lever!.Value = lever;
        level.Frames(1);

        Assert.Equal(1, anim.GetInteger(SteamEngine.EngineGo));
        Assert.Equal(speed, anim.Speed, 3);
    }

    [Fact]
    public void A_passing_train_reveals_objects_and_starts_the_scenery_train_that_is_gone_a_minute_later()
    {
        using var level = new LevelFixture();
        var path = level.World.Add(new SceneObject("Path"));
        var next = level.World.Add(new SceneObject("Next"));
        path.SetActive(false);
        next.SetActive(false);
        var scenery = level.World.Add(new SceneObject("Scenery train"));
        var roll = scenery.AddComponent<forwar_script>();
        // The rolling script starts disabled, so any movement seen later proves that the trigger
        // switched it on.
        roll.Enabled = false;
        scenery.AddComponent<trainOff>();
        var triggers = level.World.Add(new SceneObject("Triggers"));
        triggers.AddComponent<PathOn>().path = path;
        triggers.AddComponent<NextObjTrue>().Objtrue = next;
        triggers.AddComponent<TrainOn>().trainone = scenery;
        level.Frames(1);

        // All three triggers sit on one object, and each gets the same Player contact in turn.
        foreach (var b in triggers.GetComponents<Behaviour>()) level.Enter(b, "Player");
        level.Step(2f);

        Assert.True(path.ActiveSelf && next.ActiveSelf);
        // About 10 units in 2 seconds is a speed of 5 units per second. The precision of 0
        // decimals allows for the odd frame.
        Assert.Equal(10f, scenery.Transform.Position.Z, 0);
        // Brings the time since the contact to 60.5 seconds, just past the minute after which the
        // train is hidden.
        level.Step(58.5f);
        Assert.False(scenery.ActiveSelf);
    }

    [Fact]
    public void The_time_scale_buttons_both_return_to_normal_speed()
    {
        using var level = new LevelFixture();
        var reset = level.World.Add(new SceneObject("Reset")).AddComponent<timescale_one>();
        // The two starting values stand for a stopped clock and a sped-up one, so each method has
        // something to undo.
        level.World.Clock.TimeScale = 0f;
        reset.timeScalone();
        Assert.Equal(1f, level.World.Clock.TimeScale);
        level.World.Clock.TimeScale = 1.35f;
        reset.Brake_timeScalone();
        Assert.Equal(1f, level.World.Clock.TimeScale);
    }

    [Fact]
    public void A_fresh_level_marks_the_cards_done_shows_none_and_the_confirmed_dialogue_runs_seven_cards_three_seconds_apart()
    {
        using var game = ChallengeRun.Start(1);
        // UserTrain is already 1 at the start, so the cards do not come up by themselves and have
        // to be asked for from the pause panel.
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.UserTrain));
        Assert.DoesNotContain(Enumerable.Range(1, 7), i => game.IsActive($"Canvas/Tutorial/Card{i}"));

        game.Key(Key.P);
        game.Frames(1);
        game.Click("Canvas/PausePanel/Card/HowToDrive");
        game.Frames(1);
        Assert.True(game.IsActive("Canvas/Tutorial/BtnDialogue"));
        game.Key(Key.Enter);
        // Half a second of offset puts every check in the loop inside a card's showing time and
        // not on the moment of change.
        game.Step(0.5f);

        for (int card = 1; card <= 7; card++)
        {
            Assert.True(game.IsActive($"Canvas/Tutorial/Card{card}"), $"card {card} is not showing");
            // Exactly one card may be active, so the previous one must be hidden when the next
            // appears.
            Assert.Single(Enumerable.Range(1, 7), i => game.IsActive($"Canvas/Tutorial/Card{i}"));
            game.Step(TutorialScript.CardTime);
        }
        Assert.DoesNotContain(Enumerable.Range(1, 7), i => game.IsActive($"Canvas/Tutorial/Card{i}"));
        Assert.False(game.IsActive("Canvas/Tutorial/BtnDialogue"));
    }

    [Fact]
    public void The_busy_track_routine_shows_the_stop_message_then_the_reduce_speed_message()
    {
        using var level = new LevelFixture();
        var obj = level.World.Add(new SceneObject("Notices"));
        var notices = obj.AddComponent<reduceSpeedLimit>();
        var stop = level.World.Add(new SceneObject("Stop"));
        var reduce = level.World.Add(new SceneObject("Reduce"));
        var brakePicture = level.World.Add(new SceneObject("BrakePicture"));
        // Hidden at the start, so that an active object can be put down to the routine.
        foreach (var o in new[] { stop, reduce, brakePicture }) o.SetActive(false);
        notices.StopTrackBusy = stop;
        notices.ReduceSpeedLimit = reduce;
        notices.braketutor_img = brakePicture;
        level.Frames(1);

        // The stop message is checked without a step in between, so the routine has to show it
        // before its first wait.
        notices.StartRoutine(notices.trackbusy());
        Assert.True(stop.ActiveSelf);
        level.Step(0.1f);
        Assert.False(brakePicture.ActiveSelf);
        // At 3.2 seconds the stop message is gone and the next has not begun, which proves a pause
        // between them. The second message is up at 3.7 seconds and gone by 5.7.
        level.Step(3.1f);
        Assert.False(stop.ActiveSelf);
        Assert.False(reduce.ActiveSelf);
        level.Step(0.5f);
        Assert.True(reduce.ActiveSelf);
        level.Step(2f);
        Assert.False(reduce.ActiveSelf);
    }
}

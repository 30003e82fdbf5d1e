/*
 * Checks small trigger and effect scripts one at a time, without driving a train into them.
 * Objects are added to a LevelFixture world, wired through their public fields, and then handed a
 * tagged volume with level.Enter or level.Stay. Targets start disabled or hidden so that the
 * script's effect can be seen. TrainCollisionScript2 is added to the same Train object as the
 * fixture's own handler, which lets the tests separate what the second handler does from what
 * belongs to the first.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Modes.TopDown;
using Quillmoor.Game.Roadside;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Driving;

public sealed class SmallScriptTests
{
    [Fact]
    public void The_second_handler_wakes_trains_buttons_and_deer()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        var second = level.Obj("Train").AddComponent<TrainCollisionScript2>();
        var other = level.World.Add(new SceneObject("Other")).AddComponent<TrainAiControllerzz>();
        // Switched off so that the AiTrain volume has to enable it as well as set its start flag.
        other.Enabled = false;
        var buttons = new[] { level.World.Add(new SceneObject("B0")), level.World.Add(new SceneObject("B1")) };
        foreach (var b in buttons) b.SetActive(false);
        var deer = level.World.Add(new SceneObject("Deer")).AddComponent<DeerRun>();
        deer.Enabled = false;
        var sign = level.World.Add(new SceneObject("Sign"));
        sign.SetActive(false);
        second.TrainAiControllerzzScript = other;
        second.TrackChangeButtons = buttons;
        second.DeerRunArray = new[] { deer };
        second.SpeedLimitUI = sign;

        level.Enter(second, "AiTrain");
        // There are three entries for only two buttons. The first two are enough to light both,
        // and the third must pass without reading beyond the end of the array.
        level.Enter(second, "TrackChnage1");
        level.Enter(second, "TrackChnage1");
        level.Enter(second, "TrackChnage1");
        level.Enter(second, "Deer");
        level.Enter(second, "SpeedLimit");

        Assert.True(other.Enabled);
        Assert.True(other.AiTrainStartBool);
        Assert.All(buttons, b => Assert.True(b.ActiveSelf));
        Assert.Equal(3, second.i);
        Assert.True(deer.Enabled);
        Assert.True(sign.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void The_second_handler_marks_a_stop_only_when_the_train_stands_in_it(float speed, bool stopped)
    {
        using var level = new LevelFixture();
        level.Frames(1);
        var second = level.Obj("Train").AddComponent<TrainCollisionScript2>();
        second.TrainsplineController = level.Followers[0];
        level.Motion.LimitCrossBool = true;
        // No frame runs between this and the Stay call, so the handler sees exactly this speed. At
        // 0 both flags are raised; at 0.5 the train is still rolling, and neither is.
        level.Followers[0].Speed = speed;
        level.Stay(second, "StopPoint");
        Assert.Equal(stopped, second.TrainStopBool);
        Assert.Equal(stopped, second.MissionCompleteBool);
    }

    [Fact]
    public void The_second_handlers_overrun_marks_itself_but_leaves_the_level_to_the_first()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        var second = level.Obj("Train").AddComponent<TrainCollisionScript2>();
        level.Enter(second, "MissionFailed");
        // The wait leaves room for a delayed failure panel. The second handler sets only its own
        // flag, so the panel must still be hidden afterwards.
        level.Step(2.1f);
        Assert.True(second.MissionFailedBool);
        Assert.False(level.Shown("MissionFailed"));
    }

    [Fact]
    public void A_wreck_gets_its_push_once_when_shown()
    {
        using var level = new LevelFixture();
        var wreck = level.World.Add(new SceneObject("Wreck"));
        // Hidden before the script is added, so the first three frames must leave the push unspent
        // and GoBool true.
        wreck.SetActive(false);
        var body = wreck.AddComponent<Rigidbody>();
        // With gravity off, the push is the only thing that should change the velocity.
        body.UseGravity = false;
        var push = wreck.AddComponent<TrainAfterCollision>();
        level.Frames(3);
        Assert.True(push.GoBool);
        wreck.SetActive(true);
        level.Frames(3);
        Assert.False(push.GoBool);
        // A force applied for one fixed step to a body of unit mass gives force times step length.
        // Three frames have passed since the wreck appeared, so a push repeated on a later step
        // would show as a multiple of this value.
        Assert.Equal(TrainAfterCollision.Push.Z * level.World.Clock.FixedDeltaTime, body.Velocity.Z, 3);
    }

    [Fact]
    public void A_passing_player_starts_the_scenery_train()
    {
        using var level = new LevelFixture();
        var trigger = level.World.Add(new SceneObject("SceneryTrigger"));
        var starter = trigger.AddComponent<TrainAnimController>();
        var scenery = level.World.Add(new SceneObject("SceneryTrain"));
        starter.trainanim = scenery.AddComponent<Animator>();
        starter.trainanim.Enabled = false;
        starter.TrainWhistle = scenery.AddComponent<AudioSource>();
        starter.TrainWhistle.Clip = new AudioClip("whistle", new float[44100]);
        level.Frames(1);

        // Another tag must leave the trigger armed. Only the player sets off the animation and the
        // whistle, after which the trigger switches itself off and cannot fire twice.
        level.Enter(starter, "trafficCar");
        Assert.True(trigger.ActiveSelf);
        level.Enter(starter, "Player");
        Assert.True(starter.trainanim.Enabled);
        Assert.False(trigger.ActiveSelf);
        Assert.True(starter.TrainWhistle.IsPlaying);
    }

    [Fact]
    public void The_station_ahead_notice_shows_for_four_seconds()
    {
        using var level = new LevelFixture();
        var notice = level.World.Add(new SceneObject("Notice"));
        notice.SetActive(false);
        var ahead = level.World.Add(new SceneObject("Ahead")).AddComponent<StationAhead>();
        ahead.StationAheadMsg = notice;
        level.Frames(1);
        // Taken just before the entry, because the four seconds count from there. The checks at
        // 3.95 and 4.03 seconds bracket the moment and allow for the frame in which the notice is
        // hidden.
        float t0 = level.Now;
        level.Enter(ahead, "Player");
        Assert.True(notice.ActiveSelf);
        level.StepTo(t0 + 3.95f);
        Assert.True(notice.ActiveSelf);
        level.StepTo(t0 + 4.03f);
        Assert.False(notice.ActiveSelf);
    }
}

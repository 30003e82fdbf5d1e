/*
 * Checks how the train's speed, brakes and sounds answer to the lever, the brake buttons and the
 * state flags. Tests set the lever or write a speed straight into the first follower, then advance
 * the world by frames or seconds and read the result. Speed moves towards a target by a fixed rate
 * per second, so it can pass the target by up to one step, and the checks allow for that. Brake,
 * squeal and sound states depend on flags held by Motion, Master and the handler, so the order in
 * which they are set matters.
 */
using Quillmoor.Engine;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Driving;

public sealed class TrainMoveTests
{
    /// <summary>
    /// Speed rises by 1 per second, so one frame changes it by the frame length. The extra
    /// thousandth absorbs rounding.
    /// </summary>
    private const float OneStep = LevelFixture.Frame + 1e-3f;

    [Fact]
    public void Half_lever_from_standstill_reaches_13_after_13_seconds_and_hovers_there()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        // Half of the full lever speed of 26 gives a target of 13, reached after 13 seconds at 1
        // per second.
        level.Lever!.Value = 0.5f;

        level.Step(6.5f);
        Assert.InRange(level.Speed, 6.5f - OneStep, 6.5f + OneStep);
        level.Step(6.5f);
        Assert.InRange(level.Speed, 13f - OneStep, 13f + OneStep);
        // Once there, the speed steps a little over and under the target instead of settling, so
        // two bounds are checked and not one value.
        for (int i = 0; i < 120; i++)
        {
            level.Frames(1);
            Assert.InRange(level.Speed, 13f - OneStep, 13f + OneStep);
        }
        Assert.Equal(13f, level.Motion.maxspeed);
        // The manager and the consist must carry the same speed as the motion script, exactly and
        // in the same frame.
        Assert.Equal(level.Speed, level.Master.speed);
        Assert.Equal(level.Speed, level.Group.Speed);
    }

    [Fact]
    public void Without_a_lever_the_train_heads_for_180()
    {
        // With no lever to read, the target is 180. The rate is unchanged, so two seconds still
        // give a speed of only 2.
        using var level = new LevelFixture(new LevelOptions { WithLever = false });
        level.Step(2f);
        Assert.Equal(180f, level.Motion.maxspeed);
        Assert.InRange(level.Speed, 2f - OneStep, 2f + OneStep);
    }

    [Fact]
    public void Braking_from_20_stands_after_two_seconds_with_the_lever_following()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        level.Lever!.Value = 1f;
        // Written directly to skip the 20 seconds of acceleration.
        level.Followers[0].Speed = 20f;
        level.Motion.BrakesApply_Click();

        level.Frames(1);
        // The lever follows speed / 16 while braking, capped at 1, so just below 20 it has not
        // moved yet.
        Assert.Equal(1f, level.Lever.Value);
        level.Step(1f);
        Assert.InRange(level.Speed, 10f - 0.2f, 10f);
        // Braking takes off 10 per second. After one second the speed is about 10 and the lever
        // about 10 / 16 = 0.625.
        Assert.InRange(level.Lever.Value, 10f / 16f - 0.02f, 10f / 16f);
        level.Step(1f);
        level.Frames(1);
        // The last braking step may carry the speed slightly below zero, so a small negative value
        // counts as standing.
        Assert.InRange(level.Speed, -0.2f, 0f);
        Assert.Equal(0f, level.Lever.Value);
        Assert.Equal(0f, level.Motion.maxspeed);
        Assert.True(level.Shown("BrakeON"));
        Assert.False(level.Shown("BrakeOff"));
    }

    [Fact]
    public void Brake_squeal_plays_until_the_train_first_dips_below_half_and_never_again()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        level.Followers[0].Speed = 6f;
        level.Motion.BrakesApply_Click();
        level.Frames(2);
        Assert.True(level.Shown("BrakeSound"));

        while (level.Speed >= 0.5f) level.Frames(1);
        // The squeal has to end while the train is still rolling, not when it stands.
        Assert.True(level.Speed > 0f);
        Assert.False(level.Shown("BrakeSound"));
        Assert.True(level.Motion.rukgai);

        level.Motion.BrakesApplyOFF_Click();
        // The speed is raised again to show that the latch stays set: a second braking from 10 is
        // still well above 0.5 after five frames, yet it makes no squeal.
        level.Followers[0].Speed = 10f;
        level.Frames(1);
        level.Motion.BrakesApply_Click();
        level.Frames(5);
        Assert.True(level.Speed > 5f);
        Assert.False(level.Shown("BrakeSound"));
    }

    [Fact]
    public void The_stop_point_flag_of_the_last_created_handler_silences_the_squeal()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        // The handler is reached through a static field, so the flag set below works only if that
        // field refers to this level's handler.
        Assert.Same(level.Handler, Quillmoor.Game.Driving.TrainCollisionScript.trainCollisionScript);
        level.Handler.TrainStopBool = true;
        level.Followers[0].Speed = 10f;
        level.Motion.BrakesApply_Click();
        level.Frames(5);
        Assert.False(level.Shown("BrakeSound"));
    }

    [Fact]
    public void Releasing_the_brake_during_an_automatic_brake_hold_only_changes_the_button()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        // While the manager holds the brake, the release click swaps the two button images but
        // leaves the brake and its delay of 0.5 in force. After the hold is lifted, the same click
        // frees the brake and sets the delay to 2.
        level.Master.AutoBrakeHit = true;
        level.Motion.BrakesApply_Click();
        level.Motion.BrakesApplyOFF_Click();

        Assert.True(level.Motion.ApplyBrakesBool);
        Assert.Equal(0.5f, level.Motion.speedDelay);
        Assert.True(level.Shown("BrakeOff"));
        Assert.False(level.Shown("BrakeON"));

        level.Master.AutoBrakeHit = false;
        level.Motion.BrakesApplyOFF_Click();
        Assert.False(level.Motion.ApplyBrakesBool);
        Assert.Equal(2f, level.Motion.speedDelay);
    }

    [Fact]
    public void Running_and_idle_sounds_follow_the_train()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        var running = level.Motion.TrainSound!;
        // A train at rest after the first frame has neither sound on.
        Assert.False(running.IsPlaying);
        Assert.False(level.Shown("IdleSound"));

        level.Lever!.Value = 0.5f;
        level.Step(1f);
        Assert.True(running.IsPlaying);
        Assert.False(level.Shown("IdleSound"));
        Assert.Equal(level.Motion.pitch, level.Obj("Train").GetComponent<Engine.Audio.AudioSource>()!.Pitch);

        level.Lever.Value = 0f;
        // The speed is set to 0 instead of waiting for the train to brake, so two frames are
        // enough for the sounds to change over.
        level.Followers[0].Speed = 0f;
        level.Motion.BrakesApply_Click();
        level.Frames(2);
        Assert.False(running.IsPlaying);
        Assert.True(level.Shown("IdleSound"));
    }

    [Fact]
    public void A_standing_train_keeps_its_sounds_steady_through_uneven_frames()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        // One frame of lever gives the train a trace of speed. With the lever back at 0 it then
        // hovers around a standstill, which is where a plain comparison with zero would flip from
        // frame to frame.
        level.Lever!.Value = 0.2f;
        level.Frames(1);
        level.Lever.Value = 0f;
        level.Step(1f);
        var running = level.Motion.TrainSound!;
        // The fixed seed repeats the same frame times on each run, so a failure can be reproduced.
        var frames = new Random(7);
        int switches = 0;
        bool wasPlaying = running.IsPlaying;
        for (int i = 0; i < 300; i++)
        {
            // Frame times as a busy window has them leave the standing train's speed a hair either side of 0.
            level.World.Step(LevelFixture.Frame * (0.75f + 0.5f * (float)frames.NextDouble()));
            if (running.IsPlaying != wasPlaying) switches++;
            wasPlaying = running.IsPlaying;
            Assert.True(level.Shown("IdleSound"), $"the idle sound is off in frame {i} at speed {level.Speed}");
        }
        // Not one change is allowed over 300 frames, as even a single switch would be heard as a
        // stutter.
        Assert.Equal(0, switches);
        Assert.False(running.IsPlaying);
    }

    [Fact]
    public void The_horn_sounds_while_the_button_is_held()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        level.Motion.Horn_Click();
        Assert.True(level.Shown("HornSound"));
        level.Motion.Horn_UnClick();
        Assert.False(level.Shown("HornSound"));
    }

    [Fact]
    public void The_paused_game_moves_nothing()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        level.Lever!.Value = 1f;
        // Time is stopped with the lever fully open, so any movement that ignores the time scale
        // would raise the speed.
        level.World.Clock.TimeScale = 0f;
        float before = level.Speed;
        level.Step(2f);
        Assert.Equal(before, level.Speed);
    }

    [Fact]
    public void A_completed_run_of_every_kind_switches_the_train_off()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        // Two of the three completion flags are not enough, and the train stays active. It is
        // switched off only in the frame after the cargo flag joins them.
        level.Handler.MissionCompleteBool = level.Handler.racingmissioncomplete = true;
        level.Frames(1);
        Assert.True(level.Motion.IsActiveAndEnabled);
        level.Handler.CargoMissionCompleteBool = true;
        level.Frames(1);
        Assert.False(level.Obj("Train").ActiveSelf);
    }

    [Fact]
    public void Engine_sound_pitch_follows_the_consist_within_its_bounds()
    {
        using var level = new LevelFixture(new LevelOptions { Store = p => p.SetString("Sound Status", "True") });
        // Added before the first frame, so that the script starts along with the level and has the
        // source playing by the check below.
        var soundObj = new SceneObject("EngineSound", level.Obj("Train"));
        var source = soundObj.AddComponent<Engine.Audio.AudioSource>();
        source.Clip = new Engine.Audio.AudioClip("engine", new float[100]);
        source.Loop = true;
        var engine = soundObj.AddComponent<Quillmoor.Game.Driving.TrainEngineSound>();
        level.Frames(1);
        Assert.True(source.IsPlaying);

        // A standing consist gives the lowest pitch, 0.8, a speed of 10 gives the natural pitch of
        // 1, and 30 gives the upper bound of 1.25.
        foreach (var (consist, expected) in new[] { (0f, 0.8f), (10f, 1f), (30f, 1.25f) })
        {
            level.Group.Speed = consist;
            // Called directly after the speed is written, so no frame can replace that speed
            // before the pitch is worked out.
            engine.SoundSpeedControl();
            Assert.Equal(expected, source.Pitch, 3);
        }
    }
}

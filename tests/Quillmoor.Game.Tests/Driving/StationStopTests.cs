/*
 * Checks the timed chains that follow when a train enters a stop volume, from the door step to
 * departure or to the completion panel. Driving prepares a moving train with closed doors, and
 * level.Enter then hands a tagged volume to the first handler. Times are measured from t0, read
 * just before the entry, and a step is checked shortly before and after it is due. An intermediate
 * stop ends in departure, while a final stop ends in completion, at a moment that depends on the
 * mode.
 */
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.UI;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Driving;

public sealed class StationStopTests
{
    // Each step of a chain may start up to one frame late, so "after" leaves room for a few frames.
    private const float Before = -0.05f;
    /// <summary>
    /// For a step due at 0.5 seconds the two checks fall at 0.45 and 0.58 seconds.
    /// </summary>
    private const float After = 0.08f;

    /// <summary>A level past its start-of-level door opening, driving, with the doors reset so a stop's opening shows.</summary>
    private static LevelFixture Driving(LevelOptions options, float lever = 0.3f)
    {
        // The caller owns the returned fixture and has to dispose of it.
        var level = new LevelFixture(options);
        level.Frames(1);
        level.Lever!.Value = lever;
        level.Step(3f);
        // Doors of all the trains are reset, not just those of the selected one. Without this the
        // opening at the start of the level would make DoorsOpen true before any stop.
        foreach (var door in level.Doors.SelectMany(d => d)) door.SetBool("DoorOpen", false);
        return level;
    }

    /// <summary>
    /// Only the selected train counts. All is also true for an empty list, so a train without doors
    /// would read as open.
    /// </summary>
    private static bool DoorsOpen(LevelFixture level) => level.Doors[level.Options.SelectTrain].All(d => d.GetBool("DoorOpen"));

    [Fact]
    public void An_intermediate_stop_opens_dwells_closes_and_departs_on_its_own()
    {
        using var level = Driving(LevelOptions.Challenge(2));
        using var ads = new RecordingAdsScope();
        // The brakes go on before the entry, so the checks below can follow how long the stop
        // keeps them applied.
        level.Motion.BrakesApply_Click();
        float t0 = level.Now;
        level.Enter(level.Handler, "StopPointMulti");
        Assert.True(level.Shown("OpenDoorBtn"));
        // The counter is up only while the stop waits for its door step, and is back at 0 once the
        // doors open.
        Assert.Equal(1, level.Handler.TrainStopCounter);

        level.StepTo(t0 + 0.5f + Before);
        Assert.False(DoorsOpen(level));
        level.StepTo(t0 + 0.5f + After);
        Assert.True(DoorsOpen(level));
        foreach (var shown in new[] { "ExitCamera0", "EnterMulti", "ExitMulti" }) Assert.True(level.Shown(shown));
        foreach (var hidden in new[] { "MainStaticCamera", "RaceBtnPanel", "StationPointMulti", "StationFullStopMulti", "OpenDoorBtn" })
            Assert.False(level.Shown(hidden));
        Assert.Equal(0, level.Handler.TrainStopCounter);

        // The dwell lasts ten seconds from the door step at 0.5, which gives 10.5. Until then the
        // exit camera stays on.
        level.StepTo(t0 + 10.5f + Before);
        Assert.True(level.Shown("ExitCamera0"));
        Assert.True(level.Motion.ApplyBrakesBool);
        level.StepTo(t0 + 10.5f + After);
        Assert.False(level.Shown("ExitCamera0"));
        Assert.True(level.Shown("MainStaticCamera"));
        Assert.False(level.Shown("EnterMulti"));
        Assert.True(level.Shown("CloseDoorBtn"));
        Assert.True(level.Motion.ApplyBrakesBool);     // held until the doors are shut and the train departs
        Assert.Contains("dubara chalo", level.Log.Lines);
        Assert.Equal(new[] { "interstitial" }, ads.Ads.Calls);

        // The doors count as closed one second after the dwell. Only then do the driving controls
        // return and the target move on to the final station.
        level.StepTo(t0 + 11.5f + Before);
        Assert.False(level.Shown("RaceBtnPanel"));
        level.StepTo(t0 + 11.5f + After);
        Assert.True(level.Shown("RaceBtnPanel"));
        Assert.False(level.Shown("CloseDoorBtn"));
        Assert.False(level.Handler.TrainStopBoolMulti);
        Assert.Same(level.Obj("FinalStation").Transform, level.Master.TargetObj);

        // Departure comes three seconds after the doors close: 11.5 + 3 = 14.5. The lever is still
        // at 0 and the brakes are held until then.
        level.StepTo(t0 + 14.5f + Before);
        Assert.Equal(0f, level.Lever!.Value);
        Assert.True(level.Motion.ApplyBrakesBool);
        level.StepTo(t0 + 14.5f + After);
        Assert.Equal(1f, level.Lever.Value);
        Assert.Equal(2f, level.Motion.speedDelay);
        Assert.False(level.Motion.ApplyBrakesBool);
        // A full lever stands for 26, so the train leaves with its highest lever speed as the
        // target.
        Assert.Equal(26f, level.Motion.maxspeed);
    }

    [Fact]
    public void After_an_intermediate_stop_the_distance_is_measured_to_the_final_station()
    {
        using var level = Driving(LevelOptions.Challenge(2) with { StationDistance = 1000f });
        level.Enter(level.Handler, "StopPointMulti");
        Assert.Equal("10", level.Widget<Text>("StationDistance").Content[..2]);
        // Twelve seconds is past the change of target at 11.5 but short of the departure at 14.5,
        // so the readout already measures to the final station while the train has not yet been
        // sent off.
        level.Step(12f);
        Assert.Equal("30", level.Widget<Text>("StationDistance").Content);
    }

    [Fact]
    public void The_final_challenge_stop_shows_passengers_then_the_exit_camera_then_completes()
    {
        using var level = Driving(LevelOptions.Challenge(3));
        float t0 = level.Now;
        level.Enter(level.Handler, "StopPoint");
        // The flags and the sound hold are set in the entry itself; only the doors, cameras and
        // panel wait for their turn.
        Assert.True(level.Handler.TrainStopBool);
        Assert.True(level.Handler.MissionCompleteBool);
        Assert.True(level.World.GetSystem<AudioSystem>().Paused);

        level.StepTo(t0 + 0.5f + After);
        Assert.True(DoorsOpen(level));
        Assert.True(level.Shown("PassangerExit"));
        Assert.True(level.Master.ExitCamBool);
        foreach (var hidden in new[] { "RaceBtnPanel", "StationPoint", "StationFullStop", "OpenDoorBtn" }) Assert.False(level.Shown(hidden));

        // The exit camera follows two seconds after the doors, and the completion panel six
        // seconds after that, at 8.5.
        level.StepTo(t0 + 2.5f + Before);
        Assert.False(level.Shown("CameraExit"));
        level.StepTo(t0 + 2.5f + After);
        Assert.True(level.Shown("CameraExit"));
        Assert.False(level.Shown("MainCamera"));
        Assert.True(level.Shown("BlackPanel"));

        level.StepTo(t0 + 8.5f + Before);
        Assert.False(level.Shown("MissionComplete"));
        level.StepTo(t0 + 8.5f + After);
        Assert.True(level.Shown("MissionComplete"));
        // One completed challenge pays 500, and the clock must still run at normal speed behind
        // the panel.
        Assert.Equal(500, level.Prefs.GetInt("ScoreDB"));
        Assert.Equal(1f, level.World.Clock.TimeScale);
    }

    [Fact]
    public void With_the_passing_train_camera_the_passengers_wait_for_the_exit_camera()
    {
        using var level = Driving(LevelOptions.Challenge(3));
        float t0 = level.Now;
        // This volume has to be met before the stop, because the flag it raises changes the door
        // step. The passing-train camera is then shown at 0.5 seconds, and the passengers appear
        // only with the exit camera at 2.5, when the flag is lowered again.
        level.Enter(level.Handler, "AiNewCam");
        Assert.True(level.Master.AiTrainOnComp);
        level.Enter(level.Handler, "StopPoint");

        level.StepTo(t0 + 0.5f + After);
        Assert.True(level.Shown("TrainOnComplete"));
        Assert.True(level.Shown("AiCamComplete"));
        Assert.False(level.Shown("PassangerExit"));
        level.StepTo(t0 + 2.5f + After);
        Assert.True(level.Shown("PassangerExit"));
        Assert.False(level.Shown("AiCamComplete"));
        Assert.False(level.Master.AiTrainOnComp);
    }

    [Fact]
    public void A_racing_finish_moves_no_door_and_completes_one_second_after_the_door_step()
    {
        using var level = Driving(LevelOptions.Racing(2));
        float t0 = level.Now;
        level.Enter(level.Handler, "StopPoint");
        // Racing uses its own stop flag and leaves the common one down. The panel comes at 0.5 + 1
        // = 1.5 seconds, with the doors still closed.
        Assert.False(level.Handler.TrainStopBool);
        Assert.True(level.Handler.racingmodeStop);

        level.StepTo(t0 + 1.5f + Before);
        Assert.False(level.Shown("MissionComplete"));
        Assert.False(DoorsOpen(level));
        level.StepTo(t0 + 1.5f + After);
        Assert.True(level.Shown("MissionComplete"));
        Assert.False(DoorsOpen(level));
        Assert.Contains("racing mission complete", level.Log.Lines);
    }

    [Fact]
    public void A_cargo_stop_in_the_forklift_mode_completes_twice_but_rewards_once()
    {
        using var level = Driving(LevelOptions.For("Forklift", 2));
        float t0 = level.Now;
        level.Enter(level.Handler, "StopPoint");
        Assert.True(level.Handler.TrainStopBool);
        Assert.True(level.Handler.CargomModeStop);

        level.StepTo(t0 + 1.5f + Before);
        Assert.False(level.Shown("MissionComplete"));
        level.StepTo(t0 + 1.5f + After);
        Assert.True(DoorsOpen(level));
        Assert.True(level.Shown("MissionComplete"));
        // The completion event is logged twice below, yet the score holds a single reward of 1000.
        Assert.Equal(1000, level.Prefs.GetInt("ScoreDB"));
        Assert.Equal(2, level.Events.Count(e => e == "Forklift_2_clear_overall"));
    }

    [Fact]
    public void A_crane_stop_completes_with_the_door_step()
    {
        using var level = Driving(LevelOptions.For("Crane", 4));
        float t0 = level.Now;
        level.Enter(level.Handler, "StopPoint");
        Assert.True(level.Handler.craneModeStop);
        // No extra second is added in this mode, so the panel is already up just after the door
        // step at 0.5.
        level.StepTo(t0 + 0.5f + After);
        Assert.True(level.Shown("MissionComplete"));
        Assert.Contains("crane mission complete", level.Log.Lines);
    }

    [Fact]
    public void A_door_step_with_a_missing_state_machine_still_departs()
    {
        using var level = Driving(LevelOptions.Challenge(2));
        // The null entry makes the closing step break off before it hides its button, which is why
        // the button is still shown below. The departure must not depend on that step finishing,
        // or the train would stand at the station for good.
        level.Master.trainBodyAnims[0].anims = new Engine.Animation.Animator[] { null! };
        level.Master.CloseDoorBtn!.SetActive(true);
        level.Master.DoorsClosedAll();
        Assert.True(level.Shown("CloseDoorBtn"));
        // Just over the three seconds between closing the doors and departing.
        level.Step(3.1f);
        Assert.Equal(1f, level.Lever!.Value);
    }
}

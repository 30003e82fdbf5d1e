/*
 * Lets the train run along the track until the physics step reports a trigger volume, instead of
 * handing the volume to the handler. The volume is placed before the first frame, the lever is
 * opened fully, and StepUntil waits for the outcome with a limit of 60 seconds.
 */
using Quillmoor.Testing;
namespace Quillmoor.Game.Tests.Driving;

/// <summary>The train driven along a real track, meeting real trigger volumes through the physics step.</summary>
public sealed class TrackRunTests
{
    [Fact]
    public void The_train_drives_to_the_stop_point_and_the_level_completes()
    {
        using var level = new LevelFixture(LevelOptions.Challenge(3) with { OnTrack = true, Followers = 2, StationDistance = 200f });
        level.TrackVolume("StopPoint", 150f);
        level.Frames(1);
        level.Lever!.Value = 1f;

        Assert.True(level.StepUntil(() => level.Handler.TrainStopBool, 60f));
        // The volume is met by the train's extent, so the first car's position may be up to 10
        // short of the 150 mark.
        Assert.InRange(level.Obj("Car0").Position.Z, 140f, 150f);
        Assert.Equal(level.Followers[0].Speed, level.Followers[1].Speed);
        // The station is at 200, so a car between 140 and 150 has 50 to 60 left.
        Assert.InRange(level.Master.Distance, 50f, 60f);

        level.Motion.BrakesApply_Click();
        // Nine seconds cover the whole final stop, whose panel is due 8.5 seconds after the entry.
        level.Step(9f);
        Assert.True(level.Shown("MissionComplete"));
        Assert.Equal(500, level.Prefs.GetInt("ScoreDB"));
    }

    [Fact]
    public void Running_into_an_overrun_zone_fails_the_level()
    {
        using var level = new LevelFixture(LevelOptions.Challenge(2) with { OnTrack = true });
        level.TrackVolume("MissionFailed", 40f);
        level.Frames(1);
        level.Lever!.Value = 1f;

        Assert.True(level.StepUntil(() => level.Shown("MissionFailed"), 60f));
        Assert.Contains("Challenge_2_Failed_overall", level.Events);
    }
}

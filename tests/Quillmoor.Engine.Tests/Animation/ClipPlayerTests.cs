/*
 * Checks clip playback on a ClipPlayer: progress with scaled time, the end of a clip, looping,
 * speed and unknown names. Deer supplies a world and a player with two clips, and each test starts
 * one with Play, runs the world and reads NormalizedTime.
 */
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Tests.Core;

namespace Quillmoor.Engine.Tests.Animation;

public class ClipPlayerTests
{
    private static (World World, ClipPlayer Player) Deer()
    {
        ClipPlayer? p = null;
        var world = TestWorld.Create(s =>
        {
            p = s.Create("deer").AddComponent(new ClipPlayer());
            // Added without the loop argument, this clip ends after its 2 seconds, while the
            // 1-second one below wraps.
            p.AddClip("Walkcarry", 2f);
            p.AddClip("IdleAnim", 1f, loop: true);
        });
        return (world, p!);
    }

    [Fact]
    public void A_clip_plays_in_scaled_time_and_stops_at_its_end_holding_the_end_pose()
    {
        var (world, p) = Deer();
        Assert.True(p.Play("Walkcarry"));
        world.Run(1f);
        Assert.True(p.IsPlayingClip("Walkcarry"));
        Assert.Equal(0.5f, p.NormalizedTime, 2);

        // At scale 0 the clip must stay at 0.5 although the world runs for another second.
        world.Clock.TimeScale = 0f;
        world.Run(1f);
        Assert.Equal(0.5f, p.NormalizedTime, 2);

        world.Clock.TimeScale = 1f;
        world.Run(1.5f);
        Assert.False(p.IsPlaying);
        // 1 + 1.5 seconds overshoots the 2-second clip, so the position is held at exactly 1 and
        // the clip stays current although it no longer plays.
        Assert.Equal(1f, p.NormalizedTime);
        Assert.Equal("Walkcarry", p.CurrentClip!.Name);
    }

    [Fact]
    public void A_looping_clip_wraps_and_stop_rewinds_it()
    {
        var (world, p) = Deer();
        p.Play("IdleAnim");
        world.Run(2.5f);
        Assert.True(p.IsPlaying);
        // 2.5 seconds of a 1-second clip are two laps and a half, and only the part within the lap
        // is reported.
        Assert.Equal(0.5f, p.NormalizedTime, 2);
        p.Stop();
        Assert.False(p.IsPlaying);
        Assert.Equal(0f, p.NormalizedTime);
    }

    [Fact]
    public void Clips_can_be_set_to_loop_after_they_were_added_and_speed_scales_playback()
    {
        var (world, p) = Deer();
        // Setting Loop on the clip that GetClip returns has to affect the player itself, or
        // playback would have ended after 2 clip seconds.
        p.GetClip("Walkcarry")!.Loop = true;
        p.Speed = 2f;
        p.Play("Walkcarry");
        world.Run(2.5f); // 5 clip seconds: two and a half laps
        Assert.True(p.IsPlaying);
        Assert.Equal(0.5f, p.NormalizedTime, 2);
    }

    [Fact]
    public void An_unknown_clip_is_logged_and_playback_is_unchanged()
    {
        var (world, p) = Deer();
        p.Play("IdleAnim");
        Assert.False(p.Play("Gallop"));
        Assert.True(p.IsPlayingClip("IdleAnim"));
        Assert.Contains(world.Log.Lines, l => l.Contains("no clip named \"Gallop\""));
    }
}

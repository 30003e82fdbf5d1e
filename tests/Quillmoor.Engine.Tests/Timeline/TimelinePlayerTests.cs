/*
 * Drives a TimelinePlayer through simulated world time and checks which signals fire, when, and
 * what state the player ends in. Most tests call Boot, which builds a scene with one player and
 * returns a Rig; they then advance the world with Run or Step and read the Rig's Fired list.
 * Signals report through Rig.Note, so the list holds both the firing order and the player's time
 * at each firing. Time checks allow for frame steps, so run lengths are picked to land clearly
 * before or after a signal.
 */
using Quillmoor.Engine.Tests.Core;
using Quillmoor.Engine.Timeline;

namespace Quillmoor.Engine.Tests.Timeline;

public class TimelinePlayerTests
{
    /// <summary>
    /// Ties together the world, its player and the log of fired signals, so that a signal callback
    /// and the test body see the same list.
    /// </summary>
    private sealed class Rig
    {
        public required World World { get; init; }
        public required TimelinePlayer Player { get; init; }
        public List<(string Name, float At)> Fired { get; } = new();

        /// <summary>
        /// Reads CurrentTime inside the callback, so At is the time the player shows while it
        /// fires, not the time the signal was set for.
        /// </summary>
        public void Note(string name) => Fired.Add((name, Player.CurrentTime));
    }

    /// <summary>A 10 s timeline with signals at 1, 4 and 10 s, played from the scene start.</summary>
    private static Rig Boot(bool playOnAwake = true, Action<TimelineAsset, Rig>? extra = null)
    {
        // Assigned inside the scene callback, which must have run by the time Create returns;
        // otherwise the return below would hand back null.
        Rig? rig = null;
        var world = TestWorld.Create(scene =>
        {
            var player = scene.Create("Director").AddComponent(new TimelinePlayer { PlayOnAwake = playOnAwake });
            rig = new Rig { World = scene.World, Player = player };
            var r = rig;
            // Signals are added out of time order (4, 1, 10), so the expected Go, Stop, Doors
            // order can only come from sorting by time.
            var asset = new TimelineAsset("Intro", 10f)
                .AddSignal(4f, "Stop", () => r.Note("Stop"))
                .AddSignal(1f, "Go", () => r.Note("Go"))
                .AddSignal(10f, "Doors", () => r.Note("Doors"));
            // Extras join after the three standard signals and before the player gets the asset.
            // An extra signal at 1 s is therefore added later than Go.
            extra?.Invoke(asset, r);
            player.Asset = asset;
        });
        return rig!;
    }

    [Fact]
    public void Plays_from_the_scene_start_fires_each_signal_once_in_time_order_and_stops_at_its_end()
    {
        var rig = Boot();
        Assert.True(rig.Player.IsPlaying);

        rig.World.Run(9.9f);
        Assert.Equal(TimelineState.Playing, rig.Player.State);
        Assert.Equal(new[] { "Go", "Stop" }, rig.Fired.Select(f => f.Name));

        // 9.9 + 0.2 = 10.1 s, just past the end, so Doors at exactly 10 s must fire in the same
        // run that stops the player.
        rig.World.Run(0.2f);
        Assert.Equal(TimelineState.Stopped, rig.Player.State);
        Assert.Equal(new[] { "Go", "Stop", "Doors" }, rig.Fired.Select(f => f.Name));

        // Running on well beyond the length shows that the player neither loops nor fires again.
        rig.World.Run(15f);
        Assert.Equal(3, rig.Fired.Count);
        Assert.False(rig.Player.IsPlaying);
    }

    /// <summary>
    /// Expected time is scale times real seconds: 0.5, 2, 0 and 0.25. Only the second reaches Go at
    /// 1 s, and none lies near 1, so frame rounding cannot tip the result.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(1f, 2f)]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 1f)]
    public void Runs_in_scaled_time(float scale, float realSeconds)
    {
        var rig = Boot();
        rig.World.Clock.TimeScale = scale;
        rig.World.Run(realSeconds);

        Assert.Equal(scale * realSeconds, rig.Player.CurrentTime, 2);
        Assert.Equal(scale * realSeconds >= 1f, rig.Fired.Any(f => f.Name == "Go"));
    }

    [Fact]
    public void Stands_still_at_time_scale_zero_and_goes_on_from_there()
    {
        var rig = Boot();
        rig.World.Run(0.5f);
        rig.World.Clock.TimeScale = 0;
        rig.World.Run(30f);
        Assert.Equal(0.5f, rig.Player.CurrentTime, 2);
        Assert.True(rig.Player.IsPlaying);
        Assert.Empty(rig.Fired);

        rig.World.Clock.TimeScale = 1;
        // 0.5 + 0.6 = 1.1 s passes Go only if the 30 frozen seconds added nothing and the earlier
        // half second was kept.
        rig.World.Run(0.6f);
        Assert.Equal(new[] { "Go" }, rig.Fired.Select(f => f.Name));
    }

    [Fact]
    public void A_signal_fires_on_the_first_frame_that_reaches_its_time()
    {
        var rig = Boot();
        rig.World.Run(5f);
        var go = rig.Fired.Single(f => f.Name == "Go");
        // A signal may be late by up to one frame, since time moves in frame steps; the extra 1e-4
        // absorbs float rounding summed over many frames.
        Assert.InRange(go.At, 1f, 1f + TestWorld.Frame + 1e-4f);
        var stop = rig.Fired.Single(f => f.Name == "Stop");
        Assert.InRange(stop.At, 4f, 4f + TestWorld.Frame + 1e-4f);
    }

    [Fact]
    public void A_paused_player_holds_its_time_and_resumes_where_it_stood()
    {
        var rig = Boot();
        rig.World.Run(2f);
        rig.Player.Pause();
        rig.World.Run(5f);
        Assert.Equal(TimelineState.Paused, rig.Player.State);
        Assert.Equal(2f, rig.Player.CurrentTime, 2);
        Assert.Single(rig.Fired);

        rig.Player.Resume();
        // 2 + 2.1 = 4.1 s reaches Stop at 4 s. Go, fired before the pause, must not come again.
        rig.World.Run(2.1f);
        Assert.Equal(new[] { "Go", "Stop" }, rig.Fired.Select(f => f.Name));
    }

    [Fact]
    public void Pause_set_time_to_the_end_and_resume_stops_it_on_the_next_frame_without_the_passed_signals()
    {
        var rig = Boot();
        rig.World.Run(0.5f);
        rig.Player.Pause();
        // Jumps from 0.5 s to 10 s. Go and Stop lie in between and are skipped, but Doors sits
        // exactly at the target and still fires on the next frame.
        rig.Player.SetTime(rig.Player.Duration);
        rig.Player.Resume();
        // Being at the end does not stop the player by itself; that happens when the next frame is
        // processed.
        Assert.True(rig.Player.IsPlaying);

        rig.World.Step(TestWorld.Frame);
        Assert.Equal(TimelineState.Stopped, rig.Player.State);
        Assert.Equal(new[] { "Doors" }, rig.Fired.Select(f => f.Name));
    }

    /// <summary>
    /// Values below zero or above the 10 s length are clamped, and NaN, which passes ordinary range
    /// comparisons unnoticed, becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(4f, 4f)]
    [InlineData(25f, 10f)]
    [InlineData(float.NaN, 0f)]
    public void Set_time_keeps_within_the_asset(float asked, float expected)
    {
        var rig = Boot();
        rig.Player.SetTime(asked);
        Assert.Equal(expected, rig.Player.CurrentTime);
    }

    [Fact]
    public void Play_again_after_the_end_starts_over()
    {
        var rig = Boot();
        // The player has already stopped at 10 s here, so Play must rewind and arm the signals
        // again; 1.5 s then reaches only Go.
        rig.World.Run(10.5f);
        rig.Player.Play();
        rig.World.Run(1.5f);
        Assert.Equal(new[] { "Go", "Stop", "Doors", "Go" }, rig.Fired.Select(f => f.Name));
    }

    [Fact]
    public void Without_play_on_awake_it_waits_for_play_and_without_an_asset_it_says_so()
    {
        var rig = Boot(playOnAwake: false);
        rig.World.Run(2f);
        Assert.Equal(TimelineState.Stopped, rig.Player.State);
        Assert.Empty(rig.Fired);

        // Play with no asset leaves the player stopped and writes a log line instead of throwing.
        rig.Player.Asset = null;
        rig.Player.Play();
        Assert.False(rig.Player.IsPlaying);
        Assert.Contains(rig.World.Log.Lines, l => l.Contains("no timeline to play"));
    }

    [Fact]
    public void A_deactivated_player_does_not_advance()
    {
        var rig = Boot();
        rig.World.Run(0.5f);
        rig.Player.Owner.SetActive(false);
        rig.World.Run(3f);
        Assert.Equal(0.5f, rig.Player.CurrentTime, 2);
        rig.Player.Owner.SetActive(true);
        // 0.5 + 0.6 = 1.1 s fires Go alone; counting the 3 inactive seconds would give 4.1 s and
        // fire Stop too.
        rig.World.Run(0.6f);
        Assert.Single(rig.Fired);
    }

    [Fact]
    public void Clips_see_their_progress_every_frame_they_overlap_and_reach_one_when_a_frame_jumps_past_their_end()
    {
        var progress = new List<float>();
        // The clip covers 2 s to 4 s, so progress at time t is (t - 2) / 2; at 3 s that is 0.5.
        var rig = Boot(extra: (asset, _) => asset.AddClip(2f, 2f, "Pan", progress.Add));
        rig.World.Run(1.9f);
        Assert.Empty(progress);

        rig.World.Run(1.1f);
        Assert.Equal(0.5f, progress[^1], 2);
        Assert.True(progress.SequenceEqual(progress.Order()), "progress only grows while playing");

        // Coarse steps go 3.3, 3.6, 3.9, 4.2. No frame lands on 4 s, so the last call must be
        // clamped to exactly 1, not 1.1.
        for (int i = 0; i < 4; i++) rig.World.Step(0.3f);
        Assert.Equal(1f, progress[^1]);
        int count = progress.Count;
        // After the closing call with 1 the clip is finished and gets no more calls.
        rig.World.Run(1f);
        Assert.Equal(count, progress.Count);
    }

    [Fact]
    public void Set_time_shows_every_started_clip_at_that_moment()
    {
        var shots = new List<string>();
        // Late is added first, yet Early is expected first below, so clips are shown in start
        // order.
        var rig = Boot(playOnAwake: false, extra: (asset, _) => asset
            .AddClip(6f, 2f, "Late", p => shots.Add($"Late {p:0.00}"))
            .AddClip(0f, 4f, "Early", p => shots.Add($"Early {p:0.00}")));
        // At 5 s Early is over and shows 1.00, while Late has not begun and stays silent. At 7 s
        // Late shows (7 - 6) / 2 = 0.50. The player is never started, so SetTime alone draws the
        // clips.
        rig.Player.SetTime(5f);
        Assert.Equal(new[] { "Early 1.00" }, shots);
        shots.Clear();
        rig.Player.SetTime(7f);
        Assert.Equal(new[] { "Early 1.00", "Late 0.50" }, shots);
    }

    [Fact]
    public void A_failing_signal_is_logged_and_the_rest_still_fire()
    {
        Rig? rig = null;
        var world = new World(new MemoryPreferenceStore());
        world.Scenes.SetBuildList(new[]
        {
            new SceneDefinition(0, "A", scene =>
            {
                var player = scene.Create("Director").AddComponent<TimelinePlayer>();
                rig = new Rig { World = scene.World, Player = player };
                var r = rig;
                // Both signals share 1 s and Bad comes first, so Good firing proves that the
                // exception did not cut the frame short.
                player.Asset = new TimelineAsset("Broken", 3f)
                    .AddSignal(1f, "Bad", () => throw new InvalidOperationException("no train"))
                    .AddSignal(1f, "Good", () => r.Note("Good"));
                player.Play();
            }),
        });
        world.Scenes.LoadNow(world.Scenes.Lookup(0)!);
        world.Run(1.5f);

        Assert.Equal(new[] { "Good" }, rig!.Fired.Select(f => f.Name));
        // The log line must carry both the exception message and the signal's name in quotes.
        Assert.Contains(world.Log.Lines, l => l.StartsWith("Exception: no train") && l.Contains("\"Bad\""));
    }

    [Fact]
    public void A_signal_that_stops_the_player_ends_its_frame()
    {
        // Halt shares 1 s with Go but was added later, so Go has fired by the time Halt stops the
        // player.
        var rig = Boot(extra: (asset, r) => asset.AddSignal(1f, "Halt", () => r.Player.Stop()));
        rig.World.Run(1.5f);
        Assert.Equal(new[] { "Go" }, rig.Fired.Select(f => f.Name));
        Assert.Equal(TimelineState.Stopped, rig.Player.State);
        // Stop rewinds to 0, and the frame that was running must not write its own advanced time
        // back over that.
        Assert.Equal(0f, rig.Player.CurrentTime);
    }

    /// <summary>
    /// The first two rows have a bad length, the next two a signal beyond 5 s or before 0. In the
    /// last a clip starts inside but ends at 3 + 2.5 = 5.5 s. A clipLength of 0 selects the signal
    /// path.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 0f)]
    [InlineData(5f, 6f, 0f)]
    [InlineData(5f, -0.1f, 0f)]
    [InlineData(5f, 3f, 2.5f)]
    public void Assets_refuse_moments_outside_their_length(float duration, float signalAt, float clipLength)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            var asset = new TimelineAsset("Bad", duration);
            if (clipLength > 0) asset.AddClip(signalAt, clipLength, "clip", _ => { });
            else asset.AddSignal(signalAt, "signal", () => { });
        });
    }
}

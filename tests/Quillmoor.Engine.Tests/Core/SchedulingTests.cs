/*
 * Checks delayed calls and routines: which clock they follow, how they repeat and are cancelled,
 * and what happens when their owner goes away. Boot makes a world with one Timer, whose counters
 * and finish times record what ran. The tests schedule work on it, run the world and read those
 * fields.
 */
using System.Collections;
using Quillmoor.Engine;

namespace Quillmoor.Engine.Tests.Core;

public class SchedulingTests
{
    private sealed class Timer : Behaviour
    {
        public int Fired;
        public int Ticks;
        /// <summary>
        /// The value -1 means the wait has not finished. Both waits note unscaled time, which keeps
        /// moving at scale 0.
        /// </summary>
        public float RealDoneAt = -1;
        public float ScaledDoneAt = -1;

        public void Fire() => Fired++;
        public void Tick() => Ticks++;

        public IEnumerator RealWait()
        {
            yield return new WaitForRealSeconds(1f);
            RealDoneAt = Time.UnscaledTime;
        }

        public IEnumerator ScaledWait()
        {
            yield return new WaitForSeconds(1f);
            ScaledDoneAt = Time.UnscaledTime;
        }
    }

    private static (World, Timer) Boot()
    {
        Timer? t = null;
        var world = TestWorld.Create(s => t = s.Create("timer").AddComponent<Timer>());
        // The timer gets its first frame here, before a test schedules anything on it.
        world.Step(TestWorld.Frame);
        return (world, t!);
    }

    [Fact]
    public void At_time_scale_zero_a_scheduled_operation_stands_still_while_a_real_time_wait_runs()
    {
        var (world, t) = Boot();
        t.Invoke(t.Fire, 0.5f);
        t.StartRoutine(t.RealWait());
        t.StartRoutine(t.ScaledWait());
        // The scale drops to 0 after all three are scheduled, so 2 seconds of running complete
        // only the real-time wait.
        world.Clock.TimeScale = 0;
        world.Run(2f);
        Assert.Equal(0, t.Fired);
        Assert.True(t.RealDoneAt > 0, "real-time wait should have finished");
        Assert.Equal(-1, t.ScaledDoneAt);

        world.Clock.TimeScale = 1;
        // None of the scaled delays passed during the standstill, so 1.1 seconds are needed to
        // cover both the 0.5 and the 1 second.
        world.Run(1.1f);
        Assert.Equal(1, t.Fired);
        Assert.True(t.ScaledDoneAt > 0);
    }

    [Fact]
    public void Repeating_operations_run_at_their_interval_and_cancel_by_name()
    {
        var (world, t) = Boot();
        t.InvokeRepeating(t.Tick, 0.1f, 0.25f);
        // The next tick would come at 1.10, just after the end of this run.
        world.Run(1.05f);
        Assert.Equal(4, t.Ticks); // 0.1, 0.35, 0.6, 0.85
        Assert.True(t.IsInvoking(nameof(Timer.Tick)));
        // The call was scheduled with a delegate but is found by the name of its method.
        t.CancelInvoke(nameof(Timer.Tick));
        world.Run(1f);
        Assert.Equal(4, t.Ticks);
        Assert.False(t.IsInvoking(nameof(Timer.Tick)));
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void Scheduled_work_is_dropped_when_its_owner_goes_away(string how)
    {
        var (world, t) = Boot();
        t.Invoke(t.Fire, 0.5f);
        t.StartRoutine(t.ScaledWait());
        switch (how)
        {
            case "deactivate": t.Owner.SetActive(false); break;
            case "disable": t.Enabled = false; break;
            default: world.DestroyImmediate(t.Owner); break;
        }
        // The owner is brought back before the run, so work that was only paused would now fire
        // and fail the test.
        if (how != "destroy") { t.Owner.SetActive(true); t.Enabled = true; }
        world.Run(2f);
        Assert.Equal(0, t.Fired);
        Assert.Equal(-1, t.ScaledDoneAt);
        // An empty scheduler shows that the entries were removed and not merely skipped.
        Assert.Equal(0, world.Scheduler.PendingCount);
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_a_null_yield_waits_one_frame()
    {
        var (world, t) = Boot();
        var steps = new List<int>();
        IEnumerator Steps()
        {
            steps.Add(world.Clock.FrameCount);
            yield return null;
            steps.Add(world.Clock.FrameCount);
            // Even a wait of zero seconds gives up the rest of the frame, so the last step comes
            // one frame later.
            yield return new WaitForSeconds(0);
            steps.Add(world.Clock.FrameCount);
        }
        int start = world.Clock.FrameCount;
        // The first step runs inside this call, before a frame passes, and therefore records the
        // same frame count as start.
        t.StartRoutine(Steps());
        world.Run(0.1f);
        Assert.Equal(new[] { start, start + 1, start + 2 }, steps);
    }
}

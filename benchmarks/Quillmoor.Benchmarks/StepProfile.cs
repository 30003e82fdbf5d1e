using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmoor.Engine;

namespace Quillmoor.Benchmarks;

/// <summary>Adds up the time of each script step and system hook by type, for <c>--level-profile</c>.</summary>
public sealed class StepProfile : IStepProfiler
{
    // By the very objects and step names (compared by reference, so that a record costs little); summed by type when printed.
    private readonly Dictionary<(object Who, string Step), (long Ticks, long Calls)> _byObject = new(new SameObjects());

    public bool Recording { get; set; }

    public void Record(object who, string step, long ticks)
    {
        if (!Recording) return;
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_byObject, (who, step), out _);
        slot = (slot.Ticks + ticks, slot.Calls + 1);
    }

    /// <summary>The costliest steps per frame, over <paramref name="frames"/> frames of <paramref name="frameTicks"/> ticks in all.</summary>
    public void Print(int frames, long frameTicks, int top = 30)
    {
        double Us(long ticks) => ticks * 1e6 / Stopwatch.Frequency / Math.Max(frames, 1);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} frames, {1:0.00} us per frame on average; by step (us per frame, calls per frame):",
            frames, Us(frameTicks)));
        var totals = new Dictionary<(Type, string), (long Ticks, long Calls)>();
        foreach (var ((who, step), (ticks, calls)) in _byObject)
        {
            var (t, n) = totals.GetValueOrDefault((who.GetType(), step));
            totals[(who.GetType(), step)] = (t + ticks, n + calls);
        }
        long timed = 0;
        foreach (var (key, value) in totals.OrderByDescending(kv => kv.Value.Ticks).Take(top))
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,8:0.000}  {1,6:0.0}  {2}.{3}", Us(value.Ticks),
                (double)value.Calls / Math.Max(frames, 1), key.Item1.Name, key.Item2));
        foreach (var v in totals.Values) timed += v.Ticks;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,8:0.000}          the rest (starts, scheduled operations, routines, destroys, bookkeeping)",
            Us(frameTicks - timed)));
    }

    private sealed class SameObjects : IEqualityComparer<(object Who, string Step)>
    {
        public bool Equals((object Who, string Step) x, (object Who, string Step) y) =>
            ReferenceEquals(x.Who, y.Who) && ReferenceEquals(x.Step, y.Step);

        public int GetHashCode((object Who, string Step) k) =>
            RuntimeHelpers.GetHashCode(k.Who) * 31 + RuntimeHelpers.GetHashCode(k.Step);
    }
}

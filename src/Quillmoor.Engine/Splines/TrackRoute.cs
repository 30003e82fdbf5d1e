namespace Quillmoor.Engine.Splines;

/// <summary>
/// The way a follower (or a whole train) has come: a list of legs on tracks, joined where it took a branch or
/// ran onto a next track. The head moves along it; points behind the head retrace the same legs, so cars follow
/// the locomotive's route. Moving backward retraces the route and leaves any branch taken beyond the new head.
/// </summary>
internal sealed class TrackRoute
{
    private const int MaxHopsPerMove = 10000;

    private readonly List<RouteLeg> _legs = new();

    /// <summary>Route distance of the head.</summary>
    public double Head { get; private set; }

    /// <summary>The head stands at the end of an open track with nowhere to go.</summary>
    public bool AtEnd { get; private set; }

    public bool IsEmpty => _legs.Count == 0;

    public void Reset(SplineTrack track, float distance)
    {
        var curve = track.Curve;
        distance = curve.Closed ? Wrap(distance, curve.Length) : Math.Clamp(distance, 0f, curve.Length);
        _legs.Clear();
        _legs.Add(new RouteLeg(track, 0d, distance));
        Head = 0d;
        AtEnd = false;
    }

    /// <summary>Moves the head; returns how many times it ran off the end of an open track.</summary>
    public int Advance(double delta, bool loop)
    {
        if (_legs.Count == 0 || !double.IsFinite(delta) || delta == 0) return 0;
        if (delta < 0)
        {
            Retreat(-delta);
            return 0;
        }
        int ends = 0;
        double remaining = delta;
        for (int hop = 0; remaining > 1e-9 && hop < MaxHopsPerMove; hop++)
        {
            var leg = _legs[^1];
            var curve = leg.Track.Curve;
            double length = curve.Length;
            double d = leg.CurveStart + (Head - leg.RouteStart);
            double target = d + remaining;

            var sw = NextDivertingSwitch(leg.Track, d, Math.Min(target, length));
            if (sw is not null)
            {
                Head += sw.Distance - d;
                remaining -= sw.Distance - d;
                var branch = sw.Branch!;
                _legs.Add(new RouteLeg(branch, Head, Math.Clamp(sw.BranchDistance, 0f, branch.Curve.Length)));
                AtEnd = false;
                continue;
            }
            if (target < length)
            {
                Head += remaining;
                break;
            }

            Head += length - d;
            remaining -= length - d;
            if (leg.Track.Next is { } next)
            {
                _legs.Add(new RouteLeg(next, Head, Math.Clamp(leg.Track.NextDistance, 0f, next.Curve.Length)));
                continue;
            }
            if ((curve.Closed || loop) && length > 0)
            {
                if (!curve.Closed) ends++;
                _legs.Add(new RouteLeg(leg.Track, Head, 0f));
                continue;
            }
            if (!AtEnd) ends++;
            AtEnd = true;
            break;
        }
        return ends;
    }

    /// <summary>The place <paramref name="routeDistance"/> along the route; beyond either end the last track's direction is followed straight.</summary>
    public RoutePoint Resolve(double routeDistance)
    {
        int i = _legs.Count - 1;
        while (i > 0 && _legs[i].RouteStart > routeDistance) i--;
        var leg = _legs[i];
        var curve = leg.Track.Curve;
        float length = curve.Length;
        double d = leg.CurveStart + (routeDistance - leg.RouteStart);
        if (curve.Closed && length > 0) return new RoutePoint(leg.Track, Wrap((float)d, length), curve.Sample((float)d));
        if (d < 0)
        {
            var start = curve.Sample(0f);
            return new RoutePoint(leg.Track, 0f, start with { Position = start.Position + start.Tangent * (float)d });
        }
        if (d > length && i == _legs.Count - 1)
        {
            var end = curve.Sample(length);
            return new RoutePoint(leg.Track, length, end with { Position = end.Position + end.Tangent * (float)(d - length) });
        }
        var s = curve.Sample((float)Math.Min(d, length));
        return new RoutePoint(leg.Track, s.Distance, s);
    }

    /// <summary>Forgets legs that lie wholly behind <paramref name="keepFrom"/>.</summary>
    public void Trim(double keepFrom)
    {
        int drop = 0;
        while (drop + 1 < _legs.Count && _legs[drop + 1].RouteStart <= keepFrom) drop++;
        if (drop > 0) _legs.RemoveRange(0, drop);
    }

    private void Retreat(double amount)
    {
        AtEnd = false;
        double target = Head - amount;
        while (_legs.Count > 1 && _legs[^1].RouteStart > target) _legs.RemoveAt(_legs.Count - 1);
        var first = _legs[0];
        var curve = first.Track.Curve;
        double d = first.CurveStart + (target - first.RouteStart);
        if (_legs.Count == 1 && d < 0)
        {
            if (curve.Closed && curve.Length > 0)
            {
                // Keep the head's distance on a ring within one lap.
                double laps = Math.Ceiling(-d / curve.Length);
                _legs[0] = first with { CurveStart = (float)(first.CurveStart + laps * curve.Length) };
            }
            else
            {
                target = first.RouteStart - first.CurveStart;
            }
        }
        Head = target;
    }

    private static JunctionSwitch? NextDivertingSwitch(SplineTrack track, double from, double to)
    {
        JunctionSwitch? best = null;
        foreach (var sw in track.Switches)
        {
            if (sw.Distance <= from || sw.Distance > to || !sw.Diverts) continue;
            if (best is null || sw.Distance < best.Distance) best = sw;
        }
        return best;
    }

    private static float Wrap(float d, float length)
    {
        if (length <= 0) return 0;
        d %= length;
        return d < 0 ? d + length : d;
    }
}

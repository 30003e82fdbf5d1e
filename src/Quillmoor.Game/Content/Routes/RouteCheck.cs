/*
 * Guards the route builder against records it cannot lay out. Repair returns a corrected copy and
 * logs what it changed, and RouteBuilder.Build works from that copy. Refusal changes nothing: it
 * reads the record as given and returns the first problem it finds with a junction or a marker.
 * Both leave out the same unusable track sections, so distances along the line agree.
 */
using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// Makes a route record safe to build: drops empty sections, keeps the stations in order with
/// room between them, and lengthens the line past the final station. Each repair is logged. A route whose
/// junctions cannot be laid is refused instead (<see cref="Refusal"/>).
/// </summary>
public static class RouteCheck
{
    /// <summary>Why the route cannot be built as a level, or null when it can.</summary>
    public static string? Refusal(RouteData route)
    {
        var path = new TrackPath(route.Track.Where(s => s.Length > 0f && float.IsFinite(s.Length) && float.IsFinite(s.TurnDegrees)));
        var stops = SceneryPlanner.Stations(route).Select(s => s.StopAt).ToList();
        // Minus infinity lets the first junction pass the spacing test whatever its position.
        float previous = float.NegativeInfinity;
        foreach (var j in route.Junctions)
        {
            // The side is tested first because the siding's bend and the separation below are both
            // multiplied by it.
            if (j.Turn is not (TrackSide.Left or TrackSide.Right)) return $"the junction at {j.At} has no side to turn to";
            // With the start mark at 75 and the final mark at 1000, a junction may lie from 155 to
            // 855.
            if (!float.IsFinite(j.At) || j.At - JunctionLayout.TriggerBefore < route.Start.StopAt + 20f || j.At + JunctionLayout.MarkerAfter > route.Final.StopAt - JunctionLayout.LeastGap / 2)
                return $"the junction at {j.At} does not lie between the start and the final station";
            // A junction listed out of driving order gives a negative gap and is refused here too.
            if (j.At - previous < JunctionLayout.LeastGap) return $"the junction at {j.At} is too close to the one before it";
            if (stops.Any(s => MathF.Abs(s - j.At) < JunctionLayout.LeastGap / 2)) return $"the junction at {j.At} lies on a platform";
            // The separation is signed toward the turn side, so a line bending the other way
            // lowers it.
            if (JunctionLayout.Separation(path, j) < JunctionLayout.LeastSeparation)
                return $"the line does not turn {j.Turn.ToString().ToLowerInvariant()} off the junction at {j.At}, so its siding would lie on the line";
            var spur = JunctionLayout.SpurPath(path, j);
            // Checking begins at the marker, since siding and line necessarily meet at the points.
            // The clearance asked for is one unit less than the separation required above.
            for (float d = JunctionLayout.MarkerAfter; d <= spur.Length; d += 10f)
                if (!SceneryPlanner.ClearOfLine(path, spur.PoseAt(d).Position, JunctionLayout.LeastSeparation - 1f))
                    return $"the siding of the junction at {j.At} runs back into the line";
            previous = j.At;
        }
        foreach (var m in route.Markers)
            if (!float.IsFinite(m.At) || m.At <= route.Start.StopAt || m.At >= route.Final.StopAt - RouteLayout.BerthLength)
                return $"the {m.Kind} at {m.At} does not lie between the start and the final station";
        return null;
    }

    /// <summary>
    /// The order matters: the start is settled first, then the final station, then the one between,
    /// and last the line's length, each relying on the marks before it. The given record and its
    /// track list stay unchanged.
    /// </summary>
    public static RouteData Repair(RouteData route, GameLog log)
    {
        var track = route.Track.Where(s => s.Length > 0f && float.IsFinite(s.Length) && float.IsFinite(s.TurnDegrees)).ToList();
        if (track.Count != route.Track.Count)
            log.Write($"Route \"{route.Name}\": dropped {route.Track.Count - track.Count} track section(s) without a usable length");

        var start = route.Start;
        // Written as a negated comparison so that a NaN mark, which fails every comparison, is
        // repaired as well.
        if (!(start.StopAt >= RouteLayout.TrainRoom))
        {
            log.Write($"Route \"{route.Name}\": start mark {start.StopAt} leaves no room for the train; moved to {RouteLayout.TrainRoom}");
            start = start with { StopAt = RouteLayout.TrainRoom };
        }

        var mid = route.Intermediate;
        var final = route.Final;
        if (!(final.StopAt >= start.StopAt + RouteLayout.LeastRun))
        {
            // Two runs leave space for a station on the way: from a start at 75 the final mark
            // moves to 475, and only a middle mark at 275 then fits.
            float at = start.StopAt + RouteLayout.LeastRun * (mid is null ? 1 : 2);
            log.Write($"Route \"{route.Name}\": final station at {final.StopAt} is too close to the start; moved to {at}");
            final = final with { StopAt = at };
        }
        if (mid is not null && !(mid.StopAt >= start.StopAt + RouteLayout.LeastRun && mid.StopAt <= final.StopAt - RouteLayout.LeastRun))
        {
            log.Write($"Route \"{route.Name}\": station \"{mid.Name}\" at {mid.StopAt} is not between the others with room to stop; left out");
            mid = null;
        }

        float needed = final.StopAt + RouteLayout.RunOut;
        float length = track.Sum(s => s.Length);
        // For a final mark at 475 the line must reach 535, so a line of 500 gains a straight of
        // 35. A track left empty becomes one straight.
        if (length < needed)
        {
            log.Write($"Route \"{route.Name}\": line of {length} ends before the run-out past the final station; lengthened to {needed}");
            track.Add(TrackSection.Straight(needed - length));
        }

        return route with { Track = track, Start = start, Intermediate = mid, Final = final };
    }
}

using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// Makes a route record safe to build: drops empty sections, keeps the stations in order with
/// room between them, keeps the final overrun zone off the platform, and lengthens the line past
/// the final station. Each repair is logged.
/// </summary>
public static class RouteCheck
{
    public static RouteData Repair(RouteData route, GameLog log)
    {
        var track = route.Track.Where(s => s.Length > 0f && float.IsFinite(s.Length) && float.IsFinite(s.TurnDegrees)).ToList();
        if (track.Count != route.Track.Count)
            log.Write($"Route \"{route.Name}\": dropped {route.Track.Count - track.Count} track section(s) without a usable length");

        var start = route.Start;
        if (!(start.StopAt >= RouteLayout.TrainRoom))
        {
            log.Write($"Route \"{route.Name}\": start mark {start.StopAt} leaves no room for the train; moved to {RouteLayout.TrainRoom}");
            start = start with { StopAt = RouteLayout.TrainRoom };
        }

        var mid = route.Intermediate;
        var final = route.Final;
        if (!(final.StopAt >= start.StopAt + RouteLayout.LeastRun))
        {
            float at = start.StopAt + RouteLayout.LeastRun * (mid is null ? 1 : 2);
            log.Write($"Route \"{route.Name}\": final station at {final.StopAt} is too close to the start; moved to {at}");
            final = final with { StopAt = at };
        }
        if (mid is not null && !(mid.StopAt >= start.StopAt + RouteLayout.LeastRun && mid.StopAt <= final.StopAt - RouteLayout.LeastRun))
        {
            log.Write($"Route \"{route.Name}\": station \"{mid.Name}\" at {mid.StopAt} is not between the others with room to stop; left out");
            mid = null;
        }

        if (!(final.OverrunMargin > RouteLayout.PlatformPastMark && float.IsFinite(final.OverrunMargin)))
        {
            log.Write($"Route \"{route.Name}\": overrun zone {final.OverrunMargin} past the final stop mark does not clear the platform; put just past its end");
            final = final with { OverrunMargin = StationStop.DefaultOverrunMargin };
        }

        float needed = final.StopAt + RouteLayout.RunOut(final);
        float length = track.Sum(s => s.Length);
        if (length < needed)
        {
            log.Write($"Route \"{route.Name}\": line of {length} ends before the run-out past the final station; lengthened to {needed}");
            track.Add(TrackSection.Straight(needed - length));
        }

        return route with { Track = track, Start = start, Intermediate = mid, Final = final };
    }
}

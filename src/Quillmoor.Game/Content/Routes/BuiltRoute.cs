using Quillmoor.Engine;
using Quillmoor.Engine.Splines;

namespace Quillmoor.Game.Content.Routes;

/// <summary>What the route builder laid out, for the level to wire to its scripts.</summary>
public sealed class BuiltRoute
{
    public required RouteData Route { get; init; }
    public required TrackPath Path { get; init; }
    public required SceneObject Root { get; init; }

    /// <summary>The line as a spline track the train's followers run on, at rail-top height.</summary>
    public required SplineTrack Track { get; init; }
    public StationSite? Intermediate { get; init; }
    public required StationSite Final { get; init; }

    /// <summary>The level crossings in driving order.</summary>
    public required IReadOnlyList<BuiltCrossing> Crossings { get; init; }

    /// <summary>The junctions in driving order.</summary>
    public IReadOnlyList<JunctionSite> Junctions { get; init; } = [];

    /// <summary>The speed-limit boards' notices, for the screen's sign.</summary>
    public IReadOnlyList<Driving.SpeedLimitNotice> SpeedLimits { get; init; } = [];

    /// <summary>The calling stations in driving order.</summary>
    public IEnumerable<StationSite> Sites => Intermediate is null ? [Final] : [Intermediate, Final];
}

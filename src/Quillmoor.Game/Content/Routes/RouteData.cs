namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// A train level's route as data: the line from the start platform in driving order, its
/// stations, the zones and crossings along it, and how the land around it looks. One route
/// builder turns any such record into a scene.
/// </summary>
public sealed record RouteData
{
    public required string Name { get; init; }

    /// <summary>The line from the start platform, in driving order.</summary>
    public required IReadOnlyList<TrackSection> Track { get; init; }

    /// <summary>Where the train stands at the start; its front is at <see cref="StationStop.StopAt"/>.</summary>
    public required StationStop Start { get; init; }

    /// <summary>A station on the way where the train dwells and departs by itself; none when empty.</summary>
    public StationStop? Intermediate { get; init; }

    public required StationStop Final { get; init; }

    /// <summary>Points where the route turns off the straight way, in driving order.</summary>
    public IReadOnlyList<Junction> Junctions { get; init; } = [];

    /// <summary>Lessons, brake zones, forced stops, busy-track notices and speed-limit boards.</summary>
    public IReadOnlyList<RouteMarker> Markers { get; init; } = [];

    public IReadOnlyList<LevelCrossing> Crossings { get; init; } = [];

    /// <summary>Where the line crosses a river on a girder bridge.</summary>
    public IReadOnlyList<float> Bridges { get; init; } = [];

    public IReadOnlyList<SidingTrain> OtherTrains { get; init; } = [];

    /// <summary>Computer-driven trains the player's train starts on its way.</summary>
    public IReadOnlyList<ComputerRun> Trains { get; init; } = [];

    /// <summary>What gives the route its character: animals, props, tunnels, an accident on the line.</summary>
    public IReadOnlyList<LineFeature> Features { get; init; } = [];

    public SceneryStyle Scenery { get; init; } = new();

    public RouteLook Look { get; init; } = new();

    /// <summary>Total length of the line.</summary>
    public float Length => Track.Sum(s => s.Length);
}

using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Routes;

/// <summary>The live objects of a station the train calls at, for the level's scripts to use.</summary>
public sealed class StationSite
{
    public required StationStop Stop { get; init; }

    /// <summary>On the line at the stop mark: what the distance readout measures to.</summary>
    public required SceneObject Target { get; init; }

    /// <summary>The stop board beside the platform, hidden once the train has stopped.</summary>
    public required SceneObject StopBoard { get; init; }

    /// <summary>The painted stop line between the rails, hidden once the train has stopped.</summary>
    public required SceneObject StopLine { get; init; }

    /// <summary>At the final station the berth along the platform ("StopPoint"); on the way the stop at the mark ("StopPointMulti").</summary>
    public required SceneObject StopVolume { get; init; }

    /// <summary>The "FullStop" that stands the train dead at the mark: on the way over the same stretch as the stop, at the final station at the end of the berth.</summary>
    public required SceneObject HaltVolume { get; init; }

    /// <summary>The volume some way before the station that shows the station-ahead notice.</summary>
    public required SceneObject Notice { get; init; }

    /// <summary>Passengers getting off, and (at a station on the way) those getting on; hidden until the stop.</summary>
    public required SceneObject Alighting { get; init; }
    public required SceneObject Boarding { get; init; }

    /// <summary>A camera on the platform looking back at the doors, hidden until the stop.</summary>
    public required SceneObject Camera { get; init; }
}

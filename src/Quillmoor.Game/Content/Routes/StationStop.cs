namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// A station on the line. <see cref="StopAt"/> is the distance along the track where the front of
/// the train should come to rest; the platform reaches back from there along the train.
/// </summary>
public sealed record StationStop(string Name, float StopAt)
{
    /// <summary>
    /// Length of the platform behind the stop mark: the longest train (88 m) standing a few metres short of the
    /// mark still has every door beside the platform, so no passenger steps down onto the ballast.
    /// </summary>
    public float PlatformLength { get; init; } = 96f;

    /// <summary>Which side of the track the platform is on.</summary>
    public TrackSide Side { get; init; } = TrackSide.Right;
}

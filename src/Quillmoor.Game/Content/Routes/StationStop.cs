namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// A station on the line. <see cref="StopAt"/> is the distance along the track where the front of
/// the train should come to rest; the platform reaches back from there along the train.
/// A train that arrives faster than <see cref="ArrivalSpeedLimit"/> (follower units per second)
/// finds no stop mark and runs on into the overrun zone.
/// </summary>
public sealed record StationStop(string Name, float StopAt)
{
    public const float DefaultArrivalLimit = 60f / 9f;

    /// <summary>Length of the platform behind the stop mark.</summary>
    public float PlatformLength { get; init; } = 70f;

    /// <summary>Which side of the track the platform is on.</summary>
    public TrackSide Side { get; init; } = TrackSide.Right;

    public float ArrivalSpeedLimit { get; init; } = DefaultArrivalLimit;

    /// <summary>How far before the stop mark the station-ahead notice shows.</summary>
    public float NoticeDistance { get; init; } = 260f;

    /// <summary>Free track past the stop mark before the overrun zone begins.</summary>
    public float OverrunMargin { get; init; } = 8f;
}

using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Content.Routes;

/// <summary>Where the builder puts the volumes of a station, measured along the line from its stop mark.</summary>
public static class RouteLayout
{
    /// <summary>Room behind the start mark for the whole train.</summary>
    public const float TrainRoom = 75f;

    /// <summary>Least line between two stop marks.</summary>
    public const float LeastRun = 200f;

    /// <summary>How far the platform reaches on past the stop mark.</summary>
    public const float PlatformPastMark = 6f;

    /// <summary>
    /// The berth of the final station: the stretch of platform, from this far before the stop mark to the
    /// platform's end, where the train may come to rest. Longer than a train needs to brake from full speed,
    /// so braking when the station-ahead notice shows, or even on reaching the platform, stops inside it.
    /// </summary>
    public const float BerthLength = 50f;

    /// <summary>Length of the final station's overrun zone.</summary>
    public const float OverrunLength = 60f;

    /// <summary>Line past the final stop mark: margin, overrun zone and run-out to the buffer stop.</summary>
    public static float RunOut(StationStop final) => final.OverrunMargin + OverrunLength + 100f;

    /// <summary>Length of the stop at a station on the way: its stop and full-stop volumes lie over the same stretch at the stop mark.</summary>
    public const float HaltLength = 3f;

    /// <summary>Distance a train at full throttle needs to stand with the brake held.</summary>
    public const float FullSpeedBrakingDistance =
        TrainMove.LeverToSpeed * TrainMove.LeverToSpeed / (2 * TrainMove.BrakeRate / TrainMove.BrakePressDelay);

    /// <summary>How far into its stop volume a train at full throttle comes to rest when the brake goes on at the station-ahead notice.</summary>
    public const float NoticeReach = 5f;

    /// <summary>Where the station-ahead notice goes for a stop volume beginning at <paramref name="stopVolumeStart"/>.</summary>
    public static float NoticeAt(float stopVolumeStart) => stopVolumeStart + NoticeReach - FullSpeedBrakingDistance;

    /// <summary>Where the buffer stop at the end of the line stands, short of the end.</summary>
    public const float BufferFromEnd = 6f;
}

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
    /// The berth of the final station: the stretch of platform before the stop mark where the stop begins. Short
    /// enough that a train coming in at full speed reaches the full stop at the mark before its doors open
    /// (<see cref="GameMaster.DoorDelay"/> after entering).
    /// </summary>
    public const float BerthLength = 10f;

    /// <summary>Line past the final stop mark to the buffer stop at the end of the line.</summary>
    public const float RunOut = 60f;

    /// <summary>Length of a full stop at a stop mark: on the way the stop and full-stop volumes share it; at the final station it ends at the mark.</summary>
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

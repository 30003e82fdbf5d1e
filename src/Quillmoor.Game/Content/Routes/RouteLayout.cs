namespace Quillmoor.Game.Content.Routes;

/// <summary>Where the builder puts the volumes of a station, measured along the line from its stop mark.</summary>
public static class RouteLayout
{
    /// <summary>Room behind the start mark for the whole train.</summary>
    public const float TrainRoom = 75f;

    /// <summary>Least line between two stop marks.</summary>
    public const float LeastRun = 200f;

    /// <summary>Length of an overrun zone.</summary>
    public const float OverrunLength = 60f;

    /// <summary>Line past the final stop mark: margin, overrun zone and run-out to the buffer stop.</summary>
    public static float RunOut(StationStop final) => final.OverrunMargin + OverrunLength + 100f;

    /// <summary>The stop volume sits on the stop mark; the full stop just beyond it.</summary>
    public const float StopVolumeLength = 3f;

    public const float FullStopOffset = 2.5f;

    /// <summary>Where the buffer stop at the end of the line stands, short of the end.</summary>
    public const float BufferFromEnd = 6f;
}

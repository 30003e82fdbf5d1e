namespace Quillmoor.Game.Content.Routes;

/// <summary>What a line-side event does when the train passes it.</summary>
public enum MarkerKind
{
    /// <summary>The game pauses and points at the brake (3 s, or until the brake is pressed).</summary>
    BrakeLesson,

    /// <summary>The brakes go on by themselves for 7 s; the throttle must then be raised again.</summary>
    AutoBrake,

    /// <summary>The brakes go on and stay on until the player lets them off.</summary>
    ForcedStop,

    /// <summary>A notice that the track ahead is busy (3 s).</summary>
    BusyTrack,

    /// <summary>A speed-limit board; <see cref="RouteMarker.Value"/> is the limit shown.</summary>
    SpeedLimit,
}

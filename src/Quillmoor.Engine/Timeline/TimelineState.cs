namespace Quillmoor.Engine.Timeline;

/// <summary>What a timeline player is doing.</summary>
public enum TimelineState
{
    Stopped,
    Playing,
    Paused,
}

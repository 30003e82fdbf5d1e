namespace Quillmoor.Engine.Timeline;

/// <summary>A moment of a timeline that calls an operation of a scene behaviour when playback reaches it.</summary>
public sealed record TimelineSignal(float Time, string Name, Action Fire);

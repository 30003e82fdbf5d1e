namespace Quillmoor.Game.Content.Routes;

/// <summary>A luggage buggy doing its rounds on the platform of the station whose stop mark is at <see cref="LineFeature.At"/>.</summary>
public sealed record LuggageBuggy(float At, TrackSide Side, float PlatformLength = 70f) : LineFeature(At);

namespace Quillmoor.Game.Content.Routes;

/// <summary>A container quay on <see cref="Side"/>, from <see cref="LineFeature.At"/> for <see cref="Length"/>: stacks, a quay wall, the dock water, a ship and its crane.</summary>
public sealed record Harbour(float At, float Length, TrackSide Side) : LineFeature(At);

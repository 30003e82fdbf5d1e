namespace Quillmoor.Game.Content.Routes;

/// <summary>A few deer grazing on <see cref="Side"/> that bolt across the line ahead when the train comes near.</summary>
public sealed record DeerHerd(float At, TrackSide Side) : LineFeature(At);

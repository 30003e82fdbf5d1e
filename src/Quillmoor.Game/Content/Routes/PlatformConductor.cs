namespace Quillmoor.Game.Content.Routes;

/// <summary>The conductor standing on the platform on <see cref="Side"/> at <see cref="LineFeature.At"/>.</summary>
public sealed record PlatformConductor(float At, TrackSide Side) : LineFeature(At);

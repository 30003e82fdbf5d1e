namespace Quillmoor.Game.Content.Routes;

/// <summary>A broken-down jeep by the line on <see cref="Side"/> that someone starts pushing when the train comes near.</summary>
public sealed record PushedJeep(float At, TrackSide Side) : LineFeature(At);

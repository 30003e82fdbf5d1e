namespace Quillmoor.Game.Content.Routes;

/// <summary>A waterfall down a cliff on <see cref="Side"/>, in view of the line.</summary>
public sealed record Waterfall(float At, TrackSide Side) : LineFeature(At);

namespace Quillmoor.Game.Content.Routes;

/// <summary>Windmills turning in the wind on <see cref="Side"/>.</summary>
public sealed record WindPark(float At, TrackSide Side) : LineFeature(At);

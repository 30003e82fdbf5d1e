namespace Quillmoor.Game.Content.Routes;

/// <summary>A line-side event at a distance along the line.</summary>
public readonly record struct RouteMarker(float At, MarkerKind Kind, int Value = 0);

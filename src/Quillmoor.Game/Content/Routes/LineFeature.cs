namespace Quillmoor.Game.Content.Routes;

/// <summary>Something beside the line at <see cref="At"/> (a distance along it) that gives a route its character.</summary>
public abstract record LineFeature(float At);

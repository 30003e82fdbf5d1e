namespace Quillmoor.Game.Content.Routes;

/// <summary>The line runs through a hill in a tunnel from <see cref="LineFeature.At"/> to <see cref="To"/>.</summary>
public sealed record Tunnel(float At, float To) : LineFeature(At);

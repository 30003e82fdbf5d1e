using System.Numerics;

namespace Quillmoor.Game.Content.Models;

/// <summary>One cross-section of a lofted body: an outline in the XY plane placed at <see cref="Z"/>.</summary>
public sealed record LoftSection(float Z, IReadOnlyList<Vector2> Outline);

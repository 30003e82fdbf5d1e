namespace Quillmoor.Engine.UI;

/// <summary>The plain shapes an icon is drawn with.</summary>
public enum IconShapeKind
{
    /// <summary>A = x, B = y, C = width, D = height.</summary>
    Rect,
    /// <summary>As <see cref="Rect"/>, E = corner radius.</summary>
    Round,
    /// <summary>A, B = centre, C = radius.</summary>
    Circle,
    /// <summary>A, B = centre, C = inner and D = outer radius, E to F = degrees.</summary>
    Ring,
    /// <summary>A, B / C, D / E, F = the three corners.</summary>
    Triangle,
    /// <summary>A, B to C, D, E = thickness.</summary>
    Line,
    /// <summary>A, B = centre, C = width, D = height, E = degrees turned.</summary>
    Turned,
    /// <summary>A, B = centre, C = sides, D = radius, E = degrees turned.</summary>
    Polygon,
}

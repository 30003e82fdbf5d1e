/*
 * Collects an icon's shapes through chained calls: each shape method packs its arguments into the
 * A to F slots in the order IconShapeKind documents for that kind, and the private Add appends the
 * result to one list.
 */
namespace Quillmoor.Engine.UI;

/// <summary>
/// An icon as a list of plain shapes in its unit square, described by the game and drawn by
/// whatever shows the UI. Build one with the shape methods, each returning the drawing.
/// </summary>
public sealed class IconDrawing
{
    private readonly List<IconShape> _shapes = [];

    /// <summary>
    /// Hands out the list itself, so a shape added later also shows through a reference taken
    /// earlier.
    /// </summary>
    public IReadOnlyList<IconShape> Shapes => _shapes;

    public IconDrawing Rect(float x, float y, float w, float h, IconTone tone = IconTone.Ink) =>
        Add(new(IconShapeKind.Rect, tone, x, y, w, h));

    public IconDrawing Round(float x, float y, float w, float h, float radius, IconTone tone = IconTone.Ink) =>
        Add(new(IconShapeKind.Round, tone, x, y, w, h, radius));

    /// <summary>
    /// IconShape gives D no default, so the unused slot is passed as 0; Circle(0.5, 0.5, 0.4)
    /// stores 0.5, 0.5, 0.4, then zeros.
    /// </summary>
    public IconDrawing Circle(float x, float y, float r, IconTone tone = IconTone.Ink) => Add(new(IconShapeKind.Circle, tone, x, y, r, 0));

    public IconDrawing Ring(float x, float y, float inner, float outer, float fromDeg, float toDeg, IconTone tone = IconTone.Ink) =>
        Add(new(IconShapeKind.Ring, tone, x, y, inner, outer, fromDeg, toDeg));

    public IconDrawing Tri(float ax, float ay, float bx, float by, float cx, float cy, IconTone tone = IconTone.Ink) =>
        Add(new(IconShapeKind.Triangle, tone, ax, ay, bx, by, cx, cy));

    public IconDrawing Line(float ax, float ay, float bx, float by, float thickness, IconTone tone = IconTone.Ink) =>
        Add(new(IconShapeKind.Line, tone, ax, ay, bx, by, thickness));

    public IconDrawing Turned(float cx, float cy, float w, float h, float degrees, IconTone tone = IconTone.Ink) =>
        Add(new(IconShapeKind.Turned, tone, cx, cy, w, h, degrees));

    /// <summary>
    /// The whole number of sides becomes a float in slot C.
    /// </summary>
    public IconDrawing Polygon(float cx, float cy, int sides, float radius, float rotationDeg, IconTone tone = IconTone.Ink) =>
        Add(new(IconShapeKind.Polygon, tone, cx, cy, sides, radius, rotationDeg));

    private IconDrawing Add(IconShape shape)
    {
        // Values are stored as given, without clamping to the unit square.
        _shapes.Add(shape);
        return this;
    }
}

using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>
/// The root of a panel tree. Widgets are laid out in a reference resolution and scaled to the
/// screen so that the whole reference area always fits: the canvas is the reference size on its
/// short side and longer on the other (a 4:3 or square window gets a taller canvas, a wide one a
/// wider canvas), and widgets anchored to the edges move out with them. Nothing is cut off.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>
    /// With <see cref="FitReference"/> off: 0 matches the width, 1 the height, between them a blend
    /// (the reference area may then be cut on one side).
    /// </summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Scales so the whole reference area fits the screen (the default).</summary>
    public bool FitReference { get; set; } = true;

    /// <summary>Higher orders draw on top and receive touches first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit for the given screen.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (FitReference) return MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
        float lw = MathF.Log2(screen.X / ReferenceResolution.X);
        float lh = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2, lw + (lh - lw) * MatchWidthOrHeight);
    }

    /// <summary>The canvas's own size in canvas units for the given screen.</summary>
    public Vector2 SizeFor(Vector2 screen) => screen / ScaleFor(screen);

    // A canvas in the world is what makes touches reach widgets.
    internal override void OnAttached() => Owner.World?.GetSystem<UiSystem>();
}

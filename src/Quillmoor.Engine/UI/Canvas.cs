using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>
/// The root of a panel tree. Widgets are laid out in a reference resolution and scaled to the
/// screen, matching width and height halfway, so that a 1280×720 layout fills any window.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Higher orders draw on top and receive touches first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit for the given screen.</summary>
    public float ScaleFor(Vector2 screen)
    {
        float lw = MathF.Log2(screen.X / ReferenceResolution.X);
        float lh = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2, lw + (lh - lw) * MatchWidthOrHeight);
    }

    /// <summary>The canvas's own size in canvas units for the given screen.</summary>
    public Vector2 SizeFor(Vector2 screen) => screen / ScaleFor(screen);

    // A canvas in the world is what makes touches reach widgets.
    internal override void OnAttached() => Owner.World?.GetSystem<UiSystem>();
}

using System.Numerics;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Kit;

/// <summary>
/// Where a button's drawn icon and its caption sit inside it, in the button's own units (origin at its top left). On a
/// tall button the icon stands above the caption, on a wide one beside it on the left; the two never overlap and both
/// stay inside the button.
/// </summary>
public readonly record struct ButtonLayout(UiRect Icon, UiRect Caption, bool Stacked)
{
    /// <summary>A button at least this tall for its width stacks its icon above its caption.</summary>
    public const float TallRatio = 0.6f;

    /// <summary>Gap between the icon and the caption, and the caption's margin from the button's edge.</summary>
    public const float Gap = 4f;

    public static ButtonLayout For(Vector2 size, bool hasIcon, bool hasCaption, float fontSize)
    {
        float w = MathF.Max(1f, size.X), h = MathF.Max(1f, size.Y);
        var fullCaption = new UiRect(Gap, 0, MathF.Max(0f, w - 2 * Gap), h);
        if (!hasIcon) return new ButtonLayout(default, fullCaption, false);
        if (!hasCaption)
        {
            float side = MathF.Min(w, h) * 0.6f;
            return new ButtonLayout(new UiRect((w - side) / 2, (h - side) / 2, side, side), default, false);
        }
        return IsTall(w, h, fontSize) ? Above(w, h, fontSize) : Beside(w, h);
    }

    /// <summary>Tall enough for its width, and with room for a line of caption under an icon.</summary>
    public static bool IsTall(float width, float height, float fontSize) => height >= width * TallRatio && height >= fontSize * 2.5f;

    private static ButtonLayout Above(float w, float h, float fontSize)
    {
        float pad = h * 0.08f;
        float band = MathF.Min(fontSize * 1.4f, h * 0.4f);
        var caption = new UiRect(Gap, h - pad - band, w - 2 * Gap, band);
        float room = caption.Y - Gap - pad;
        float side = MathF.Min(w * 0.6f, room * 0.92f);
        var icon = new UiRect((w - side) / 2, pad + (room - side) / 2, side, side);
        return new ButtonLayout(icon, caption, true);
    }

    private static ButtonLayout Beside(float w, float h)
    {
        float side = MathF.Min(h * 0.6f, w * 0.4f);
        float margin = h * 0.2f;
        var icon = new UiRect(margin, (h - side) / 2, side, side);
        float left = icon.X + side + Gap;
        return new ButtonLayout(icon, new UiRect(left, 0, MathF.Max(0f, w - left - Gap), h), false);
    }
}

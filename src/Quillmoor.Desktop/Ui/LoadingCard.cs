using System.Numerics;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// The loading picture the window shows while a scene is still being put together: the
/// backdrop, the little train, the word and a bar that fills with the work done, with a light
/// sweeping along it every frame so that it is plain the game is busy, not stuck.
/// </summary>
internal sealed class LoadingCard
{
    private const float SweepSeconds = 1.2f;
    private static readonly Vector2 Reference = new(1280, 720);

    private float _shown;
    private float _time;

    /// <summary>The share the bar shows now: it eases toward the work done and never goes back.</summary>
    public float Shown => _shown;

    /// <summary>Starts again from an empty bar, for the next load.</summary>
    public void Reset()
    {
        _shown = 0;
        _time = 0;
    }

    /// <summary>Moves the bar on by one frame of <paramref name="dt"/> seconds toward <paramref name="progress"/>.</summary>
    public void Advance(float progress, float dt)
    {
        _time += Math.Max(0, dt);
        float target = Math.Clamp(progress, 0f, 1f);
        if (target > _shown) _shown += (target - _shown) * Math.Min(1f, Math.Max(0, dt) * 12f);
        if (target - _shown < 0.002f) _shown = Math.Max(_shown, target);
    }

    public void Draw(UiPen pen, TextPainter texts, string caption, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return;
        pen.Scale = MathF.Min(screenWidth / Reference.X, screenHeight / Reference.Y);
        var size = new Vector2(screenWidth, screenHeight) / pen.Scale;
        pen.Rect(new Rectangle(0, 0, screenWidth, screenHeight), UiPen.ToRaylib(Palette.Backdrop));

        // The icon and the word sit where the menu's own loading picture has them, so the one turns into the other.
        var centre = size / 2;
        var icon = new UiRect(centre.X - 60, centre.Y - 110, 120, 120);
        IconPainter.Draw(pen, "train", pen.ToScreen(icon), UiPen.ToRaylib(Palette.Accent), UiPen.ToRaylib(Palette.Backdrop));
        texts.Draw(pen, caption, new UiRect(centre.X - 300, centre.Y + 20, 600, 60),
            new TextStyle(40, TextAlign.Center, false, false, Palette.Text, false, default));

        var track = new UiRect(centre.X - 300, centre.Y + 100, 600, 18);
        pen.Rounded(pen.ToScreen(track), 9 * pen.Scale, UiPen.ToRaylib(Palette.Panel));
        var fill = new UiRect(track.X, track.Y, track.Width * _shown, track.Height);
        if (fill.Width > 1) pen.Rounded(pen.ToScreen(fill), 9 * pen.Scale, UiPen.ToRaylib(Palette.Accent));
        texts.Draw(pen, $"{(int)(_shown * 100)}%", new UiRect(centre.X - 100, centre.Y + 126, 200, 36),
            new TextStyle(24, TextAlign.Center, false, false, Palette.TextDim, false, default));
        // The sweep runs over the whole track, so it moves even while the share stands still.
        float phase = _time % SweepSeconds / SweepSeconds;
        var sweep = new UiRect(track.X + (track.Width - 60) * phase, track.Y + 4, 60, track.Height - 8);
        pen.Rounded(pen.ToScreen(sweep), 5 * pen.Scale, new Color(255, 255, 255, 80));
    }
}

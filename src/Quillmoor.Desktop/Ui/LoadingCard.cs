using System.Numerics;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// The loading picture the window shows while a scene's scenery is still being put together: the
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

        var centre = size / 2;
        var icon = new UiRect(centre.X - 60, centre.Y - 150, 120, 120);
        IconPainter.Draw(pen, "train", pen.ToScreen(icon), UiPen.ToRaylib(Palette.Accent), UiPen.ToRaylib(Palette.Backdrop));

        var card = new UiRect(centre.X - 350, centre.Y - 10, 700, 150);
        pen.Rounded(pen.ToScreen(card), 14 * pen.Scale, UiPen.ToRaylib(Palette.Panel));
        texts.Draw(pen, caption, new UiRect(card.X + 50, card.Y + 22, 420, 44),
            new TextStyle(30, TextAlign.Left, false, true, Palette.Text, false, default));
        texts.Draw(pen, $"{(int)(_shown * 100)}%", new UiRect(card.X + card.Width - 170, card.Y + 22, 120, 44),
            new TextStyle(30, TextAlign.Right, false, true, Palette.Text, false, default));

        var track = new UiRect(card.X + 50, card.Y + 88, 600, 22);
        pen.Rounded(pen.ToScreen(track), 11 * pen.Scale, UiPen.ToRaylib(Palette.Backdrop));
        var fill = new UiRect(track.X, track.Y, track.Width * _shown, track.Height);
        if (fill.Width > 1) pen.Rounded(pen.ToScreen(fill), 11 * pen.Scale, UiPen.ToRaylib(Palette.Accent));
        // The sweep runs over the whole track, so it moves even while the share stands still.
        float phase = _time % SweepSeconds / SweepSeconds;
        var sweep = new UiRect(track.X + (track.Width - 60) * phase, track.Y + 4, 60, track.Height - 8);
        pen.Rounded(pen.ToScreen(sweep), 7 * pen.Scale, new Color(255, 255, 255, 70));
    }
}

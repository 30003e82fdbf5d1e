using System.Collections;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Presentation;

/// <summary>
/// Fades a full-screen image in game time: uncovering the screen, covering it, or covering it and
/// uncovering it again with an event in between. Only the image's alpha changes.
/// </summary>
public sealed class UIFader : Behaviour
{
    public Image? img;

    /// <summary>Fired at the middle of a fade-in-out, while the screen is covered.</summary>
    public Action? OnComplete;

    private Routine? _running;

    /// <summary><see cref="FADE.FadeIn"/> uncovers the screen, <see cref="FADE.FadeOut"/> covers it; other kinds do nothing.</summary>
    public void Fade(FADE fadeDir, float fadeDuration, float StartDelay)
    {
        if (img is null) return;
        switch (fadeDir)
        {
            case FADE.FadeIn:
                Run(FadeRoutine(img, 1f, 0f, fadeDuration, StartDelay, leaveEnabled: false));
                break;
            case FADE.FadeOut:
                Run(FadeRoutine(img, 0f, 1f, fadeDuration, StartDelay, leaveEnabled: true));
                break;
        }
    }

    /// <summary>Covers the screen, fires <see cref="OnComplete"/>, waits 1 s and uncovers it; the kind is not read.</summary>
    public void FadeInOut(FADE fadeDir, float fadeDuration, float StartDelay)
    {
        if (img is null) return;
        Run(FadeInOutRoutine(img, fadeDuration, StartDelay));
    }

    /// <summary>A new fade replaces the one running, so two fades never fight over the image.</summary>
    private void Run(IEnumerator steps)
    {
        StopRoutine(_running);
        _running = StartRoutine(steps);
    }

    private IEnumerator FadeRoutine(Image image, float from, float to, float duration, float delay, bool leaveEnabled)
    {
        yield return new WaitForSeconds(delay);
        var colour = image.Color;
        image.Enabled = true;
        image.Color = colour.WithAlpha(from);
        yield return Ramp(image, colour, from, to, duration);
        image.Color = colour.WithAlpha(to);
        image.Enabled = leaveEnabled;
    }

    private IEnumerator FadeInOutRoutine(Image image, float duration, float delay)
    {
        yield return new WaitForSeconds(delay);
        var colour = image.Color;
        image.Enabled = true;
        image.Color = colour.WithAlpha(0f);
        yield return Ramp(image, colour, 0f, 1f, duration);
        OnComplete?.Invoke();
        yield return new WaitForSeconds(1f);
        yield return Ramp(image, colour, 1f, 0f, duration);
        image.Color = colour.WithAlpha(0f);
        image.Enabled = false;
    }

    /// <summary>Every frame while t &lt; 1: alpha from + (to − from) × t, then t grows by frame time ÷ duration.</summary>
    private IEnumerator Ramp(Image image, Engine.Rendering.Color colour, float from, float to, float duration)
    {
        float t = 0f;
        while (t < 1f)
        {
            image.Color = colour.WithAlpha(from + (to - from) * t);
            t += duration > 0f ? Time.DeltaTime / duration : 1f;
            yield return null;
        }
    }
}

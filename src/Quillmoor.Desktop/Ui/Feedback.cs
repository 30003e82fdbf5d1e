/*
 * Works out a control image's tint afresh on each call: disabled returns early, held beats hover,
 * and a button's click flash is blended over either.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using EngineColor = Quillmoor.Engine.Rendering.Color;

namespace Quillmoor.Desktop.Ui;

/// <summary>How a control's own image answers the pointer: lighter on hover, darker while held, a flash after a click, faded when disabled.</summary>
internal static class Feedback
{
    private const int FlashFrames = 12;

    public static EngineColor Tint(SceneObject owner, EngineColor c, int frame, IPointerTarget? hovered)
    {
        if (owner.GetComponent<IPointerTarget>() is not { } control) return c;
        // The grey takes c.A so that the blend leaves the transparency alone.
        if (!control.Interactable) return EngineColor.Lerp(c, new EngineColor(0.55f, 0.55f, 0.55f, c.A), 0.6f);
        // Other pointer targets count as not held but can still lighten on hover.
        bool held = control switch
        {
            Button b => b.IsHeld,
            Toggle t => t.IsHeld,
            _ => false,
        };
        if (held) c = c.Scale(0.78f);
        else if (ReferenceEquals(control, hovered)) c = EngineColor.Lerp(c, EngineColor.White.WithAlpha(c.A), 0.14f);
        if (control is Button button)
        {
            // Needs frame and LastClickFrame from one counter; white's share falls from 0.5 at 0
            // frames to 0.25 at 6.
            int since = frame - button.LastClickFrame;
            if (since >= 0 && since < FlashFrames)
                c = EngineColor.Lerp(c, EngineColor.White.WithAlpha(c.A), 0.5f * (1 - since / (float)FlashFrames));
        }
        return c;
    }
}

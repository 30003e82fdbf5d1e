/*
 * Checks the full-screen fades of UIFader, which move an image's alpha over time and switch the
 * image on or off. FadeIn uncovers the screen, ending at alpha 0 with the image disabled; FadeOut
 * covers it, ending at alpha 1 with the image enabled. FadeInOut covers, calls OnComplete, waits
 * and uncovers again. Boot builds one image with a chosen alpha and enabled state and runs a frame
 * before a test starts its fade.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Tests.Presentation;

public class UIFaderTests
{
    private static readonly Color Ink = new(0.1f, 0.2f, 0.3f, 1f);

    private static (SceneRig Rig, UIFader Fader, Image Img) Boot(float startAlpha, bool enabled = true, bool wired = true)
    {
        UIFader? fader = null;
        Image? img = null;
        var rig = SceneRig.Build(scene =>
        {
            var obj = scene.Create("Fader");
            img = obj.AddComponent(new Image { Color = Ink.WithAlpha(startAlpha), Enabled = enabled });
            fader = obj.AddComponent<UIFader>();
            if (wired) fader.img = img;
        });
        rig.Step(SceneRig.Frame);
        return (rig, fader!, img!);
    }

    [Theory]
    [InlineData(FADE.FadeIn, 1f, 0f, false)]
    [InlineData(FADE.FadeOut, 0f, 1f, true)]
    public void A_fade_of_0_6_s_ends_at_its_alpha_with_the_image_in_its_final_state(FADE kind, float start, float end, bool enabledAfter)
    {
        // The image starts in the opposite enabled state from the one expected at the end, so the
        // fade has to change it.
        var (rig, fader, img) = Boot(start, enabled: !enabledAfter);
        fader.Fade(kind, 0.6f, 0f);

        rig.Step(0.3f);
        Assert.True(img.Enabled);
        // Half of the 0.6 s has passed, so the alpha is near 0.5 in both directions.
        Assert.InRange(img.Color.A, 0.35f, 0.65f);

        rig.Step(0.35f);
        Assert.Equal(end, img.Color.A);
        Assert.Equal(enabledAfter, img.Enabled);
        Assert.Equal((Ink.R, Ink.G, Ink.B), (img.Color.R, img.Color.G, img.Color.B));
    }

    [Fact]
    public void The_alpha_moves_every_frame_by_frame_time_over_duration()
    {
        var (rig, fader, img) = Boot(0f);
        fader.Fade(FADE.FadeOut, 1f, 0f);
        var seen = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            rig.Step(SceneRig.Frame);
            seen.Add(img.Color.A);
        }
        // With a duration of 1 s each frame adds 1/60, about 0.017. The differences start at the
        // second sample, so the frame in which the fade begins isn't judged.
        for (int i = 1; i < seen.Count; i++) Assert.Equal(SceneRig.Frame, seen[i] - seen[i - 1], 3);
    }

    [Fact]
    public void A_fade_stands_still_at_time_scale_zero_including_its_start_delay()
    {
        var (rig, fader, img) = Boot(1f);
        fader.Fade(FADE.FadeIn, 0.6f, 0.5f);
        // Time stops during the start delay, and five seconds of frames must use up none of it.
        rig.World.Clock.TimeScale = 0;
        rig.Step(5f);
        Assert.Equal(1f, img.Color.A);

        rig.World.Clock.TimeScale = 1;
        // The 0.8 s cover the 0.5 s delay and half of the fade, so this second stop catches the
        // alpha midway.
        rig.Step(0.8f);
        rig.World.Clock.TimeScale = 0;
        rig.Step(SceneRig.Frame);
        float held = img.Color.A;
        Assert.InRange(held, 0.2f, 0.8f);
        rig.Step(5f);
        Assert.Equal(held, img.Color.A);
        Assert.True(img.Enabled);
    }

    [Fact]
    public void The_start_delay_is_waited_before_the_image_changes()
    {
        var (rig, fader, img) = Boot(0f, enabled: false);
        fader.Fade(FADE.FadeOut, 0.6f, 1f);
        rig.Step(0.9f);
        Assert.False(img.Enabled);
        Assert.Equal(0f, img.Color.A);
        // In total 1.7 s have passed, just over the 1 s delay plus the 0.6 s fade.
        rig.Step(0.8f);
        Assert.True(img.Enabled);
        Assert.Equal(1f, img.Color.A);
    }

    [Fact]
    public void Fade_in_out_covers_fires_once_at_the_middle_waits_a_second_and_uncovers()
    {
        var (rig, fader, img) = Boot(0f, enabled: false);
        float? alphaAtComplete = null;
        int completions = 0;
        fader.OnComplete = () => { completions++; alphaAtComplete = img.Color.A; };
        fader.FadeInOut(FADE.FadeOut, 0.5f, 0f);

        float toMiddle = rig.SecondsUntil(() => completions == 1, 2f);
        Assert.InRange(toMiddle, 0.45f, 0.6f);
        // OnComplete fires while the alpha is still slightly below 1, and that value is then held
        // through the wait.
        Assert.InRange(alphaAtComplete!.Value, 0.9f, 0.9999f);

        rig.Step(0.9f);
        Assert.Equal(alphaAtComplete.Value, img.Color.A);
        Assert.True(img.Enabled);

        // Now 1.6 s have passed since the middle: the wait of 1 s, the 0.5 s uncovering and a
        // little slack.
        rig.Step(0.7f);
        Assert.Equal(0f, img.Color.A);
        Assert.False(img.Enabled);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Fade_given_fade_in_out_and_an_unwired_fader_do_nothing()
    {
        var (rig, fader, img) = Boot(0.4f);
        // FadeInOut has its own method, so Fade ignores this kind and the alpha stays put.
        fader.Fade(FADE.FadeInOut, 0.6f, 0f);
        rig.Step(1f);
        Assert.Equal(0.4f, img.Color.A);

        var (rig2, unwired, img2) = Boot(0.4f, wired: false);
        unwired.Fade(FADE.FadeOut, 0.6f, 0f);
        unwired.FadeInOut(FADE.FadeIn, 0.6f, 0f);
        rig2.Step(3f);
        Assert.Equal(0.4f, img2.Color.A);
    }

    [Fact]
    public void A_fade_out_during_a_fade_in_takes_over_and_the_screen_ends_covered_without_a_gap()
    {
        var (rig, fader, img) = Boot(1f);
        fader.Fade(FADE.FadeIn, 0.6f, 0f);
        rig.Step(0.2f);
        fader.Fade(FADE.FadeOut, 0.6f, 0f);
        // The first fade would have ended 0.4 s into this loop and disabled the image. The loop
        // runs about 0.83 s and checks each frame, so a first fade still running beside the second
        // would be caught.
        for (int i = 0; i < 50; i++)
        {
            rig.Step(SceneRig.Frame);
            Assert.True(img.Enabled, "the image must stay shown while the screen is being covered");
        }
        Assert.Equal(1f, img.Color.A);
    }

    /// <summary>
    /// Zero and negative durations go straight to the final alpha and enabled state, within two
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_fade_without_length_jumps_to_its_end(float duration)
    {
        var (rig, fader, img) = Boot(1f);
        fader.Fade(FADE.FadeIn, duration, 0f);
        rig.Step(2 * SceneRig.Frame);
        Assert.Equal(0f, img.Color.A);
        Assert.False(img.Enabled);
    }
}

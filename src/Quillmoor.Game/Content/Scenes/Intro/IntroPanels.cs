/*
 * Builds the cutscene's canvas and hands its parts to the TmeLineManager, which shows, hides and
 * fades them. The pieces are added from back to front: bars, caption and skip button, loading
 * panel, then the fader. The skip button must exist before the keys are bound to it.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Presentation.Keyboard;
using Quillmoor.Game.Presentation;
using static Quillmoor.Game.Content.Kit.UiFactory;

namespace Quillmoor.Game.Content.Scenes.Intro;

/// <summary>The cutscene's screen: letterbox, caption, skip button, loading picture and the fader on top.</summary>
public static class IntroPanels
{
    /// <summary>
    /// Height of both bars. The caption is placed from it, and the skip button, 12 down and 54
    /// high, fits inside the top one.
    /// </summary>
    public const float BarHeight = 78f;

    public static void Build(Scene scene, TmeLineManager manager)
    {
        var canvas = Canvas(scene, "IntroCanvas", 10);
        foreach (var (name, edge) in new[] { ("LetterboxTop", 0f), ("LetterboxBottom", 1f) })
            EdgeBar(canvas, name, edge, BarHeight, Color.Black).RaycastTarget = false;

        manager.dialogContainer = Caption(canvas);
        manager.skippButton = Localized.Caption(Button(canvas, "SkipButton", "SKIP", TopRight, new Vector2(-28, 12), new Vector2(160, 54),
            manager.SkipTimeline, Palette.ButtonMuted, "next", 24), "跳过");
        // Ends 200 from the right edge, 12 clear of the skip button, whose left side is at 188.
        Label(canvas, "SkipKeys", "Esc / Enter", TopRight, new Vector2(-200, 24), new Vector2(160, 30), 18, Palette.TextDim,
            TextAlign.Right);

        var loading = FullPanel(canvas, "Loading", Palette.Backdrop);
        var icon = Panel(loading, "Icon", Center, new Vector2(0, -50), new Vector2(120, 120), Palette.Button, ImageShape.Circle);
        icon.GetComponent<Image>()!.Icon = "train";
        Localized.Label(Label(loading, "Text", "", Center, new Vector2(0, 60), new Vector2(500, 50), 36, Palette.Text), "Loading...", "加载中……");
        // Starts hidden; the manager holds it for when the level loads.
        loading.SetActive(false);
        manager.loading = loading;

        var fade = FullPanel(canvas, "Fader", Color.Black);
        // The fader covers the whole screen, so it must not catch clicks, or the skip button
        // beneath it couldn't be pressed.
        fade.GetComponent<Image>()!.RaycastTarget = false;
        manager.fader = fade.AddComponent(new UIFader { img = fade.GetComponent<Image>() });

        manager.Owner.AddComponent<ButtonKeys>()
            .Bind(Key.Escape, manager.skippButton)
            .Bind(Key.Enter, manager.skippButton)
            .Bind(Key.Space, manager.skippButton);
    }

    /// <summary>
    /// Builds the caption box, with IntroCaption filling the title and the typewriter's line. It is
    /// returned inactive, and the timeline's signals show and hide it.
    /// </summary>
    private static SceneObject Caption(SceneObject canvas)
    {
        // The box sits 78 + 24 = 102 above the bottom edge, which leaves 24 between it and the
        // lower bar.
        var box = Panel(canvas, "Caption", BottomLeft, new Vector2(48, -(BarHeight + 24)), new Vector2(640, 112), Palette.Panel);
        var title = Label(box, "Title", "", TopLeft, new Vector2(22, 12), new Vector2(600, 40), 30, Palette.Accent, TextAlign.Left);
        var line = Label(box, "Line", "", TopLeft, new Vector2(22, 56), new Vector2(600, 44), 24, Palette.Text, TextAlign.Left);
        var writer = box.AddComponent(new TypeWritter { ShowText = line });
        box.AddComponent(new IntroCaption { Title = title, Line = writer });
        box.SetActive(false);
        return box;
    }
}

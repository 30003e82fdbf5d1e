/*
 * Builds the help panel as one object tree: a root with its own canvas, a dimmer over the full
 * screen, and on it a card with a title, two text columns and a close button. The two columns are
 * created empty and handed to the HelpOverlay component on the root, together with the panel and
 * the button. The caller adds the returned root to a scene.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Kit;

/// <summary>The F1 help panel: kept for the whole run over every screen, hidden until asked for.</summary>
public static class HelpOverlayBuilder
{
    public const string ObjectName = "HelpOverlay";
    public const int SortOrder = 1000;

    /// <summary>A new help overlay object, not yet added to a scene.</summary>
    public static SceneObject Create()
    {
        var root = new SceneObject(ObjectName);
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        var dimmer = UiFactory.FullPanel(root, "Panel", Palette.Dimmer);
        var closeByClick = dimmer.AddComponent<Button>();

        var card = UiFactory.Panel(dimmer, "Card", UiFactory.Center, Vector2.Zero, new Vector2(860, 680), Palette.Backdrop);
        card.GetComponent<Image>()!.Outline = 2;
        Localized.Label(UiFactory.Label(card, "Title", "", UiFactory.Top, new Vector2(0, 22), new Vector2(800, 50), 34, Palette.Accent),
            "Keys and mouse on this screen", "本画面的按键和鼠标操作");
        // Both columns share top, height and font size, and neither wraps, so line n of the keys
        // stays level with line n of the descriptions. Keys end at x = 300 aligned right,
        // descriptions start at 326 aligned left, which leaves a gap of 26.
        var keys = UiFactory.Label(card, "Keys", "", UiFactory.TopLeft, new Vector2(30, 84), new Vector2(270, 500), 21, Palette.Accent,
            TextAlign.TopRight);
        keys.Wrap = false;
        keys.Bold = true;
        var does = UiFactory.Label(card, "Does", "", UiFactory.TopLeft, new Vector2(326, 84), new Vector2(504, 500), 21, Palette.Text,
            TextAlign.TopLeft);
        does.Wrap = false;
        var close = Localized.Caption(UiFactory.Button(card, "CloseButton", "Close (F1 / Esc)", UiFactory.Bottom, new Vector2(0, -18),
            new Vector2(300, 56), null, Palette.Button, "close", 24), "关闭（F1 / Esc）");

        var overlay = root.AddComponent<HelpOverlay>();
        root.AddComponent<VehicleKeyHelp>();
        overlay.Panel = dimmer;
        overlay.KeysText = keys;
        overlay.DoesText = does;
        overlay.CloseButton = close;
        // The dimmer is itself a button, so clicking it closes the help as well.
        closeByClick.OnClick.AddListener(overlay.Close);
        return root;
    }
}

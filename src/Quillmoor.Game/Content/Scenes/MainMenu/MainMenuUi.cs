using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>The main menu's own look: cards, headers, buttons that click, dialogs.</summary>
internal static class MainMenuUi
{
    /// <summary>A button that also plays the menu's click.</summary>
    public static Button Button(MainMenuManager menu, SceneObject parent, string name, string caption, Vector2 anchor,
        Vector2 offset, Vector2 size, Action onClick, Color? color = null, string icon = "", float fontSize = 26)
    {
        var button = UiFactory.Button(parent, name, caption, anchor, offset, size, onClick, color, icon, fontSize);
        button.OnClick.AddListener(menu.ClickSound);
        return button;
    }

    /// <summary>A card in the middle of the screen.</summary>
    public static SceneObject Card(SceneObject parent, string name, Vector2 size, Vector2? offset = null)
    {
        var card = UiFactory.Panel(parent, name, UiFactory.Center, offset ?? Vector2.Zero, size, Palette.Panel);
        card.GetComponent<Image>()!.Outline = 2;
        return card;
    }

    /// <summary>A card's title in both languages, <paramref name="y"/> below its top and as wide as the card allows.</summary>
    public static Text Title(SceneObject card, string english, string chinese, float y = 22, float fontSize = 40)
    {
        float width = card.GetComponent<RectTransform>()!.SizeDelta.X - 40;
        return Localize(UiFactory.Label(card, "Title", "", UiFactory.Top, new Vector2(0, y), new Vector2(width, 56), fontSize,
            Palette.Accent), english, chinese);
    }

    /// <summary>A hidden modal dialog: a dimmer over the whole screen that catches touches, and a card with a title.</summary>
    public static (SceneObject Root, SceneObject Card) Dialog(SceneObject parent, string name, Vector2 size, string english,
        string chinese, float titleY, float titleSize = 40)
    {
        var root = UiFactory.FullPanel(parent, name, Palette.Dimmer);
        root.SetActive(false);
        var card = Card(root, "Card", size);
        Title(card, english, chinese, titleY, titleSize);
        return (root, card);
    }

    /// <summary>A drawn icon without a backdrop of its own; it lets touches through to what is under it.</summary>
    public static Image Icon(SceneObject parent, string icon, Vector2 anchor, Vector2 offset, Vector2 size, Color? color = null)
    {
        var obj = new SceneObject("Icon", parent);
        obj.AddComponent<RectTransform>().At(anchor, offset, size);
        var image = obj.AddComponent<Image>();
        image.Icon = icon;
        image.Color = Color.Clear;
        image.IconColor = color ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A hidden one-line message along the bottom of a panel that lets touches through.</summary>
    public static SceneObject Toast(SceneObject panel, string name, string english, string chinese, float y, Vector2 size,
        float fontSize)
    {
        var toast = UiFactory.Panel(panel, name, UiFactory.Bottom, new Vector2(0, y), size, Color.Hex("#101826E8"));
        toast.GetComponent<Image>()!.RaycastTarget = false;
        Localize(UiFactory.Label(toast, "Text", "", UiFactory.Center, Vector2.Zero, size - new Vector2(20, 8), fontSize, Palette.Accent),
            english, chinese);
        toast.SetActive(false);
        return toast;
    }

    public static Text Header(SceneObject parent, string text)
    {
        var label = UiFactory.Label(parent, "Header", text, UiFactory.Top, new Vector2(0, 84), new Vector2(900, 64), 46, Palette.Text);
        label.Shadow = true;
        return label;
    }

    /// <summary>Makes a text follow the language setting.</summary>
    public static Text Localize(Text text, string english, string chinese)
    {
        text.Content = english;
        var label = text.Owner.AddComponent<LanguageLabel>();
        label.EnglishText = english;
        label.ChineseText = chinese;
        return text;
    }

    /// <summary>Gives a button made without a caption its caption in both languages.</summary>
    public static void Caption(Button button, string english, string chinese, float fontSize = 0)
    {
        var size = button.Owner.GetComponent<RectTransform>()!.SizeDelta;
        var text = UiFactory.Label(button.Owner, "Text", "", UiFactory.TopLeft, Vector2.Zero, size, fontSize > 0 ? fontSize : MathF.Min(36, size.Y * 0.42f));
        Localize(text, english, chinese);
        UiFactory.LayOut(button);
    }

    public static MenuKeyLayer Layer(SceneObject? root, Action? back, params Button[] buttons) => new()
    {
        Root = root,
        Back = back,
        Targets = buttons.Select(b => new MenuKeyTarget(b)).ToList(),
    };
}

using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.Legacy;

/// <summary>The older menus' panels: a titled card, grids of level buttons with lock covers, and their keyboard layers.</summary>
internal static class LegacyUi
{
    public static readonly Vector2 SlotSize = new(132, 76);

    /// <summary>A hidden full-screen panel with a header in both languages.</summary>
    public static SceneObject Panel(SceneObject canvas, string name, string english, string chinese)
    {
        var panel = UiFactory.Group(canvas, name);
        var header = UiFactory.Label(panel, "Header", english, UiFactory.Top, new Vector2(0, 92), new Vector2(1000, 60), 44, Palette.Text);
        header.Shadow = true;
        Localize(header, english, chinese);
        var keys = UiFactory.Label(panel, "Keys", "", UiFactory.Top, new Vector2(0, 46), new Vector2(700, 28), 20, Palette.Text);
        keys.Shadow = true;
        Localize(keys, "Enter: choose   Esc: back   Arrows: move", "Enter: 选择   Esc: 返回   方向键: 移动");
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The older menus' title card on the right: a big title and a subtitle, both in two languages.</summary>
    public static (SceneObject Panel, SceneObject Card) TitleCard(SceneObject canvas, float height, (string English, string Chinese) title,
        (string English, string Chinese) sub)
    {
        var panel = UiFactory.Group(canvas, "MenuPanel");
        var card = UiFactory.Panel(panel, "Card", UiFactory.Right, new Vector2(-60, 20), new Vector2(440, height), Palette.Panel);
        var heading = UiFactory.Label(card, "Title", title.English, UiFactory.Top, new Vector2(0, 30), new Vector2(420, 70), 56, Palette.Accent);
        heading.Shadow = true;
        Localize(heading, title.English, title.Chinese);
        Localize(UiFactory.Label(card, "Sub", sub.English, UiFactory.Top, new Vector2(0, 100), new Vector2(420, 40), 26, Palette.TextDim),
            sub.English, sub.Chinese);
        return (panel, card);
    }

    public static Text Localize(Text text, string english, string chinese)
    {
        var label = text.Owner.AddComponent<LanguageLabel>();
        label.EnglishText = english;
        label.ChineseText = chinese;
        return text;
    }

    public static Button Button(SceneObject parent, string name, string english, string chinese, Vector2 anchor, Vector2 offset,
        Vector2 size, Action onClick, Color? color = null, string icon = "", float fontSize = 26)
    {
        var button = UiFactory.Button(parent, name, english, anchor, offset, size, onClick, color, icon, fontSize);
        if (button.Owner.FindChild("Text")?.GetComponent<Text>() is { } caption) Localize(caption, english, chinese);
        return button;
    }

    /// <summary>A grid of level buttons centred on the panel; each slot may get a lock cover that swallows presses.</summary>
    public static List<(Button Button, SceneObject Slot)> Grid(SceneObject panel, IReadOnlyList<(string Name, string Caption, Action Press)> slots,
        int columns, Color color, float top = 170)
    {
        var grid = new SceneObject("Grid", panel);
        int rows = (slots.Count + columns - 1) / columns;
        var size = new Vector2(columns * SlotSize.X + (columns - 1) * 12, rows * SlotSize.Y + (rows - 1) * 12);
        grid.AddComponent<RectTransform>().At(UiFactory.Top, new Vector2(0, top), size);
        var made = new List<(Button, SceneObject)>();
        for (int i = 0; i < slots.Count; i++)
        {
            var at = new Vector2(i % columns * (SlotSize.X + 12), i / columns * (SlotSize.Y + 12));
            var button = UiFactory.Button(grid, slots[i].Name, slots[i].Caption, UiFactory.TopLeft, at, SlotSize, slots[i].Press, color,
                "", 24);
            made.Add((button, button.Owner));
        }
        return made;
    }

    /// <summary>A lock cover over a slot; pressing it runs <paramref name="onPress"/> (a lock message, or nothing).</summary>
    public static SceneObject Lock(SceneObject slot, string name, Action? onPress)
    {
        var cover = UiFactory.Panel(slot, name, UiFactory.Center, Vector2.Zero, SlotSize, Color.Hex("#13202FE8"));
        // The cover keeps the slot's level number readable, so a player sees which level the lock holds back.
        string number = slot.FindChild("Text")?.GetComponent<Text>()?.Content ?? "";
        var icon = new SceneObject("Icon", cover);
        icon.AddComponent<RectTransform>().At(UiFactory.Center, new Vector2(0, number.Length > 0 ? -13 : 0), new Vector2(32, 32));
        icon.AddComponent(new Image { Icon = "lock", Color = Color.Clear, IconColor = Palette.Accent, RaycastTarget = false });
        if (number.Length > 0)
            UiFactory.Label(cover, "Number", number, UiFactory.Center, new Vector2(0, 20), new Vector2(SlotSize.X - 8, 30), 22, Palette.TextDim);
        var button = cover.AddComponent<Button>();
        if (onPress is not null) button.OnClick.AddListener(onPress);
        return cover;
    }

    /// <summary>A message strip near the bottom of a panel, hidden until a lock is pressed.</summary>
    public static SceneObject Message(SceneObject parent, string name, string english, string chinese)
    {
        var strip = UiFactory.Panel(parent, name, UiFactory.Bottom, new Vector2(0, -110), new Vector2(760, 64), Palette.Panel);
        Localize(UiFactory.Label(strip, "Text", english, UiFactory.Center, Vector2.Zero, new Vector2(740, 60), 26, Palette.Accent), english,
            chinese);
        strip.SetActive(false);
        return strip;
    }

    public static MenuKeyLayer Layer(SceneObject root, Action? back, int columns, IEnumerable<MenuKeyTarget> targets) =>
        new() { Root = root, Back = back, Columns = columns, Targets = targets.ToList() };

    public static MenuKeyTarget Target(Button button) =>
        button.Owner.Children.FirstOrDefault(c => c.GetComponent<Button>() is not null) is { } cover
            ? new MenuKeyTarget(button, cover, cover.GetComponent<Button>())
            : new MenuKeyTarget(button);
}

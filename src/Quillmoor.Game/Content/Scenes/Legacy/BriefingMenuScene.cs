/*
 * Builds the briefing menu's backdrop, its MenuScript and a canvas of panels. Each private builder
 * makes one panel, stores it in a MenuScript field, connects its buttons to MenuScript handlers
 * and returns the keyboard layer for that panel. Build gathers those layers in the canvas's
 * MenuKeys. Levels serves both level lists and gets a callback that says which field to fill,
 * while the settings panel comes from BriefingMenuSettings.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Scenes.Splash;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.Legacy;

/// <summary>
/// The older level-briefing menu ("BriefingMenu") over a country station: the title, the easy
/// and challenge lists of 30 levels, the briefing card with its play button, and the three-tab settings.
/// </summary>
public static class BriefingMenuScene
{
    public const string CanvasName = "BriefingCanvas";

    public static void Build(Scene scene)
    {
        CountrysideBackdrop.Build(scene, 2, 40f, seed: 19);
        CountrysideBackdrop.AddCamera(scene, new Vector3(9f, 5f, 70f), new Vector3(-4f, 3f, 30f), new Vector3(1.2f, 0.3f, -2f));
        var obj = scene.Create("MenuScript");
        obj.AddComponent<AudioSource>();
        var menu = obj.AddComponent<MenuScript>();
        menu.btn_click = UiSounds.Click;
        menu.BackgroundMusic = MenuMusicPlayer.Create(scene, 0.5f);

        var canvas = UiFactory.Canvas(scene, CanvasName);
        var keys = canvas.AddComponent<MenuKeys>();
        // The call order fixes the order in which the panels are created on the canvas and the
        // order of keys.Layers, with the briefing card first in both.
        keys.Layers.Add(Briefing(canvas, menu));
        keys.Layers.Add(Title(canvas, menu));
        keys.Layers.Add(Modes(canvas, menu));
        // The number is the first level of the list, so 1 gives levels 1 to 15 and 16 gives 16 to
        // 30. The lambda names the menu field that takes the finished panel.
        keys.Layers.Add(Levels(canvas, menu, "EasyModeLevelsPanel", "Easy levels", "简单关卡", 1, Color.Hex("#27AE60"), p => menu.EasyModeLevelsPanel = p));
        keys.Layers.Add(Levels(canvas, menu, "ChallangeModeLevelsPanel", "Challenge levels", "挑战关卡", 16, Color.Hex("#E2703A"),
            p => menu.ChallangeModeLevelsPanel = p));
        keys.Layers.Add(BriefingMenuSettings.Build(canvas, menu));
    }

    private static MenuKeyLayer Title(SceneObject canvas, MenuScript menu)
    {
        var (panel, card) = LegacyUi.TitleCard(canvas, 470, ("ROUTES", "路线"), ("Route briefings", "路线简报"));
        menu.MenuPanel = panel;
        var play = LegacyUi.Button(card, "PlayButton", "Play", "开始", UiFactory.Top, new Vector2(0, 160), new Vector2(340, 76), menu.Play_Click,
            Palette.ButtonGo, "play", 34);
        var settings = LegacyUi.Button(card, "SettingsButton", "Settings", "设置", UiFactory.Top, new Vector2(0, 250), new Vector2(340, 60),
            menu.Settings_Click, Palette.Button, "settings");
        var classic = LegacyUi.Button(card, "ClassicMenuButton", "Classic menu", "经典菜单", UiFactory.Top, new Vector2(0, 322),
            new Vector2(340, 60), menu.ClassicMenu_Click, Palette.ButtonMuted, "left");
        // Created empty because its wording comes from the English and Chinese strings handed to
        // Localize.
        LegacyUi.Localize(UiFactory.Label(card, "Keys", "", UiFactory.Top, new Vector2(0, 400), new Vector2(420, 26), 18, Palette.TextDim),
            "Enter: choose   Esc: classic menu   Arrows: move", "Enter: 选择   Esc: 经典菜单   方向键: 移动");
        // The three buttons are stacked, hence one column. The layer's back action is the Classic
        // menu button's own handler, so both ways out behave alike.
        return LegacyUi.Layer(panel, menu.ClassicMenu_Click, 1, new[] { play, settings, classic }.Select(b => new MenuKeyTarget(b)));
    }

    private static MenuKeyLayer Modes(SceneObject canvas, MenuScript menu)
    {
        var panel = LegacyUi.Panel(canvas, "ModePanel", "Choose a list", "选择关卡列表");
        menu.ModePanel = panel;
        var easy = LegacyUi.Button(panel, "EasyMode", "Easy levels 1-15", "简单关卡 1-15", UiFactory.Center, new Vector2(-200, 0),
            new Vector2(360, 160), menu.EasyMode_Click, Color.Hex("#27AE60"), "mode-challenge", 28);
        var hard = LegacyUi.Button(panel, "ChallangeMode", "Challenge levels 16-30", "挑战关卡 16-30", UiFactory.Center, new Vector2(200, 0),
            new Vector2(360, 160), menu.ChallangeMode_Click, Color.Hex("#E2703A"), "star", 28);
        var back = LegacyUi.Button(panel, "BackButton", "Back", "返回", UiFactory.BottomLeft, new Vector2(24, -24), new Vector2(170, 58),
            menu.SettingsBack_Click, Palette.ButtonMuted, "left");
        // With two columns the lists share the first row and Back falls on the second.
        // SettingsBack_Click also closes the settings panel, so a change to that handler affects
        // both screens.
        return LegacyUi.Layer(panel, menu.SettingsBack_Click, 2, new[] { easy, hard, back }.Select(b => new MenuKeyTarget(b)));
    }

    /// <summary>
    /// Builds one list of 15 consecutive levels starting at first, in a grid of five columns, with
    /// a lock cover on each slot.
    /// </summary>
    private static MenuKeyLayer Levels(SceneObject canvas, MenuScript menu, string name, string english, string chinese, int first, Color color,
        Action<SceneObject> wire)
    {
        var panel = LegacyUi.Panel(canvas, name, english, chinese);
        wire(panel);
        // Each n is a separate lambda parameter, so each button keeps its own level number. With
        // first = 16 the third slot is named Level18, shows 18 and calls PressLevel(18).
        var slots = Enumerable.Range(first, 15)
            .Select(n => ("Level" + ClassicMenuScene.Number(n), ClassicMenuScene.Number(n), (Action)(() => menu.PressLevel(n)))).ToList();
        var grid = LegacyUi.Grid(panel, slots, 5, color, 200);
        var locks = panel.AddComponent<BriefingLocks>();
        locks.Menu = menu;
        // Pairs each cover with its level number: for first = 16, grid[0] belongs to 16 and
        // grid[14] to 30. This relies on the grid keeping the order of slots. Which covers show is
        // not decided here; BriefingLocks gets the pairs and the menu for that.
        for (int i = 0; i < grid.Count; i++) locks.Covers.Add((first + i, LegacyUi.Lock(grid[i].Slot, "Lock", menu.Click)));
        var back = LegacyUi.Button(panel, "BackButton", "Back", "返回", UiFactory.BottomLeft, new Vector2(24, -24), new Vector2(170, 58),
            menu.ModeBack_Click, Palette.ButtonMuted, "left");
        // The 5 must match the column count given to Grid, so that key movement follows the
        // visible rows. Fifteen levels fill three rows and Back stands alone on the fourth.
        return LegacyUi.Layer(panel, menu.ModeBack_Click, 5, grid.Select(g => LegacyUi.Target(g.Button)).Append(new MenuKeyTarget(back)));
    }

    /// <summary>
    /// Builds the card shown before a level is driven: a full-screen dimmer with the route text,
    /// Drive and Back.
    /// </summary>
    private static MenuKeyLayer Briefing(SceneObject canvas, MenuScript menu)
    {
        var panel = UiFactory.FullPanel(canvas, "InstructionPanel", Palette.Dimmer);
        menu.InstructionPanel = panel;
        var card = UiFactory.Panel(panel, "Card", UiFactory.Center, Vector2.Zero, new Vector2(820, 400), Palette.Panel);
        LegacyUi.Localize(UiFactory.Label(card, "Title", "Your route", UiFactory.Top, new Vector2(0, 24), new Vector2(780, 56), 40,
            Palette.Accent), "Your route", "您的路线");
        // Starts blank; the menu keeps the label so that it can write the text of the chosen
        // route.
        menu.InstructionText = UiFactory.Label(card, "InstructionText", "", UiFactory.Top, new Vector2(0, 100), new Vector2(760, 170), 28,
            Palette.Text);
        var play = LegacyUi.Button(card, "PlayLoadLevel", "Drive", "出发", UiFactory.BottomRight, new Vector2(-30, -28), new Vector2(260, 72),
            menu.PlayLoadLevel_Click, Palette.ButtonGo, "play", 30);
        var back = LegacyUi.Button(card, "PlayLoadLevelBack", "Back", "返回", UiFactory.BottomLeft, new Vector2(30, -28), new Vector2(220, 72),
            menu.PlayLoadLevelBack_Click, Palette.ButtonMuted, "left");
        // Hidden only after its children are built, so the menu opens without the card covering
        // it.
        panel.SetActive(false);
        // Back stands on the left and Drive on the right, so the targets are listed in that order
        // to match the two columns.
        return LegacyUi.Layer(panel, menu.PlayLoadLevelBack_Click, 2, new[] { back, play }.Select(b => new MenuKeyTarget(b)));
    }
}

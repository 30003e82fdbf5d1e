/*
 * Creates the widgets of a forklift level's screen and returns them in a ForkliftHudParts. Build
 * works from the canvas outwards: driving controls and fork stick, corner buttons, intro and
 * objective cards, help lines, then the notices and the end panels. The level supplies the intro's
 * number, title and task, while the vehicle is passed on to the driving controls. Texts are given
 * in English and Chinese, and Or falls back to English where a level has no Chinese text. Apart
 * from the help key, the callbacks and the order in which the messages appear are left to the
 * caller.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.Vehicles;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Scenes.TrainLevel;
using Quillmoor.Game.Modes.Forklift;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.Forklift;

/// <summary>
/// Lays out a forklift level's screen: the driving controls and the fork stick, coins, pause and help, the level's
/// task, the step messages and hints, and the pause and end panels. Only layout: the scene builder wires it.
/// </summary>
public static class ForkliftHud
{
    /// <summary>
    /// These keys are plain text, not read from the bindings. A changed key must also be changed
    /// here, in the Chinese legend, the stick's key label, the help lines and the notices that name
    /// it.
    /// </summary>
    public const string Legend = "W/S drive · A/D steer · Space brake · R/F forks up/down · Q/E arms · P pause";
    public const string LegendChinese = "W/S 行驶 · A/D 转向 · 空格 刹车 · R/F 货叉升降 · Q/E 叉臂 · P 暂停";

    public static ForkliftHudParts Build(Scene scene, ForkliftLevel level, VehicleController vehicle)
    {
        var canvas = UiFactory.Canvas(scene, "Canvas");
        var driving = VehicleControlsHud.Build(canvas, vehicle);
        // A child of the driving controls, so the stick, its title and its key label are hidden
        // with them. The two axis names are those LifterController declares, which is how the
        // stick reaches the forks.
        var stick = JoystickWidget.Build(driving.Root, "ForkStick", UiFactory.BottomLeft, new Vector2(48, -200),
            LifterController.HorizontalAxis, LifterController.VerticalAxis);
        stick.UpKey = Key.R;
        stick.DownKey = Key.F;
        stick.LeftKey = Key.Q;
        stick.RightKey = Key.E;
        var forks = HudStyle.Shadowed(UiFactory.Label(stick.Owner, "Title", "FORKS", UiFactory.Top, new Vector2(0, -30), new Vector2(200, 26), 20,
            Palette.Accent));
        forks.Bold = true;
        Localized.Label(forks, "FORKS", "货叉");
        Localized.Label(UiFactory.Label(stick.Owner, "Keys", "", UiFactory.Bottom, new Vector2(0, 28), new Vector2(260, 24), 17, Palette.Text),
            "R/F up·down  Q/E arms", "R/F 升降  Q/E 叉臂");
        Localized.Label(HudStyle.Shadowed(UiFactory.Label(driving.Root, "Legend", Legend, UiFactory.Bottom, new Vector2(0, -150),
            new Vector2(900, 24), 17, Palette.Text)), Legend, LegendChinese);

        // Pause and help sit on the canvas and not on the driving controls, so they stay up when
        // those are hidden. Pause covers 20 to 88 units from the right edge and help starts at
        // 100, a gap of 12.
        var pause = HudStyle.IconButton(canvas, "Pause", UiFactory.TopRight, new Vector2(-20, 20), new Vector2(68, 68), Palette.ButtonMuted, "pause");
        var help = UiFactory.Button(canvas, "Help", "?", UiFactory.TopRight, new Vector2(-100, 20), new Vector2(68, 68), null, Palette.Button, "", 36);
        help.Owner.AddComponent<ButtonKeys>().Bind(Key.I, help).Describe(help, "show the controls card");
        var coins = Kit.CoinCard.Build(canvas);

        var intro = HudStyle.Card(canvas, "IntroCard", UiFactory.Center, new Vector2(0, -120), new Vector2(720, 150));
        // Only the title falls back to English. A level 3 with an empty Chinese title still gets
        // the Chinese wording around the number 3, followed by the English title.
        Localized.Label(HudStyle.Shadowed(UiFactory.Label(intro, "Title", "", UiFactory.Top, new Vector2(0, 14), new Vector2(680, 48), 36, Palette.Accent)),
            $"Forklift level {level.Number}: {level.Title}", $"叉车第 {level.Number} 关：{Or(level.ChineseTitle, level.Title)}").Bold = true;
        Localized.Label(UiFactory.Label(intro, "Task", "", UiFactory.Top, new Vector2(0, 70), new Vector2(680, 66), 22, Palette.Text), level.Task,
            Or(level.ChineseTask, level.Task));

        var objective = HudStyle.Card(canvas, "Objective", UiFactory.Top, new Vector2(0, 16), new Vector2(560, 76));
        // Placeholder until the caller writes the real count through ObjectiveCount.
        var count = HudStyle.Shadowed(UiFactory.Label(objective, "Count", "0/2", UiFactory.Right, new Vector2(-16, 0), new Vector2(90, 50), 34, Palette.Accent, TextAlign.Right));
        count.Bold = true;
        var text = HudStyle.Shadowed(UiFactory.Label(objective, "Step", "", UiFactory.Left, new Vector2(18, 0), new Vector2(440, 60), 22, Palette.Text, TextAlign.Left));
        // The objective starts hidden while the intro card is left on. The caller has to switch
        // from one to the other.
        objective.SetActive(false);

        var helpPanel = HudStyle.Card(canvas, "HelpPanel", UiFactory.Center, new Vector2(0, -60), new Vector2(640, 250));
        (string English, string Chinese)[] lines =
        [
            ("W / Up: drive   S / Down: reverse", "W / 上: 前进   S / 下: 倒车"),
            ("A D / Left Right: steer   Space: brake", "A D / 左 右: 转向   空格: 刹车"),
            ("R / F: forks up and down (the stick)", "R / F: 货叉升降(摇杆)"),
            ("Q / E: spread and close the arms", "Q / E: 张开和合拢叉臂"),
            ("Drive onto the green mark to line up with a pallet.", "开到绿色标记上,对准托盘。"),
        ];
        // Lines are 38 high at a step of 42. The fifth starts at 22 + 4 * 42 = 190 and ends at 228
        // in a card of 250; a sixth would end at 270, so another line needs a taller card.
        for (int i = 0; i < lines.Length; i++)
            Localized.Label(UiFactory.Label(helpPanel, "Line" + i, "", UiFactory.Top, new Vector2(0, 22 + i * 42), new Vector2(600, 38), 24,
                Palette.Text), lines[i].English, lines[i].Chinese);

        var delivered = Localized.Caption(HudStyle.Notice(canvas, "TrainCanvas", "Cargo unloaded!", Palette.ButtonGo, 110, "check"), "货物卸完了!");
        // The notices use one of three values, 74 apart: 110 for the task's progress (Delivered
        // among them), 184 for fork and reversing hints, 258 for picking up and setting down. Give
        // a new notice the value of the group it belongs to.
        var parts = new ForkliftHudParts
        {
            Canvas = canvas, Driving = driving, Stick = stick, Pause = pause, Help = help, Coins = coins,
            Intro = intro, Objective = objective, ObjectiveText = text, ObjectiveCount = count, HelpPanel = helpPanel, Delivered = delivered,
            PickPalletMsg = Localized.Caption(HudStyle.Notice(canvas, "PickPalletMsg", "Drive onto the green mark by the pallet", Palette.ButtonGo, 110, "down"),
                "开到托盘旁的绿色标记上"),
            PalletdropMsg = Localized.Caption(HudStyle.Notice(canvas, "PalletdropMsg", "Take the pallet to the orange mark", Color.Hex("#E67E22"), 110,
                "right"), "把托盘运到橙色标记"),
            PalletPickMsg2 = Localized.Caption(HudStyle.Notice(canvas, "PalletPickMsg2", "Well done! Now the second pallet", Palette.ButtonGo, 110, "star"),
                "干得好!现在搬第二个托盘"),
            UpHand = Localized.Caption(HudStyle.Notice(canvas, "UpHand", "Raise the forks: R or push the stick up", Palette.Button, 184, "up"),
                "升起货叉: 按 R 或把摇杆向上推"),
            HandDown = Localized.Caption(HudStyle.Notice(canvas, "HandDown", "Lift to the shelf and drive in slowly", Palette.Button, 184, "up"),
                "升到货架高度,慢慢开进去"),
            ReverseHint = Localized.Caption(HudStyle.Notice(canvas, "ReverseFinger", "Back out: S or the reverse pedal", Palette.Button, 184, "down"),
                "倒出来: 按 S 或倒车踏板"),
            PickUpMsgpanel = Localized.Caption(HudStyle.Notice(canvas, "PickUpMsgpanel", "Drive slowly under the pallet", Palette.Button, 258, "up"),
                "慢慢开到托盘下面"),
            DropUpMsgpanel = Localized.Caption(HudStyle.Notice(canvas, "DropUpMsgpanel", "Set the pallet down on its bay", Palette.Button, 258, "down"),
                "把托盘放到货位上"),
            DropdownMsgpanel = Localized.Caption(HudStyle.Notice(canvas, "DropdownMsgpanel", "Lined up: ease the pallet onto its bay", Palette.Button, 258,
                "right"), "对准了: 轻轻把托盘放上货位"),
            LoadingBar = LoadingSlider(canvas, out var panels),
            Panels = panels,
        };
        return parts;
    }

    /// <summary>
    /// Builds the level's end panels with the forklift's wording and puts a progress bar on their
    /// loading panel. The panels come back through the out parameter, which the initializer in
    /// Build reads straight afterwards; initializers run in written order, so LoadingBar must stay
    /// above Panels.
    /// </summary>
    private static Slider LoadingSlider(SceneObject canvas, out PanelParts panels)
    {
        panels = MachinePanels.Word(LevelPanels.Build(canvas), "The forklift waits for you.", "叉车在等你。",
            "Set both pallets down on their bays, then drive into the warehouse.", "把两个托盘放到货位上,再开进仓库。");
        var back = UiFactory.Panel(panels.Loading, "Bar", UiFactory.Center, new Vector2(0, 60), new Vector2(420, 22), Color.Hex("#0B1426"));
        var fill = HudStyle.Look(back, "Fill", UiFactory.Center, Vector2.Zero, new Vector2(420, 22), Palette.Accent);
        var slider = back.AddComponent<Slider>();
        // Shows progress only, so the player cannot drag it.
        slider.Interactable = false;
        slider.Direction = SlideDirection.LeftToRight;
        slider.FillImage = fill;
        // Progress is given as a fraction: 0.25 is a quarter of the way.
        slider.MaxValue = 1;
        return slider;
    }

    /// <summary>
    /// Picks English for an empty Chinese text. It tests the length, so the Chinese text must not
    /// be null.
    /// </summary>
    private static string Or(string chinese, string english) => chinese.Length > 0 ? chinese : english;
}

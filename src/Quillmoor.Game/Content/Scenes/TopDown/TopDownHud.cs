/*
 * Builds the board's canvas in code and hands its pieces to the game manager. Build makes the hint
 * cards and the end and pause panels, then the top bar and the lower buttons, and last the loading
 * cover, binding keys to each button as it goes. Shell, Btn, HintCard and Promo give the panels a
 * common frame, button size and bilingual text. Near its end Build stores the panels and buttons
 * in the manager's fields, so it has to run before the manager uses them. The canvas, the label
 * group and the hint cards go back to the caller.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels.TopDown;
using Quillmoor.Game.Modes.TopDown;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.TopDown;

/// <summary>
/// The board's canvas: the top bar (level, goal, restart, pause), Start and the speed button, the pause,
/// complete and failed panels, the three hint cards and the loading overlay, each with its key.
/// </summary>
public static class TopDownHud
{
    /// <summary>
    /// The card texts are 540 wide at most, which leaves 30 free on either side of a centred label.
    /// </summary>
    private static readonly Vector2 CardSize = new(600, 380);
    /// <summary>
    /// The cards' button offsets depend on this width: three buttons at -190, 0 and 190 leave gaps
    /// of 20, and two at -110 and 110 leave 50. Widening the buttons means moving those offsets
    /// too.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(170, 64);
    /// <summary>
    /// The letter after the dot is only text. The key itself is bound where each button is made, so
    /// change both together.
    /// </summary>
    private static readonly (string, string) Restart = ("Restart · R", "重来 · R");
    private static readonly (string, string) Menu = ("Menu · M", "菜单 · M");

    /// <summary>
    /// Expects a manager and key map that already exist. The order of levels sets the order of the
    /// titles and goals shown, so it must match the order in which level objects are added to the
    /// manager.
    /// </summary>
    public static BoardHudParts Build(Scene scene, GAmeManager gm, ButtonKeys keys, IReadOnlyList<BoardLevel> levels)
    {
        var canvas = UiFactory.Canvas(scene);
        // Stays empty here; it is returned so that the level builder can reach it.
        var labels = UiFactory.Group(canvas, "Labels");
        var bars = UiFactory.Group(canvas, "Bars");

        // Panels first: their keys win over the bars' while they are up.
        var hints = new Dictionary<BoardHintKind, SceneObject>
        {
            [BoardHintKind.Speed] = HintCard(canvas, keys, "SpeedHint", ("Faster trains", "加速"), ("Press F (or the speed button) to run every train fast. Press it again to slow down.",
                "按 F（或速度按钮）让所有列车快速行驶。再按一次恢复慢速。"),
                t => t.SpeedimageOff),
            [BoardHintKind.Switch] = HintCard(canvas, keys, "SwitchHint", ("Switches", "道岔"), ("Click a yellow switch plate, or Tab to it and press Enter, to send trains the other way. The green arrow shows the way.",
                "点击黄色道岔板，或用 Tab 选中后按 Enter，把列车引向另一条路。绿色箭头指示去向。"),
                t => t.trackimageOff),
            [BoardHintKind.Signal] = HintCard(canvas, keys, "SignalHint", ("Signals", "信号"), ("Click a signal to show red: the next train waits there. Click again for green and it runs on.",
                "点击信号变红：下一列车在那里等候。再点一次变绿，列车继续前进。"),
                t => t.signalimageOff),
        };

        var complete = Shell(canvas, "Level Complete", ("Level complete!", "过关！"), Palette.ButtonGo, out var doneCard);
        // The amount is read from the manager's constant while the canvas is built, so both
        // languages show the same figure without a second copy of the number.
        Localized.Label(UiFactory.Label(doneCard, "Coins", "", UiFactory.Center, new Vector2(0, -40), new Vector2(540, 50), 34, Palette.Accent),
            "+" + GAmeManager.CompletionCoins + " coins", "+" + GAmeManager.CompletionCoins + " 金币").Bold = true;
        keys.Bind(Key.Enter, Btn(doneCard, "Next", ("Next · Enter", "下一关 · Enter"), new Vector2(190, -40), Palette.ButtonGo, gm.NextLevel));
        // A second key for the button made just above, found again by its object name. Renaming
        // that button without changing this lookup would break the build of the canvas.
        keys.Bind(Key.N, doneCard.FindChild("Next")!.GetComponent<Button>()!);
        keys.Bind(Key.R, Btn(doneCard, "Restart", Restart, new Vector2(0, -40), Palette.Button, gm.Restart));
        // On the end panels Esc is the step back to the menu; bound before the bar's Esc, so the bar's pause never opens over them.
        var doneMenu = Btn(doneCard, "Menu", Menu, new Vector2(-190, -40), Palette.ButtonMuted, gm.Menu);
        keys.Bind(Key.M, doneMenu).Bind(Key.Escape, doneMenu);
        Promo(complete, "trainpack1", gm.LC_Cross_PROMO_GMClick);

        var failed = Shell(canvas, "Level Failed", ("Level failed", "失败了"), Palette.ButtonStop, out var failCard);
        Localized.Label(UiFactory.Label(failCard, "Why", "", UiFactory.Center, new Vector2(0, -40), new Vector2(540, 70), 24, Palette.Text),
            "A train reached the wrong station or ran into another train.", "有列车开到了错误的车站，或撞上了另一列车。");
        var again = Btn(failCard, "Restart", Restart, new Vector2(110, -40), Palette.ButtonGo, gm.Restart);
        // Enter retries here, while on the completion panel it moves on to the next level.
        keys.Bind(Key.R, again).Bind(Key.Enter, again);
        var failMenu = Btn(failCard, "Menu", Menu, new Vector2(-110, -40), Palette.ButtonMuted, gm.Menu);
        keys.Bind(Key.M, failMenu).Bind(Key.Escape, failMenu);
        Promo(failed, "trainpack2", gm.LF_Cross_PROMO_GMClick);

        var pause = Shell(canvas, "PausePanel", ("Paused", "已暂停"), Palette.Accent, out var pauseCard);
        Localized.Label(UiFactory.Label(pauseCard, "Hint", "", UiFactory.Center, new Vector2(0, -40), new Vector2(540, 40), 26, Palette.TextDim),
            "The trains wait for you.", "列车们在等你。");
        var resume = Btn(pauseCard, "Resume", ("Resume · P", "继续 · P"), new Vector2(190, -40), Palette.ButtonGo, gm.Resume);
        // P and Esc are also the top bar's pause keys. Because this panel is bound earlier, the
        // same key that paused the game resumes it while the panel is up.
        keys.Bind(Key.P, resume).Bind(Key.Escape, resume).Bind(Key.Enter, resume);
        // The pause panel calls the manager's _Pause handlers, as the top bar's restart button
        // does, while the end panels call Restart and Menu directly.
        keys.Bind(Key.R, Btn(pauseCard, "Restart", Restart, new Vector2(0, -40), Palette.Button, gm.BtnRestart_Pause));
        keys.Bind(Key.M, Btn(pauseCard, "Menu", Menu, new Vector2(-190, -40), Palette.ButtonMuted, gm.BtnMenu_Pause));

        // Bars.
        var top = UiFactory.Panel(bars, "TopBar", UiFactory.Top, Vector2.Zero, new Vector2(1280, 64), Palette.Panel, ImageShape.Rectangle);
        // Replaces the fixed width of 1280: the anchors run from the left to the right edge of the
        // parent, and a SizeDelta of 0 across adds nothing to that span, so the bar follows the
        // canvas width and keeps its height of 64.
        top.GetComponent<RectTransform>()!.AnchorMin = new Vector2(0, 0);
        top.GetComponent<RectTransform>()!.AnchorMax = new Vector2(1, 0);
        top.GetComponent<RectTransform>()!.SizeDelta = new Vector2(0, 64);
        var title = UiFactory.Label(top, "Title", "", UiFactory.Left, new Vector2(20, 0), new Vector2(420, 56), 28, Palette.Accent, TextAlign.Left);
        title.Bold = true;
        var goal = UiFactory.Label(top, "Goal", "", UiFactory.Center, new Vector2(40, 0), new Vector2(560, 56), 21, Palette.Text);
        // Right-hand buttons are placed by their right edge: this one covers -110 to -14, and
        // restart begins at -120, which leaves a gap of 10.
        var pauseBtn = UiFactory.Button(top, "PauseBtn", "P", UiFactory.Right, new Vector2(-14, 0), new Vector2(96, 48), gm.PauseBtnClick, Palette.ButtonMuted, "pause", 20);
        keys.Bind(Key.P, pauseBtn).Bind(Key.Escape, pauseBtn).Describe(pauseBtn, "pause");
        var restart = UiFactory.Button(top, "RestartBtn", "R", UiFactory.Right, new Vector2(-120, 0), new Vector2(96, 48), gm.BtnRestart_Pause, Palette.ButtonMuted, "restart", 20);
        keys.Bind(Key.R, restart.GetComponent<Button>()!).Describe(restart.GetComponent<Button>()!, "restart the level");
        // The title and goal labels are created empty; this component receives them together with
        // the texts to choose from.
        var hud = canvas.AddComponent<BoardHud>();
        hud.Manager = gm;
        hud.Title = title;
        hud.Goal = goal;
        // These four lists run in parallel: index i in each one belongs to levels[i]. Filter or
        // reorder levels before this point, never a single list.
        hud.Titles = levels.Select(l => l.Title).ToList();
        hud.Goals = levels.Select(l => l.Goal).ToList();
        hud.ChineseTitles = levels.Select(l => l.ChineseTitle).ToList();
        hud.ChineseGoals = levels.Select(l => l.ChineseGoal).ToList();

        var start = Localized.Caption(UiFactory.Button(bars, "StartBtn", "Start · Space", UiFactory.BottomLeft, new Vector2(20, -18), new Vector2(230, 70), gm.StartTrain,
            Palette.ButtonGo, "play", 26), "发车 · 空格");
        keys.Bind(Key.Space, start).Describe(start, "start the trains");
        // Created without a click handler because its handler belongs to SpeedButton, which can
        // only be added once the button's object exists. Start ends at 20 + 230 = 250, so 266
        // leaves a gap of 16.
        var speedObj = UiFactory.Button(bars, "SpeedBtn", "Fast · F", UiFactory.BottomLeft, new Vector2(266, -18), new Vector2(190, 70), null, Palette.Button, "next", 24);
        var speed = speedObj.Owner.AddComponent<SpeedButton>();
        speed.Manager = gm;
        // Relies on UiFactory.Button naming its caption child "Text".
        speed.Caption = speedObj.Owner.FindChild("Text")!.GetComponent<Text>();
        speedObj.OnClick.AddListener(speed.Toggle);
        keys.Bind(Key.F, speedObj).Describe(speedObj, "faster / slower trains");
        var help = UiFactory.Panel(bars, "Help", UiFactory.BottomRight, new Vector2(-18, -18), new Vector2(430, 70), Palette.Panel);
        Localized.Label(UiFactory.Label(help, "Text", "", UiFactory.Center, Vector2.Zero, new Vector2(410, 64), 19, Palette.TextDim),
            "Click a signal or switch · or Tab, then Enter", "点击信号或道岔 · 或按 Tab，再按 Enter");

        var cover = UiFactory.Panel(bars, "TrigCover", UiFactory.Bottom, new Vector2(0, -104), new Vector2(520, 46), Palette.Dimmer);
        // The notice must not take pointer hits, or it would swallow clicks meant for what lies
        // beneath it.
        cover.GetComponent<Image>()!.RaycastTarget = false;
        Localized.Label(UiFactory.Label(cover, "Text", "", UiFactory.Center, Vector2.Zero, new Vector2(500, 40), 22, Palette.Text),
            "Set the switches, then press Start", "先扳好道岔，再按发车");
        // Shares its left edge, 266, with the speed button it refers to. That button's top is at
        // -18 - 70 = -88, so this strip sits 8 above it.
        var race = UiFactory.Panel(bars, "RaceTutor", UiFactory.BottomLeft, new Vector2(266, -96), new Vector2(220, 40), Palette.Accent);
        race.GetComponent<Image>()!.RaycastTarget = false;
        Localized.Label(UiFactory.Label(race, "Text", "", UiFactory.Center, Vector2.Zero, new Vector2(210, 36), 20, Palette.Backdrop), "F: faster trains", "F：列车加速");

        // A child of the canvas itself rather than of the bars, so hiding the bars group would not
        // hide it. It starts inactive and is reached through the manager's LoadingScreen.
        var loading = UiFactory.FullPanel(canvas, "LoadingScreen", Palette.Backdrop);
        Localized.Label(UiFactory.Label(loading, "Text", "", UiFactory.Center, Vector2.Zero, new Vector2(400, 60), 36, Palette.Text), "Loading...", "加载中……");
        loading.SetActive(false);

        // From here on the manager holds whole panels, not their cards, so switching one off also
        // removes the promo button that sits outside the card.
        gm.GameComplete = complete;
        gm.GameFailed = failed;
        gm.PausePAnel = pause;
        gm.PauseBtn = pauseBtn.Owner;
        // The manager has two fields for this one object; set both, or code reading the other
        // would find nothing.
        gm.StartBtn = gm.startBtn = start.Owner;
        gm.TrigCover = cover;
        gm.racetutor = race;
        gm.LoadingScreen = loading;
        return new BoardHudParts { Canvas = canvas, Labels = labels, HintCards = hints };
    }

    /// <summary>
    /// The close function takes the owner as a parameter because that component only exists once
    /// the shell is built. Passing t =&gt; t.SpeedimageOff picks the method to run on OK; nothing
    /// is closed while building.
    /// </summary>
    private static SceneObject HintCard(SceneObject canvas, ButtonKeys keys, string name, (string English, string Chinese) title,
        (string English, string Chinese) body, Func<trainmanagertutorial, Action> close)
    {
        var shell = Shell(canvas, name, title, Palette.Accent, out var card);
        Localized.Label(UiFactory.Label(card, "Body", "", UiFactory.Center, new Vector2(0, -20), new Vector2(540, 130), 25, Palette.Text), body.English, body.Chinese);
        var owner = shell.AddComponent<trainmanagertutorial>();
        // The component sits on the very object it is given as its image, so the handler picked by
        // close works on this card alone.
        owner.TutorialImage = shell;
        var ok = Btn(card, "OK", ("OK · Enter", "好的 · Enter"), new Vector2(0, -36), Palette.ButtonGo, close(owner));
        // Space is also the Start key. This binding comes earlier, so Space dismisses an open card
        // instead of starting the trains.
        keys.Bind(Key.Enter, ok).Bind(Key.Space, ok);
        return shell;
    }

    /// <summary>
    /// Returns the whole panel, which callers show or hide, and gives out the card inside it, which
    /// holds the texts and buttons. Fixing CardSize here keeps all these panels alike.
    /// </summary>
    private static SceneObject Shell(SceneObject canvas, string name, (string English, string Chinese) title, Color accent, out SceneObject card) =>
        TrainLevel.LevelPanels.Shell(canvas, name, title.English, accent, out card, CardSize, title.Chinese);

    /// <summary>
    /// Offsets count from the card's bottom edge with y pointing down, so -40 lifts a button 40
    /// above that edge. The Button is returned so that the caller can bind keys to it.
    /// </summary>
    private static Button Btn(SceneObject card, string name, (string English, string Chinese) caption, Vector2 offset, Color color, Action onClick) =>
        Localized.Caption(UiFactory.Button(card, name, caption.English, UiFactory.Bottom, offset, ButtonSize, onClick, color, "", 21), caption.Chinese);

    /// <summary>
    /// Attached to the shell, below the card: with a centred card the lower edge is at 380 / 2 =
    /// 190, and the button's top is at 226 - 22 = 204, leaving a gap of 14.
    /// </summary>
    private static void Promo(SceneObject shell, string name, Action onClick)
    {
        var b = Localized.Caption(UiFactory.Button(shell, name, "More train games", UiFactory.Center, new Vector2(0, 226), new Vector2(260, 44), onClick,
            Palette.PanelLight, "train", 18), "更多火车游戏");
        b.Owner.GetComponent<Image>()!.Outline = 2;
    }
}

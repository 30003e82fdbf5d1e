/*
 * Builds the classic menu: the MenuCityTrain object with its stage, then a canvas holding the coin
 * bar, the screens and the loading panel. Each screen builder stores its panel and the controls
 * the menu needs later, connects buttons to handlers and returns a keyboard layer. Modes and
 * ClassicMenuLevels also fill one shared LevelUnlock with lock covers and notices. Build collects
 * the layers in order and gives them to MenuKeys at the end.
 */
using System.Globalization;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Presentation;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.Legacy;

/// <summary>
/// The classic city-train menu ("ClassicMenu"): the turntable stage, the title, the train stand,
/// the modes and their level lists by fixed build index, the settings and the share buttons.
/// </summary>
public static class ClassicMenuScene
{
    public const string CanvasName = "ClassicCanvas";

    public static void Build(Scene scene)
    {
        var rig = scene.Create("MenuCityTrain");
        rig.AddComponent<AudioSource>();
        var menu = rig.AddComponent<MenuCityTrain>();
        menu.btn_click = UiSounds.Click;
        ClassicMenuStage.Build(scene, menu);

        var canvas = UiFactory.Canvas(scene, CanvasName);
        var keys = canvas.AddComponent<MenuKeys>();
        // Has to exist before the modes and level lists are built, because both store their lock
        // covers in it.
        var unlock = canvas.AddComponent<LevelUnlock>();
        var layers = new List<MenuKeyLayer>();

        // The coin bar offers nothing to press, so it returns no keyboard layer.
        TopBar(canvas, menu);
        layers.Add(Title(canvas, menu));
        layers.Add(Trains(canvas, menu));
        layers.Add(Modes(canvas, menu, unlock));
        // ClassicMenuLevels.Build is a lazy iterator, and AddRange is what runs it. Without this
        // enumeration the level panels would not be created and their menu fields would stay
        // unset.
        layers.AddRange(ClassicMenuLevels.Build(canvas, menu, unlock));
        layers.Add(Settings(canvas, menu));

        var loading = UiFactory.FullPanel(canvas, "Loading_Panel", Palette.Backdrop);
        LegacyUi.Localize(UiFactory.Label(loading, "Text", "Loading…", UiFactory.Center, Vector2.Zero, new Vector2(600, 80), 48, Palette.Text),
            "Loading…", "加载中…");
        // Starts hidden and adds no keyboard layer; the menu reaches it through Loading_Panel.
        loading.SetActive(false);
        menu.Loading_Panel = loading;
        keys.Layers.AddRange(layers);
    }

    /// <summary>
    /// Makes the coin counter in the top right corner. Its label shows 0 until the menu writes to
    /// ScoreText.
    /// </summary>
    private static void TopBar(SceneObject canvas, MenuCityTrain menu)
    {
        var coins = UiFactory.Panel(canvas, "Coins", UiFactory.TopRight, new Vector2(-24, 18), new Vector2(230, 54), Palette.Panel);
        var icon = new SceneObject("Icon", coins);
        icon.AddComponent<RectTransform>().At(UiFactory.Left, new Vector2(10, 0), new Vector2(38, 38));
        // The image's own background is clear, so only the tinted coin is seen, and it takes no
        // pointer presses.
        icon.AddComponent(new Image { Icon = "coin", Color = Color.Clear, IconColor = Palette.Accent, RaycastTarget = false });
        menu.ScoreText = UiFactory.Label(coins, "ScoreText", "0", UiFactory.Left, new Vector2(58, 0), new Vector2(160, 50), 30, Palette.Accent,
            TextAlign.Left);
    }

    /// <summary>
    /// Builds the title card with four stacked buttons, three small share buttons along the bottom
    /// edge and a line of key hints.
    /// </summary>
    private static MenuKeyLayer Title(SceneObject canvas, MenuCityTrain menu)
    {
        var (panel, card) = LegacyUi.TitleCard(canvas, 580, ("CITY TRAIN", "城市列车"), ("Classic menu", "经典菜单"));
        menu.MenuPanel = panel;
        var play = LegacyUi.Button(card, "PlayButton", "Play", "开始", UiFactory.Top, new Vector2(0, 160), new Vector2(340, 76), menu.Play_Click,
            Palette.ButtonGo, "play", 34);
        var options = LegacyUi.Button(card, "OptionButton", "Settings", "设置", UiFactory.Top, new Vector2(0, 250), new Vector2(340, 60),
            menu.Option_Click, Palette.Button, "settings");
        var briefing = LegacyUi.Button(card, "BriefingButton", "Route briefings", "路线简报", UiFactory.Top, new Vector2(0, 322),
            new Vector2(340, 60), menu.OpenBriefingMenu, Palette.Button, "next");
        var back = LegacyUi.Button(card, "MainMenuButton", "Main menu", "主菜单", UiFactory.Top, new Vector2(0, 394), new Vector2(340, 60),
            menu.BackToMainMenu, Palette.ButtonMuted, "home");
        // The share buttons are 96 wide and placed at x = -110, 0 and 110, which leaves 14 units
        // between them. Their captions are the same in both languages.
        var fb = LegacyUi.Button(card, "FBBtn", "f", "f", UiFactory.Bottom, new Vector2(-110, -22), new Vector2(96, 54), menu.FBBtn_Click,
            Color.Hex("#3B5998"), "", 30);
        var gplus = LegacyUi.Button(card, "GPlusBtn", "G+", "G+", UiFactory.Bottom, new Vector2(0, -22), new Vector2(96, 54),
            menu.g_plusBtn_Click, Color.Hex("#DB4437"), "", 30);
        var twitter = LegacyUi.Button(card, "TwitterBtn", "t", "t", UiFactory.Bottom, new Vector2(110, -22), new Vector2(96, 54),
            menu.TwitterBtn_Click, Color.Hex("#1DA1F2"), "", 30);
        LegacyUi.Localize(UiFactory.Label(card, "Keys", "", UiFactory.Top, new Vector2(0, 462), new Vector2(420, 26), 18, Palette.TextDim),
            "Enter: choose   Esc: main menu   Arrows: move", "Enter: 选择   Esc: 主菜单   方向键: 移动");
        // One column makes the keys step through all seven buttons in list order, even though the
        // share buttons stand side by side. The back action is the same handler as the Main menu
        // button.
        return LegacyUi.Layer(panel, menu.BackToMainMenu, 1,
            new[] { play, options, briefing, back, fb, gplus, twitter }.Select(b => new MenuKeyTarget(b)));
    }

    /// <summary>
    /// Builds the train stand's controls: arrows to change train, the price, the select button and
    /// a short message for too few coins.
    /// </summary>
    private static MenuKeyLayer Trains(SceneObject canvas, MenuCityTrain menu)
    {
        var panel = LegacyUi.Panel(canvas, "TrainSelectionPanel", "Choose your train", "选择列车");
        menu.TrainSelectionPanel = panel;
        // The arrows carry an icon and no caption. They are not key targets, because the layer
        // below gives their handlers to the Left and Right keys.
        var left = LegacyUi.Button(panel, "BackTrain", "", "", UiFactory.Left, new Vector2(40, 0), new Vector2(96, 96), menu.SelectBack_Click,
            Palette.Button, "left");
        var right = LegacyUi.Button(panel, "NextTrain", "", "", UiFactory.Right, new Vector2(-40, 0), new Vector2(96, 96), menu.SelectNext_Click,
            Palette.Button, "right");
        // Made without a pair of translations, since the caption belongs to the menu through
        // SelectBtnText.
        var select = UiFactory.Button(panel, "SelectButton", "Select", UiFactory.Bottom, new Vector2(0, -40), new Vector2(320, 84),
            menu.SelectTrain_Click, Palette.ButtonGo, "", 36);
        // If the button has no child named "Text", the field becomes null instead of the build
        // failing here.
        menu.SelectBtnText = select.Owner.FindChild("Text")?.GetComponent<Text>();
        var price = UiFactory.Panel(panel, "Price", UiFactory.Bottom, new Vector2(0, -140), new Vector2(240, 54), Palette.Panel);
        var coin = new SceneObject("Icon", price);
        coin.AddComponent<RectTransform>().At(UiFactory.Left, new Vector2(12, 0), new Vector2(36, 36));
        coin.AddComponent(new Image { Icon = "coin", Color = Color.Clear, IconColor = Palette.Accent, RaycastTarget = false });
        menu.PriceText = UiFactory.Label(price, "PriceText", "0", UiFactory.Left, new Vector2(60, 0), new Vector2(170, 50), 30, Palette.Accent,
            TextAlign.Left);
        var back = LegacyUi.Button(panel, "BackButton", "Back", "返回", UiFactory.BottomLeft, new Vector2(24, -24), new Vector2(170, 58),
            menu.SelectTrainBack_Click, Palette.ButtonMuted, "left");
        menu.NotEnoughCashObj = LegacyUi.Message(panel, "NotEnoughCash", "Not enough coins for this train yet", "金币不足");
        // The message is set to disappear by itself after two seconds, so no handler has to close
        // it.
        menu.NotEnoughCashObj.AddComponent<TimedHide>().Seconds = 2f;
        // Written out instead of using LegacyUi.Layer because this screen needs its own Left and
        // Right actions, which change the train rather than move between Select and Back.
        return new MenuKeyLayer
        {
            Root = panel, Back = menu.SelectTrainBack_Click, Left = menu.SelectBack_Click, Right = menu.SelectNext_Click, Columns = 1,
            Targets = new[] { select, back }.Select(b => new MenuKeyTarget(b)).ToList(),
        };
    }

    /// <summary>
    /// Builds the grid of eight modes, puts lock covers on five of them and creates the notices
    /// that LevelUnlock can show.
    /// </summary>
    private static MenuKeyLayer Modes(SceneObject canvas, MenuCityTrain menu, LevelUnlock unlock)
    {
        var panel = LegacyUi.Panel(canvas, "ModePanel", "Choose a mode", "选择模式");
        menu.ModePanel = panel;
        // The position in this array matters: it sets the place in the grid, the colour from
        // ModeColor and the button that each cover below is attached to. Insert or reorder entries
        // only together with those.
        var modes = new (string Name, string English, string Chinese, Action Open, string Icon)[]
        {
            ("ChallangeMode", "Challenge", "挑战", menu.SelectChallangeBtn_Click, "mode-challenge"),
            ("CareerMode", "Career", "生涯", menu.SelectCareerBtn_Click, "train"),
            ("RacingMode", "Racing", "竞速", menu.SelectRacingBtn_Click, "mode-racing"),
            ("ImpossibleMode", "Impossible", "不可能", menu.SelectImpossibleBtn_Click, "star"),
            ("ForkliftMode", "Forklift", "叉车", menu.SelectForkliftBtn_Click, "mode-forklift"),
            ("TrainManagerMode", "Dispatcher", "调度员", menu.SelectTrainManagBtn_Click, "mode-dispatcher"),
            ("TaxiMode", "Taxi", "出租车", menu.SelectTaxiBtn_Click, "mode-taxi"),
            ("PuzzleMode", "Track puzzle", "轨道拼图", menu.Puzzle_Mode, "mode-puzzle"),
        };
        var buttons = new List<Button>();
        for (int i = 0; i < modes.Length; i++)
        {
            // Four columns and two rows around the panel's centre, using integer division for the
            // row. Mode 0 lands at (-375, -75) and mode 5 at (-125, 95); a larger y is lower on
            // the screen, so modes 4 to 7 form the bottom row.
            var at = new Vector2((i % 4 - 1.5f) * 250, (i / 4 - 0.5f) * 170 + 10);
            var button = LegacyUi.Button(panel, modes[i].Name, modes[i].English, modes[i].Chinese, UiFactory.Center, at, new Vector2(230, 150),
                modes[i].Open, ModeColor(i), modes[i].Icon, 26);
            buttons.Add(button);
        }
        menu.ChallangeMode = buttons[0].Owner;
        // The indexes refer to the modes array: 2 racing, 3 impossible, 4 forklift, 5 dispatcher,
        // 7 puzzle. Challenge, career and taxi get no cover. Whether a cover is showing is left to
        // LevelUnlock, which holds the references.
        unlock.SecModeLock = ModeCover(buttons[2], unlock.RacingModeMsg);
        unlock.ThirdModeLock = ModeCover(buttons[3], unlock.ImpossibleModeMsg);
        unlock.ForkliftModeLock = ModeCover(buttons[4], unlock.ForkliftModeMsg);
        unlock.TrainManagerModeLock = ModeCover(buttons[5], unlock.LockModeMsg);
        unlock.PuzzleModeLock = ModeCover(buttons[7], unlock.PuzzleModeMsg);
        unlock.Racinmsgpanel = Notice(panel, "RacingMsg", "Racing is locked here: play it from the main menu", "此处未解锁竞速,请从主菜单进入");
        unlock.Impossiblemsgpanel = Notice(panel, "ImpossibleMsg", "The impossible levels open with an older save's twelfth route",
            "不可能关卡需要旧存档完成第12条路线");
        unlock.Forkliftmsgpanel = Notice(panel, "ForkliftMsg", "The forklift is locked here: play it from the main menu",
            "此处未解锁叉车,请从主菜单进入");
        unlock.Puzzlemsgpanel = Notice(panel, "PuzzleMsg", "The track puzzle is locked here: play it from the main menu",
            "此处未解锁轨道拼图,请从主菜单进入");
        // Unlike the four notices above, this one does not report a lock; it tells the player that
        // the career route is loading.
        unlock.CareerMsgPanel = Notice(panel, "CareerMsg", "The career route loads now", "正在载入生涯路线");
        var back = LegacyUi.Button(panel, "BackButton", "Back", "返回", UiFactory.BottomLeft, new Vector2(24, -24), new Vector2(170, 58),
            menu.SelectModeBackBtn_Click, Palette.ButtonMuted, "left");
        // Added only after the covers are attached, so that indexes 0 to 7 still mean modes. As
        // the ninth target in four columns, Back stands alone on the third row.
        buttons.Add(back);
        return LegacyUi.Layer(panel, menu.SelectModeBackBtn_Click, 4, buttons.Select(LegacyUi.Target));
    }

    /// <summary>
    /// Makes a message panel that hides itself two seconds after it appears, so LevelUnlock needs
    /// only to show it.
    /// </summary>
    private static SceneObject Notice(SceneObject panel, string name, string english, string chinese)
    {
        var notice = LegacyUi.Message(panel, name, english, chinese);
        notice.AddComponent<TimedHide>().Seconds = 2f;
        return notice;
    }

    /// <summary>
    /// Lays a lock over a mode button. The cover is a child of the button, has the same size and
    /// carries a Button of its own, so while it is showing a press runs message instead of opening
    /// the mode.
    /// </summary>
    private static SceneObject ModeCover(Button mode, Action message)
    {
        // Read from the button rather than repeated as a number, so the cover follows when the
        // mode buttons change size.
        var size = mode.Owner.GetComponent<RectTransform>()!.SizeDelta;
        // Dark enough to read as locked, light enough that the mode's picture and name still show through.
        var cover = UiFactory.Panel(mode.Owner, "Lock", UiFactory.Center, Vector2.Zero, size, Color.Hex("#0D131CB0"));
        // The padlock and the label share the top edge. On a button 230 wide the padlock is 40
        // wide and 10 from the right, so it starts at 180; the label starts at 12, is 230 - 76 =
        // 154 wide and ends at 166, which keeps them apart.
        var icon = new SceneObject("Icon", cover);
        icon.AddComponent<RectTransform>().At(UiFactory.TopRight, new Vector2(-10, 10), new Vector2(40, 40));
        icon.AddComponent(new Image { Icon = "lock", Color = Color.Clear, IconColor = Palette.Accent, RaycastTarget = false });
        // Across the top beside the padlock, clear of the mode's picture and name.
        LegacyUi.Localize(UiFactory.Label(cover, "Text", "Locked", UiFactory.TopLeft, new Vector2(12, 16), new Vector2(size.X - 76, 28), 20,
            Palette.Accent, TextAlign.Left), "Locked", "未解锁");
        // The listener goes on the cover's own button, so the mode's handler stays attached and
        // works again once the cover is hidden.
        cover.AddComponent<Button>().OnClick.AddListener(message);
        return cover;
    }

    /// <summary>
    /// Indexed like the modes array; the default case serves mode 7, the track puzzle. The colours
    /// for 0 and 2 to 6 are repeated in ClassicMenuLevels for the matching level lists, so change
    /// them in both places to keep a mode and its list alike.
    /// </summary>
    private static Color ModeColor(int i) => i switch
    {
        0 => Color.Hex("#27AE60"),
        1 => Color.Hex("#2F80ED"),
        2 => Color.Hex("#E2703A"),
        3 => Color.Hex("#B03A48"),
        4 => Color.Hex("#C9A227"),
        5 => Color.Hex("#2BA3A3"),
        6 => Color.Hex("#D4A017"),
        _ => Color.Hex("#D35D8C"),
    };

    /// <summary>
    /// Builds the settings card with rows for sound, vibration and language, spaced 90 units apart.
    /// </summary>
    private static MenuKeyLayer Settings(SceneObject canvas, MenuCityTrain menu)
    {
        var panel = LegacyUi.Panel(canvas, "SettingsPanel", "Settings", "设置");
        menu.SettingsPanel = panel;
        var card = UiFactory.Panel(panel, "Card", UiFactory.Center, new Vector2(0, 30), new Vector2(640, 380), Palette.Panel);
        Row(card, "Sound", "声音", 40);
        // On and Off are placed at the same spot, so only one of the two should be visible at a
        // time. The menu gets the whole objects, not the Button components, so that it can switch
        // them; neither is hidden here.
        menu.SondONBtn = LegacyUi.Button(card, "SondONBtn", "On", "开", UiFactory.TopRight, new Vector2(-30, 40), new Vector2(200, 64),
            menu.SoundBtn_ClickYes, Palette.ButtonGo, "sound").Owner;
        menu.SondOffBtn = LegacyUi.Button(card, "SondOffBtn", "Off", "关", UiFactory.TopRight, new Vector2(-30, 40), new Vector2(200, 64),
            menu.SoundBtn_ClickNO, Palette.ButtonMuted, "mute").Owner;
        Row(card, "Vibration", "振动", 130);
        menu.VibrationONBtn = LegacyUi.Button(card, "VibrationONBtn", "On", "开", UiFactory.TopRight, new Vector2(-30, 130),
            new Vector2(200, 64), menu.VibrationBtn_ClickYes, Palette.ButtonGo, "vibration").Owner;
        menu.VibrationOffBtn = LegacyUi.Button(card, "VibrationOffBtn", "Off", "关", UiFactory.TopRight, new Vector2(-30, 130),
            new Vector2(200, 64), menu.VibrationBtn_ClickNo, Palette.ButtonMuted, "vibration").Owner;
        Row(card, "Language", "语言", 220);
        // Each language is named in its own script and the caption is not translated, so players
        // can find theirs whatever language is active. The two buttons are 160 wide with 6 units
        // between them.
        var english = UiFactory.Button(card, "EnglishLanguage", "English", UiFactory.TopRight, new Vector2(-196, 220), new Vector2(160, 64),
            menu.EnglishLanguage, Palette.Button);
        var chinese = UiFactory.Button(card, "ChineseLanguage", "中文", UiFactory.TopRight, new Vector2(-30, 220), new Vector2(160, 64),
            menu.ChineseLanguage, Palette.Button);
        var back = LegacyUi.Button(panel, "BackButton", "Back", "返回", UiFactory.BottomLeft, new Vector2(24, -24), new Vector2(170, 58),
            menu.OptionBack_Click, Palette.ButtonMuted, "left");
        // Sound and vibration take one key stop each, which pairs the On button with the Off
        // object and button lying on the same spot. With the two languages and Back that makes
        // five stops in a single column.
        return LegacyUi.Layer(panel, menu.OptionBack_Click, 1, new[]
        {
            new MenuKeyTarget(menu.SondONBtn.GetComponent<Button>(), menu.SondOffBtn, menu.SondOffBtn.GetComponent<Button>()),
            new MenuKeyTarget(menu.VibrationONBtn.GetComponent<Button>(), menu.VibrationOffBtn, menu.VibrationOffBtn.GetComponent<Button>()),
            new MenuKeyTarget(english), new MenuKeyTarget(chinese), new MenuKeyTarget(back),
        });
    }

    /// <summary>
    /// Places a row's caption on the left. Its height of 64 equals that of the buttons, so passing
    /// the same y to both lines them up.
    /// </summary>
    private static void Row(SceneObject card, string english, string chinese, float y) =>
        LegacyUi.Localize(UiFactory.Label(card, english + "Label", english, UiFactory.TopLeft, new Vector2(30, y), new Vector2(260, 64), 30,
            Palette.Text, TextAlign.Left), english, chinese);

    /// <summary>
    /// Formats level numbers the same way under any system culture. The result serves as a caption
    /// and also as part of object names such as Level16 in the briefing menu, so it must stay plain
    /// digits.
    /// </summary>
    internal static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}

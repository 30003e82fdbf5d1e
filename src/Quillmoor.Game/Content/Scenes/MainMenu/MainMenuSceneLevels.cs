/*
 * Builds one hidden panel per game mode, holding a grid of level slots, and hands each panel and
 * its lock overlays to the menu manager. Build describes the modes as LevelList records, and
 * BuildList turns each record into a panel, so the modes differ only in data and callbacks. For
 * every slot it makes the face first (LevelSlot or SoonSlot), then the lock as its child
 * (Overlay), then a keyboard target joining the two. A press on an open slot calls the mode's Play
 * callback; the video button on a lock goes through RequestVideo.
 */
using System.Globalization;
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Content.Scenes.TrainLevel;
using Quillmoor.Game.Presentation.Keyboard;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>
/// The five level lists. Every slot carries a lock overlay (in level order, so overlay i covers
/// level i + 1); a locked level's overlay has a video button. Slots past a mode's last level
/// read "coming soon", so that older saved keys still find their overlays.
/// </summary>
internal static class MainMenuSceneLevels
{
    /// <summary>
    /// Sets both the visible grid and the keyboard layer's column count, so arrow movement matches
    /// what is on screen.
    /// </summary>
    public const int Columns = 7;
    private static readonly Vector2 SlotSize = new(140, 104);
    private const float Gap = 16;

    /// <summary>
    /// Everything that differs between two level lists. Play and Request take a level number, but
    /// Grant takes none, so Request has to run first to say which level a reward is for. Overlaid
    /// is the menu's own list, which BuildList fills in level order, and Wire stores the finished
    /// panel in the menu's field for that mode.
    /// </summary>
    private sealed record LevelList(string Name, GameMode Mode, Action<int> Play, Action<int> Request, Action Grant,
        List<SceneObject> Overlaid, Action<SceneObject> Wire)
    {
        public string Title => Mode.Look.Title;
        public string ChineseTitle => Mode.Look.ChineseTitle;
        public int Levels => Mode.Levels;
        /// <summary>
        /// The number of slots drawn, which may exceed Levels; the slots beyond Levels become
        /// "coming soon" ones.
        /// </summary>
        public int Overlays => Mode.ListSlots;
        public Color Color => Mode.Look.Color;
    }

    public static void Build(MainMenuSceneParts parts)
    {
        var m = parts.Menu;
        var lists = new[]
        {
            new LevelList("ChallengeLevelsPanel", ModeCatalogue.Challenge,
                m.ChallengeModeLevelButton, m.UnlockChallengeLvl_RewardAd, m.ChallengeLvlLock_RewardAd, m.challengeLevels,
                p => m.challengeModeLevelsPanel = p),
            new LevelList("RacingLevelsPanel", ModeCatalogue.Racing,
                m.RacingModeLevelButton, m.UnlockRaceLvl_RewardAd, m.RaceLvlLock_RewardAd, m.racingLevels,
                p => m.racingModeLevelsPanel = p),
            new LevelList("ForkliftLevelsPanel", ModeCatalogue.Forklift,
                m.ForkliftModeLevelButton, m.UnlockForkliftLvl_RewardAd, m.ForkliftLvlLock_RewardAd, m.forkliftLevels,
                p => m.forkliftModeLevelsPanel = p),
            new LevelList("CraneLevelsPanel", ModeCatalogue.Crane,
                m.CraneModeLevelButton, m.UnlockCraneLvl_RewardAd, m.CraneLvlLock_RewardAd, m.craneLevels,
                p => m.craneModeLevelsPanel = p),
            new LevelList("TopDownLevelsPanel", ModeCatalogue.Topdown,
                m.TopdownLevelButton, m.UnlockTopDownLvl_RewardAd, m.TopDownLvlLock_RewardAd, m.topDownLevels,
                p => m.topdownModeLevelsPanel = p),
        };
        foreach (var list in lists) BuildList(parts, list);
    }

    private static void BuildList(MainMenuSceneParts parts, LevelList list)
    {
        var menu = parts.Menu;
        var panel = UiFactory.Group(parts.Canvas, list.Name);
        // Starts hidden; Wire on the next line gives the menu the reference it needs to show the
        // panel.
        panel.SetActive(false);
        list.Wire(panel);
        MainMenuUi.Localize(MainMenuUi.Header(panel, ""), list.Title + " - choose a level", list.ChineseTitle + " - 选择关卡");

        // Integer division rounded up, so a part-filled last row still counts: 15 slots in 7
        // columns give (15 + 6) / 7 = 3 rows. The size then has one gap fewer than it has columns
        // or rows, which makes the width 7 x 140 + 6 x 16 = 1076.
        int rows = (list.Overlays + Columns - 1) / Columns;
        var gridSize = new Vector2(Columns * SlotSize.X + (Columns - 1) * Gap, rows * SlotSize.Y + (rows - 1) * Gap);
        var grid = new SceneObject("Grid", panel);
        grid.AddComponent<RectTransform>().At(UiFactory.Center, new Vector2(0, 30), gridSize);

        // The messages are made before the slots because every overlay binds to their Show
        // methods; one set serves the whole panel.
        var lockedMsg = Toast(panel, "LockMsg", "Finish the level before it, or unlock it with a video",
            "完成前一关,或观看视频解锁");
        var soonMsg = Toast(panel, "SoonMsg", "This level is still being built - it comes in a later version", "此关卡仍在制作中,将在后续版本推出");
        var videoMsg = Toast(panel, "VideoMsg", "No video to watch right now - try again later", "暂无可观看的视频,请稍后再试");

        var targets = new List<MenuKeyTarget>();
        for (int level = 1; level <= list.Overlays; level++)
        {
            // Levels count from 1 but cells from 0. Level 9 gives column 1, row 1, and so the
            // position (156, 120) from the grid's top left corner.
            int column = (level - 1) % Columns, row = (level - 1) / Columns;
            var at = new Vector2(column * (SlotSize.X + Gap), row * (SlotSize.Y + Gap));
            bool real = level <= list.Levels;
            // A slot past the last level has no button to open, so its keyboard target is made
            // with null and only the overlay can answer.
            var (slot, open) = real ? LevelSlot(parts, grid, list, level, at) : (SoonSlot(grid, level, at), null);
            var (overlay, video) = Overlay(parts, slot, list, level, real, real ? lockedMsg : soonMsg, videoMsg);
            // Must be appended for every slot, real or not, because an overlay's place in this
            // list is what ties it to its level.
            list.Overlaid.Add(overlay);
            targets.Add(new MenuKeyTarget(open, overlay, video));
        }

        var back = MainMenuUi.Button(menu, panel, "BackButton", "", UiFactory.BottomLeft, new Vector2(24, -24), new Vector2(170, 58),
            menu.LevelSelectionBackButon, Palette.ButtonMuted, "left");
        MainMenuUi.Caption(back, "Back", "返回");
        // Added after all the slots, so that target i stays level i + 1 and the rows of Columns
        // targets line up with the grid.
        targets.Add(new MenuKeyTarget(back));
        parts.PanelLayers.Add(new MenuKeyLayer { Root = panel, Back = menu.LevelSelectionBackButon, Targets = targets, Columns = Columns });
    }

    private static (SceneObject, Button) LevelSlot(MainMenuSceneParts parts, SceneObject grid, LevelList list, int level, Vector2 at)
    {
        // The lambda captures this method's own level parameter. Built straight in BuildList's
        // loop it would share the loop variable, and every slot would play the number the loop
        // ended on.
        var button = MainMenuUi.Button(parts.Menu, grid, "Level" + level, "", UiFactory.TopLeft, at, SlotSize, () => list.Play(level),
            list.Color);
        UiFactory.Label(button.Owner, "Number", level.ToString(CultureInfo.InvariantCulture), UiFactory.Center, new Vector2(0, -10),
            new Vector2(120, 60), 48, Palette.Text).Shadow = true;
        MainMenuUi.Localize(UiFactory.Label(button.Owner, "Caption", "", UiFactory.Bottom, new Vector2(0, -8), new Vector2(130, 26), 20,
            Palette.Text), "Level", "关卡");
        // Only challenge levels are checked against a route. A level without a route entry, or
        // whose route draws no refusal, keeps its working button.
        if (list.Mode == ModeCatalogue.Challenge && Levels.ChallengeRoutes.For(level) is { } route && Routes.RouteCheck.Refusal(route) is not null)
        {
            // A route that cannot be built: the slot says so instead of loading a level that is not there.
            button.Interactable = false;
            button.Owner.GetComponent<Image>()!.Color = Palette.ButtonMuted;
            UiFactory.Label(button.Owner, "Closed", "Line closed", UiFactory.Top, new Vector2(0, 8), new Vector2(130, 24), 18, Palette.Accent);
        }
        var stars = button.Owner.AddComponent<LevelStars>();
        stars.Mode = list.Mode.Name;
        stars.Level = level;
        // Star i is placed (i - 1) x 30 from the middle, so the first three sit at -30, 0 and 30.
        // They start fully transparent, and the LevelStars component receives them in left to
        // right order along with the mode and level they stand for.
        stars.Stars = Enumerable.Range(0, StopRating.Best).Select(i => HudStyle.Look(button.Owner, "Star" + i, UiFactory.Top,
            new Vector2((i - 1) * 30, 6), new Vector2(26, 26), Color.Clear, "star")).ToArray();
        return (button.Owner, button);
    }

    /// <summary>
    /// Has its own caption although the overlay repeats it, so the slot still reads "coming soon"
    /// when the overlay is hidden.
    /// </summary>
    private static SceneObject SoonSlot(SceneObject grid, int level, Vector2 at)
    {
        var slot = UiFactory.Panel(grid, "Soon" + level, UiFactory.TopLeft, at, SlotSize, Palette.ButtonMuted);
        MainMenuUi.Localize(UiFactory.Label(slot, "Caption", "", UiFactory.Bottom, new Vector2(0, -12), new Vector2(130, 30), 20,
            Palette.TextDim), "Coming soon", "敬请期待");
        return slot;
    }

    /// <summary>The lock over a slot: it swallows presses (with a hint) and offers a video for real levels.</summary>
    private static (SceneObject, Button?) Overlay(MainMenuSceneParts parts, SceneObject slot, LevelList list, int level, bool real,
        MenuToast lockedMsg, MenuToast videoMsg)
    {
        var overlay = UiFactory.Panel(slot, "Lock", UiFactory.Center, Vector2.Zero, SlotSize, Color.Hex("#13202F"));
        var blocker = overlay.AddComponent<Button>();
        // For slots past the last level the caller passes the "still being built" message as
        // lockedMsg, so the same listener gives the right hint in both cases.
        blocker.OnClick.AddListener(lockedMsg.Show);
        blocker.OnClick.AddListener(parts.Menu.ClickSound);
        if (real)
        {
            MainMenuUi.Icon(overlay, "lock", UiFactory.TopLeft, new Vector2(16, 12), new Vector2(34, 34), Palette.Accent);
            UiFactory.Label(overlay, "Number", level.ToString(CultureInfo.InvariantCulture), UiFactory.TopRight, new Vector2(-14, 4),
                new Vector2(80, 50), 38, Palette.TextDim, TextAlign.Right);
        }
        else
        {
            MainMenuUi.Icon(overlay, "lock", UiFactory.Top, new Vector2(0, 16), new Vector2(40, 40), Palette.Accent);
            MainMenuUi.Localize(UiFactory.Label(overlay, "Caption", "", UiFactory.Bottom, new Vector2(0, -12), new Vector2(130, 30), 20,
                Palette.TextDim), "Coming soon", "敬请期待");
        }

        // Stays null for a slot without a real level, which leaves the keyboard target with no
        // video button. Otherwise the button is a child of the overlay and disappears with it.
        Button? video = null;
        if (real)
        {
            var log = parts.Scene.World.Log;
            video = MainMenuUi.Button(parts.Menu, overlay, "VideoButton", "", UiFactory.Bottom, new Vector2(0, -8), new Vector2(124, 40),
                () => RequestVideo(list, level, videoMsg, log), Palette.Accent, "video", 20);
            MainMenuUi.Caption(video, "Unlock", "解锁", 20);
        }
        // Only level 1 starts open. The other overlays start shown, and the menu can reach them
        // through the list they are added to.
        overlay.SetActive(level != 1);
        return (overlay, video);
    }

    /// <summary>Remembers the level, then asks for a rewarded video whose reward opens it.</summary>
    private static void RequestVideo(LevelList list, int level, MenuToast unavailable, GameLog log)
    {
        // Comes before the check for an ad manager, because Grant carries no level number and
        // relies on the one recorded here.
        list.Request(level);
        if (AdsCallerManager.Instance is not { } ads)
        {
            unavailable.Show();
            return;
        }
        try
        {
            ads.ShowRewardedAd(list.Grant);
        }
        catch (Exception ex)
        {
            // A failure while showing the video ends here as a log entry, so it does not escape
            // into the button press that started it; the level stays locked unless Grant runs.
            log.Write("Exception: " + ex.Message);
        }
    }

    private static MenuToast Toast(SceneObject panel, string name, string english, string chinese) =>
        MainMenuUi.Toast(panel, name, english, chinese, -100, new Vector2(760, 64), 26).AddComponent<MenuToast>();
}

/*
 * Builds the hidden panel on which the player picks a game mode, and stores the panel, its lock
 * covers and its messages in the menu manager's fields. Build makes the six cards first, then lays
 * covers as children on all but the challenge card, and only then derives the keyboard targets,
 * since Target finds a cover by searching the card's children. A press on a bare card calls that
 * mode's menu handler, while a press on a covered one calls the handler that explains the lock.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>The mode panel: six mode cards, the covers of the locked modes and their messages.</summary>
internal static class MainMenuSceneModes
{
    /// <summary>
    /// Shared by cards and covers, so a cover always has exactly the size of the card it must hide.
    /// </summary>
    private static readonly Vector2 CardSize = new(360, 190);

    public static void Build(MainMenuSceneParts parts)
    {
        var menu = parts.Menu;
        var panel = UiFactory.Group(parts.Canvas, "ModePanel");
        panel.SetActive(false);
        menu.modePanel = panel;
        MainMenuUi.Localize(MainMenuUi.Header(panel, ""), "Choose a mode", "选择模式");

        // The slot number fixes a card's place in the grid, and the target list below repeats the
        // same order; change both together or the arrow keys will no longer follow the screen.
        var challenge = Card(parts, panel, "ChallengeMode", 0, ModeCatalogue.Challenge, menu.ChallengeModeButton);
        var racing = Card(parts, panel, "RacingMode", 1, ModeCatalogue.Racing, menu.RacingModeButton);
        var forklift = Card(parts, panel, "ForkliftMode", 2, ModeCatalogue.Forklift, menu.ForkliftModeButton);
        var crane = Card(parts, panel, "CraneMode", 3, ModeCatalogue.Crane, menu.CraneModeButton);
        var topDown = Card(parts, panel, "TopDownMode", 4, ModeCatalogue.Topdown, menu.TopDownModeButton);
        var puzzle = Card(parts, panel, "PuzzleMode", 5, ModeCatalogue.Puzzle, menu.PuzzleModeButton);

        // The last argument is only the state at building time: racing and forklift start covered,
        // the other three uncovered. The menu keeps each cover in a field, so it can change that
        // later. The puzzle cover has a press handler of its own.
        menu.racingModeLock = Cover(parts, racing, ModeCatalogue.Racing, "RacingModeLock", menu.ModeLockButton, true);
        menu.forkliftModeLock = Cover(parts, forklift, ModeCatalogue.Forklift, "ForkliftModeLock", menu.ModeLockButton, true);
        menu.craneModeLock = Cover(parts, crane, ModeCatalogue.Crane, "CraneModeLock", menu.ModeLockButton, false);
        menu.topDownModeLock = Cover(parts, topDown, ModeCatalogue.Topdown, "TopDownModeLock", menu.ModeLockButton, false);
        menu.puzzleModeLock = Cover(parts, puzzle, ModeCatalogue.Puzzle, "PuzzleModeLock", menu.PuzzleModeLock, false);
        menu.mainMenuPuzzleLock = Badge(puzzle, "MainMenuPuzzleLock");

        var back = MainMenuUi.Button(menu, panel, "BackButton", "", UiFactory.BottomLeft, new Vector2(24, -24), new Vector2(170, 58),
            menu.ModeSelectionBackButton, Palette.ButtonMuted, "left");
        MainMenuUi.Caption(back, "Back", "返回");

        menu.modeLockmsgPanel = Toast(panel, "ModeLockMsg", "Finish challenge level 5 to open this mode", "完成挑战第5关以解锁此模式");
        menu.menuPuzzlemsg = Toast(panel, "PuzzleMsg", "The track puzzle opens soon", "轨道拼图即将开放");

        // Six cards in slot order and then the back button, with 3 columns as in Card, so the
        // keyboard sees two full rows of cards and Back on a third.
        var targets = new[] { challenge, racing, forklift, crane, topDown, puzzle }.Select(Target).ToList();
        targets.Add(new MenuKeyTarget(back));
        parts.PanelLayers.Add(new MenuKeyLayer { Root = panel, Back = menu.ModeSelectionBackButton, Targets = targets, Columns = 3 });
    }

    /// <summary>While a cover is shown the keyboard presses the cover (which tells why the mode is locked).</summary>
    private static MenuKeyTarget Target(Button card)
    {
        // The cover is recognised as the first child with a Button component; the puzzle's badge
        // is given none, so it is not mistaken for one. The challenge card has no cover, and both
        // cover arguments are then null. Another child with a Button, added to a card before its
        // cover, would be taken for the cover.
        var cover = card.Owner.Children.FirstOrDefault(c => c.GetComponent<Button>() is not null);
        return new MenuKeyTarget(card, cover, cover?.GetComponent<Button>());
    }

    private static Button Card(MainMenuSceneParts parts, SceneObject panel, string name, int slot, GameMode mode, Action open)
    {
        var look = mode.Look;
        // Slots fill three to a row, centred on the panel. Slot 4 is column 1, row 1: x is 0 and y
        // is 0.5 x 214 + 20 = 127, while the first row sits at -0.5 x 214 + 20 = -87.
        int column = slot % 3, row = slot / 3;
        var offset = new Vector2((column - 1) * (CardSize.X + 28), (row - 0.5f) * (CardSize.Y + 24) + 20);
        var card = MainMenuUi.Button(parts.Menu, panel, name, "", UiFactory.Center, offset, CardSize, open, look.Color);
        MainMenuUi.Icon(card.Owner, look.Icon, UiFactory.Top, new Vector2(0, 18), new Vector2(72, 72));
        MainMenuUi.Localize(UiFactory.Label(card.Owner, "Title", "", UiFactory.Top, new Vector2(0, 96), new Vector2(340, 44), 34,
            Palette.Text), look.Title, look.ChineseTitle).Shadow = true;
        MainMenuUi.Localize(UiFactory.Label(card.Owner, "Blurb", "", UiFactory.Top, new Vector2(0, 140), new Vector2(330, 40), 20,
            Palette.Text), look.Blurb, look.ChineseBlurb);
        return card;
    }

    /// <summary>
    /// A lock cover over a mode card; pressing it explains the lock. It hides the card below
    /// completely and lays out its own content where the card has its own: the padlock in the
    /// icon's place, the mode's name, and "Locked" in the description's place, so nothing overlaps.
    /// </summary>
    private static SceneObject Cover(MainMenuSceneParts parts, Button card, GameMode mode, string name, Action onPress, bool shown)
    {
        var cover = UiFactory.Panel(card.Owner, name, UiFactory.Center, Vector2.Zero, CardSize, Color.Hex("#151C2B"));
        MainMenuUi.Icon(cover, "lock", UiFactory.Top, new Vector2(0, 18), new Vector2(72, 72), Palette.Accent);
        MainMenuUi.Localize(UiFactory.Label(cover, "Title", "", UiFactory.Top, new Vector2(0, 96), new Vector2(340, 44), 34,
            Palette.TextDim), mode.Look.Title, mode.Look.ChineseTitle);
        MainMenuUi.Localize(UiFactory.Label(cover, "Locked", "", UiFactory.Top, new Vector2(0, 140), new Vector2(330, 40), 22,
            Palette.Accent), "Locked - press to see how to open it", "未解锁 - 点击查看解锁方法");
        // The cover is a bare panel, so its button, the explanation and the click sound are
        // attached by hand. Being a child of the card, it moves and hides with it.
        var button = cover.AddComponent<Button>();
        button.OnClick.AddListener(onPress);
        button.OnClick.AddListener(parts.Menu.ClickSound);
        cover.SetActive(shown);
        return cover;
    }

    /// <summary>A small lock in the corner of a card (the puzzle's second lock, open in this build).</summary>
    private static SceneObject Badge(Button card, string name)
    {
        var badge = UiFactory.Panel(card.Owner, name, UiFactory.TopRight, new Vector2(-10, 10), new Vector2(44, 44), Palette.Panel,
            ImageShape.Circle);
        MainMenuUi.Icon(badge, "lock", UiFactory.Center, Vector2.Zero, new Vector2(30, 30), Palette.Accent);
        // Starts hidden; the menu holds the reference through mainMenuPuzzleLock.
        badge.SetActive(false);
        return badge;
    }

    /// <summary>
    /// Returns the message object itself, with no MenuToast added as in the level lists, because
    /// the menu keeps these two in its own fields.
    /// </summary>
    private static SceneObject Toast(SceneObject panel, string name, string english, string chinese) =>
        MainMenuUi.Toast(panel, name, english, chinese, -110, new Vector2(720, 70), 28);
}

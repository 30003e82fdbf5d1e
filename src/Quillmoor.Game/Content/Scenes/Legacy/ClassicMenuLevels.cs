/*
 * Builds the six level lists of the classic menu and yields a keyboard layer for each. All but the
 * dispatcher list are picked from MenuCityTrain.LevelButtons by name prefix and captioned by
 * position, so the order of that table decides which slot a lock lands on. Lock covers are stored
 * in LevelUnlock's arrays or in the menu's own lists. As an iterator it creates panels only while
 * it is enumerated, so the caller has to run through it once and to the end.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.Legacy;

/// <summary>The classic menu's level lists: every button loads its fixed build index; the older keys drive the covers.</summary>
internal static class ClassicMenuLevels
{
    public static IEnumerable<MenuKeyLayer> Build(SceneObject canvas, MenuCityTrain menu, LevelUnlock unlock)
    {
        // The caption is only what the player reads; the press passes the button's name to
        // PressLevel. The two need not agree.
        var buttons = MenuCityTrain.LevelButtons;
        (string, string, Action) Slot(string button, int caption) => (button, ClassicMenuScene.Number(caption), () => menu.PressLevel(button));

        // The two prefixes feed one list with continuous captions, in table order. The comparison
        // is case-sensitive and tied to the start of the name, so "Racelevel" entries do not match
        // "Level".
        var challenge = buttons.Where(b => b.Button.StartsWith("Level", StringComparison.Ordinal) || b.Button.StartsWith("ChallengeLevel",
            StringComparison.Ordinal)).Select((b, i) => Slot(b.Button, i + 1)).ToList();
        var (panel, slots) = List(canvas, "ChallangeModeLevelsPanel", "Challenge levels", "挑战关卡", challenge, 8, Color.Hex("#27AE60"));
        menu.ChallangeModeLevelsPanel = panel;
        // Here the number is the caption: n = 10 covers slots[9], captioned 10, and is stored at
        // index 0; n = 21 covers slots[20] at index 11.
        for (int n = 10; n <= 21; n++) unlock.LockLevel[n - 10] = LegacyUi.Lock(slots[n - 1].Slot, "LockLevel" + n, menu.Click);
        // Here the number is not the caption: n = 14 covers slots[21], captioned 22, and n = 21
        // covers slots[28], captioned 29. The list therefore needs at least 29 entries.
        for (int n = 14; n <= 21; n++) unlock.LockLevelChalleng[n - 14] = LegacyUi.Lock(slots[n + 7].Slot, $"LockLevel{n}Challeng", menu.Click);
        yield return Layer(panel, slots, 8, menu);

        var racing = buttons.Where(b => b.Button.StartsWith("Racelevel", StringComparison.Ordinal)).Select((b, i) => Slot(b.Button, i + 1)).ToList();
        (panel, slots) = List(canvas, "RacingModeLevelsPanel", "Racing levels", "竞速关卡", racing, 5, Color.Hex("#E2703A"));
        menu.RacingModeLevelsPanel = panel;
        // Covers captions 2 to 5: n = 22 lands on slots[1] and n = 25 on slots[4]. The next loop
        // covers captions 6 to 10, which leaves only the first of these ten without a cover.
        for (int n = 22; n <= 25; n++) unlock.LockLevel22To25[n - 22] = LegacyUi.Lock(slots[n - 21].Slot, "LockLevel" + n, menu.Click);
        for (int n = 6; n <= 10; n++) unlock.RaceLockLevel[n - 6] = LegacyUi.Lock(slots[n - 1].Slot, "RaceLockLevel" + n, menu.Click);
        yield return Layer(panel, slots, 5, menu);

        var impossible = buttons.Where(b => b.Button.StartsWith("Impossiblelevel", StringComparison.Ordinal)).Select((b, i) => Slot(b.Button, i + 1))
            .ToList();
        (panel, slots) = List(canvas, "ImpossibleModeLevelsPanel", "Impossible levels", "不可能关卡", impossible, 5, Color.Hex("#B03A48"));
        menu.ImpossibleModeLevelsPanel = panel;
        // This list gets no covers of its own; the lock for this mode sits on its button in the
        // mode panel.
        yield return Layer(panel, slots, 5, menu);

        var forklift = buttons.Where(b => b.Button.StartsWith("Forkliftlevel", StringComparison.Ordinal)).Select((b, i) => Slot(b.Button, i + 1))
            .ToList();
        (panel, slots) = List(canvas, "ForkliftModeLevelsPanel", "Forklift levels", "叉车关卡", forklift, 4, Color.Hex("#C9A227"));
        menu.ForkliftModeLevelsPanel = panel;
        // Captions 2 to 8 are covered, as n = 32 lands on slots[1] and n = 38 on slots[7]; the
        // first level has no cover.
        for (int n = 32; n <= 38; n++) unlock.ForkliftLockLevel[n - 32] = LegacyUi.Lock(slots[n - 31].Slot, "ForkliftLockLevel" + n, menu.Click);
        yield return Layer(panel, slots, 4, menu);

        // These slots are generated rather than read from the button table, and call LoadLevel
        // with the number itself.
        var dispatcher = Enumerable.Range(1, 14).Select(n => ($"TrainManagerLevel{n}", ClassicMenuScene.Number(n), (Action)(() => menu.LoadLevel(n))))
            .ToList();
        (panel, slots) = List(canvas, "TrainManagerModeLevelsPanel", "Dispatcher levels", "调度员关卡", dispatcher, 7, Color.Hex("#2BA3A3"));
        menu.TrainManagerModeLevelsPanel = panel;
        for (int i = 0; i < slots.Count; i++)
        {
            var cover = LegacyUi.Lock(slots[i].Slot, "Lock", menu.Click);
            // Even the first level gets a cover, only hidden, so that an index in
            // LockBtnTrainMAnger equals the slot index.
            cover.SetActive(i != 0);
            menu.LockBtnTrainMAnger.Add(cover);
        }
        yield return Layer(panel, slots, 7, menu);

        var taxi = buttons.Where(b => b.Button.StartsWith("TaxiLevel", StringComparison.Ordinal)).Select((b, i) => Slot(b.Button, i + 1)).ToList();
        (panel, slots) = List(canvas, "TaxiModeLevelsPanel", "Taxi levels", "出租车关卡", taxi, 4, Color.Hex("#D4A017"));
        menu.TaxiModeLevelsPanel = panel;
        foreach (var (button, slot) in slots)
        {
            // Slots and covers are added in the same pass, so the same index in both lists means
            // the same level. The covers start hidden.
            menu.LevelTaxiBtns.Add(slot);
            var cover = LegacyUi.Lock(slot, "Lock", menu.Click);
            cover.SetActive(false);
            menu.LockTaxiBtns.Add(cover);
        }
        yield return Layer(panel, slots, 4, menu);
    }

    private static (SceneObject, List<(Button Button, SceneObject Slot)>) List(SceneObject canvas, string name, string english, string chinese,
        IReadOnlyList<(string, string, Action)> slots, int columns, Color color)
    {
        var panel = LegacyUi.Panel(canvas, name, english, chinese);
        return (panel, LegacyUi.Grid(panel, slots, columns, color));
    }

    /// <summary>
    /// Adds Back as the last key target after the grid. The columns value has to equal the one
    /// given to List for the same panel, or the keys would move by rows other than those on screen.
    /// </summary>
    private static MenuKeyLayer Layer(SceneObject panel, List<(Button Button, SceneObject Slot)> slots, int columns, MenuCityTrain menu)
    {
        var back = LegacyUi.Button(panel, "BackButton", "Back", "返回", UiFactory.BottomLeft, new Vector2(24, -24), new Vector2(170, 58),
            menu.LevelSelectionBackBtn_Click, Palette.ButtonMuted, "left");
        var targets = slots.Select(s => LegacyUi.Target(s.Button)).Append(new MenuKeyTarget(back));
        return LegacyUi.Layer(panel, menu.LevelSelectionBackBtn_Click, columns, targets);
    }
}

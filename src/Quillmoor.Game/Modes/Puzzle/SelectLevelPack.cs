/*
 * Start builds the grid once from the saved pack keys, writing defaults for packs that have none.
 * Clicking an open pack stores its number in GameManager.currentPack and loads the level grid,
 * which reads it from there. After the buttons are made, a pending congratulation left on the
 * manager is shown.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>The pack grid: one button per pack with its stars, its lock and its completed badge.</summary>
public sealed class SelectLevelPack : Behaviour
{
    public Func<SceneObject>? buttonPrefab;

    /// <summary>The pack buttons made at start, in pack order (for the keyboard).</summary>
    public List<Button> buttons = new();

    /// <summary>The keyboard's view of the grid, filled with the buttons when they are made.</summary>
    public Presentation.Keyboard.MenuKeyLayer? keyLayer;

    protected override void Start()
    {
        var manager = GameManager.instance;
        var panel = World.FindIncludingInactive("ButtonsPanel");
        if (buttonPrefab is null || panel is null || manager is null)
        {
            Log.Write("Puzzle: the pack grid has no button template, panel or manager");
            return;
        }
        bool unlockAll = GameConfig.instance?.unlockAllLevelForTesting ?? false;
        // Three stars per level, so 40 levels give 120; it is both the upper limit for the saved
        // total and the figure shown after the slash.
        int maxStars = manager.maxLevels * 3;
        for (int p = 1; p <= manager.maxPacks; p++)
        {
            var obj = Instantiate(buttonPrefab, parent: panel);
            obj.Name = "Pack" + p;
            int open, completed, stars;
            if (Prefs.HasKey(PrefKeys.PuzzlePack(p)))
            {
                // Opening pack 1 comes before reading its flag, so a stored 0 is mended in time
                // for this same grid.
                if (p == 1) PuzzleProgress.KeepOpen(Prefs, Log, PrefKeys.PuzzlePack(1), "pack 1");
                open = PuzzleProgress.Flag(Prefs, Log, PrefKeys.PuzzlePack(p));
                completed = PuzzleProgress.Flag(Prefs, Log, PrefKeys.PuzzlePackCompleted(p));
                stars = PuzzleProgress.Stars(Prefs, Log, PrefKeys.PuzzlePackStars(p), maxStars);
            }
            else
            {
                // A pack without a key is new to this save: pack 1 starts open, the others locked,
                // all with no stars.
                open = p == 1 ? 1 : 0;
                Prefs.SetInt(PrefKeys.PuzzlePack(p), open);
                Prefs.SetInt(PrefKeys.PuzzlePackCompleted(p), 0);
                Prefs.SetInt(PrefKeys.PuzzlePackStars(p), 0);
                completed = stars = 0;
            }
            // The testing switch affects what is shown and clickable here, while the saved flag
            // keeps its value.
            bool unlocked = open == 1 || unlockAll;
            obj.FindChild("Unlocked")?.SetActive(unlocked);
            obj.FindChild("Locked")?.SetActive(!unlocked);
            obj.FindChild("PackCompleted")?.SetActive(completed == 1);
            SetText(obj, "Unlocked/StarsCollectedText", stars + "/" + maxStars);
            SetText(obj, "PackName", PuzzleProgress.PackName(p, GameLanguage.IsChinese(Prefs)));
            var button = obj.GetComponent<Button>();
            if (button is null) continue;
            button.Interactable = unlocked;
            // Copied for the handler, because the loop variable is shared by all handlers and ends
            // at maxPacks + 1.
            int pack = p;
            if (unlocked)
                button.OnClick.AddListener(() =>
                {
                    GameManager.currentPack = pack;
                    manager.PlayClick();
                    Scenes.LoadScene(GameManager.SelectLevelScene);
                });
            buttons.Add(button);
            keyLayer?.Targets.Add(new Presentation.Keyboard.MenuKeyTarget(button));
        }
        if (manager.congratsPending)
        {
            // Cleared before the dialog is shown, so coming back to this grid does not
            // congratulate again.
            manager.congratsPending = false;
            manager.ShowCongratsDialog();
        }
    }

    /// <summary>
    /// Does nothing when the path or its Text is missing, so a template may leave labels out.
    /// SelectLevel uses it too.
    /// </summary>
    internal static void SetText(SceneObject obj, string path, string content)
    {
        if (obj.FindChild(path)?.GetComponent<Text>() is { } text) text.Content = content;
    }
}

/*
 * Start does all the work once: it corrects the chosen pack number, then makes one button per
 * level from the saved keys, writing defaults for levels that have none. Open levels get their
 * stars and a click handler that stores the level and loads the board scene. The same buttons are
 * handed to the keyboard layer.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>The level grid of the chosen pack: numbered buttons with their stars or their locks.</summary>
public sealed class SelectLevel : Behaviour
{
    public Func<SceneObject>? buttonPrefab;

    public List<Button> buttons = new();

    /// <summary>The keyboard's view of the grid, filled with the buttons when they are made.</summary>
    public Presentation.Keyboard.MenuKeyLayer? keyLayer;

    protected override void Start()
    {
        var manager = GameManager.instance;
        var panel = World.FindIncludingInactive("Buttons-Panel");
        if (buttonPrefab is null || panel is null || manager is null)
        {
            Log.Write("Puzzle: the level grid has no button template, panel or manager");
            return;
        }
        // The corrected number is written back to the static field, since the board scene is
        // opened with the same pack; with 4 packs, a 7 becomes 1.
        GameManager.currentPack = PuzzleProgress.Number(Log, GameManager.currentPack, manager.maxPacks, "pack");
        int pack = GameManager.currentPack;
        SelectLevelPack.SetText(World.FindIncludingInactive("Canvas")!, "TopBar/PackTitle", PuzzleProgress.PackName(pack, GameLanguage.IsChinese(Prefs)));
        bool unlockAll = GameConfig.instance?.unlockAllLevelForTesting ?? false;
        for (int n = 1; n <= manager.maxLevels; n++)
        {
            var obj = Instantiate(buttonPrefab, parent: panel);
            obj.Name = "Level" + n;
            SelectLevelPack.SetText(obj, "Text", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            string key = PrefKeys.PuzzleLevel(pack, n);
            int open, stars = 0;
            if (Prefs.HasKey(key))
            {
                // Must run before the flag is read, so a level 1 saved as 0 is already 1 by the
                // next line.
                if (n == 1) PuzzleProgress.KeepOpen(Prefs, Log, key, $"level 1 of pack {pack}");
                open = PuzzleProgress.Flag(Prefs, Log, key);
                if (open == 1) stars = PuzzleProgress.Stars(Prefs, Log, PrefKeys.PuzzleLevelStars(pack, n), 3);
            }
            else
            {
                // On a first visit only level 1 is open, and the values are saved so that the next
                // visit takes the branch above.
                open = n == 1 ? 1 : 0;
                Prefs.SetInt(key, open);
                Prefs.SetInt(PrefKeys.PuzzleLevelStars(pack, n), 0);
            }
            var button = obj.GetComponent<Button>();
            var script = obj.GetComponent<LevelButtonScript>();
            // The testing switch opens the button only; the saved flag stays as it was.
            bool unlocked = open == 1 || unlockAll;
            if (button is null) continue;
            button.Interactable = unlocked;
            buttons.Add(button);
            keyLayer?.Targets.Add(new Presentation.Keyboard.MenuKeyTarget(button));
            // Locked buttons are already in both lists by now, which keeps them in level order,
            // but they get no handler.
            if (!unlocked) continue;
            obj.FindChild("LockImage")?.SetActive(false);
            if (obj.GetComponent<Image>() is { } image && script is not null) image.Color = script.levelUnlocked;
            obj.FindChild("LevelUnlocked")?.SetActive(true);
            script?.SetStars(stars);
            // The handler needs its own copy: the loop variable is shared and would be past
            // maxLevels by the time of a click.
            int level = n;
            button.OnClick.AddListener(() =>
            {
                GameManager.currentLevel = level;
                manager.PlayClick();
                Scenes.LoadScene(GameManager.BoardScene);
            });
        }
    }
}

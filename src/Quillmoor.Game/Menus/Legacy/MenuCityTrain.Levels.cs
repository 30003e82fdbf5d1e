using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Menus.Legacy;

public partial class MenuCityTrain
{
    /// <summary>Every level button of this menu ("Level1_Click", "Racelevel6_Click", ...) and the build index it loads.</summary>
    public static readonly IReadOnlyList<(string Button, int BuildIndex)> LevelButtons = BuildTable();

    private static List<(string, int)> BuildTable()
    {
        var table = new List<(string, int)>();
        for (int n = 1; n <= 8; n++) table.Add(($"Level{n}_Click", n + 1));
        table.Add(("Level9_ClickNew1st", 10));
        table.Add(("Level9_ClickNewsecnd", 11));
        table.Add(("Level9_Click", 12));
        for (int n = 10; n <= 19; n++) table.Add(($"Level{n}_Click", n + 3));
        for (int n = 14; n <= 21; n++) table.Add(($"ChallengeLevel{n}_Click", n + 39));
        for (int n = 1; n <= 5; n++) table.Add(($"Racelevel{n}_Click", n + 22));
        for (int n = 6; n <= 10; n++) table.Add(($"Racelevel{n}_Click", n + 42));
        for (int n = 1; n <= 5; n++) table.Add(($"Impossiblelevel{n}_Click", n + 27));
        for (int n = 1; n <= 8; n++) table.Add(($"Forkliftlevel{n}_Click", n + 27));
        for (int n = 1; n <= 8; n++) table.Add(($"TaxiLevel{n}_Click", n + 39));
        return table;
    }

    /// <summary>Presses the level button of that name, as its operation does.</summary>
    public void PressLevel(string button)
    {
        var (_, index) = LevelButtons.First(b => b.Button == button);
        Click();
        LoadFixed(index, showLoading: button != "Level2_Click");
    }

    /// <summary>The spinner, a load of a fixed build index, then the loading picture; no key or context field is written.</summary>
    private void LoadFixed(int buildIndex, bool showLoading = true)
    {
        StartRoutine(LoadingSpinner.Spin(Device));
        Scenes.LoadScene(buildIndex);
        if (showLoading) Loading_Panel?.SetActive(true);
    }

    /// <summary>The top-down levels: the level under "Currentlevel", then the older dispatcher scene.</summary>
    public void LoadLevel(int level)
    {
        Loading_Panel?.SetActive(true);
        Prefs.SetInt(PrefKeys.Currentlevel, level);
        Click();
        Scenes.LoadScene(SceneMap.LegacyTopDownScene);
    }

    /// <summary>Stores the park level under "CurrentLevel" (one capital more than the top-down key), nothing else.</summary>
    public void LoadParkLevels(int no) => Prefs.SetInt(PrefKeys.CurrentLevelLegacy, no);

    public void Puzzle_Mode()
    {
        HideBanner_Menu();
        Device.Orientation = ScreenOrientation.Portrait;
        Loading_Panel?.SetActive(true);
        Click();
        Scenes.LoadScene(SceneMap.PuzzlePacks);
    }
}

using Quillmoor.Engine;
using Quillmoor.Game.Content.Scenes.MainMenu;
using Quillmoor.Game.Content.Scenes.Placeholder;
using Quillmoor.Game.Content.Scenes.Splash;
using Quillmoor.Game.Content.Scenes;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Content;

/// <summary>
/// Every scene of the game by build index and name. The modes' levels sit where the scene map
/// puts them; the scenes loaded by name come after the fixed indices of the older menus.
/// </summary>
public static class BuildList
{
    public const string SplashName = "Splash";
    public const int CareerIndex = 39;

    /// <summary>The older menu's racing levels 6 to 10 and challenge levels 14 to 21.</summary>
    public const int FirstLegacyRacingIndex = 48;
    public const int FirstLegacyChallengeIndex = 53;
    public const int LastFixedIndex = 60;

    /// <summary>Scenes loaded by name, in build order after the fixed indices.</summary>
    public static readonly string[] NamedScenes =
    [
        SceneMap.IntroCutscene, SceneMap.TopDownScene, SceneMap.PuzzlePacks, SceneMap.PuzzleLevels, SceneMap.PuzzleBoard,
        SceneMap.LegacyTopDownScene,
    ];

    public static IEnumerable<SceneDefinition> All()
    {
        yield return new SceneDefinition(0, SplashName, SplashScene.Build);
        yield return new SceneDefinition(SceneMap.MainMenuIndex, SceneMap.MainMenu, MainMenuScene.Build);

        foreach (var mode in ModeCatalogue.All.Where(m => m.LoadsByIndex))
            for (int level = 1; level <= mode.Levels; level++)
                yield return new SceneDefinition(mode.BuildIndex(level), mode.SceneStem + level,
                    SceneContent.Level(mode, level) ?? PlaceholderScene.For($"{mode.Look.Title} level {level}", mode.Look.Blurb));

        yield return Placeholder(CareerIndex, "CareerRoute", "Career route", "A longer career run along the city line.");
        for (int i = 0; i < FirstLegacyChallengeIndex - FirstLegacyRacingIndex; i++)
            yield return Placeholder(FirstLegacyRacingIndex + i, "ClassicRacingLevel" + (i + 6), $"Classic racing level {i + 6}",
                "A race of the classic city-train menu.");
        for (int i = 0; i <= LastFixedIndex - FirstLegacyChallengeIndex; i++)
            yield return Placeholder(FirstLegacyChallengeIndex + i, "ClassicChallengeLevel" + (i + 14),
                $"Classic challenge level {i + 14}", "A route of the classic city-train menu.");

        int index = LastFixedIndex + 1;
        foreach (var name in NamedScenes)
            yield return new SceneDefinition(index++, name, SceneContent.ByName(name) ?? PlaceholderScene.For(Title(name), Blurb(name)));
    }

    private static SceneDefinition Placeholder(int index, string name, string title, string willHold) =>
        new(index, name, PlaceholderScene.For(title, willHold));

    private static string Title(string sceneName) => sceneName switch
    {
        SceneMap.TopDownScene => "Dispatcher",
        SceneMap.LegacyTopDownScene => "City dispatcher",
        _ => "Track puzzle",
    };

    private static string Blurb(string sceneName) => sceneName switch
    {
        SceneMap.TopDownScene => ModeCatalogue.Topdown.Look.Blurb,
        SceneMap.LegacyTopDownScene => "The older dispatcher level of the city-train menu.",
        _ => ModeCatalogue.Puzzle.Look.Blurb,
    };
}

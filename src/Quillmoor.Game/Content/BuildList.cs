using Quillmoor.Engine;
using Quillmoor.Game.Content.Scenes.MainMenu;
using Quillmoor.Game.Content.Levels;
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

    public const int LastFixedIndex = 60;

    /// <summary>Scenes loaded by name, in build order after the fixed indices.</summary>
    public static readonly string[] NamedScenes =
    [
        SceneMap.IntroCutscene, SceneMap.TopDownScene, SceneMap.PuzzlePacks, SceneMap.PuzzleLevels, SceneMap.PuzzleBoard,
        SceneMap.LegacyTopDownScene, SceneMap.ClassicMenu, SceneMap.BriefingMenu,
    ];

    public static IEnumerable<SceneDefinition> All()
    {
        yield return new SceneDefinition(0, SplashName, SplashScene.Build);
        yield return new SceneDefinition(SceneMap.MainMenuIndex, SceneMap.MainMenu, MainMenuScene.Build);

        foreach (var mode in ModeCatalogue.All.Where(m => m.LoadsByIndex))
            for (int level = 1; level <= mode.Levels; level++)
                yield return new SceneDefinition(mode.BuildIndex(level), mode.SceneStem + level,
                    SceneContent.Level(mode, level) ?? PlaceholderScene.For($"{mode.Look.Title} level {level}", mode.Look.Blurb));

        // The classic menu's fixed indices: the career run and the classic races and routes.
        foreach (var (index, name, level, route) in ClassicRoutes.All)
            yield return new SceneDefinition(index, name, SceneContent.ClassicLevel(route, level));

        int next = LastFixedIndex + 1;
        foreach (var name in NamedScenes)
            yield return new SceneDefinition(next++, name, SceneContent.ByName(name) ?? PlaceholderScene.For(Title(name), Blurb(name)));
    }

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

using Quillmoor.Engine;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Content.Scenes.Crane;
using Quillmoor.Game.Content.Scenes.Forklift;
using Quillmoor.Game.Content.Scenes.Intro;
using Quillmoor.Game.Content.Scenes.TrainLevel;
using Quillmoor.Game.Content.Scenes;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Content;

/// <summary>
/// The scenes that are built: a mode's level from its level record, and the scenes loaded by
/// name. A mode adds its line here; the build list fills every gap with a "coming soon" screen.
/// </summary>
public static class SceneContent
{
    private static readonly Dictionary<string, Func<int, Action<Scene>?>> Levels = new()
    {
        [ModeNames.Challenge] = level => ChallengeRoutes.For(level) is { } route ? TrainLevelScene.For(route, level) : null,
        [ModeNames.Racing] = level => RacingLevels.For(level) is { } race ? Scenes.Racing.RacingLevelScene.For(race, level) : null,
        [ModeNames.Forklift] = level => ForkliftLevels.For(level) is { } yard ? ForkliftScene.For(yard) : null,
        [ModeNames.Crane] = level => CraneLevels.For(level) is { } site ? CraneScene.For(site) : null,
        [ModeCatalogue.Taxi.Name] = level => TaxiLevels.For(level) is { } city ? Scenes.Taxi.TaxiScene.For(city) : null,
    };

    private static readonly Dictionary<string, Action<Scene>> Named = new()
    {
        [SceneMap.IntroCutscene] = IntroScene.Build,
        [SceneMap.PuzzlePacks] = Scenes.Puzzle.PackSelectScene.Build,
        [SceneMap.PuzzleLevels] = Scenes.Puzzle.LevelSelectScene.Build,
        [SceneMap.PuzzleBoard] = Scenes.Puzzle.BoardScene.Build,
        [SceneMap.TopDownScene] = Scenes.TopDown.TopDownScene.Build,
        // The classic menu's dispatcher scene is the same board; it reads "Currentlevel" the same way.
        [SceneMap.LegacyTopDownScene] = Scenes.TopDown.TopDownScene.Build,
        [SceneMap.ClassicMenu] = Scenes.Legacy.ClassicMenuScene.Build,
        [SceneMap.BriefingMenu] = Scenes.Legacy.BriefingMenuScene.Build,
    };

    /// <summary>The builder of a mode's level, or null while that level is not built.</summary>
    public static Action<Scene>? Level(GameMode mode, int level) =>
        Levels.TryGetValue(mode.Name, out var builder) ? builder(level) : null;

    /// <summary>A classic-menu level: a train level on a variant of a campaign route.</summary>
    public static Action<Scene> ClassicLevel(RouteData route, int level) => TrainLevelScene.For(route, level);

    /// <summary>The builder of a scene loaded by name, or null while it is not built.</summary>
    public static Action<Scene>? ByName(string name) => Named.GetValueOrDefault(name);
}

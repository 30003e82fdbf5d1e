using Quillmoor.Engine;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Content.Scenes;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Content;

/// <summary>Every scene of the game by build index and name. The indices follow the scene map.</summary>
public static class BuildList
{
    public const string SplashName = "Splash";

    public static IEnumerable<SceneDefinition> All()
    {
        yield return new SceneDefinition(0, SplashName, SplashScene.Build);
        yield return new SceneDefinition(SceneMap.MainMenuIndex, SceneMap.MainMenu, MainMenuScene.Build);

        for (int level = 1; level <= SceneMap.ChallengeLevels; level++)
            yield return ChallengeRoutes.For(level) is { } route
                ? new SceneDefinition(SceneMap.ChallengeIndex(level), "ChallengeLevel" + level, TrainLevelScene.For(route, level))
                : Level(SceneMap.ChallengeIndex(level), "ChallengeLevel" + level, $"Challenge level {level}",
                    "A passenger route from platform to platform: throttle, brakes, horn, junctions and stations.");
        for (int level = 1; level <= SceneMap.RacingLevels; level++)
            yield return Level(SceneMap.RacingIndex(level), "RacingLevel" + level, $"Racing level {level}",
                "A race against computer-driven trains on parallel tracks.");
        for (int level = 1; level <= SceneMap.ForkliftLevels; level++)
            yield return Level(SceneMap.ForkliftIndex(level), "ForkliftLevel" + level, $"Forklift level {level}",
                "Drive a forklift, pick up the cargo and load it onto the train.");
        for (int level = 1; level <= SceneMap.CraneLevels; level++)
            yield return Level(SceneMap.CraneIndex(level), "CraneLevel" + level, $"Crane level {level}",
                "Work a crane to lift containers onto the waiting wagons.");
        yield return Level(39, "CareerRoute", "Career route", "A longer career run along the city line.");
        for (int level = 1; level <= SceneMap.TaxiLevels; level++)
            yield return Level(SceneMap.TaxiIndex(level), "TaxiLevel" + level, $"Taxi level {level}",
                "Pick up passengers in a taxi and drive them to the station.");

        int index = SceneMap.TaxiIndex(SceneMap.TaxiLevels) + 1;
        yield return new SceneDefinition(index++, SceneMap.IntroCutscene, IntroScene.Build);
        yield return Level(index++, SceneMap.TopDownScene, "Dispatcher",
            "Set the signals and switches for several self-driving trains, seen from above.");
        yield return new SceneDefinition(index++, SceneMap.PuzzlePacks, Scenes.Puzzle.PackSelectScene.Build);
        yield return new SceneDefinition(index++, SceneMap.PuzzleLevels, Scenes.Puzzle.LevelSelectScene.Build);
        yield return new SceneDefinition(index++, SceneMap.PuzzleBoard, Scenes.Puzzle.BoardScene.Build);
        yield return Level(index, SceneMap.LegacyTopDownScene, "City dispatcher", "The older dispatcher level of the city-train menu.");
    }

    private static SceneDefinition Level(int index, string name, string title, string willHold) =>
        new(index, name, PlaceholderScene.For(title, willHold));
}

using Quillmoor.Engine;

namespace Quillmoor.Game.Context;

/// <summary>
/// Turns a mode and a level number into the scene to load. Every menu and level manager that
/// loads a scene asks this class.
/// </summary>
public static class SceneMap
{
    public const string MainMenu = "MainMenu";
    public const int MainMenuIndex = 1;
    public const string IntroCutscene = "NewScene";
    public const string TopDownScene = "TopDownModeScene";
    public const string PuzzlePacks = "SelectPack";
    public const string PuzzleLevels = "SelectLevel";
    public const string PuzzleBoard = "Main";
    public const string LegacyTopDownScene = "2d Train GAme Level_1";
    public const string ClassicMenu = "ClassicMenu";
    public const string BriefingMenu = "BriefingMenu";

    public static int ChallengeLevels => ModeCatalogue.Challenge.Levels;
    public static int RacingLevels => ModeCatalogue.Racing.Levels;
    public static int ForkliftLevels => ModeCatalogue.Forklift.Levels;
    public static int CraneLevels => ModeCatalogue.Crane.Levels;
    public static int TopDownLevels => ModeCatalogue.Topdown.Levels;
    public static int TaxiLevels => ModeCatalogue.Taxi.Levels;
    public static int FirstTaxiIndex => TaxiIndex(1);

    /// <summary>The racing level's own next button stops one level before the general one.</summary>
    public const int RacingNextButtonBound = 7;

    public static int ChallengeIndex(int level) => ModeCatalogue.Challenge.BuildIndex(level);
    public static int RacingIndex(int level) => ModeCatalogue.Racing.BuildIndex(level);
    public static int ForkliftIndex(int level) => ModeCatalogue.Forklift.BuildIndex(level);
    public static int CraneIndex(int level) => ModeCatalogue.Crane.BuildIndex(level);
    public static int TaxiIndex(int level) => ModeCatalogue.Taxi.BuildIndex(level);

    /// <summary>The general "next" button: raises the context's level and names the next scene, or the menu past the bound.</summary>
    public static SceneTarget Next(SingletonClass context, GameLog log) =>
        ModeCatalogue.ByName(context.currentMode) is { NextBound: > 0 } mode
            ? Advance(context, mode, mode.NextBound, log)
            : Menu(log, $"next: no level after mode \"{context.currentMode}\"");

    /// <summary>The racing level's own "next" button, which stops one level earlier.</summary>
    public static SceneTarget RacingNext(SingletonClass context, GameLog log) =>
        Advance(context, ModeCatalogue.Racing, RacingNextButtonBound, log);

    /// <summary>Career next: build index 7 or less goes 32 scenes on; beyond that nothing loads.</summary>
    public static SceneTarget? CareerNext(int activeIndex) => activeIndex <= 7 ? SceneTarget.ByIndex(activeIndex + 32) : null;

    /// <summary>The taxi "next" button: build index 40 + k goes to build index 2 + k.</summary>
    public static SceneTarget TaxiNext(int activeIndex) => SceneTarget.ByIndex(activeIndex - FirstTaxiIndex + 2);

    private static SceneTarget Advance(SingletonClass context, GameMode mode, int bound, GameLog log)
    {
        int level = mode.GetLevel!(context);
        if (level >= bound) return Menu(log, $"next: {mode.Name.ToLowerInvariant()} level {level} is the last one; back to the menu");
        mode.SetLevel!(context, level + 1);
        return SceneTarget.ByIndex(mode.BuildIndex(level + 1));
    }

    private static SceneTarget Menu(GameLog log, string line)
    {
        log.Write(line);
        return SceneTarget.ByName(MainMenu);
    }
}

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

    public const int ChallengeLevels = 14;
    public const int RacingLevels = 7;
    public const int ForkliftLevels = 6;
    public const int CraneLevels = 10;
    public const int TopDownLevels = 14;
    public const int TaxiLevels = 8;
    public const int FirstTaxiIndex = 40;

    /// <summary>Bounds of the "next" buttons: the level number must stay below them.</summary>
    public const int ChallengeNextBound = 14;
    public const int RacingNextBound = 8;
    public const int RacingNextButtonBound = 7;
    public const int ForkliftNextBound = 6;
    public const int CraneNextBound = 8;

    public static int ChallengeIndex(int level) => level + 1;
    public static int RacingIndex(int level) => level + 15;
    public static int ForkliftIndex(int level) => level + 22;
    public static int CraneIndex(int level) => level + 28;
    public static int TaxiIndex(int level) => FirstTaxiIndex + level - 1;

    /// <summary>The general "next" button: raises the context's level and names the next scene, or the menu past the bound.</summary>
    public static SceneTarget Next(SingletonClass context, GameLog log) => context.currentMode switch
    {
        ModeNames.Challenge => Advance(ref context.challengeModeLevelNumber, ChallengeNextBound, 1, log, "challenge"),
        ModeNames.Racing => Advance(ref context.racingModeLevelNumber, RacingNextBound, 15, log, "racing"),
        ModeNames.Forklift => Advance(ref context.forkliftModeLevelNumber, ForkliftNextBound, 22, log, "forklift"),
        ModeNames.Crane => Advance(ref context.craneModeLevelNumber, CraneNextBound, 28, log, "crane"),
        _ => Menu(log, $"next: no level after mode \"{context.currentMode}\""),
    };

    /// <summary>The racing level's own "next" button, which stops one level earlier.</summary>
    public static SceneTarget RacingNext(SingletonClass context, GameLog log) =>
        Advance(ref context.racingModeLevelNumber, RacingNextButtonBound, 15, log, "racing");

    /// <summary>Career next: build index 7 or less goes 32 scenes on; beyond that nothing loads.</summary>
    public static SceneTarget? CareerNext(int activeIndex) => activeIndex <= 7 ? SceneTarget.ByIndex(activeIndex + 32) : null;

    /// <summary>The taxi "next" button: build index 40 + k goes to build index 2 + k.</summary>
    public static SceneTarget TaxiNext(int activeIndex) => SceneTarget.ByIndex(activeIndex - FirstTaxiIndex + 2);

    private static SceneTarget Advance(ref int level, int bound, int offset, GameLog log, string mode)
    {
        if (level >= bound) return Menu(log, $"next: {mode} level {level} is the last one; back to the menu");
        level += 1;
        return SceneTarget.ByIndex(level + offset);
    }

    private static SceneTarget Menu(GameLog log, string line)
    {
        log.Write(line);
        return SceneTarget.ByName(MainMenu);
    }
}

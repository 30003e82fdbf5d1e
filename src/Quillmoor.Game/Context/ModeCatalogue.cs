using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Context;

/// <summary>
/// One record per game mode. The build-index arithmetic, the "next" bounds (the crane's stops
/// below 8 although it has 10 levels) and the rewards are kept exactly as players know them.
/// </summary>
public static class ModeCatalogue
{
    public static readonly GameMode Challenge = new()
    {
        Name = ModeNames.Challenge, Levels = 14, IndexOffset = 1, SceneStem = "ChallengeLevel", NextBound = 14,
        Reward = new LevelReward(14), Unlock = new ModeUnlock(PrefKeys.ChallengeModeLevelsLocked, 13),
        GetLevel = c => c.challengeModeLevelNumber, SetLevel = (c, l) => c.challengeModeLevelNumber = l, ListSlots = 20,
        Look = new ModeLook("Challenge", "挑战", "Drive passengers from station to station", "驾驶列车接送乘客",
            Color.Hex("#27AE60"), "mode-challenge"),
    };

    public static readonly GameMode Racing = new()
    {
        Name = ModeNames.Racing, Levels = 7, IndexOffset = 15, SceneStem = "RacingLevel", NextBound = 8,
        Reward = new LevelReward(5), Unlock = new ModeUnlock(PrefKeys.RacingModeLevelsLocked, 7),
        GetLevel = c => c.racingModeLevelNumber, SetLevel = (c, l) => c.racingModeLevelNumber = l, ListSlots = 11,
        Look = new ModeLook("Racing", "竞速", "Race the computer's trains", "与电脑列车赛跑", Color.Hex("#E2703A"), "mode-racing"),
    };

    public static readonly GameMode Forklift = new()
    {
        Name = ModeNames.Forklift, Levels = 6, IndexOffset = 22, SceneStem = "ForkliftLevel", NextBound = 6,
        Reward = new LevelReward(0), Unlock = new ModeUnlock(PrefKeys.ForkliftModeLevelsLocked, 5),
        GetLevel = c => c.forkliftModeLevelNumber, SetLevel = (c, l) => c.forkliftModeLevelNumber = l, ListSlots = 7,
        Look = new ModeLook("Forklift", "叉车", "Load the cargo onto the train", "把货物装上火车", Color.Hex("#C9A227"),
            "mode-forklift"),
    };

    public static readonly GameMode Crane = new()
    {
        Name = ModeNames.Crane, Levels = 10, IndexOffset = 28, SceneStem = "CraneLevel", NextBound = 8,
        Reward = new LevelReward(0), Unlock = new ModeUnlock(PrefKeys.CraneModeLevelsLocked, 9),
        GetLevel = c => c.craneModeLevelNumber, SetLevel = (c, l) => c.craneModeLevelNumber = l, ListSlots = 10,
        Look = new ModeLook("Crane", "起重机", "Lift containers onto the wagons", "把集装箱吊上货车", Color.Hex("#8E6CC9"),
            "mode-crane"),
    };

    /// <summary>The dispatcher: one scene by name; its level lives in the key "Currentlevel".</summary>
    public static readonly GameMode Topdown = new()
    {
        Name = ModeNames.Topdown, Levels = 14, SceneName = SceneMap.TopDownScene, ListSlots = 14,
        Look = new ModeLook("Dispatcher", "调度员", "Set the switches for many trains", "为多列火车扳道岔", Color.Hex("#2BA3A3"),
            "mode-dispatcher"),
    };

    /// <summary>The tile puzzle: played in portrait through its own pack and level scenes.</summary>
    public static readonly GameMode Puzzle = new()
    {
        Name = "Puzzle", Levels = 0, SceneName = SceneMap.PuzzlePacks,
        Look = new ModeLook("Track puzzle", "轨道拼图", "Slide tiles to finish the track", "滑动方块拼好轨道", Color.Hex("#D35D8C"),
            "mode-puzzle"),
    };

    /// <summary>The taxi: reached from the older city-train menu; its next button works on build indices.</summary>
    public static readonly GameMode Taxi = new()
    {
        Name = "Taxi", Levels = 8, IndexOffset = 39, SceneStem = "TaxiLevel",
        Look = new ModeLook("Taxi", "出租车", "Drive passengers across the city", "载客穿过城市", Color.Hex("#F2C94C"), "mode-taxi"),
    };

    /// <summary>Every mode, in the order the mode panel shows them (the taxi has no card).</summary>
    public static IReadOnlyList<GameMode> All { get; } = [Challenge, Racing, Forklift, Crane, Topdown, Puzzle, Taxi];

    /// <summary>The modes on the main menu's mode panel.</summary>
    public static IReadOnlyList<GameMode> MenuModes { get; } = [Challenge, Racing, Forklift, Crane, Topdown, Puzzle];

    /// <summary>The mode written into the game context under this exact name, or null.</summary>
    public static GameMode? ByName(string? name) => All.FirstOrDefault(m => m.Name == name);
}

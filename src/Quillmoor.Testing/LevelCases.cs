using Quillmoor.Game.Content;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;

namespace Quillmoor.Testing;

/// <summary>
/// Test cases taken from the mode catalogue and the level records, so that a new level is
/// driven by the level tests without editing them. Each case is one row of arguments.
/// </summary>
public static class LevelCases
{
    /// <summary>Every challenge level that has a route: (level).</summary>
    public static IEnumerable<object[]> ChallengeLevels =>
        Enumerable.Range(1, ModeCatalogue.Challenge.Levels).Where(l => ChallengeRoutes.For(l) is not null).Select(l => new object[] { l });

    /// <summary>Every racing level that has a race: (level).</summary>
    public static IEnumerable<object[]> RacingLevels =>
        Enumerable.Range(1, ModeCatalogue.Racing.Levels).Where(l => Game.Content.Levels.RacingLevels.For(l) is not null).Select(l => new object[] { l });

    /// <summary>Every built level of every mode loaded by build index: (mode name, level).</summary>
    public static IEnumerable<object[]> BuiltLevels =>
        from mode in ModeCatalogue.All
        where mode.LoadsByIndex
        from level in Enumerable.Range(1, mode.Levels)
        where SceneContent.Level(mode, level) is not null
        select new object[] { mode.Name, level };
}

using Quillmoor.Game.Content.Levels;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>Challenge levels 9 to 14 from their records, for the playthrough tests (each test class runs beside the others).</summary>
public static class LateLevels
{
    public static IEnumerable<object[]> Levels =>
        Enumerable.Range(LateChallengeRoutes.First, LateChallengeRoutes.All.Count).Select(l => new object[] { l });

    public static IEnumerable<object[]> LevelsWithCrossings =>
        Levels.Where(l => ChallengeRoutes.For((int)l[0])!.Crossings.Count > 0);

    public static IEnumerable<object[]> LevelsWithDeer =>
        Levels.Where(l => ChallengeRoutes.For((int)l[0])!.Features.OfType<Content.Routes.DeerHerd>().Any());

    public static IEnumerable<object[]> LevelsWithHeadOnTrains =>
        Levels.Where(l => ChallengeRoutes.For((int)l[0])!.Trains.Any(t => t.HeadOn));
}

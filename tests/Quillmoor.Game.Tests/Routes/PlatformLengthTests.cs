using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Routes;

public class PlatformLengthTests
{
    /// <summary>How far short of its mark a train may come to rest and still make its stop.</summary>
    private const float StandShort = RouteLayout.HaltLength;

    public static TheoryData<int, int> LevelsAndTrains()
    {
        var data = new TheoryData<int, int>();
        foreach (var level in LevelCases.ChallengeLevels.Select(c => (int)c[0]))
            for (int model = 0; model < TrainModels.Count; model++) data.Add(level, model);
        return data;
    }

    /// <summary>
    /// Passengers walk to and from the doors wherever the train stands; a train longer than its platform leaves the
    /// last carriage's walkers stepping off the platform end onto the ballast.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsAndTrains))]
    public void Every_calling_platform_reaches_past_the_last_door_of_any_train(int level, int model)
    {
        var route = ChallengeRoutes.For(level)!;
        foreach (var stop in route.Intermediate is { } mid ? new[] { mid, route.Final } : [route.Final])
        {
            float rear = stop.StopAt - StandShort - TrainModels.Length(model);
            Assert.True(rear >= stop.StopAt - stop.PlatformLength,
                $"{stop.Name}: the {TrainModels.Style(model).Name}'s rear stands {stop.StopAt - stop.PlatformLength - rear:0.0} m off the platform");
        }
    }
}

using Quillmoor.Game.Content.Levels;
using Xunit.Abstractions;

namespace Quillmoor.Game.Tests.Modes.TopDown;

/// <summary>
/// A search over click times, a second and a half either side of the recorded ones, finds a solution for the levels with
/// few timed clicks (the longer ones would cost minutes; their recorded solutions are played by the playthrough
/// tests), so a small edit to a level is caught even where it breaks the recorded times.
/// Set BOARD_SEARCH to a level number to search that level with forgiving, centred times, for recording.
/// </summary>
public sealed class BoardSearchTests(ITestOutputHelper output)
{
    public const int MaxTimedClicks = 3;

    public static TheoryData<int> SearchableLevels()
    {
        var data = new TheoryData<int>();
        var only = Environment.GetEnvironmentVariable("BOARD_SEARCH");
        foreach (var level in TopDownLevels.All)
            if (only is null ? level.Solution.Count(m => m.At > 0f) <= MaxTimedClicks : only == level.Number.ToString())
                data.Add(level.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(SearchableLevels))]
    public void A_search_over_click_times_solves_the_level(int number)
    {
        var level = TopDownLevels.All.Single(l => l.Number == number);
        bool recording = Environment.GetEnvironmentVariable("BOARD_SEARCH") is not null;
        var (found, solved) = recording
            ? BoardSearch.Find(number, level.Solution, centre: true)
            : BoardSearch.Find(number, level.Solution, step: 0.5f, centre: true, around: 1.5f);
        output.WriteLine(string.Join(", ", found.Select(m => $"Click({m.At:0.##}f, \"{m.Target}\")")));
        if (!solved)
        {
            using var bot = new BoardBot(number);
            bot.Play(found);
            output.WriteLine(bot.Story);
        }
        Assert.True(solved);
    }
}

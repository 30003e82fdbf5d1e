/*
 * Plays the levels in TopDownLevels.All on a BoardBot, once with the recorded Solution and once
 * with the Blunder. Levels hands the numbers to both theories, and Record turns a number back into
 * its level. The bot's story is written before the assertion, so it is there for passing runs too.
 */
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Levels.TopDown;
using Xunit.Abstractions;

namespace Quillmoor.Game.Tests.Modes.TopDown;

/// <summary>Every dispatcher level is won by its recorded clicks and lost by doing nothing (or by its recorded blunder).</summary>
public sealed class BoardPlaythroughTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var level in TopDownLevels.All) data.Add(level.Number);
        return data;
    }

    /// <summary>
    /// Single throws on a missing or repeated number, so level numbers must be unique.
    /// </summary>
    private static BoardLevel Record(int number) => TopDownLevels.All.Single(l => l.Number == number);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_recorded_solution_completes_the_level(int number)
    {
        using var bot = new BoardBot(number);
        bool won = bot.Play(Record(number).Solution);
        output.WriteLine(bot.Story);
        Assert.True(won, bot.Story);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_is_lost_without_the_right_clicks(int number)
    {
        using var bot = new BoardBot(number);
        bot.Play(Record(number).Blunder);
        output.WriteLine(bot.Story);
        Assert.True(bot.Failed, bot.Story);
    }
}

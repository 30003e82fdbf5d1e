/*
 * Plays the first level of the first puzzle pack through a bot, then checks the star count and the
 * second level's entry in the preferences.
 */
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Puzzle;

namespace Quillmoor.Game.Tests.Puzzle;

public sealed class PuzzlePlaythroughTests
{
    [Fact]
    public void The_first_level_is_solved_by_drags_and_its_stars_are_stored()
    {
        using var bot = new PuzzleBot();
        bot.OpenPack(1);
        bot.OpenLevel(1);
        bot.Solve();
        int stars = bot.Game.Prefs.GetInt(PrefKeys.PuzzleLevelStars(1, 1));
        Assert.Equal(bot.Manager.stars, stars);
        Assert.Equal(1, bot.Game.Prefs.GetInt(PrefKeys.PuzzleLevel(1, 2)));
        // The dialog is read only after two more seconds, unlike the stored values.
        bot.Game.Step(2f);
        Assert.Equal(stars, bot.Manager.levelCompletedDialog!.Lit);
    }
}

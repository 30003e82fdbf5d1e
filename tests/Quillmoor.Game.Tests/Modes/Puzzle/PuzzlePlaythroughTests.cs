/*
 * Plays stored solutions through the real screens and checks what is saved and unlocked
 * afterwards. One test plays the whole of pack 1 in a single session, so it also covers moving
 * from level to level. The other takes samples from the later packs, each in a new game whose save
 * is edited to open the wanted level. Both leave a solved level through the Next button of the
 * result card.
 */
using Quillmoor.Game.Content.Levels.Puzzle;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Puzzle;

namespace Quillmoor.Game.Tests.Modes.Puzzle;

public sealed class PuzzlePlaythroughTests
{
    private const string Next = PuzzleBot.ResultPath + "/NextButton";

    [Fact]
    public void Every_level_of_pack_1_is_solved_by_drags_one_after_the_other_and_pack_2_opens()
    {
        using var bot = new PuzzleBot();
        bot.OpenPack(1);
        bot.OpenLevel(1);
        for (int level = 1; level <= PuzzleLevels.LevelsPerPack; level++)
        {
            // Next must have moved on by exactly one level, since Solve looks up its slides by the
            // current pack and level.
            Assert.Equal(level, GameManager.currentLevel);
            bot.Solve();
            Assert.Equal(bot.Manager.stars, bot.Game.Prefs.GetInt(PrefKeys.PuzzleLevelStars(1, level)));
            bot.Game.Click(Next);
            bot.Game.Frames(2);
            // After the last level Next leads to the pack grid, where there is no board to wait
            // for.
            if (level < PuzzleLevels.LevelsPerPack) bot.WaitForBoard();
        }
        Assert.Equal(GameManager.PackScene, bot.Game.ActiveSceneName);
        Assert.Equal(1, bot.Game.Prefs.GetInt(PrefKeys.PuzzlePackCompleted(1)));
        Assert.True(bot.Game.Find("Canvas/ButtonsPanel/Pack1/PackCompleted")!.ActiveSelf);
        Assert.True(bot.Game.Find("Canvas/ButtonsPanel/Pack2/Unlocked")!.ActiveSelf);
        // The pack total must equal the sum of its levels' stars; levels with 3, 2 and 3 stars
        // would add 8.
        Assert.Equal(Enumerable.Range(1, 40).Sum(n => bot.Game.Prefs.GetInt(PrefKeys.PuzzleLevelStars(1, n))),
            bot.Game.Prefs.GetInt(PrefKeys.PuzzlePackStars(1)));
        bot.OpenPack(2);
    }

    public static TheoryData<int, int> Samples()
    {
        var data = new TheoryData<int, int>();
        for (int pack = 2; pack <= PuzzleLevels.Packs; pack++)
        {
            // With 40 levels in a pack this picks 1, 5, 9 and so on to 37. The strict bound leaves
            // the last level to the line below, so it is added once.
            for (int level = 1; level < PuzzleLevels.LevelsPerPack; level += 4) data.Add(pack, level);
            data.Add(pack, PuzzleLevels.LevelsPerPack);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_sample_level_of_the_later_packs_is_solved_by_drags(int pack, int level)
    {
        using var bot = new PuzzleBot();
        bot.Game.Prefs.SetInt(PrefKeys.PuzzlePack(pack), 1);
        bot.Game.Prefs.SetInt(PrefKeys.PuzzleLevel(pack, level), 1);
        // The grid was already displayed when the save was edited, so it is loaded again to show
        // the pack as open.
        bot.Game.LoadScene(GameManager.PackScene);
        bot.OpenPack(pack);
        bot.OpenLevel(level);
        bot.Solve();
        bot.Game.Click(Next);
        bot.Game.Frames(2);
        if (level < PuzzleLevels.LevelsPerPack)
        {
            Assert.Equal(1, bot.Game.Prefs.GetInt(PrefKeys.PuzzleLevel(pack, level + 1)));
            return;
        }
        // The last level of a pack opens the next pack; after the very last one the pack grid congratulates.
        Assert.Equal(GameManager.PackScene, bot.Game.ActiveSceneName);
        Assert.Equal(1, bot.Game.Prefs.GetInt(PrefKeys.PuzzlePackCompleted(pack)));
        if (pack < PuzzleLevels.Packs)
        {
            Assert.True(bot.Game.Find($"Canvas/ButtonsPanel/Pack{pack + 1}/Unlocked")!.ActiveSelf);
            bot.OpenPack(pack + 1);
        }
        else
        {
            // No key may be written for a fifth pack, which would be the next one after the last.
            Assert.False(bot.Game.Prefs.HasKey(PrefKeys.PuzzlePack(5)));
            Assert.Equal(PuzzleTags.CongratsDialog, bot.Game.Find<GenericDialog>()!.ActiveDialog);
        }
    }
}

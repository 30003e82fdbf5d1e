/*
 * Checks what the puzzle board shows and how its dialogs respond. Each test prepares a preference
 * store before the game boots, because language and hint count must be in place when the screens
 * are built, then opens pack 1, level 1 through PuzzleBot.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Tests.Modes.Puzzle;

public sealed class PuzzleScreenTests
{
    /// <summary>
    /// A missing object or text component ends in an exception, so a wrong path fails the test.
    /// </summary>
    private static string Shown(PuzzleBot bot, string path) => bot.Game.Find(path)!.GetComponent<Text>()!.Content;

    [Theory]
    [InlineData(0, "Level Pack 1", "Level 1", "Hint (5)")]
    [InlineData(1, "关卡包 1", "第 1 关", "提示 (5)")]
    public void The_board_names_its_pack_level_and_hints_in_the_chosen_language(int language, string pack, string level, string hints)
    {
        var prefs = new MemoryPreferenceStore();
        // Only the language is stored, so the 5 in the expected hint text is what a new save
        // starts with.
        prefs.SetInt(PrefKeys.LanguageSet, language);
        using var bot = new PuzzleBot(store: prefs);
        bot.OpenPack(1);
        bot.OpenLevel(1);

        Assert.Equal(pack, Shown(bot, "Canvas/TopBar/LevelPackText"));
        Assert.Equal(level, Shown(bot, "Canvas/TopBar/LevelText"));
        Assert.Equal(hints, Shown(bot, "Canvas/Hint-Button/Text"));
        Assert.Equal(language == 0, Shown(bot, "Canvas/KeyHint").StartsWith("Drag", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void The_out_of_hints_dialog_answers_the_keyboard_and_the_key_stays_with_it(Key key)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Hints", 0);
        using var bot = new PuzzleBot(store: prefs);
        bot.OpenPack(1);
        bot.OpenLevel(1);
        // With no hints left, H opens the dialog instead of revealing a marker.
        bot.Game.Key(Key.H);
        bot.Game.Frames(2);
        Assert.True(bot.Manager.DialogOpen);

        bot.Game.Key(key);
        bot.Game.Frames(2);

        Assert.False(bot.Manager.DialogOpen);
        // The dialog must use up the key: if it also reached the board, it could leave the scene
        // or start choosing a tile.
        Assert.Equal("Main", bot.Game.ActiveSceneName);
        Assert.False(bot.Game.Find<Quillmoor.Game.Modes.Puzzle.BoardKeys>()!.choosing);
    }

    [Fact]
    public void Watch_video_with_no_video_loaded_says_so_instead_of_doing_nothing()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Hints", 0);
        using var bot = new PuzzleBot(store: prefs);
        bot.OpenPack(1);
        bot.OpenLevel(1);
        // A fresh advertising service: nothing has loaded yet.
        var obj = new SceneObject("AdsManager");
        obj.AddComponent<Quillmoor.Game.Services.Ads.HouseAdNetwork>();
        obj.AddComponent<Quillmoor.Game.Services.Ads.AdCardOverlay>();
        var ads = obj.AddComponent<Quillmoor.Game.Services.AdsCallerManager>();
        bot.Game.World.Add(obj);
        bot.Game.Frames(1);
        // Confirms the starting point: a service is present but has nothing to show, unlike a game
        // with no service at all.
        Assert.False(ads.IsRewardedAvailable());

        // Called on the manager directly, so the dialog checked below is opened by this request
        // and not left over from a button press.
        bot.Manager.ShowRewardedVideo();
        bot.Game.Frames(1);

        Assert.True(bot.Manager.DialogOpen);
        Assert.True(bot.Game.IsActive("Canvas/GenericDialog/" + Quillmoor.Game.Modes.Puzzle.PuzzleTags.VideoUnavailableDialog));
    }
}

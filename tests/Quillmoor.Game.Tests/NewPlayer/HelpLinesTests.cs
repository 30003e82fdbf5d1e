/*
 * Opens the F1 help and reads its two text columns, keys and descriptions, as lines paired by
 * index. One test goes through the build list and asks that each description says more than the
 * key's name; the other two look for exact lines in the puzzle board and the top-down scene. Each
 * test boots, lets the scene run for a while, then calls Help once.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content;
using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.NewPlayer;

/// <summary>The F1 help of every scene says in words what each of its keys does.</summary>
public class HelpLinesTests
{
    public static IEnumerable<object[]> Scenes => BuildList.All().Select(s => new object[] { s.BuildIndex, s.Name });

    private static (string[] Keys, string[] Does) Help(GameHarness game)
    {
        game.Key(Key.F1);
        game.Frames(2);
        Assert.True(game.IsActive("HelpOverlay/Panel"), "F1 did not open the help");
        // Line i of one column belongs to line i of the other, so a stray line break in either
        // shifts the pairs below it.
        string Shown(string part) => game.Find("HelpOverlay/Panel/Card/" + part)!.GetComponent<Text>()!.Content;
        return (Shown("Keys").Split('\n'), Shown("Does").Split('\n'));
    }

    private static GameHarness Boot(string scene)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        return GameHarness.Boot(new HarnessOptions { StartScene = scene, Store = prefs });
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_help_line_says_what_its_key_does(int buildIndex, string name)
    {
        using var game = Boot(buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Step(4f);
        var (keys, does) = Help(game);
        // Checked before the loop, which uses one index for both arrays.
        Assert.Equal(keys.Length, does.Length);
        // The key's own name is taken out before letters are counted, and at least four must
        // remain: "Esc" described as "Esc" leaves 0 and fails, "Esc" described as "pause" leaves 5
        // and passes.
        for (int i = 0; i < keys.Length; i++)
            Assert.True(does[i].Replace(keys[i], "", StringComparison.Ordinal).Count(char.IsLetter) > 3,
                $"{name}: the help line \"{keys[i]}\" only says \"{does[i]}\"");
    }

    [Fact]
    public void The_puzzle_board_help_names_its_own_keys()
    {
        using var game = Boot(SceneMap.PuzzleBoard);
        game.Step(2f);
        var (keys, does) = Help(game);
        // The search is over an array, so a key has to match a whole line: "H" is not found inside
        // "Home".
        foreach (var key in new[] { "Arrows", "Space / Enter", "H", "R", "Esc" }) Assert.Contains(key, keys);
        Assert.Contains("show a hint", does);
    }

    [Fact]
    public void The_dispatcher_help_names_the_ring_keys_and_what_its_buttons_do()
    {
        using var game = Boot(SceneMap.TopDownScene);
        game.Step(2f);
        var (keys, does) = Help(game);
        Assert.Contains("Tab / Shift+Tab", keys);
        foreach (var words in new[] { "pause", "restart the level", "start the trains", "faster / slower trains" }) Assert.Contains(words, does);
    }
}

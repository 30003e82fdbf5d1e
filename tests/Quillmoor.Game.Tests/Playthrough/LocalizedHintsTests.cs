/*
 * Checks that key hints follow the language preference, both in a level that loads after it is set
 * and in a menu that is already up. Only a word of each hint is matched, not the whole text.
 */
using Quillmoor.Game.Context;
using Quillmoor.Game.Tests.MainMenuScreen;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Playthrough;

public class LocalizedHintsTests
{
    private static string TextAt(GameHarness game, string path) => game.Find(path)!.GetComponent<Engine.UI.Text>()!.Content;

    [Fact]
    public void In_chinese_the_level_key_hints_are_chinese()
    {
        using var game = GameHarness.Boot(SceneMap.MainMenu);
        game.Prefs.SetInt(PrefKeys.LanguageSet, 1);
        ChallengeRun.Start(1, game);
        game.Frames(2);
        Assert.Contains("刹车", TextAt(game, "Canvas/RaceBtnPanel/Legend"));
        Assert.Contains("鸣笛", TextAt(game, "Canvas/RaceBtnPanel/Horn/Key"));
        Assert.Contains("刹车", TextAt(game, "Canvas/RaceBtnPanel/Brake/Key"));
    }

    [Fact]
    public void In_chinese_the_menu_key_hint_is_chinese()
    {
        using var game = MenuKit.Boot();
        // No reload follows, so the hint has to change within the next two frames.
        game.Prefs.SetInt(PrefKeys.LanguageSet, 1);
        game.Frames(2);
        Assert.Contains("返回", TextAt(game, "MainMenuCanvas/MenuPanel/Card/Hint"));
    }
}

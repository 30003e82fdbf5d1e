/*
 * Starts challenge level 1 with the language preference set to 1 and reads the Chinese text its
 * panels show. Both tests get their game from ChineseLevel1 and read labels by scene path through
 * TextAt. One opens the pause panel and the F1 help by key, the other lets TrainDriver finish the
 * level.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Playthrough;

public class ChineseLevelPanelsTests
{
    private const string Pause = "Canvas/PausePanel/Card";
    private const string Complete = "Canvas/Level Complete";

    private static string TextAt(GameHarness game, string path) => game.Find(path)!.GetComponent<Engine.UI.Text>()!.Content;

    /// <summary>
    /// The preference is written before the level's scene loads, so the panels start with it in
    /// place. Passing the harness in stops ChallengeRun from booting a second game that lacks the
    /// setting.
    /// </summary>
    private static GameHarness ChineseLevel1()
    {
        var game = GameHarness.Boot(SceneMap.MainMenu);
        game.Prefs.SetInt(PrefKeys.LanguageSet, 1);
        ChallengeRun.Start(1, game);
        return game;
    }

    [Fact]
    public void In_chinese_the_pause_panel_and_the_f1_help_speak_chinese()
    {
        using var game = ChineseLevel1();
        game.Step(2f);
        game.Key(Key.P);
        game.Frames(2);

        Assert.True(game.IsActive("Canvas/PausePanel"));
        Assert.Equal("已暂停", TextAt(game, Pause + "/Title"));
        Assert.Equal("列车在等你。", TextAt(game, Pause + "/Hint"));
        Assert.Equal("继续 · P", TextAt(game, Pause + "/Resume/Text"));
        Assert.Equal("重来 · R", TextAt(game, Pause + "/Restart/Text"));
        Assert.Equal("菜单 · M", TextAt(game, Pause + "/Menu/Text"));

        // F1 is pressed while the pause panel is still open, so the help has to open over a paused
        // level.
        game.Key(Key.F1);
        Assert.True(game.IsActive("HelpOverlay/Panel"));
        string does = TextAt(game, "HelpOverlay/Panel/Card/Does");
        foreach (var expected in new[] { "切换镜头", "继续", "重玩本关", "返回菜单", "本帮助（按 F1 或 Esc 关闭）" }) Assert.Contains(expected, does);
        // An English word left in the column would slip past the Contains checks above; this one
        // catches it.
        Assert.DoesNotContain("restart", does);
        Assert.Contains("鼠标", TextAt(game, "HelpOverlay/Panel/Card/Keys"));
        Assert.Equal("本画面的按键和鼠标操作", TextAt(game, "HelpOverlay/Panel/Card/Title"));
    }

    [Fact]
    public void In_chinese_the_complete_panel_speaks_chinese()
    {
        using var game = ChineseLevel1();
        var driver = new TrainDriver(game);
        Assert.True(driver.DriveUntil(() => game.IsActive(Complete), 400f), "the level did not complete");
        game.Frames(2);

        Assert.Equal("任务完成！", TextAt(game, Complete + "/Card/Title"));
        Assert.Equal("+500 金币", TextAt(game, Complete + "/Card/CoinsEarned"));
        Assert.Equal("下一关 · N", TextAt(game, Complete + "/Card/Next/Text"));
        // One ideograph is enough to match, so the wording of the reason stays open while a purely
        // English one fails.
        Assert.Matches(@"\p{IsCJKUnifiedIdeographs}", TextAt(game, Complete + "/Card/StarReason"));
    }
}

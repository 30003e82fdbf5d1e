/*
 * Drives the older briefing menu by calling MenuScript's handlers directly and reading its panels,
 * its texts and the stored preferences. Boot starts the scene with chosen preferences and a device
 * language, then runs two frames so the menu has settled. The tests cover the language choice on
 * the first visit, level keys, the way back from a briefing and the sound setting.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Menus.Legacy;

public sealed class BriefingMenuTests
{
    /// <summary>
    /// The caller's store action runs after the default entry is written and before the boot, so it
    /// can override that entry and the menu's start code sees the result. The caller disposes the
    /// game.
    /// </summary>
    private static (GameHarness Game, MenuScript Menu) Boot(Action<IPreferenceStore>? store = null, SystemLanguage language = SystemLanguage.English)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        store?.Invoke(prefs);
        var game = GameHarness.Boot(new HarnessOptions { StartScene = SceneMap.BriefingMenu, Store = prefs, Language = language });
        game.Frames(2);
        return (game, game.Find<MenuScript>()!);
    }

    [Fact]
    public void A_first_start_in_simplified_chinese_chooses_chinese_once_and_briefings_show_in_chinese()
    {
        var (game, menu) = Boot(language: SystemLanguage.ChineseSimplified);
        using (game)
        {
            Assert.Equal((1, 1), (game.Prefs.GetInt(PrefKeys.LanguageSet), game.Prefs.GetInt(PrefKeys.DefaultLanguage)));
            menu.PressLevel(1);
            // Briefing texts are indexed from zero, so level 1 uses entry 0.
            Assert.Equal(LevelBriefings.Texts[0].Chinese, menu.InstructionText!.Content);
        }
    }

    /// <summary>
    /// Each case pairs a stored choice with a device that would suggest the other. A stored 0 must
    /// be told apart from no entry at all, since with no entry the same Chinese device sets the
    /// language to 1.
    /// </summary>
    [Theory]
    [InlineData(1, SystemLanguage.English)]
    [InlineData(0, SystemLanguage.ChineseSimplified)]
    public void A_language_already_chosen_on_the_main_menu_survives_the_first_visit(int chosen, SystemLanguage device)
    {
        var (game, _) = Boot(p => p.SetInt(PrefKeys.LanguageSet, chosen), device);
        using (game)
            Assert.Equal((chosen, 1), (game.Prefs.GetInt(PrefKeys.LanguageSet), game.Prefs.GetInt(PrefKeys.DefaultLanguage)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(16, true)]
    [InlineData(2, false)]
    [InlineData(30, false)]
    public void Levels_1_and_16_open_without_a_key_and_the_others_wait_for_theirs(int level, bool open)
    {
        var (game, menu) = Boot();
        using (game)
        {
            menu.PressLevel(level);
            Assert.Equal(open, menu.InstructionPanel!.ActiveSelf);
            // A press on a locked level leaves the counter at 0, so no level counts as chosen.
            Assert.Equal(open ? level : 0, menu.LevelCounter);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Next_one_opens_the_briefing_of_level_two_only_when_its_key_is_set(bool unlocked)
    {
        var (game, _) = Boot();
        using (game)
        {
            game.Prefs.SetInt(PrefKeys.Next, 1);
            if (unlocked) game.Prefs.SetInt("UnlockedLevel2", 1);
            // The menu handles Next as it starts, so the scene is loaded again once the keys are
            // set, and the menu has to be looked up anew because the first one belongs to the old
            // scene.
            game.LoadScene(SceneMap.BriefingMenu);
            game.Frames(2);
            var menu = game.Find<MenuScript>()!;

            Assert.Equal(unlocked ? 2 : 0, menu.LevelCounter);
            Assert.Equal(unlocked, game.IsActive("BriefingCanvas/InstructionPanel"));
            if (unlocked) Assert.Equal(LevelBriefings.Texts[1].English, menu.InstructionText!.Content);
            else Assert.True(game.IsActive("BriefingCanvas/MenuPanel"), "the panels keep the scene's state, which shows the title");
        }
    }

    [Fact]
    public void Back_from_level_16s_briefing_returns_to_the_challenge_list()
    {
        var (game, menu) = Boot();
        using (game)
        {
            menu.PressLevel(16);
            menu.PlayLoadLevelBack_Click();

            Assert.True(menu.ChallangeModeLevelsPanel!.ActiveSelf);
            // Going back clears the chosen level as well as changing the panel.
            Assert.Equal(0, menu.LevelCounter);
        }
    }

    [Fact]
    public void Opening_the_settings_with_sound_off_selects_no_and_keeps_false()
    {
        var (game, menu) = Boot(p => p.SetString(PrefKeys.SoundStatus, PrefKeys.False));
        using (game)
        {
            menu.Settings_Click();

            // Opening the panel has to show the stored setting without writing over it; the value
            // is kept as a string, not a number.
            Assert.Equal(PrefKeys.False, game.Prefs.GetString(PrefKeys.SoundStatus));
            Assert.Equal(MenuScript.Selected, menu.SoundNoBtn!.GetComponent<Engine.UI.Image>()!.Color);
        }
    }

    [Fact]
    public void Only_the_chosen_sound_option_shows_its_tick_and_the_tick_follows_a_press()
    {
        var (game, menu) = Boot();
        using (game)
        {
            menu.Settings_Click();
            game.Frames(2);
            // The tick counts as shown when the Scale child's image has an alpha above zero;
            // whether the object is active plays no part.
            bool Ticked(Quillmoor.Engine.UI.Button b) => b.Owner.FindChild("Scale")!.GetComponent<Quillmoor.Engine.UI.Image>()!.Color.A > 0;
            Assert.Equal((true, false), (Ticked(menu.SoundYesBtn!), Ticked(menu.SoundNoBtn!)));
            menu.SoundBtn_ClickNO();
            // The tick colours are read a frame after the press, which gives the menu time to
            // update them.
            game.Frames(1);
            Assert.Equal((false, true), (Ticked(menu.SoundYesBtn!), Ticked(menu.SoundNoBtn!)));
        }
    }
}

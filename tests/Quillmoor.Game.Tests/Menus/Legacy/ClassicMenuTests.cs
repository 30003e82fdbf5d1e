/*
 * Covers the classic menu: buying and choosing trains, browsing, level locks, picture quality by
 * memory, level loading and keyboard steps back. Boot opens the scene with a prepared preference
 * store, and most tests then call MenuCityTrain's handlers directly. Results are read from the
 * preferences and the menu's own objects, or from the active scene once a level has been loaded.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Menus.Legacy;

public sealed class ClassicMenuTests
{
    /// <summary>
    /// The store action fills in coins or unlocks before the menu starts. Two frames pass before
    /// the menu is handed over, and the caller disposes the game.
    /// </summary>
    private static (GameHarness Game, MenuCityTrain Menu) Boot(Action<IPreferenceStore>? store = null)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        store?.Invoke(prefs);
        var game = GameHarness.Boot(new HarnessOptions { StartScene = SceneMap.ClassicMenu, Store = prefs });
        game.Frames(2);
        return (game, game.Find<MenuCityTrain>()!);
    }

    [Fact]
    public void The_free_train_selects_number_one_and_a_bought_second_train_needs_a_second_press_and_selects_zero()
    {
        var (game, menu) = Boot(p => p.SetInt(PrefKeys.ScoreDB, 5000));
        using (game)
        {
            menu.SelectTrain_Click();
            // The stored number is not the browsing position: the train at position 0 stores 1,
            // and the one at position 1 stores 0.
            Assert.Equal(1, game.Prefs.GetInt(PrefKeys.SelectTrain));

            menu.SelectNext_Click();
            menu.SelectTrain_Click();
            // The first press only pays, 5000 less the price of 5000 leaving 0, and marks the
            // train as bought. The selection stays at 1 until the next press.
            Assert.Equal((0, 1), (game.Prefs.GetInt(PrefKeys.ScoreDB), game.Prefs.GetInt("TrainAPurchsae")));
            Assert.Equal(1, game.Prefs.GetInt(PrefKeys.SelectTrain));
            menu.SelectTrain_Click();
            Assert.Equal(0, game.Prefs.GetInt(PrefKeys.SelectTrain));
        }
    }

    [Fact]
    public void Too_few_coins_show_the_notice_and_buy_nothing()
    {
        // One coin below the price of 5000, so the test sits right at the limit.
        var (game, menu) = Boot(p => p.SetInt(PrefKeys.ScoreDB, 4999));
        using (game)
        {
            menu.SelectNext_Click();
            menu.SelectTrain_Click();

            Assert.True(menu.NotEnoughCashObj!.ActiveSelf);
            Assert.Equal((4999, 0), (game.Prefs.GetInt(PrefKeys.ScoreDB), game.Prefs.GetInt("TrainAPurchsae")));
            // Button and price texts are checked after a further frame, unlike the notice and the
            // preferences, which must be right as soon as the press returns.
            game.Frames(1);
            Assert.Equal("Buy", menu.SelectBtnText!.Content);
            Assert.Equal("5000", menu.PriceText!.Content);
        }
    }

    [Fact]
    public void Browsing_stops_at_both_ends()
    {
        var (game, menu) = Boot();
        using (game)
        {
            menu.SelectBack_Click();
            Assert.Equal(0, menu.counter);
            for (int i = 0; i < 8; i++) menu.SelectNext_Click();
            // Eight presses from position 0 stop at 5, the last of six trains.
            Assert.Equal(5, menu.counter);
            Assert.Single(menu.Trains, t => t.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    public void Unlock_levels_hides_the_dispatcher_locks_from_entry_one(int unlockLevels, int hidden)
    {
        var (game, menu) = Boot(p => p.SetInt(PrefKeys.UnlockLevels, unlockLevels));
        using (game)
        {
            // Entry 0 is left out of the count because it is hidden in both cases. Of the rest,
            // the stored value less one are hidden: 3 unlocks two.
            Assert.Equal(hidden, menu.LockBtnTrainMAnger.Skip(1).Count(l => !l.ActiveSelf));
            Assert.False(menu.LockBtnTrainMAnger[0].ActiveSelf);
        }
    }

    /// <summary>
    /// The quality beforehand is 3, so an expected 3 means the old setting was kept. That happens
    /// at 2048 and 4000, while 2047 gives 0, 3072 gives 1 and 4047 gives 2.
    /// </summary>
    [Theory]
    [InlineData(2048, 3, 3)]
    [InlineData(2047, 3, 0)]
    [InlineData(3072, 3, 1)]
    [InlineData(4000, 3, 3)]
    [InlineData(4047, 3, 2)]
    public void Quality_follows_memory_with_the_gaps_keeping_it(int memory, int before, int after) =>
        Assert.Equal(after, MenuCityTrain.QualityFor(memory, before));

    [Fact]
    public void Level_buttons_load_their_fixed_index_without_writing_the_context_and_level_2_shows_no_loading_picture()
    {
        var (game, menu) = Boot();
        using (game)
        {
            var context = SingletonClass.instance!;
            context.currentMode = "";
            menu.PressLevel("Level2_Click");
            // The loading picture is checked before the next frame, since that frame brings in the
            // new scene and the menu goes with the old one.
            Assert.False(menu.Loading_Panel!.ActiveSelf);
            game.Frames(1);

            Assert.Equal(3, game.ActiveSceneIndex);
            Assert.Equal(0, game.Prefs.GetInt(PrefKeys.ChallengelvlNu));
        }
    }

    [Fact]
    public void The_dispatcher_levels_write_currentlevel_and_load_the_older_dispatcher_scene()
    {
        var (game, menu) = Boot();
        using (game)
        {
            menu.LoadLevel(4);
            game.Frames(1);

            Assert.Equal(4, game.Prefs.GetInt(PrefKeys.Currentlevel));
            Assert.Equal(SceneMap.LegacyTopDownScene, game.ActiveSceneName);
        }
    }
    [Fact]
    public void Every_lock_cover_shows_the_number_of_the_level_it_covers()
    {
        var (game, menu) = Boot();
        using (game)
        {
            var covers = menu.LockBtnTrainMAnger.Concat(menu.LockTaxiBtns).ToList();
            // Without this check the loop would pass on empty lists.
            Assert.NotEmpty(covers);
            foreach (var cover in covers)
            {
                var slotNumber = cover.Parent!.FindChild("Text")!.GetComponent<Quillmoor.Engine.UI.Text>()!.Content;
                // The null-conditional calls turn a missing Number label into null, which then
                // fails the comparison instead of throwing.
                Assert.Equal(slotNumber, cover.FindChild("Number")?.GetComponent<Quillmoor.Engine.UI.Text>()?.Content);
            }
        }
    }

    [Fact]
    public void Esc_steps_back_one_panel_at_a_time_from_a_level_list_to_the_title()
    {
        var (game, menu) = Boot();
        using (game)
        {
            // Play and two presses of Enter walk forward to the challenge list, with 4 seconds
            // allowed before the first Enter.
            menu.Play_Click();
            game.Step(4f);
            game.Key(Key.Enter);
            game.Frames(2);
            game.Key(Key.Enter);
            game.Frames(2);
            Assert.True(menu.ChallangeModeLevelsPanel!.ActiveSelf);
            // The panels are listed in the order Esc must reach them, from the modes through train
            // selection to the title, with 1.5 seconds for each change.
            foreach (var expected in new[] { menu.ModePanel!, menu.TrainSelectionPanel!, menu.MenuPanel! })
            {
                game.Key(Key.Escape);
                game.Step(1.5f);
                Assert.True(expected.ActiveSelf, $"Esc did not reach {expected.Name}");
            }
        }
    }
}

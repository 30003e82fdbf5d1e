/*
 * Runs the placeholder main menu in a bare World, without the game harness, and checks what it
 * shows and how it quits. Menu loads the scene over a given preference store and steps one frame,
 * after which tests look objects up by path. Renaming an object in the scene therefore breaks
 * these lookups.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Scenes;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Tests.Context;

public sealed class MenuStandInTests
{
    private static World Menu(IPreferenceStore prefs)
    {
        // Script exceptions are rethrown, so a failing menu script fails the test.
        var world = new World(prefs) { RethrowScriptFailures = true };
        world.Scenes.SetBuildList(new[] { new SceneDefinition(SceneMap.MainMenuIndex, SceneMap.MainMenu, MenuPlaceholderScene.Build) });
        world.Scenes.LoadNow(world.Scenes.Lookup(SceneMap.MainMenuIndex)!);
        // Started before the first step, so the test can see that the menu is what stops it.
        world.Device.StartActivityIndicator();
        world.Step(1f / 60f);
        return world;
    }

    [Fact]
    public void The_coin_balance_is_read_every_frame_and_the_indicator_stops()
    {
        var prefs = new MemoryPreferenceStore();
        var world = Menu(prefs);
        var coins = world.Find("Canvas/" + MenuPlaceholderScene.PanelName + "/Coins/CoinsText")!.GetComponent<Text>()!;
        Assert.Equal("Coins: 0", coins.Content);
        Assert.False(world.Device.IndicatorRunning);

        // The store changes behind the menu's back with no reload; one frame is enough for the new
        // text.
        prefs.SetInt(PrefKeys.ScoreDB, 12500);
        world.Step(1f / 60f);
        Assert.Equal("Coins: 12500", coins.Content);
    }

    [Fact]
    public void Quit_button_and_escape_both_quit()
    {
        var world = Menu(new MemoryPreferenceStore());
        world.Find("Canvas/" + MenuPlaceholderScene.PanelName + "/" + MenuPlaceholderScene.QuitButtonName)!.GetComponent<Button>()!.Click();
        Assert.True(world.Device.QuitRequested);

        // A fresh world is needed because the first one already has QuitRequested set.
        var again = Menu(new MemoryPreferenceStore());
        again.Input.KeyDown(Key.Escape);
        again.Step(1f / 60f);
        Assert.True(again.Device.QuitRequested);
    }

    /// <summary>
    /// Stored numbers outside the known trains, here 9 and -2, fall back to train 0, both for the
    /// label and for the model object in the scene.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(9, 0)]
    [InlineData(-2, 0)]
    public void The_stored_train_stands_at_the_platform(int stored, int shown)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.SelectTrain, stored);
        var world = Menu(prefs);
        var name = world.Find("Canvas/" + MenuPlaceholderScene.PanelName + "/TrainName")!.GetComponent<Text>()!;
        Assert.Equal(Content.Models.TrainModels.DisplayName(shown), name.Content);
        Assert.NotNull(world.Find(Content.Models.TrainModels.DisplayName(shown)));
    }
}

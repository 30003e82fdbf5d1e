/*
 * Runs the splash scene in a booted GameHarness and pins its timetable: the title, then the
 * loading screen with the advertising object near six seconds, then an asynchronous load of the
 * main menu near ten. Time passes only through Frames, Step and StepUntil, so the checks depend on
 * the order and sum of those calls. The tests also follow the context object through
 * SingletonClass.instance, which must stay the same object across scene loads.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Scenes.Splash;
using Quillmoor.Game.Content.Scenes;
using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Context;

public sealed class SplashTimelineTests
{
    private const string Title = "Canvas/" + SplashScene.TitleName;
    private const string Loading = "Canvas/" + SplashScene.LoadingScreenName;

    [Fact]
    public void Title_then_advertising_object_and_loading_screen_then_the_menu_loads_asynchronously_with_the_context_kept()
    {
        using var game = GameHarness.Boot(0);
        Assert.Equal(0, game.ActiveSceneIndex);
        game.Frames(1);
        Assert.True(game.IsActive(Title));
        Assert.False(game.IsActive(Loading));
        Assert.False(game.IsActive(SplashScene.AdsManagerName));
        Assert.True(game.Device.IndicatorRunning);
        Assert.Equal(ActivityIndicatorStyle.InversedSmall, game.Device.IndicatorStyle);
        var context = SingletonClass.instance;
        Assert.NotNull(context);
        Assert.Equal(60, game.World.Clock.TargetFrameRate);

        game.Step(5.9f);
        Assert.True(game.IsActive(Title));
        Assert.False(game.IsActive(SplashScene.AdsManagerName));

        // Together with the 5.9 seconds above this crosses the six-second mark, so the switch is
        // pinned to a window of 0.15 seconds.
        game.Step(0.15f);
        Assert.True(game.IsActive(SplashScene.AdsManagerName));
        Assert.True(game.IsActive(Loading));
        Assert.False(game.IsActive(Title));

        game.Step(3.8f);
        Assert.Equal("Splash", game.ActiveSceneName);
        Assert.False(game.World.Scenes.HasPendingLoad);

        // The steps so far add up to 9.85 seconds, so the load has to be requested between there
        // and about 10.15.
        Assert.True(game.StepUntil(() => game.World.Scenes.HasPendingLoad, 0.3f));
        Assert.Equal("Splash", game.ActiveSceneName);
        // A pending load must leave the splash scene active for at least one more frame; a
        // synchronous load would already have switched here.
        game.Frames(1);
        Assert.Equal("Splash", game.ActiveSceneName);
        Assert.True(game.StepUntil(() => game.ActiveSceneName == SceneMap.MainMenu, 0.5f));

        Assert.Equal(SceneMap.MainMenuIndex, game.ActiveSceneIndex);
        Assert.Same(context, SingletonClass.instance);
        Assert.False(context!.IsDestroyed);
        Assert.Single(game.FindAll<SingletonClass>());
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Next));
        Assert.True(game.IsActive(SplashScene.AdsManagerName), "the advertising object lives on across the menu load");
        Assert.Same(game.Find(SplashScene.AdsManagerName)!.GetComponent<Game.Services.AdsCallerManager>(), Game.Services.AdsCallerManager.Instance);
    }

    [Fact]
    public void The_loading_bar_fills_from_empty_to_full_in_the_four_seconds_before_the_menu()
    {
        using var game = GameHarness.Boot(0);
        var fill = game.Find(Loading + "/Card/Track/Fill")!.GetComponent<Image>()!;
        game.Step(6.05f);
        // At 6.05 seconds the bar has run 0.05 of its 4 seconds, about 0.01. Two seconds later it
        // is near 2.05 / 4 = 0.51, and after 1.9 more near 0.99.
        Assert.InRange(fill.FillAmount, 0f, 0.05f);
        game.Step(2f);
        Assert.InRange(fill.FillAmount, 0.45f, 0.55f);
        game.Step(1.9f);
        Assert.InRange(fill.FillAmount, 0.95f, 1f);
    }

    [Fact]
    public void A_second_context_in_a_later_scene_neither_replaces_the_first_nor_survives_the_next_load()
    {
        using var game = GameHarness.Boot(0);
        game.Frames(1);
        var first = SingletonClass.instance;
        // A non-zero value is planted so that the zero read after the load proves a reset and not
        // just an untouched key.
        game.Prefs.SetInt(PrefKeys.Next, 1);

        var extra = new SceneObject("SecondContext");
        extra.AddComponent<SingletonClass>();
        game.World.Add(extra);
        game.LoadScene(SceneMap.MainMenuIndex);

        Assert.Same(first, SingletonClass.instance);
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Next));
        Assert.True(extra.IsDestroyed);
    }
}

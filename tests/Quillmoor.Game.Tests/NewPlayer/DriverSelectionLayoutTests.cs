/*
 * Boots the game at several window sizes, goes through the menu to the first challenge level, and
 * compares the screen rectangles of the top advertising banner and the driver's name plate. Both
 * must be showing before they are measured.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Content.Scenes.Splash;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services.Ads;
using Quillmoor.Game.Tests.MainMenuScreen;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.NewPlayer;

public class DriverSelectionLayoutTests
{
    /// <summary>
    /// 800 by 600 is the narrow 4:3 case; the other two are 16:9.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 800, 600 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_top_banner_leaves_the_drivers_name_plate_clear(int width, int height)
    {
        // Filled before Boot because the game starts from this store.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        prefs.SetInt(PrefKeys.AdConsentChoice, 2);
        prefs.SetInt(PrefKeys.PlayerName, 1);
        using var game = GameHarness.Boot(new HarnessOptions { Store = prefs, ScreenWidth = width, ScreenHeight = height });
        Assert.True(game.StepUntilPastAdvertising(() => game.ActiveSceneName == SceneMap.MainMenu, 20f));
        game.Step(1f);
        MenuKit.OpenLevels(game, "ChallengeMode");
        game.Click("MainMenuCanvas/ChallengeLevelsPanel/Grid/Level1");
        const string plate = "DriverSelectionCanvas/DriverSelectionPanels/BtnPanels/NamePlate";
        Assert.True(game.StepUntilPastAdvertising(() => game.IsActive(plate), 8f), "the driver selection did not open");
        game.Frames(2);
        // Matched by name, parent and active state. The null check after it keeps the test from
        // passing merely because no banner was showing.
        var banner = game.FindAll<Engine.UI.Image>().Select(i => i.Owner)
            .FirstOrDefault(o => o.Name == "SmallBanner" && o.ActiveInHierarchy && o.Parent?.Name == "Banners");
        Assert.NotNull(banner);
        var bannerRect = ScreenRects.OnScreen(game, SplashScene.AdsManagerName + "/" + AdCardOverlay.CanvasName + "/Banners/SmallBanner");
        var plateRect = ScreenRects.OnScreen(game, plate);
        Assert.False(ScreenRects.Overlap(bannerRect, plateRect), $"the banner at {bannerRect} covers the name plate at {plateRect}");
    }
}

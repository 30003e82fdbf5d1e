/*
 * Drives the menu with key presses and checks which panel shows and which button MenuKeys has in
 * focus. BootNamed gets past the name prompt for the tests of other panels, while the last two
 * tests boot without it because they examine the prompt itself. Keys have no effect while the
 * loading picture shows, so tests that go on from the shop or the level grid step 3.1 s first.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Tests.MainMenuScreen;

public class MenuKeysTests
{
    private static MenuKeys Keys(Testing.GameHarness harness) => harness.Find<MenuKeys>()!;

    /// <summary>
    /// Skipping the name closes the prompt, which would otherwise be the panel that receives the
    /// keys. The extra frame passes before a test presses its first key.
    /// </summary>
    private static Testing.GameHarness BootNamed()
    {
        var harness = MenuKit.Boot();
        harness.Click("MainMenuCanvas/InputFieldPanel/Card/SkipButton");
        harness.Frames(1);
        return harness;
    }

    [Fact]
    public void Esc_on_the_title_asks_before_quitting()
    {
        using var harness = BootNamed();
        harness.Key(Key.Escape);
        Assert.True(harness.IsActive("MainMenuCanvas/QuitConfirmPanel"));
        Assert.False(harness.Device.QuitRequested);

        harness.Key(Key.Escape);
        Assert.False(harness.IsActive("MainMenuCanvas/QuitConfirmPanel"));
        Assert.False(harness.Device.QuitRequested);

        // The second Esc cancelled the question, so it has to be opened again. Right then moves
        // the focus to QuitButton, and Enter presses it.
        harness.Key(Key.Escape);
        harness.Key(Key.Right);
        Assert.Equal("QuitButton", Keys(harness).Focused!.Owner.Name);
        harness.Key(Key.Enter);
        Assert.True(harness.Device.QuitRequested);
    }

    [Fact]
    public void Enter_plays_and_Esc_walks_back_one_panel_at_a_time()
    {
        using var harness = BootNamed();
        var menu = MenuKit.Menu;
        harness.Key(Key.Enter);
        Assert.True(MenuKit.Shown(menu.trainSelectionPanel));
        // Entering the shop brings up the loading picture, and an Enter sent before it has gone
        // would be lost.
        harness.Step(3.1f);
        harness.Key(Key.Enter);
        Assert.True(MenuKit.Shown(menu.modePanel));
        harness.Key(Key.Enter);
        Assert.True(MenuKit.Shown(menu.challengeModeLevelsPanel));

        harness.Key(Key.Escape);
        Assert.True(MenuKit.Shown(menu.modePanel));
        harness.Key(Key.Escape);
        Assert.True(MenuKit.Shown(menu.trainSelectionPanel));
        harness.Key(Key.Escape);
        Assert.True(MenuKit.Shown(menu.menuPanel));
    }

    [Fact]
    public void Keys_do_nothing_while_the_loading_picture_shows()
    {
        using var harness = BootNamed();
        harness.Key(Key.Enter);
        // Comes right after the shop opens, with no step in between. If the key counted, it would
        // lead back to the title.
        harness.Key(Key.Escape);
        Assert.True(MenuKit.Shown(MenuKit.Menu.trainSelectionPanel));
    }

    /// <summary>
    /// Browsing wraps around: from train 0, Right shows 1 and Left shows 5. The arrows change the
    /// train and leave the focus on SelectButton.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.Left, 5)]
    public void Left_and_right_browse_the_trains_in_the_shop(Key key, int shown)
    {
        using var harness = BootNamed();
        MenuKit.OpenShop(harness);
        harness.Step(3.1f);
        harness.Key(key);
        Assert.Equal(shown, MenuKit.Menu.trainNumber);
        Assert.Equal("SelectButton", Keys(harness).Focused!.Owner.Name);
    }

    [Fact]
    public void The_focus_skips_locked_levels_to_their_video_button_and_rings_the_focused_button()
    {
        using var harness = BootNamed();
        MenuKit.OpenLevels(harness, "ChallengeMode");
        harness.Step(3.1f);
        var keys = Keys(harness);
        Assert.Equal("Level1", keys.Focused!.Owner.Name);
        Assert.True(keys.Focused.GetComponent<Image>()!.Outline > 0);

        // On a first start level 2 is locked, so the focus goes to the video button inside its
        // lock. The ring has to leave Level1 at the same time.
        harness.Key(Key.Right);
        Assert.Equal("VideoButton", keys.Focused!.Owner.Name);
        Assert.Equal("Lock", keys.Focused.Owner.Parent!.Name);
        Assert.Equal(0, harness.Find("MainMenuCanvas/ChallengeLevelsPanel/Grid/Level1")!.GetComponent<Image>()!.Outline);

        harness.Key(Key.Down);
        harness.Key(Key.Down);
        harness.Key(Key.Down);
        Assert.Equal("BackButton", keys.Focused!.Owner.Name);
    }

    [Fact]
    public void The_name_is_typed_straight_away_and_Enter_stores_it()
    {
        using var harness = MenuKit.Boot();
        harness.Frames(1);
        Assert.Equal("OkButton", Keys(harness).Focused!.Owner.Name);
        foreach (var c in " Ann ") harness.World.Input.Type(c);
        // The typed letters reach the field although OkButton has the focus. Esc ends the typing
        // but keeps both the panel and the text, so the Enter below can still store the name with
        // its outer spaces.
        harness.Key(Key.Escape);
        Assert.True(MenuKit.Shown(MenuKit.Menu.InputFieldPanel));
        Assert.Equal(" Ann ", MenuKit.Menu.playerNameField!.Text);

        harness.Key(Key.Enter);
        Assert.Equal(" Ann ", harness.Prefs.GetString("PName"));
        Assert.False(MenuKit.Shown(MenuKit.Menu.InputFieldPanel));
    }

    [Fact]
    public void Esc_ends_the_typing_first_and_then_skips_the_name()
    {
        using var harness = MenuKit.Boot();
        harness.Frames(1);
        // The first Esc is used up by ending the typing. Only the second acts as a skip and stores
        // NoName.
        harness.Key(Key.Escape);
        Assert.True(MenuKit.Shown(MenuKit.Menu.InputFieldPanel));
        harness.Key(Key.Escape);
        Assert.Equal("NoName", harness.Prefs.GetString("PName"));
        Assert.True(MenuKit.Shown(MenuKit.Menu.menuPanel));
    }
}

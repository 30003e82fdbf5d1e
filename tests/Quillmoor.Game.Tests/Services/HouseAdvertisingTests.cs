/*
 * Follows house advertising through the booted game: a rewarded video that unlocks a level, the
 * consent question at start-up, and a reflection check on the engine and game assemblies. The
 * video test uses AdsRig on the menu, while the consent tests boot scene 0 and let the game create
 * its own advertising object. Time moves only when a test steps the harness, so the step lengths
 * decide what is on screen.
 */
using System.Reflection;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;
using Quillmoor.Game.Services.Ads;
using Quillmoor.Game.Tests.MainMenuScreen;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Services;

public sealed class HouseAdvertisingTests
{
    private const string Level2 = MenuKit.Canvas + "/ChallengeLevelsPanel/Grid/Level2";

    [Fact]
    public void A_locked_level_opens_after_its_video_is_watched_to_the_end_and_not_when_closed_early()
    {
        using var rig = new AdsRig();
        rig.Game.Step(8f);
        MenuKit.OpenLevels(rig.Game, "ChallengeMode");
        // The list counts from zero, so index 1 is the button path's Level2 and the preference key
        // ending in 2. This object covers the level while it is locked.
        var overlay = MenuKit.Menu.challengeLevels[1];

        rig.Game.Click(Level2 + "/Lock/VideoButton");
        rig.Game.Step(1.1f);
        Assert.Equal(AdKind.Rewarded, rig.Overlay.Showing?.Kind);
        // Two more seconds fall short of the reward, so closing here must leave the lock in place.
        rig.Game.Step(2f);
        rig.Close();
        Assert.True(overlay.ActiveSelf, "closing the video early opened the level");

        rig.Game.Step(6f);
        rig.Game.Click(Level2 + "/Lock/VideoButton");
        // The first 1.1 seconds let the card appear, as in the first attempt; the rest passes the
        // reward time with 0.1 to spare.
        rig.Game.Step(1.1f + AdCardOverlay.RewardAfterSeconds + 0.1f);
        rig.Close();
        Assert.False(overlay.ActiveSelf, "the watched video did not open the level");
        Assert.Equal(1, rig.Game.Prefs.GetInt(PrefKeys.ChallengeModeLevelsLockedAd + 2));
    }

    [Fact]
    public void A_fresh_start_asks_the_advertising_question_and_a_no_writes_npa_one_and_drops_the_keyword()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "0" });
        // Stops as soon as the question shows and gives up after 8 game seconds.
        Assert.True(game.StepUntil(() => game.FindAll<AdCardOverlay>().Any(o => o.AskingConsent), 8f));

        game.Click("AdsManager/AdsCanvas/ConsentDialog/Card/No");

        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Npa));
        Assert.Equal(HouseConsentService.NotPersonalised, game.Prefs.GetInt(PrefKeys.AdConsentChoice));
        Assert.Null(AdsCallerManager.Instance!.CreateAdRequest().Keyword);
        Assert.False(game.FindAll<AdCardOverlay>().Single().AskingConsent);
    }

    [Fact]
    public void An_answered_question_is_not_asked_again_until_the_player_changes_it()
    {
        var store = new Engine.MemoryPreferenceStore();
        store.SetInt(PrefKeys.FirstTimePlay, 1);
        // With a choice already stored, seven seconds of start-up must pass without the dialog.
        store.SetInt(PrefKeys.AdConsentChoice, HouseConsentService.Personalised);
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "0", Store = store });
        game.Step(7f);
        var overlay = game.FindAll<AdCardOverlay>().Single();
        Assert.False(overlay.AskingConsent);

        game.FindAll<UmpManagerz>().Single().ChangeChoice();
        Assert.True(overlay.AskingConsent);
        game.Key(Engine.Key.Y);
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Npa));
    }

    [Fact]
    public void Neither_the_engine_nor_the_game_can_open_a_network_connection()
    {
        var assemblies = new[] { typeof(Engine.World).Assembly, typeof(AdsCallerManager).Assembly };

        foreach (var assembly in assemblies)
        {
            // Looks at references by name first, then at the declared type of every field, private
            // and static ones included.
            var references = assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
            Assert.DoesNotContain(references, r => r.StartsWith("System.Net", StringComparison.Ordinal));
            var types = assembly.GetTypes().SelectMany(t => t.GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
                BindingFlags.NonPublic)).Select(f => f.FieldType.Namespace ?? "");
            Assert.DoesNotContain(types, n => n.StartsWith("System.Net", StringComparison.Ordinal));
        }
    }
}

/*
 * Boots each scene of the build list with Chinese stored as the language, collects leftover
 * English before and after F1 opens the help, and reports both finds together.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Content;
using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Language;

/// <summary>Every scene, started in Chinese, shows no English words: on the screen as it opens, in its hidden panels and in the F1 help.</summary>
public class ChineseScreensTests
{
    public static IEnumerable<object[]> Scenes => BuildList.All().Select(s => new object[] { s.BuildIndex, s.Name });

    private static GameHarness Chinese(string scene)
    {
        // Language 1 selects Chinese; the preferences must be in the store before the boot so that
        // the scene starts with them.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        prefs.SetInt(PrefKeys.AdConsentChoice, 2);
        prefs.SetInt(PrefKeys.LanguageSet, 1);
        return GameHarness.Boot(new HarnessOptions { StartScene = scene, Store = prefs });
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_in_chinese_shows_no_english(int buildIndex, string name)
    {
        using var game = Chinese(buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Step(3f);
        var left = EnglishLeftovers.In(game);
        game.Key(Key.F1);
        game.Frames(2);
        left.AddRange(EnglishLeftovers.In(game));
        // Text visible in both scans is collected twice, so Distinct keeps the report to one line
        // each.
        Assert.True(left.Count == 0, $"{name} ({buildIndex}) in Chinese still shows English:\n" + string.Join("\n", left.Distinct()));
    }
}

/*
 * Checks that forklift and crane scenes show their texts in the language stored in the
 * preferences, where 0 gives English and 1 Chinese. Each theory boots a scene through Boot with
 * that value already saved, brings the wanted panel up by waiting, clicking or pressing a key, and
 * compares the displayed text.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Scenes.Crane;
using Quillmoor.Game.Content.Scenes.Forklift;
using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Machines;

public class MachineLanguageTests
{
    /// <summary>
    /// The preferences are filled before the harness boots, so the scene finds the language from
    /// its first frame. The caller owns the returned game and disposes it.
    /// </summary>
    private static GameHarness Boot(int buildIndex, int language)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        prefs.SetInt(PrefKeys.LanguageSet, language);
        var game = GameHarness.Boot(new HarnessOptions { StartScene = buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), Store = prefs });
        game.Step(0.5f);
        return game;
    }

    /// <summary>
    /// A missing object or Text component throws here, so a wrong path fails the test rather than
    /// comparing null.
    /// </summary>
    private static string Shown(GameHarness game, string path) => game.Find(path)!.GetComponent<Text>()!.Content;

    [Theory]
    [InlineData(0, ForkliftHud.Legend, "Pick up the first pallet (green mark)")]
    [InlineData(1, ForkliftHud.LegendChinese, "叉起第一个托盘(绿色标记)")]
    public void The_forklift_legend_and_task_follow_the_chosen_language(int language, string legend, string step)
    {
        using var game = Boot(SceneMap.ForkliftIndex(1), language);
        game.Step(8f);
        // Single also fails when two texts belong to objects named Legend, so the scene must hold
        // exactly one.
        Assert.Equal(legend, game.FindAll<Text>().Single(t => t.Owner.Name == "Legend").Content);
        Assert.Equal(step, Shown(game, "Canvas/Objective/Step"));
    }

    [Theory]
    [InlineData(0, CraneHud.Legend, "Skip · Tab")]
    [InlineData(1, CraneHud.LegendChinese, "跳过 · Tab")]
    public void The_crane_legend_and_training_follow_the_chosen_language(int language, string legend, string skip)
    {
        using var game = Boot(SceneMap.CraneIndex(1), language);
        // The skip label is read first, because the click that follows closes the training and
        // brings up the controls.
        Assert.Equal(skip, Shown(game, "Canvas/Tutorial/Skip/Text"));
        game.Click("Canvas/Tutorial/Skip");
        game.Step(0.5f);
        Assert.True(game.IsActive("Canvas/CraneControls"));
        Assert.Equal(legend, Shown(game, "Canvas/CraneControls/Legend"));
    }

    [Theory]
    [InlineData(0, "The forklift waits for you.", "Resume · P")]
    [InlineData(1, "叉车在等你。", "继续 · P")]
    public void The_forklift_pause_card_speaks_of_the_forklift_in_the_chosen_language(int language, string hint, string resume)
    {
        using var game = Boot(SceneMap.ForkliftIndex(1), language);
        game.Step(8f);
        game.Key(Key.P);
        game.Frames(2);
        Assert.True(game.IsActive("Canvas/PausePanel"));
        Assert.Equal(hint, Shown(game, "Canvas/PausePanel/Card/Hint"));
        Assert.Equal(resume, Shown(game, "Canvas/PausePanel/Card/Resume/Text"));
    }
}

/*
 * Checks which of six train models stay visible for a stored SelectTrain value, and what happens
 * when the list is too short for it. The preference is saved before the world is built,
 * BuggySelection gets its models while activation is deferred, and one step lets it run before
 * visibility and log are read.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Tests.MainMenuScreen;

public class BuggySelectionTests
{
    /// <summary>
    /// The halves differ: 4 leaves only model 4 visible, while 1 hides just 0 and 2 and leaves
    /// models 3 to 5 alone. Values outside 0 to 5 hide nothing.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { false, false, false, false, true, false })]
    [InlineData(1, new[] { false, true, false, true, true, true })]
    [InlineData(0, new[] { true, false, false, true, true, true })]
    [InlineData(5, new[] { false, false, false, false, false, true })]
    [InlineData(6, new[] { true, true, true, true, true, true })]
    [InlineData(-1, new[] { true, true, true, true, true, true })]
    public void Only_the_chosen_model_of_its_half_is_shown(int chosen, bool[] shown)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("SelectTrain", chosen);
        var world = new World(prefs);
        var root = new SceneObject("Presenter");
        var models = Enumerable.Range(0, 6).Select(i => new SceneObject("Model" + i, root)).ToList();
        using (world.DeferActivation())
        {
            root.AddComponent<BuggySelection>().TrainModels = models;
            world.Add(root);
        }
        world.Step(1f / 60f);

        Assert.Equal(shown, models.Select(m => m.ActiveSelf).ToArray());
        Assert.Contains("select train " + chosen, world.Log.Lines);
    }

    [Fact]
    public void A_short_model_list_is_logged_instead_of_failing()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("SelectTrain", 4);
        // Rethrowing makes an exception inside the component fail the test, so an index past the
        // two models cannot go unnoticed.
        var world = new World(prefs) { RethrowScriptFailures = true };
        var root = new SceneObject("Presenter");
        var models = Enumerable.Range(0, 2).Select(i => new SceneObject("Model" + i, root)).ToList();
        using (world.DeferActivation())
        {
            root.AddComponent<BuggySelection>().TrainModels = models;
            world.Add(root);
        }
        world.Step(1f / 60f);
        Assert.All(models, m => Assert.False(m.ActiveSelf));
        Assert.Contains("BuggySelection: no train model 4", world.Log.Lines);
    }
}

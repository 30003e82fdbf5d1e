/*
 * Checks scene changes: what survives a load, when the active scene switches, and what an unknown
 * scene does. TestWorld.Create takes one builder per scene, which the tests address as A and B,
 * and A is active at the start. A load is only a request, so the tests step the world before they
 * look at the result.
 */
using Quillmoor.Engine;

namespace Quillmoor.Engine.Tests.Core;

public class SceneLoadingTests
{
    [Fact]
    public void A_scene_load_destroys_what_is_not_kept_and_builds_the_next_scene()
    {
        var journal = new List<string>();
        var world = TestWorld.Create(
            s =>
            {
                s.Create("kept").MarkKeepAcrossLoads();
                s.Create("temp").AddComponent(new Probe { Journal = journal, Label = "temp" });
            },
            s => s.Create("fromB"));
        world.Step(TestWorld.Frame);

        world.Scenes.LoadScene("B");
        // The old scene stays active until the next step, so code after LoadScene in the same
        // frame still runs in A.
        Assert.Equal("A", world.Scenes.ActiveSceneName);
        world.Step(TestWorld.Frame);

        Assert.Equal("B", world.Scenes.ActiveSceneName);
        Assert.Equal(1, world.Scenes.ActiveSceneIndex);
        Assert.Contains("temp.OnDestroy", journal);
        Assert.NotNull(world.Find("kept"));
        Assert.NotNull(world.Find("fromB"));
        Assert.Null(world.Find("temp"));
    }

    [Fact]
    public void An_asynchronous_load_completes_a_frame_or_more_later()
    {
        // A null builder leaves A empty; only B matters here.
        var world = TestWorld.Create(null, s => s.Create("fromB"));
        var op = world.Scenes.LoadSceneAsync("B")!;
        world.Step(TestWorld.Frame);
        // One frame must not be enough for an asynchronous load, unlike the direct one; it has 0.1
        // seconds more to finish.
        Assert.False(op.IsDone);
        Assert.Equal("A", world.Scenes.ActiveSceneName);
        world.Run(0.1f);
        Assert.True(op.IsDone);
        Assert.Equal("B", world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Loading_a_scene_that_is_not_in_the_build_list_logs_and_stays()
    {
        var world = TestWorld.Create();
        // Neither request throws: an unknown index and an unknown name each leave a log line, and
        // A stays active.
        world.Scenes.LoadScene(42);
        world.Scenes.LoadScene("Nowhere");
        world.Step(TestWorld.Frame);
        Assert.Equal("A", world.Scenes.ActiveSceneName);
        Assert.Contains(world.Log.Lines, l => l.Contains("build index 42"));
        Assert.Contains(world.Log.Lines, l => l.Contains("\"Nowhere\""));
    }
}

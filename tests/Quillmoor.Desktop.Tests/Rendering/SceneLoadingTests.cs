/*
 * Walks SceneLoading through scene loads one frame at a time. BeforeStep is called before each
 * world step and returns false while a build is pending, true when the world may step. The build
 * goes into a queue instead of to a thread, so each test picks the moment it runs, and the next
 * BeforeStep takes up its result or its exception.
 */
using Quillmoor.Desktop.Rendering;
using Quillmoor.Engine;

namespace Quillmoor.Desktop.Tests.Rendering;

/// <summary>A scene build handed to a worker (run here by hand) while the window shows the loading picture.</summary>
public sealed class SceneLoadingTests
{
    private readonly World _world = new(new MemoryPreferenceStore());
    private readonly Queue<Action> _worker = new();
    private readonly SceneLoading _loading;
    /// <summary>
    /// Counts runs of the second scene's build, so a load that builds twice shows.
    /// </summary>
    private int _builds;

    public SceneLoadingTests()
    {
        _loading = new SceneLoading { BuildWait = TimeSpan.Zero, Start = work => _worker.Enqueue(work) };
        _world.Scenes.SetBuildList(
        [
            new SceneDefinition(0, "First", s => s.Create("FirstRoot")),
            new SceneDefinition(1, "Second", s =>
            {
                _builds++;
                s.Create("SecondRoot");
            }),
            new SceneDefinition(2, "Broken", _ => throw new InvalidOperationException("no track")),
        ]);
        // Loads scene 0 without the worker, so each test starts with FirstRoot in the world and an
        // empty queue.
        _world.Scenes.LoadNow(_world.Scenes.Lookup(0)!);
    }

    [Fact]
    public void A_due_build_goes_to_the_worker_and_the_world_waits_until_it_is_done()
    {
        Assert.True(_loading.BeforeStep(_world.Scenes));
        _world.Scenes.LoadScene("Second");
        // Read after the request, since asking for a scene must not raise the count; only the
        // finished load does, by one.
        int loads = _world.Scenes.LoadCount;

        // However many frames pass, the build starts once and the frames only draw the loading picture.
        float shown = 0;
        for (int frame = 0; frame < 4; frame++)
        {
            Assert.False(_loading.BeforeStep(_world.Scenes));
            Assert.True(_world.Scenes.IsBuilding);
            float progress = _loading.Progress(_world.Scenes, 0f);
            Assert.InRange(progress, shown, SceneLoading.BuildShare);
            // This frame's progress is the next one's lower bound, so the bar may stand still but
            // not go back.
            shown = progress;
        }
        Assert.Single(_worker);
        Assert.Equal(loads, _world.Scenes.LoadCount);

        _worker.Dequeue()();

        Assert.True(_loading.BeforeStep(_world.Scenes));
        Assert.False(_world.Scenes.IsBuilding);
        Assert.Equal("Second", _world.Scenes.ActiveSceneName);
        Assert.Equal(loads + 1, _world.Scenes.LoadCount);
        Assert.Equal(1, _builds);
        Assert.NotNull(_world.Find("SecondRoot"));
        Assert.Null(_world.Find("FirstRoot"));
        // Once the build is done the second argument drives the rest of the bar, from BuildShare
        // at 0 to full at 1.
        Assert.Equal(SceneLoading.BuildShare, _loading.Progress(_world.Scenes, 0f));
        Assert.Equal(1f, _loading.Progress(_world.Scenes, 1f));
        _world.Step(1f / 60f);
        Assert.Equal(1, _builds);
    }

    [Fact]
    public void An_async_load_is_handed_off_only_when_it_would_activate()
    {
        var op = _world.Scenes.LoadSceneAsync("Second")!;
        Assert.False(_world.Scenes.BuildDue);
        // An async load is not due at once; it takes one world step to get there, and then goes
        // the same way as a plain load.
        _world.Step(1f / 60f);
        Assert.True(_world.Scenes.BuildDue);

        Assert.False(_loading.BeforeStep(_world.Scenes));
        _worker.Dequeue()();
        Assert.True(_loading.BeforeStep(_world.Scenes));

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Second", _world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_build_that_throws_on_the_worker_is_thrown_again_on_the_frame()
    {
        _world.RethrowScriptFailures = true;
        _world.Scenes.LoadScene("Broken");
        Assert.False(_loading.BeforeStep(_world.Scenes));

        // The exception does not come out here: it is kept for the next BeforeStep, which throws
        // it once, and the call after that returns true.
        _worker.Dequeue()();

        var thrown = Assert.Throws<InvalidOperationException>(() => _loading.BeforeStep(_world.Scenes));
        Assert.Equal("no track", thrown.Message);
        Assert.True(_loading.BeforeStep(_world.Scenes));
    }

    [Fact]
    public void The_old_scene_is_let_go_of_before_the_new_one_is_built()
    {
        var order = new List<string>();
        // Each callback notes which roots exist when it runs, so a call at the wrong moment shows
        // up as a different text.
        _loading.Releasing = () => order.Add(_world.Find("FirstRoot") is null ? "released after unload" : "released");
        _world.Scenes.BetweenScenes = () =>
            order.Add(_world.Find("FirstRoot") is null && _world.Find("SecondRoot") is null ? "between" : "between, too late or early");

        Assert.True(_loading.BeforeStep(_world.Scenes));
        Assert.Empty(order);
        _world.Scenes.LoadScene("Second");
        Assert.False(_loading.BeforeStep(_world.Scenes));
        Assert.Equal(["released"], order);
        // A second waiting frame must not call Releasing again.
        Assert.False(_loading.BeforeStep(_world.Scenes));

        _worker.Dequeue()();

        Assert.Equal(["released", "between"], order);
        Assert.True(_loading.BeforeStep(_world.Scenes));
        Assert.NotNull(_world.Find("SecondRoot"));
        Assert.Equal(2, order.Count);
    }
}

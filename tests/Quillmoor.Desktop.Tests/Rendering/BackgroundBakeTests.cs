/*
 * Checks how StaticBatches takes in a bake that runs elsewhere. BeginBake hands its work to a
 * runner that only queues it in _worker, so nothing bakes until a test dequeues and calls it.
 * Continue then stands for one frame: it passes finished cells to the upload delegate, which wraps
 * the geometry in a FakePart and notes it in _uploaded. StaticBaker.Bake on the same items gives
 * the expected cells and triangles. xUnit builds a new instance per test case, so the queue and
 * the lists start empty.
 */
using Quillmoor.Desktop.Rendering;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Tests.Rendering;

/// <summary>The static bake off the frame: held back by a worker the test runs by hand.</summary>
public sealed class BackgroundBakeTests
{
    /// <summary>
    /// Stands in for an uploaded part: it keeps the geometry for counting and remembers Dispose, so
    /// a test can see whether dropped uploads were freed.
    /// </summary>
    private sealed class FakePart(GeometryPart geometry) : IDisposable
    {
        public GeometryPart Geometry { get; } = geometry;
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    private readonly List<FakePart> _uploaded = new();
    private readonly Queue<Action> _worker = new();
    private readonly StaticBatches<FakePart> _batches;

    public BackgroundBakeTests() => _batches = new StaticBatches<FakePart>(g =>
    {
        var part = new FakePart(g);
        _uploaded.Add(part);
        return part;
    }, (_, _) => { });

    /// <summary>Renderers in three cells, a wide one shared out to three more.</summary>
    private static List<StaticItem> Scenery() =>
    [
        StaticBakerTests.Item(1, 1), StaticBakerTests.Item(5, 5), StaticBakerTests.Item(140, 1), StaticBakerTests.Item(-300, 40),
        StaticBakerTests.Item(0, 260, StaticBakerTests.Wide()),
    ];

    /// <summary>
    /// Returns the job at once with its work still queued, so a test can cancel or replace it
    /// before the bake starts.
    /// </summary>
    private BakeJob Begin(List<StaticItem> items) => _batches.BeginBake(items, work => _worker.Enqueue(work));

    [Fact]
    public void While_the_worker_runs_nothing_is_drawn_and_the_cells_then_come_in_a_few_per_frame()
    {
        var items = Scenery();
        Begin(items);

        // Frame after frame the loading picture stays up: nothing to draw, no progress to lose.
        for (int frame = 0; frame < 5; frame++)
        {
            // Even a full second of budget must not finish anything here, because the queued work
            // has not run and there are no cells to upload.
            Assert.False(_batches.Continue(TimeSpan.FromSeconds(1)));
            Assert.True(_batches.Pending);
            Assert.Empty(_batches.Parts);
            Assert.Equal(0f, _batches.Progress);
        }

        _worker.Dequeue()();
        // Baking accounts for progress up to 0.9; the uploads fill the last tenth.
        Assert.Equal(0.9f, _batches.Progress, 3);
        var progress = new List<float>();
        int frames = 0;
        // A zero budget still uploads one cell per call, otherwise this loop would never end.
        while (!_batches.Continue(TimeSpan.Zero))
        {
            frames++;
            progress.Add(_batches.Progress);
        }

        var sync = StaticBaker.Bake(items);
        // The call that uploads the last cell returns true and is not counted: six cells would
        // give five frames.
        Assert.Equal(sync.Count - 1, frames);
        // Equal to its own sorted copy means the progress never steps back.
        Assert.Equal(progress.Order(), progress);
        Assert.All(progress, p => Assert.InRange(p, 0.9f, 1f));
        Assert.False(_batches.Pending);
        Assert.Equal(1f, _batches.Progress);
        Assert.Equal(sync.Count, _batches.CellCount);
        // Equal sums show that no triangle was lost or uploaded twice on the way through the
        // frames.
        Assert.Equal(sync.Sum(c => c.Parts.Sum(p => p.TriangleCount)), _batches.Parts.Sum(p => p.Geometry.TriangleCount));
        _batches.BeginFrame();
        Assert.All(items, item => Assert.True(_batches.Claim(item.Renderer)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_change_during_a_pending_bake_drops_the_stale_one(bool partlyUploaded)
    {
        var stale = Scenery();
        var staleJob = Begin(stale);
        if (partlyUploaded)
        {
            // Running the old work here empties the queue, and one zero-budget call leaves that
            // bake with some cells uploaded and others waiting.
            _worker.Dequeue()();
            Assert.False(_batches.Continue(TimeSpan.Zero));
            Assert.NotEmpty(_uploaded);
        }
        // A copy is needed because _uploaded grows again when the fresh scene is uploaded. It is
        // empty when nothing was uploaded yet.
        var staleParts = _uploaded.ToList();

        var fresh = new List<StaticItem> { StaticBakerTests.Item(10, 10) };
        // The queue is first in, first out, so the fresh work is last. The loop below runs the old
        // work if it is still queued, and does nothing in the partly uploaded case, where only the
        // fresh work is left.
        Begin(fresh);
        // The old scene's worker may still finish after the change: its cells must never show.
        while (_worker.Count > 1) _worker.Dequeue()();
        Assert.True(staleJob.IsCancelled);
        Assert.All(staleParts, p => Assert.True(p.Disposed));
        // Still false although the old work has run by now: only the fresh job's cells count, and
        // that job is still queued.
        Assert.False(_batches.Continue(TimeSpan.Zero));

        _worker.Dequeue()();
        Assert.True(_batches.Continue(TimeSpan.Zero));
        Assert.Equal(1, _batches.CellCount);
        Assert.True(_batches.Contains(fresh[0].Renderer));
        Assert.All(stale, item => Assert.False(_batches.Contains(item.Renderer)));
        Assert.DoesNotContain(_batches.Parts, p => staleParts.Contains(p));
    }

    [Fact]
    public void A_cancelled_job_stops_at_the_next_item_and_yields_no_cells()
    {
        var job = new BakeJob(Scenery());
        job.Cancel();

        job.Run();

        Assert.True(job.IsFinished);
        // The count is 1, not 0, even though Cancel came before Run: the job passes its first item
        // before it stops.
        Assert.Equal(1, job.ItemsDone);
        Assert.Empty(job.Cells);
    }

    [Fact]
    public void A_bake_that_fails_leaves_the_scene_unbaked_instead_of_stuck()
    {
        // The null mesh makes the bake throw. The job must catch that and keep it in Failure,
        // since the work is called directly below and an exception would end the test there.
        var broken = new StaticItem(new MeshRenderer { IsStatic = true }, null!, 0, Color.White, System.Numerics.Matrix4x4.Identity, float.NaN);
        var job = Begin([StaticBakerTests.Item(1, 1), broken]);

        _worker.Dequeue()();

        // True here means there is nothing left to wait for, not that the bake worked. The good
        // item gets no cell either.
        Assert.True(_batches.Continue(TimeSpan.Zero));
        Assert.NotNull(job.Failure);
        Assert.Equal(0, _batches.CellCount);
        Assert.False(_batches.Pending);
    }

    [Theory]
    [InlineData("done", true)]
    [InlineData("cancelled", false)]
    [InlineData("failed", false)]
    public void Meshes_drawn_only_through_the_bake_are_let_go_of_once_it_is_done(string outcome, bool released)
    {
        var items = Scenery();
        // A mesh of its own: the other items share one with other tests.
        items[0] = StaticBakerTests.Item(1, 1, StaticBakerTests.Boxes(2));
        // Counted before the background bake, because releasing the mesh empties it, and before
        // the broken item joins the list.
        int triangles = StaticBaker.Bake(items).Sum(c => c.Parts.Sum(p => p.TriangleCount));
        if (outcome == "failed")
            items.Add(new StaticItem(new MeshRenderer { IsStatic = true }, null!, 0, Color.White, System.Numerics.Matrix4x4.Identity, float.NaN));
        var fixedMesh = items[0].Mesh;
        // Only this mesh is named for release, so the mesh of items[1] must survive every outcome.
        var job = _batches.BeginBake(items, work => _worker.Enqueue(work), releaseWhenBaked: [fixedMesh]);
        if (outcome == "cancelled") job.Cancel();

        _worker.Dequeue()();

        // Let go of before the upload, while the cells hold its triangles; kept when the cells never come.
        Assert.Equal(released, fixedMesh.IsReleased);
        Assert.Equal(released, fixedMesh.VertexCount == 0);
        Assert.False(items[1].Mesh.IsReleased);
        if (!released) return;
        Assert.Empty(_uploaded);
        while (!_batches.Continue(TimeSpan.Zero)) { }
        _batches.BeginFrame();
        Assert.True(_batches.Claim(items[0].Renderer));
        // The full count arrives although the mesh is already empty, so the cells must carry their
        // own copy of the triangles.
        Assert.Equal(triangles, _uploaded.Sum(p => p.Geometry.TriangleCount));
    }

    [Fact]
    public void Without_a_runner_of_its_own_the_bake_runs_on_the_thread_pool()
    {
        var items = Scenery();
        var job = _batches.BeginBake(items);

        Assert.True(job.Wait(TimeSpan.FromMinutes(1)));
        // With no limit on time, one call uploads every cell.
        Assert.True(_batches.Continue(TimeSpan.MaxValue));
        // Members are renderers, not cells: the wide item is spread over several cells but counts
        // once, giving 5.
        Assert.Equal(items.Count, _batches.MemberCount);
    }
}

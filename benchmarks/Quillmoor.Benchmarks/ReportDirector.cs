/*
 * Measures a list of scenes one after another as a state machine that moves on by calls to
 * OnFrame. Each stage goes through resizing, loading, showing, settling and measuring, then
 * recording if a bare replay is asked for; a stage of 0 seconds ends once its scene is shown.
 * Results gets an entry when a stage begins, so its last item is the one being filled. After the
 * last stage the device is told to quit.
 */
using System.Diagnostics;
using Quillmoor.Desktop.Diagnostics;
using Quillmoor.Desktop.Rendering;
using Quillmoor.Engine;
using Raylib_cs;

namespace Quillmoor.Benchmarks;

/// <summary>
/// Steps a report through its stages from inside the window's frame loop: sizes the window, asks for
/// the stage's scene, times the load up to the first frame that shows it, lets the scene settle, keeps
/// the frames of the measured seconds and, where asked, replays one frame's 3D draws in a bare loop.
/// </summary>
public sealed class ReportDirector
{
    private const float SettleSeconds = 1.5f;
    /// <summary>
    /// Replay drops the first 10 of these, which leaves 170 samples.
    /// </summary>
    private const int BareFrames = 180;

    private readonly List<ReportStage> _stages;
    /// <summary>
    /// Starts at -1 because Phase.Next increments before it reads.
    /// </summary>
    private int _index = -1;
    private Phase _phase = Phase.Next;
    /// <summary>
    /// This and the four fields below are baselines taken just before LoadScene; the load figures
    /// are differences from them.
    /// </summary>
    private long _requestedAt;
    private long _bytesAtRequest;
    private long _allBytesAtRequest;
    private int _gen2AtRequest;
    private int _loadsAtRequest;
    /// <summary>
    /// Clock of the settling and then the measuring phase, set to 0 before each.
    /// </summary>
    private float _elapsed;
    private int _resizeWait;
    private DrawStream? _stream;

    public ReportDirector(List<ReportStage> stages) => _stages = stages;

    public List<StageFigures> Results { get; } = new();

    private enum Phase { Next, Resizing, Loading, Showing, Settling, Measuring, Recording }

    /// <summary>
    /// Call it on one thread throughout: LoadBytes is the difference of two per-thread allocation
    /// counts. Most phases return early to wait for a later frame.
    /// </summary>
    public void OnFrame(World world, SceneRenderer renderer, FrameSample frame)
    {
        switch (_phase)
        {
            case Phase.Next:
                if (++_index >= _stages.Count)
                {
                    world.Device.Quit();
                    return;
                }
                var stage = _stages[_index];
                Results.Add(new StageFigures(stage));
                if (Raylib.GetScreenWidth() != stage.Width || Raylib.GetScreenHeight() != stage.Height)
                    Raylib.SetWindowSize(stage.Width, stage.Height);
                _resizeWait = 0;
                _phase = Phase.Resizing;
                break;
            case Phase.Resizing:
                var size = _stages[_index];
                // The counter rises only while the size is still wrong. On the 60th such call the
                // stage goes ahead at whatever size the window has, so a size the system won't
                // grant can't hang the report.
                if ((Raylib.GetScreenWidth() != size.Width || Raylib.GetScreenHeight() != size.Height) && ++_resizeWait < 60) return;
                _loadsAtRequest = world.Scenes.LoadCount;
                _gen2AtRequest = GC.CollectionCount(2);
                _bytesAtRequest = GC.GetAllocatedBytesForCurrentThread();
                // The precise count (true) is slow to gather, so it is taken before the timestamp
                // and stays out of the load time.
                _allBytesAtRequest = GC.GetTotalAllocatedBytes(true);
                _requestedAt = Stopwatch.GetTimestamp();
                world.Scenes.LoadScene(size.Scene);
                _phase = Phase.Loading;
                break;
            case Phase.Loading:
                // The first frame after the request: it shows the new scene, or the loading picture while
                // the scene builds or bakes off the frame.
                if (frame.LoadCount == _loadsAtRequest && !world.Scenes.IsBuilding && !renderer.Loading) return;
                var figures = Results[^1];
                // Time is read before the other figures so that gathering them isn't counted.
                figures.LoadMs = Stopwatch.GetElapsedTime(_requestedAt).TotalMilliseconds;
                figures.LoadBytes = GC.GetAllocatedBytesForCurrentThread() - _bytesAtRequest;
                _phase = Phase.Showing;
                // Runs the next phase in the same call: if this frame already shows the scene,
                // waiting for another would add a frame to ShownMs.
                goto case Phase.Showing;
            case Phase.Showing:
                // All three must clear: a load has been counted since the request, nothing is
                // still being built, and the renderer has left the loading picture.
                if (frame.LoadCount == _loadsAtRequest || world.Scenes.IsBuilding || renderer.Loading) return;
                var shown = Results[^1];
                shown.ShownMs = Stopwatch.GetElapsedTime(_requestedAt).TotalMilliseconds;
                shown.ShownBytes = GC.GetTotalAllocatedBytes(true) - _allBytesAtRequest;
                shown.LoadGen2 = GC.CollectionCount(2) - _gen2AtRequest;
                // Kept for stages that only load; a measured stage overwrites it at its end.
                shown.PeakRssBytes = PeakRss();
                _elapsed = 0;
                _phase = shown.Stage.Seconds > 0 ? Phase.Settling : Phase.Next;
                break;
            case Phase.Settling:
                // A frame under 0.1 s counts as 1/60 s however quick it was, so settling takes
                // about 90 such frames; a slower one counts its full time.
                _elapsed += frame.WorkSeconds < 0.1f ? 1f / 60f : frame.WorkSeconds;
                if (_elapsed < SettleSeconds) return;
                _elapsed = 0;
                _phase = Phase.Measuring;
                break;
            case Phase.Measuring:
                // The frame that ended settling isn't kept; the first sample is the one after it.
                Results[^1].Frames.Add(frame);
                // Quick frames count as 1/60 s, slow ones in full: 10 seconds hold about 600
                // frames of 5 ms, but about 250 of 40 ms.
                _elapsed += MathF.Max(frame.WorkSeconds, 1f / 60f);
                if (_elapsed < Results[^1].Stage.Seconds) return;
                Results[^1].PeakRssBytes = PeakRss();
                // Read before the bare replay, so its memory doesn't enter the figures.
                Memory(Results[^1]);
                if (Results[^1].Stage.BareReplay)
                {
                    _stream = new DrawStream();
                    // This frame is already drawn, so the stream can fill only during the next
                    // one; the Recording phase picks it up on the following call.
                    renderer.Recording = _stream;
                    _phase = Phase.Recording;
                }
                else _phase = Phase.Next;
                break;
            case Phase.Recording:
                // A stream whose View is still null was not filled; the replay is then skipped and
                // the bare figures stay at zero.
                if (_stream is { View: not null } stream) Replay(renderer, stream, Results[^1]);
                _stream = null;
                _phase = Phase.Next;
                break;
        }
    }

    /// <summary>Draws the recorded frame again and again with nothing else going on: no game step, no culling, no UI.</summary>
    private static void Replay(SceneRenderer renderer, DrawStream stream, StageFigures figures)
    {
        var sky = new Color(140, 191, 242, 255);
        figures.BareDraws = stream.Draws.Count;
        figures.BareTriangles = stream.Triangles;
        // Blocks inside OnFrame until all frames are drawn, which keeps the game from stepping in
        // between.
        for (int i = 0; i < BareFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(sky);
            renderer.Replay(stream, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.EndDrawing();
            // The time includes EndDrawing, and so the buffer swap. The first 10 frames are left
            // out as warm-up.
            if (i >= 10) figures.BareSeconds.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
    }

    private static void Memory(StageFigures figures)
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        figures.RssBytes = self.WorkingSet64;
        // Describes the heap as of the latest garbage collection, and none is forced here, whereas
        // the working set above is current.
        var heap = GC.GetGCMemoryInfo();
        figures.HeapBytes = heap.HeapSizeBytes;
        figures.CommittedBytes = heap.TotalCommittedBytes;
    }

    /// <summary>
    /// The peak covers the whole life of the process, so a later stage never shows less than an
    /// earlier one; a small scene after a large one repeats the large one's peak.
    /// </summary>
    private static long PeakRss()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.PeakWorkingSet64;
    }
}

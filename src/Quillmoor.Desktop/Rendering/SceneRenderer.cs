using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Context;
using MatrixMode = Raylib_cs.MatrixMode;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// Draws the active scene through its main camera: baked static cells first, then every other
/// visible mesh renderer, nearest first, each culled by the view and by depth: where the fog hides
/// it, or beyond the renderer's own draw distance. The 3D view can be drawn at a share of the window's
/// resolution (see <see cref="RenderScaler"/>) and scaled up with a bilinear filter; the UI is drawn
/// afterwards at full resolution.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const float Opaque = 0.999f;

    private static readonly RenderSettings DefaultLook = new();

    /// <summary>How long the load frame waits for the static bake before it shows the loading picture instead.</summary>
    public static readonly TimeSpan BakeWait = TimeSpan.FromMilliseconds(30);

    /// <summary>Upload time per frame while the loading picture shows, so that it keeps moving.</summary>
    public static readonly TimeSpan UploadSlice = TimeSpan.FromMilliseconds(8);

    private readonly GameLog _log;
    private readonly LitShader _shader;
    private readonly StaticBatches<GpuPart> _static = new(GpuPart.Upload, static (part, range) => part.Blank(range));
    private readonly DynamicMeshCache _dynamic;
    private readonly SceneWalker _walker = new();
    private readonly List<(MeshRenderer Renderer, Matrix4x4 World, float Distance)> _blended = new();
    private readonly List<(GpuPart Part, float Distance)> _inView = new();
    private readonly List<(MeshRenderer Renderer, Matrix4x4 World, float Distance)> _opaque = new();
    private static readonly Comparison<(GpuPart Part, float Distance)> NearestPart = (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<(MeshRenderer, Matrix4x4, float Distance)> Nearest = (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<(MeshRenderer, Matrix4x4, float Distance)> Farthest = (a, b) => b.Distance.CompareTo(a.Distance);
    private readonly ScaledTarget _target = new();
    private int _seenLoad = -1;
    private int _drawCalls, _triangles;
    private DrawStream? _record;
    private Color _tint = Color.White;
    private long _bakeStarted;
    private int _bakeItems;

    public SceneRenderer(GameLog log)
    {
        _log = log;
        _shader = new LitShader(log);
        _dynamic = new DynamicMeshCache(log);
        RenderTextures.TakeFirstPlace();
    }

    public RenderStats LastFrame { get; private set; }

    /// <summary>
    /// True while the loaded scene's static bake is still under way: the scene is not drawn, and the
    /// window shows the loading picture (<see cref="LoadProgress"/>) instead.
    /// </summary>
    public bool Loading => _static.Pending;

    /// <summary>A frame in which the world was busy elsewhere and nothing of it was drawn.</summary>
    public void ReportIdle() => LastFrame = new RenderStats(0, 0);

    /// <summary>How far the pending bake is, 0 to 1.</summary>
    public float LoadProgress => _static.Progress;

    /// <summary>Chooses the 3D view's resolution; <see cref="ReportFrame"/> feeds its Auto mode.</summary>
    public RenderScaler Scaler { get; } = new();

    /// <summary>When set, the next frame's draws are written into it.</summary>
    public DrawStream? Recording { get; set; }

    /// <summary>Takes the work time of the frame just finished, for the Auto resolution.</summary>
    public void ReportFrame(float workSeconds) => Scaler.Report(workSeconds);

    /// <param name="offScreen">True while the frame is already drawn into an off-screen picture (the portrait
    /// pillarbox): the 3D view then goes straight into it at full resolution, since raylib cannot nest pictures.</param>
    public void Draw(World world, int screenWidth, int screenHeight, bool offScreen = false)
    {
        _drawCalls = 0;
        _triangles = 0;
        if (world.Scenes.LoadCount != _seenLoad)
        {
            _seenLoad = world.Scenes.LoadCount;
            OnSceneLoaded(world);
        }
        if (_static.Pending && !FinishBake(UploadSlice))
        {
            Raylib.ClearBackground(LitShader.ToRaylib(DefaultLook.Sky with { A = 1 }));
            LastFrame = new RenderStats(0, 0);
            return;
        }
        _static.BeginFrame();
        _walker.Walk(world, _static.Claim);
        _static.Refresh();

        var look = world.Scenes.ActiveScene?.Render ?? DefaultLook;
        var sky = LitShader.ToRaylib(look.Sky with { A = 1 });
        if (_walker.MainCamera is { } camera && screenWidth > 0 && screenHeight > 0)
        {
            Scaler.Choose(world.Prefs.GetInt(PrefKeys.RenderScale, RenderScaler.Auto), screenWidth, screenHeight);
            var view = CameraView.For(camera, screenWidth / (float)screenHeight);
            // A scaled view covers the whole window, so only a full-resolution one clears it first.
            if (!offScreen && _target.Begin(screenWidth, screenHeight, Scaler.Scale, sky))
            {
                DrawView(view, look, _target.Width, _target.Height);
                _target.EndAndShow(screenWidth, screenHeight);
            }
            else
            {
                Raylib.ClearBackground(sky);
                DrawView(view, look, screenWidth, screenHeight);
            }
        }
        else Raylib.ClearBackground(sky);
        LastFrame = new RenderStats(_drawCalls, _triangles);
    }


    /// <summary>
    /// Starts the bake of the new scene's static renderers on a worker and lets go of meshes no object
    /// uses any more. A bake that is done within <see cref="BakeWait"/> is put in place at once;
    /// a longer one leaves the loading picture up until <see cref="FinishBake"/> has it all uploaded.
    /// </summary>
    private void OnSceneLoaded(World world)
    {
        _bakeStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        _walker.Walk(world);
        // See-through renderers stay out of the cells: they are drawn last, sorted by distance.
        var items = new List<StaticItem>();
        foreach (var (renderer, pose) in _walker.Renderers)
            if (renderer.IsStatic && renderer.Tint.A >= Opaque) items.Add(StaticItem.Of(renderer, pose));
        _bakeItems = items.Count;
        var releasable = KeepMeshesInUse(world, items);
        // What the build left behind goes back to the system before the bake adds its own: a scene
        // loaded after another otherwise peaks 7–12 MB higher while its cells go up, for a pause of 5 ms.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var job = _static.BeginBake(items, releaseWhenBaked: releasable);
        if (job.Wait(BakeWait)) FinishBake(TimeSpan.MaxValue);
    }

    /// <summary>
    /// Lets go of the meshes on the card that no object uses any more, and returns the fixed meshes
    /// whose every renderer is in <paramref name="items"/>: their lists can go once the bake is done.
    /// </summary>
    private HashSet<Mesh> KeepMeshesInUse(World world, List<StaticItem> items)
    {
        var baked = new HashSet<MeshRenderer>(items.Select(i => i.Renderer), ReferenceEqualityComparer.Instance);
        var inUse = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        var drawnAlone = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        var releasable = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var o in world.AllObjects())
            foreach (var c in o.Components)
                if (c is MeshRenderer { IsDestroyed: false, Mesh: { } mesh } renderer)
                {
                    inUse.Add(mesh);
                    if (mesh.IsFixed) (baked.Contains(renderer) ? releasable : drawnAlone).Add(mesh);
                }
        releasable.ExceptWith(drawnAlone);
        _dynamic.KeepOnly(inUse);
        return releasable;
    }

    /// <summary>
    /// Lets go of everything drawn for the scene that is about to be replaced (its baked cells, its
    /// meshes on the card, the walk's lists), so that the old scene's memory is handed back before
    /// the new one is built rather than after it. The next frame that draws starts from nothing.
    /// </summary>
    public void ReleaseScene()
    {
        _static.Clear();
        _dynamic.Clear();
        _walker.Clear();
        _inView.Clear();
        _opaque.Clear();
        _blended.Clear();
        Platform.NativeHeap.Trim();
    }

    /// <summary>Uploads what the finished bake made for about <paramref name="budget"/>; true once the scene can be drawn.</summary>
    private bool FinishBake(TimeSpan budget)
    {
        var job = _static.Job;
        if (!_static.Continue(budget)) return false;
        if (job is null) return true;
        // Before the scene shows, what the bake left behind (its copies of the cells, now on the card)
        // is handed back, so that one load after another does not pile it up: a short pause in a load frame.
        long before = System.Diagnostics.Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Platform.NativeHeap.Trim();
        string collected = $" (memory handed back in {System.Diagnostics.Stopwatch.GetElapsedTime(before).TotalMilliseconds:0} ms)";
        if (job.Failure is { } failure)
            _log.Write($"Renderer: the static bake failed ({failure.Message}); the scene is drawn unbaked");
        else if (_bakeItems > 0)
            _log.Write($"Renderer: baked {_bakeItems} static meshes into {_static.CellCount} cells in "
                + $"{job.Elapsed.TotalMilliseconds:0} ms off the frame, {job.AllocatedBytes / 1048576.0:0.0} MB; scene shown "
                + $"{System.Diagnostics.Stopwatch.GetElapsedTime(_bakeStarted).TotalMilliseconds:0} ms after the load{collected}");
        return true;
    }

    private void DrawView(CameraView view, RenderSettings look, int width, int height)
    {
        var record = Recording;
        Recording = null;
        record?.Clear();
        if (record is not null)
        {
            record.View = view;
            record.Look = look;
            record.Target = (width, height);
        }
        _record = record;
        var frustum = new Frustum(view.ViewProjection);
        float reach = view.Far;
        if (look.FogEnabled && SameColour(look.FogColor, look.Sky) && look.FogEnd > 0) reach = MathF.Min(reach, look.FogEnd);

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        // The view mirrors Z, so faces that are counter-clockwise on the mesh turn clockwise on screen.
        Rlgl.SetCullFace(CullFront);
        _shader.SetFrame(look, view.Position, view.Forward);

        _shader.SetTint(Color.White);
        // Nearest first, so that the depth test spares the pixels hidden behind them.
        _inView.Clear();
        for (int i = 0; i < _static.Parts.Count; i++)
        {
            var part = _static.Parts[i];
            if (Visible(part.Bounds, frustum, view, Within(reach, _static.DrawDistances[i])))
                _inView.Add((part, part.Bounds.DistanceTo(view.Position)));
        }
        _inView.Sort(NearestPart);
        foreach (var (part, _) in _inView) DrawPart(part, Matrix4x4.Identity);

        _blended.Clear();
        _opaque.Clear();
        foreach (var (renderer, pose) in _walker.Renderers)
        {
            var model = _dynamic.Get(renderer.Mesh!);
            var bounds = model.LocalBounds.Transform(pose);
            if (!Visible(bounds, frustum, view, Within(reach, renderer.DrawDistance))) continue;
            (renderer.Tint.A < Opaque ? _blended : _opaque).Add((renderer, pose, Vector3.DistanceSquared(bounds.Center, view.Position)));
        }
        _opaque.Sort(Nearest);
        foreach (var (renderer, pose, _) in _opaque) DrawModel(_dynamic.Get(renderer.Mesh!), renderer.Tint, pose, renderer.TextureOffset);
        // See-through renderers go last, farthest first.
        _blended.Sort(Farthest);
        foreach (var (renderer, pose, _) in _blended) DrawModel(_dynamic.Get(renderer.Mesh!), renderer.Tint, pose, renderer.TextureOffset);
        _record = null;

        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    /// <summary>A moving renderer; a non-zero texture offset draws its surface pattern scrolled by it.</summary>
    private void DrawModel(GpuModel model, Color tint, Matrix4x4 pose, Vector2 textureOffset)
    {
        _shader.SetTint(tint);
        _shader.SetPattern(textureOffset == Vector2.Zero ? null : textureOffset);
        _tint = tint;
        foreach (var part in model.Parts) DrawPart(part, pose);
        _tint = Color.White;
        _shader.SetPattern(null);
    }

    private void DrawPart(GpuPart part, Matrix4x4 pose)
    {
        Raylib.DrawMesh(part.Mesh, _shader.Material, Matrix4x4.Transpose(pose));
        _drawCalls++;
        _triangles += part.Triangles;
        if (_record is null) return;
        _record.Draws.Add((part, pose, _tint));
        _record.Triangles += part.Triangles;
    }

    /// <summary>
    /// Draws one recorded stream as it was drawn, at the resolution it was drawn at, with nothing else:
    /// the benchmarks' bare replay. Call between BeginDrawing and EndDrawing.
    /// </summary>
    public void Replay(DrawStream stream, int screenWidth, int screenHeight)
    {
        if (stream.View is null) return;
        var sky = LitShader.ToRaylib(stream.Look.Sky with { A = 1 });
        float scale = screenWidth > 0 ? stream.Target.Width / (float)screenWidth : 1f;
        bool scaled = _target.Begin(screenWidth, screenHeight, scale, sky);
        if (!scaled) Raylib.ClearBackground(sky);
        ReplayDraws(stream);
        if (scaled) _target.EndAndShow(screenWidth, screenHeight);
    }

    private void ReplayDraws(DrawStream stream)
    {
        if (stream.View is not { } view) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        _shader.SetFrame(stream.Look, view.Position, view.Forward);
        foreach (var (part, pose, tint) in stream.Draws)
        {
            _shader.SetTint(tint);
            Raylib.DrawMesh(part.Mesh, _shader.Material, Matrix4x4.Transpose(pose));
        }
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    /// <summary>In the view and not hidden by fog or its draw distance: its nearest point lies less than <paramref name="reach"/> deep.</summary>
    private static bool Visible(Aabb bounds, Frustum frustum, CameraView view, float reach) =>
        frustum.Intersects(bounds) && view.NearestDepth(bounds) <= reach;

    /// <summary>The nearer of the view's reach and a draw distance (one that is not a number limits nothing).</summary>
    private static float Within(float reach, float drawDistance) => float.IsNaN(drawDistance) ? reach : MathF.Min(reach, drawDistance);

    private static bool SameColour(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.004f && MathF.Abs(a.G - b.G) < 0.004f && MathF.Abs(a.B - b.B) < 0.004f;

    public void Dispose()
    {
        _target.Dispose();
        _static.Dispose();
        _dynamic.Dispose();
        _shader.Dispose();
    }
}

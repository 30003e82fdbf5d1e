using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using MatrixMode = Raylib_cs.MatrixMode;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// Draws the active scene through its main camera: baked static cells first, then every other
/// visible mesh renderer, each culled by the view and by distance: where the fog hides it, or
/// beyond the renderer's own draw distance.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const float Opaque = 0.999f;

    private static readonly RenderSettings DefaultLook = new();

    private readonly GameLog _log;
    private readonly LitShader _shader;
    private readonly StaticBatches<GpuPart> _static = new(GpuPart.Upload);
    private readonly DynamicMeshCache _dynamic;
    private readonly SceneWalker _walker = new();
    private readonly List<(MeshRenderer Renderer, Matrix4x4 World, float Distance)> _blended = new();
    private readonly List<(GpuPart Part, float Distance)> _inView = new();
    private int _seenLoad = -1;
    private int _drawCalls, _triangles;

    public SceneRenderer(GameLog log)
    {
        _log = log;
        _shader = new LitShader(log);
        _dynamic = new DynamicMeshCache(log);
    }

    public RenderStats LastFrame { get; private set; }

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        _drawCalls = 0;
        _triangles = 0;
        if (world.Scenes.LoadCount != _seenLoad)
        {
            _seenLoad = world.Scenes.LoadCount;
            OnSceneLoaded(world);
        }
        _static.BeginFrame();
        _walker.Walk(world, _static.Claim);
        _static.Refresh();

        var look = world.Scenes.ActiveScene?.Render ?? DefaultLook;
        Raylib.ClearBackground(LitShader.ToRaylib(look.Sky with { A = 1 }));
        if (_walker.MainCamera is { } camera && screenWidth > 0 && screenHeight > 0)
            DrawView(CameraView.For(camera, screenWidth / (float)screenHeight), look);
        LastFrame = new RenderStats(_drawCalls, _triangles);
    }

    /// <summary>Bakes the new scene's static renderers and lets go of meshes no object uses any more.</summary>
    private void OnSceneLoaded(World world)
    {
        _walker.Walk(world);
        // See-through renderers stay out of the cells: they are drawn last, sorted by distance.
        var items = _walker.Renderers.Where(r => r.Renderer.IsStatic && r.Renderer.Tint.A >= Opaque)
            .Select(r => StaticItem.Of(r.Renderer, r.Pose)).ToList();
        _static.Bake(items);

        var inUse = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        foreach (var o in world.AllObjects())
            foreach (var c in o.Components)
                if (c is MeshRenderer { IsDestroyed: false, Mesh: { } mesh }) inUse.Add(mesh);
        _dynamic.KeepOnly(inUse);
        if (items.Count > 0)
            _log.Write($"Renderer: baked {items.Count} static meshes into {_static.CellCount} cells");
    }

    private void DrawView(CameraView view, RenderSettings look)
    {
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
        _shader.SetFrame(look, view.Position);

        _shader.SetTint(Color.White);
        // Nearest first, so that the depth test spares the pixels hidden behind them.
        _inView.Clear();
        for (int i = 0; i < _static.Parts.Count; i++)
        {
            var part = _static.Parts[i];
            if (Visible(part.Bounds, frustum, view.Position, Within(reach, _static.DrawDistances[i])))
                _inView.Add((part, part.Bounds.DistanceTo(view.Position)));
        }
        _inView.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (part, _) in _inView) DrawPart(part, Matrix4x4.Identity);

        _blended.Clear();
        foreach (var (renderer, pose) in _walker.Renderers)
        {
            var model = _dynamic.Get(renderer.Mesh!);
            var bounds = model.LocalBounds.Transform(pose);
            if (!Visible(bounds, frustum, view.Position, Within(reach, renderer.DrawDistance))) continue;
            if (renderer.Tint.A < Opaque)
            {
                _blended.Add((renderer, pose, Vector3.DistanceSquared(bounds.Center, view.Position)));
                continue;
            }
            DrawModel(model, renderer.Tint, pose, renderer.TextureOffset);
        }
        // See-through renderers go last, farthest first.
        foreach (var (renderer, pose, _) in _blended.OrderByDescending(b => b.Distance))
            DrawModel(_dynamic.Get(renderer.Mesh!), renderer.Tint, pose, renderer.TextureOffset);

        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    /// <summary>A moving renderer; a non-zero texture offset draws its surface pattern scrolled by it.</summary>
    private void DrawModel(GpuModel model, Color tint, Matrix4x4 pose, Vector2 textureOffset)
    {
        _shader.SetTint(tint);
        _shader.SetPattern(textureOffset == Vector2.Zero ? null : textureOffset);
        foreach (var part in model.Parts) DrawPart(part, pose);
        _shader.SetPattern(null);
    }

    private void DrawPart(GpuPart part, Matrix4x4 pose)
    {
        Raylib.DrawMesh(part.Mesh, _shader.Material, Matrix4x4.Transpose(pose));
        _drawCalls++;
        _triangles += part.Triangles;
    }

    private static bool Visible(Aabb bounds, Frustum frustum, Vector3 eye, float reach) =>
        frustum.Intersects(bounds) && bounds.DistanceTo(eye) <= reach;

    /// <summary>The nearer of the view's reach and a draw distance (one that is not a number limits nothing).</summary>
    private static float Within(float reach, float drawDistance) => float.IsNaN(drawDistance) ? reach : MathF.Min(reach, drawDistance);

    private static bool SameColour(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.004f && MathF.Abs(a.G - b.G) < 0.004f && MathF.Abs(a.B - b.B) < 0.004f;

    public void Dispose()
    {
        _static.Dispose();
        _dynamic.Dispose();
        _shader.Dispose();
    }
}

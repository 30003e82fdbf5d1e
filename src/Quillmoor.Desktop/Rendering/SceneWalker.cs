using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// One pass over the active part of the object tree per frame: finds the camera to draw through
/// (the same one <see cref="Camera.Main"/> picks: the first enabled camera of highest depth) and
/// every visible mesh renderer with its world pose, except those a claim (the baked cells) takes.
/// Poses are worked out only where they are needed.
/// </summary>
public sealed class SceneWalker
{
    private readonly List<(MeshRenderer Renderer, Matrix4x4 Pose)> _renderers = new();
    private Func<MeshRenderer, bool> _claim = _ => false;

    public Camera? MainCamera { get; private set; }

    /// <summary>Visible renderers with a mesh that no claim took, with their world poses.</summary>
    public IReadOnlyList<(MeshRenderer Renderer, Matrix4x4 Pose)> Renderers => _renderers;

    public void Walk(World world, Func<MeshRenderer, bool>? claim = null)
    {
        _claim = claim ?? (_ => false);
        MainCamera = null;
        _renderers.Clear();
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], Matrix4x4.Identity);
    }

    /// <summary>Forgets the last walk (its camera and renderers).</summary>
    public void Clear()
    {
        MainCamera = null;
        _renderers.Clear();
    }

    /// <summary>A live, visible renderer with triangles to draw, or whose triangles the card alone holds (a released mesh).</summary>
    public static bool Drawable(MeshRenderer r) =>
        !r.IsDestroyed && r.Visible && r.Mesh is { IsReleased: true } or { VertexCount: > 0, Indices.Count: >= 3 };

    private void Visit(SceneObject obj, Matrix4x4 parentPose)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        int firstUnclaimed = _renderers.Count;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Camera { Enabled: true, IsDestroyed: false } cam when MainCamera is null || cam.Depth > MainCamera.Depth:
                    MainCamera = cam;
                    break;
                case MeshRenderer r when Drawable(r) && !_claim(r):
                    _renderers.Add((r, default));
                    break;
            }
        }
        var children = obj.Children;
        if (children.Count == 0 && _renderers.Count == firstUnclaimed) return;

        var pose = obj.Transform.LocalMatrix * parentPose;
        for (int i = firstUnclaimed; i < _renderers.Count; i++) _renderers[i] = (_renderers[i].Renderer, pose);
        for (int i = 0; i < children.Count; i++) Visit(children[i], pose);
    }
}

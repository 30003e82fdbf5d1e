using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// Small static details (sleepers, fences) as their own renderer, drawn only up to a distance. They are
/// fixed scenery: the mesh is the scene's own and never changes.
/// </summary>
public static class StaticDetail
{
    /// <summary>Adds a child object with the mesh as a static renderer; nothing when the mesh is empty.</summary>
    public static void Add(SceneObject parent, string name, Mesh mesh, float drawDistance)
    {
        if (mesh.VertexCount == 0) return;
        var renderer = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        mesh.IsFixed = true;
        renderer.Mesh = mesh;
        renderer.IsStatic = true;
        renderer.DrawDistance = drawDistance;
    }
}

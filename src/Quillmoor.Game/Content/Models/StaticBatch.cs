using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// Collects scenery pieces into as few meshes as possible, starting a new mesh before one grows past
/// <see cref="MaxVertices"/> (so that every mesh fits 16-bit indices), and turns them into static renderers.
/// </summary>
public sealed class StaticBatch
{
    public const int MaxVertices = 60000;

    private readonly List<MeshBuilder> _builders = new() { new MeshBuilder() };

    public StaticBatch(string name) => Name = name;

    public string Name { get; }

    public int VertexCount => _builders.Sum(b => b.Mesh.VertexCount);

    public int TriangleCount => _builders.Sum(b => b.Mesh.TriangleCount);

    /// <summary>Appends one piece (a tree, a house, a stretch of track), in a new mesh when the current one would overflow.</summary>
    public StaticBatch Add(Action<MeshBuilder> piece)
    {
        var scratch = new MeshBuilder();
        piece(scratch);
        var current = _builders[^1];
        if (current.Mesh.VertexCount > 0 && current.Mesh.VertexCount + scratch.Mesh.VertexCount > MaxVertices)
        {
            current = new MeshBuilder();
            _builders.Add(current);
        }
        current.Mesh.Append(scratch.Mesh, System.Numerics.Matrix4x4.Identity);
        return this;
    }

    /// <summary>A root object named after the batch with one static mesh child per filled mesh.</summary>
    public SceneObject Build(SceneObject? parent = null)
    {
        var root = new SceneObject(Name, parent);
        int i = 0;
        foreach (var b in _builders)
        {
            if (b.Mesh.VertexCount == 0) continue;
            var part = new SceneObject(Name + "Mesh" + i++, root);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = b.Build();
            renderer.IsStatic = true;
        }
        return root;
    }
}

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

    // Full meshes, and the one being filled; the builders' lists grow once and are copied out to size.
    private readonly List<Mesh> _full = new();
    private readonly MeshBuilder _current = new();
    private readonly MeshBuilder _piece = new();

    public StaticBatch(string name) => Name = name;

    public string Name { get; }

    public int VertexCount => _full.Sum(m => m.VertexCount) + _current.Mesh.VertexCount;

    public int TriangleCount => _full.Sum(m => m.TriangleCount) + _current.Mesh.TriangleCount;

    /// <summary>Appends one piece (a tree, a house, a stretch of track), in a new mesh when the current one would overflow.</summary>
    public StaticBatch Add(Action<MeshBuilder> piece)
    {
        piece(_piece.Clear());
        if (_current.Mesh.VertexCount > 0 && _current.Mesh.VertexCount + _piece.Mesh.VertexCount > MaxVertices)
            _full.Add(_current.BuildCopy());
        _current.Mesh.Append(_piece.Mesh, System.Numerics.Matrix4x4.Identity);
        return this;
    }

    /// <summary>A root object named after the batch with one static mesh child per filled mesh.</summary>
    public SceneObject Build(SceneObject? parent = null)
    {
        var root = new SceneObject(Name, parent);
        if (_current.Mesh.VertexCount > 0) _full.Add(_current.BuildCopy());
        int i = 0;
        foreach (var mesh in _full)
        {
            var part = new SceneObject(Name + "Mesh" + i++, root);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.IsStatic = true;
        }
        return root;
    }
}

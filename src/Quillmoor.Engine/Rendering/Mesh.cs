using System.Numerics;

namespace Quillmoor.Engine.Rendering;

/// <summary>Triangles with per-vertex normals and colours. Flat-shaded meshes simply repeat vertices per face.</summary>
public sealed class Mesh
{
    public List<Vector3> Positions { get; } = new();
    public NormalList Normals { get; } = new();
    public ColorList Colors { get; } = new();
    public List<int> Indices { get; } = new();

    // The bounds of the data let go of by ReleaseLists, until new data comes.
    private (Vector3 Min, Vector3 Max)? _releasedBounds;

    /// <summary>Raised by the owner whenever the data changes, so that a renderer can upload it again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Set by the owner of a mesh that is finished and belongs to one scene's fixed scenery: it is never
    /// changed, moved, recoloured or shown again once hidden, and nothing but the renderer reads its
    /// lists. The window may then let go of the lists once the card holds the vertices.
    /// </summary>
    public bool IsFixed { get; set; }

    /// <summary>True once <see cref="ReleaseLists"/> has emptied the lists and no new data has come since.</summary>
    public bool IsReleased => _releasedBounds is not null;

    public int VertexCount => Positions.Count;

    public int TriangleCount => Indices.Count / 3;

    public void MarkChanged()
    {
        _releasedBounds = null;
        Version++;
    }

    /// <summary>Empties the lists and hands their room back; <see cref="Bounds"/> still tells where the data was.</summary>
    public void ReleaseLists()
    {
        var bounds = Bounds();
        ClearLists();
        TrimExcess();
        _releasedBounds = bounds;
    }

    /// <summary>Empties the lists and keeps their room.</summary>
    internal void ClearLists()
    {
        Positions.Clear();
        Normals.Clear();
        Colors.Clear();
        Indices.Clear();
    }

    /// <summary>Lets go of list room beyond the contents (lists double as they grow): for a mesh that is done.</summary>
    public void TrimExcess()
    {
        Positions.TrimExcess();
        Normals.TrimExcess();
        Colors.TrimExcess();
        Indices.TrimExcess();
    }

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (_releasedBounds is { } released) return released;
        if (Positions.Count == 0) return (Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>Appends another mesh, moved by <paramref name="transform"/>.</summary>
    public void Append(Mesh other, Matrix4x4 transform, Color? tint = null)
    {
        int start = Positions.Count;
        for (int i = 0; i < other.Positions.Count; i++)
        {
            Positions.Add(Vector3.Transform(other.Positions[i], transform));
            var n = Vector3.TransformNormal(other.Normals[i], transform);
            Normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
            var c = other.Colors[i];
            Colors.Add(tint is { } t ? new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A) : c);
        }
        foreach (var idx in other.Indices) Indices.Add(start + idx);
        MarkChanged();
    }
}

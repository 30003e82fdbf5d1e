namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// Where each vertex of the mesh being packed went in the current part, by stamps: forgetting them
/// all is one increment, so a map as large as the mesh is made once and used for every run of triangles.
/// </summary>
internal sealed class VertexRemap
{
    private int[] _stamp = Array.Empty<int>();
    private ushort[] _index = Array.Empty<ushort>();
    private int _current = 1;

    /// <summary>Ready for a mesh of <paramref name="vertexCount"/> vertices, with nothing remembered.</summary>
    public void Begin(int vertexCount)
    {
        if (_stamp.Length < vertexCount)
        {
            _stamp = new int[vertexCount];
            _index = new ushort[vertexCount];
            _current = 1;
        }
        else Forget();
    }

    public void Forget()
    {
        if (++_current != int.MaxValue) return;
        Array.Clear(_stamp);
        _current = 1;
    }

    public bool TryGet(int vertex, out ushort index)
    {
        index = _index[vertex];
        return _stamp[vertex] == _current;
    }

    public void Set(int vertex, ushort index)
    {
        _stamp[vertex] = _current;
        _index[vertex] = index;
    }
}

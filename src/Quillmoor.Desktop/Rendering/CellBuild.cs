namespace Quillmoor.Desktop.Rendering;

/// <summary>A static cell while the baker fills it: its members so far and the packer holding their triangles.</summary>
internal sealed class CellBuild
{
    public CellBuild((int X, int Z) key, MeshPacker packer)
    {
        Key = key;
        Packer = packer;
    }

    public (int X, int Z) Key { get; }

    public MeshPacker Packer { get; }

    public List<StaticItem> Members { get; } = new();

    /// <summary>The number of the item last listed as a member, so that a wide item is listed once.</summary>
    public int LastItem { get; set; }
}

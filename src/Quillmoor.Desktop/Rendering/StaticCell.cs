namespace Quillmoor.Desktop.Rendering;

/// <summary>The static renderers of one square of the ground, merged into a few parts.</summary>
public sealed class StaticCell
{
    public StaticCell((int X, int Z) key, List<StaticItem> members, List<GeometryPart> parts)
    {
        Key = key;
        Members = members;
        Parts = parts;
    }

    public (int X, int Z) Key { get; }

    public List<StaticItem> Members { get; }

    public List<GeometryPart> Parts { get; }

    /// <summary>The draw distance its members share.</summary>
    public float DrawDistance => Members.Count > 0 ? Members[0].DrawDistance : float.PositiveInfinity;
}

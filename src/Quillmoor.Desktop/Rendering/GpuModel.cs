namespace Quillmoor.Desktop.Rendering;

/// <summary>A mesh of the game as uploaded: its parts, the version it was uploaded at and its local bounds.</summary>
public sealed class GpuModel : IDisposable
{
    public GpuModel(List<GpuPart> parts, int version, Aabb localBounds)
    {
        Parts = parts;
        Version = version;
        LocalBounds = localBounds;
    }

    public List<GpuPart> Parts { get; }

    public int Version { get; }

    public Aabb LocalBounds { get; }

    public void Dispose()
    {
        foreach (var p in Parts) p.Dispose();
    }
}

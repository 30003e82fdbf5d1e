using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>A carriage's body mesh and its sliding door leaves.</summary>
public sealed record CarriageMeshes(Mesh Body, IReadOnlyList<DoorLeafGroup> Doors)
{
    public int TriangleCount => Body.TriangleCount + Doors.Sum(d => d.Mesh.TriangleCount);
}

using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Rendering;

/// <summary>A static renderer as it was when it was baked: its mesh, the mesh's version, its tint, pose and draw distance.</summary>
public sealed record StaticItem(MeshRenderer Renderer, Mesh Mesh, int MeshVersion, Color Tint, Matrix4x4 World, float DrawDistance)
{
    public static StaticItem Of(MeshRenderer renderer, Matrix4x4 world) =>
        new(renderer, renderer.Mesh!, renderer.Mesh!.Version, renderer.Tint, world, renderer.DrawDistance);

    /// <summary>False once the renderer is hidden, no longer static, or has another mesh, mesh version, tint or draw distance.</summary>
    public bool LooksAsBaked =>
        Renderer.Visible && Renderer.IsStatic && ReferenceEquals(Renderer.Mesh, Mesh)
        && Mesh.Version == MeshVersion && Renderer.Tint == Tint && Renderer.DrawDistance.Equals(DrawDistance);
}

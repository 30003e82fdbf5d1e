/*
 * Holds one shared assertion that the model tests run on generated meshes. It first checks list
 * lengths, indices, positions and normals, then walks the triangles, where the earlier index check
 * keeps the lookups in range. The first broken rule ends the check.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Tests.Models;

/// <summary>Sanity checks every generated mesh must pass before the window can draw it.</summary>
internal static class MeshChecks
{
    public static void AssertDrawable(Mesh mesh)
    {
        Assert.True(mesh.TriangleCount > 0, "the mesh is empty");
        Assert.Equal(mesh.VertexCount, mesh.Normals.Count);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Count);
        Assert.Equal(0, mesh.Indices.Count % 3);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Assert.All(mesh.Positions, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"bad position {p}"));
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // The squared length of the cross product is four times the squared area. A triangle
            // this thin has no dependable direction, so its winding is not judged.
            if (face.LengthSquared() < 1e-10f) continue;
            // Winding and normal agree, so back-face culling keeps the outside.
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[t]]) > 0, $"triangle {t / 3} faces against its normal");
        }
    }
}

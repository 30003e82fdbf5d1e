/*
 * Packs a four-vertex mesh with MeshPacker and reads the bytes back as the card would, so the loss
 * from storing a normal in signed bytes stays under one degree.
 */
using System.Numerics;
using Quillmoor.Desktop.Rendering;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Tests.Rendering;

public sealed class NormalPackingTests
{
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0.577f, 0.577f, -0.577f)]
    [InlineData(0.1f, -0.3f, 0.95f)]
    public void A_packed_normal_points_within_a_degree_of_the_original(float x, float y, float z)
    {
        var normal = Vector3.Normalize(new Vector3(x, y, z));
        var mesh = new Mesh();
        mesh.Positions.AddRange([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One]);
        // Vertex 0 gets a different normal from the rest, so a wrong stride shows: bytes 0 to 3
        // must hold +Z and bytes 4 to 7 the tested normal.
        mesh.Normals.Add(Vector3.UnitZ);
        mesh.Normals.Add(normal);
        mesh.Normals.Add(normal);
        mesh.Normals.Add(normal);
        mesh.Indices.AddRange([0, 1, 2, 1, 3, 2]);
        var packer = new MeshPacker();
        packer.Add(mesh, Matrix4x4.Identity, Color.White);
        var packed = packer.Finish()[0].Normals;

        // The card reads a signed byte b as max(b / 127, -1).
        var read = Vector3.Normalize(new Vector3(packed[4], packed[5], packed[6]) / 127f);
        // Rounding can lift the dot product just above 1, where Acos gives NaN, hence the clamp.
        float degrees = MathF.Acos(Math.Clamp(Vector3.Dot(read, normal), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(degrees < 1f, $"{normal} came back as {read}, {degrees:0.00}° off");
        Assert.Equal([0, 0, 127, 0], packed[..4]);
        Assert.Equal(0, packed[7]);
    }
}

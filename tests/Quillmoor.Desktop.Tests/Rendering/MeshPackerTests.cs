/*
 * Feeds small meshes to MeshPacker with a pose and a tint, calls Finish, and compares the parts
 * with the source. The two Triangles helpers do most of the comparing: one reads the flat arrays
 * of packed parts, the other transforms the source mesh, and both give rounded corner positions in
 * order. Equal lists therefore prove that positions, winding and triangle order survived, however
 * the vertices were renumbered. Box gives meshes that fit a part whole, and Grid gives ones that
 * must be split.
 */
using System.Numerics;
using Quillmoor.Desktop.Rendering;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Tests.Rendering;

public sealed class MeshPackerTests
{
    /// <summary>
    /// A unit cube around the origin, corners at ±0.5, with 24 vertices; the vertex counts and
    /// bounds expected below rest on this.
    /// </summary>
    private static Mesh Box(Color? color = null) => new MeshBuilder().Box(Vector3.Zero, Vector3.One, color ?? Color.White).Build();

    /// <summary>A flat grid of quads with <paramref name="side"/>² shared vertices.</summary>
    private static Mesh Grid(int side)
    {
        var mesh = new Mesh();
        for (int z = 0; z < side; z++)
            for (int x = 0; x < side; x++)
            {
                mesh.Positions.Add(new Vector3(x, 0, z));
                mesh.Normals.Add(Vector3.UnitY);
                mesh.Colors.Add(Color.Green);
            }
        // Stops one short of the last row and column, which have no neighbour to form a quad with.
        // A side of 30 gives 900 vertices and 29 × 29 × 2 = 1682 triangles.
        for (int z = 0; z + 1 < side; z++)
            for (int x = 0; x + 1 < side; x++)
            {
                // Vertices lie row by row, so adding side moves one step in z. With side 3, the
                // quad at x = 1, z = 0 has i = 1 and gives triangles 1, 4, 5 and 1, 5, 2, both
                // facing up like the normals.
                int i = z * side + x;
                mesh.Indices.AddRange([i, i + side, i + side + 1, i, i + side + 1, i + 1]);
            }
        return mesh;
    }

    /// <summary>Each triangle as its three corner positions, rounded, in order.</summary>
    private static List<string> Triangles(IEnumerable<GeometryPart> parts) =>
        parts.SelectMany(p => Enumerable.Range(0, p.TriangleCount).Select(t => string.Join(" | ",
            Enumerable.Range(0, 3).Select(k =>
            {
                // Indices count vertices within their own part, while positions are flat floats,
                // three to a vertex, hence v * 3.
                int v = p.Indices[t * 3 + k];
                return $"{p.Positions[v * 3]:0.###},{p.Positions[v * 3 + 1]:0.###},{p.Positions[v * 3 + 2]:0.###}";
            })))).ToList();

    /// <summary>
    /// The expected side of the comparison: the same text format as the overload above, so both
    /// must round alike.
    /// </summary>
    private static List<string> Triangles(Mesh mesh, Matrix4x4 m)
    {
        var list = new List<string>();
        for (int t = 0; t + 2 < mesh.Indices.Count; t += 3)
            list.Add(string.Join(" | ", Enumerable.Range(0, 3).Select(k =>
            {
                var p = Vector3.Transform(mesh.Positions[mesh.Indices[t + k]], m);
                return $"{p.X:0.###},{p.Y:0.###},{p.Z:0.###}";
            })));
        return list;
    }

    [Fact]
    public void Small_meshes_share_one_part_moved_and_tinted()
    {
        var packer = new MeshPacker();
        var a = Matrix4x4.CreateTranslation(10, 0, 0);
        // System.Numerics applies the left matrix first, so the box is doubled and then raised:
        // its top goes from 0.5 to 1 to 6, the upper y bound expected below.
        var b = Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(0, 5, 0);
        packer.Add(Box(new Color(1, 0.5f, 1)), a, new Color(0.5f, 1, 1));
        packer.Add(Box(), b, Color.White);

        var part = Assert.Single(packer.Finish());

        Assert.Equal(48, part.VertexCount);
        Assert.Equal(Triangles(Box(), a).Concat(Triangles(Box(), b)), Triangles([part]));
        // Mesh colour and tint multiply per channel: 1 × 0.5 and 0.5 × 1 both give 0.5, stored as
        // 128, and blue stays 255.
        Assert.Equal(new byte[] { 128, 128, 255, 255 }, part.Colors[..4]);
        Assert.Equal(new Aabb(new Vector3(-1, -0.5f, -1), new Vector3(10.5f, 6, 1)), part.Bounds);
    }

    [Fact]
    public void Normals_stay_at_right_angles_to_their_faces_under_uneven_scaling()
    {
        var mesh = new MeshBuilder().Quad(new Vector3(0, 0, 0), new Vector3(0, 1, 1), new Vector3(1, 1, 1), new Vector3(1, 0, 0), Color.White).Build();
        // Normals need the inverse of this scale. The quad's normal lies along (0, 1, -1) and its
        // edge becomes (0, 4, 1): dividing y by 4 gives (0, 0.25, -1), whose dot product with the
        // edge is 0, while multiplying gives (0, 4, -1) and 15.
        var m = Matrix4x4.CreateScale(1, 4, 1);
        var packer = new MeshPacker();
        packer.Add(mesh, m, Color.White);
        var part = packer.Finish()[0];

        // As the card reads them: a signed byte b is b / 127.
        var n = new Vector3(part.Normals[0], part.Normals[1], part.Normals[2]) / 127f;
        var edge = Vector3.Normalize(Vector3.Transform(new Vector3(0, 1, 1), m) - Vector3.Transform(Vector3.Zero, m));
        Assert.Equal(1, n.Length(), 2);
        // Each normal takes four signed bytes, the fourth staying zero.
        Assert.Equal(0, part.Normals[3]);
        // Bytes hold a direction to within half a degree; a wrong normal matrix is off by some 60 degrees here.
        Assert.InRange(Vector3.Dot(Vector3.Normalize(n), edge), -0.015f, 0.015f);
    }

    [Theory]
    [InlineData(30, 64)]
    [InlineData(30, 100)]
    [InlineData(300, GeometryPart.MaxVertices)]
    public void A_mesh_larger_than_a_part_is_split_by_triangles_and_keeps_every_one(int side, int maxVertices)
    {
        var grid = Grid(side);
        var packer = new MeshPacker(maxVertices);
        packer.Add(grid, Matrix4x4.Identity, Color.White);

        var parts = packer.Finish();

        // The vertex count divided by the limit, rounded up: 900 at 64 needs at least 15 parts. It
        // is only a lower bound, because vertices along a split are repeated in both parts.
        Assert.True(parts.Count >= (side * side + maxVertices - 1) / maxVertices);
        Assert.All(parts, p =>
        {
            Assert.InRange(p.VertexCount, 3, maxVertices);
            Assert.All(p.Indices, i => Assert.InRange(i, 0, p.VertexCount - 1));
        });
        // The parts read one after another must give the source order, so splitting may not
        // reorder triangles.
        Assert.Equal(Triangles(grid, Matrix4x4.Identity), Triangles(parts));
    }

    [Fact]
    public void Each_part_tells_where_every_members_triangles_lie_also_when_a_member_spills_into_the_next_part()
    {
        var packer = new MeshPacker(60);
        var members = new (Mesh Mesh, Matrix4x4 Pose)[]
        {
            (Box(), Matrix4x4.CreateTranslation(-5, 0, 0)),
            (Grid(10), Matrix4x4.Identity),                        // 100 vertices: split over parts
            (Box(), Matrix4x4.CreateTranslation(20, 0, 0)),
        };
        for (int m = 0; m < members.Length; m++)
        {
            // Must come before Add, as it sets the member number under which the triangles that
            // follow are listed in Ranges.
            packer.BeginMember(m);
            packer.Add(members[m].Mesh, members[m].Pose, Color.White);
        }

        var parts = packer.Finish();

        // The members have 24 + 100 + 24 = 148 vertices, which cannot fit in two parts of 60.
        Assert.True(parts.Count >= 3);
        foreach (var part in parts)
        {
            // The stretches follow one another and cover the whole part.
            Assert.Equal(0, part.Ranges[0].Start);
            for (int r = 1; r < part.Ranges.Length; r++)
                Assert.Equal(part.Ranges[r - 1].Start + part.Ranges[r - 1].Count, part.Ranges[r].Start);
            // Start and Count are in indices, not triangles, so the last stretch ends at
            // Indices.Length.
            Assert.Equal(part.Indices.Length, part.Ranges[^1].Start + part.Ranges[^1].Count);
        }
        for (int m = 0; m < members.Length; m++)
        {
            // A split member has a stretch in more than one part; joined in part order, they must
            // rebuild exactly its own triangles.
            var own = parts.SelectMany(p => p.Ranges.Where(r => r.Member == m).Select(r => Slice(p, r)));
            Assert.Equal(Triangles(members[m].Mesh, members[m].Pose), Triangles(own));
        }
    }

    /// <summary>A part with only the triangles of one stretch.</summary>
    private static GeometryPart Slice(GeometryPart part, MemberRange range) =>
        new(part.Positions, part.Normals, part.Colors, part.Indices[range.Start..(range.Start + range.Count)], part.Bounds);

    [Fact]
    public void Whole_meshes_that_do_not_fit_start_a_new_part_instead_of_being_cut()
    {
        var packer = new MeshPacker(60);   // two 24-vertex boxes fit, a third does not
        for (int i = 0; i < 5; i++) packer.Add(Box(), Matrix4x4.CreateTranslation(i * 3, 0, 0), Color.White);

        var parts = packer.Finish();

        // A third box would need 72 vertices, so each full part leaves 12 unused and the fifth box
        // stands alone.
        Assert.Equal(new[] { 48, 48, 24 }, parts.Select(p => p.VertexCount));
    }

    [Fact]
    public void Triangles_with_indices_outside_the_mesh_are_dropped_and_missing_normals_and_colours_get_defaults()
    {
        var mesh = new Mesh();
        mesh.Positions.AddRange([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ]);
        // With three vertices only 0 to 2 are valid: the first triangle stays, the second fails on
        // 7 and the third on -1.
        mesh.Indices.AddRange([0, 1, 2, 0, 2, 7, -1, 0, 1]);
        var packer = new MeshPacker();

        packer.Add(mesh, Matrix4x4.Identity, Color.White);
        var part = Assert.Single(packer.Finish());

        Assert.Equal(2, packer.DroppedTriangles);
        Assert.Equal(1, part.TriangleCount);
        // A missing normal becomes straight up, 127 being 1 in a signed byte, and a missing colour
        // counts as white before the tint.
        Assert.Equal(new sbyte[] { 0, 127, 0, 0 }, part.Normals[..4]);
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, part.Colors[..4]);
    }

    [Fact]
    public void Meshes_without_triangles_add_nothing() 
    {
        var packer = new MeshPacker();
        packer.Add(new Mesh(), Matrix4x4.Identity, Color.White);
        // No triangles means no part at all, rather than one empty part.
        Assert.Empty(packer.Finish());
    }
}

/*
 * Checks the compact lists a Mesh keeps its normals and colours in, and what happens to a mesh
 * when its lists are released or copied out of a builder. Normals may lose a little precision but
 * come back at unit length, while colours must come back exactly, whether they are held through a
 * palette or whole. A release empties the lists but keeps bounds and version, and BuildCopy leaves
 * the builder empty for the next mesh.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Tests.Rendering;

public class MeshListTests
{
    public static TheoryData<float, float, float> Directions() => new()
    {
        { 0, 1, 0 }, { 0, -1, 0 }, { 1, 0, 0 }, { -1, 0, 0 }, { 0, 0, 1 }, { 0, 0, -1 },
        { 1, 1, 1 }, { -1, 1, -1 }, { 1, -1, -1 }, { -1, -1, 1 }, { 0.3f, -0.2f, -0.93f },
        { 0, 0.6f, -0.8f }, { -0.7f, 0, -0.7f }, { 1e-4f, 1, -1e-4f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_normal_reads_back_as_the_unit_direction_it_was_added_with(float x, float y, float z)
    {
        var list = new NormalList();
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        // Only the direction is kept, so this longer vector must read back the same as the unit
        // one after it.
        list.Add(direction * 3.5f);
        list.Add(direction);

        foreach (var n in list)
        {
            Assert.InRange(n.Length(), 0.99999f, 1.00001f);
            // Within three hundredths of a degree (the cosine of that is as near one as a float can tell).
            Assert.True(Vector3.Dot(n, direction) >= 0.9999999f, $"{n} for {direction}");
        }
    }

    [Fact]
    public void A_zero_or_broken_normal_reads_back_as_straight_up()
    {
        // Neither vector has a direction to normalise, so the list must give a usable normal
        // instead of passing NaN on.
        var list = new NormalList();
        list.Add(Vector3.Zero);
        list.Add(new Vector3(float.NaN, 0, 0));

        Assert.All(list, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void Colours_read_back_exactly_and_can_be_painted_over_once_the_mesh_is_done()
    {
        var list = new ColorList();
        var rust = new Color(0.61f, 0.31f, 0.17f);
        list.Add(rust);
        list.Add(rust);
        list.Add(Color.Green);
        // Trimming must not close the list: it is still written to and added to afterwards.
        list.TrimExcess();
        list[1] = Color.Yellow;
        list.Add(rust);

        Assert.Equal(new[] { rust, Color.Yellow, Color.Green, rust }, list);
        // Rust was added three times but takes one palette entry, next to green and yellow.
        Assert.Equal(3, list.PaletteCount);
    }

    [Fact]
    public void A_mesh_with_more_colours_than_the_palette_holds_keeps_every_colour()
    {
        var list = new ColorList();
        // Each colour is different, and there are more of them than the 65,536 values a 16-bit
        // number can tell apart.
        const int count = 70_000;
        for (int i = 0; i < count; i++) list.Add(new Color(i / (float)count, 0.5f, 1f - i / (float)count));
        list[3] = new Color(0.25f, 0.75f, 0.125f);

        Assert.Equal(count, list.Count);
        // A count of 0 shows that the list has given up its palette and holds the colours whole.
        Assert.Equal(0, list.PaletteCount);
        Assert.Equal(new Color(0.25f, 0.75f, 0.125f), list[3]);
        // Starts at 4 to pass over the entry painted above, and samples every 997th so the whole
        // length is covered.
        for (int i = 4; i < count; i += 997) Assert.Equal(new Color(i / (float)count, 0.5f, 1f - i / (float)count), list[i]);
    }

    [Fact]
    public void A_released_mesh_keeps_its_bounds_until_new_data_comes()
    {
        var mesh = new MeshBuilder().Box(new Vector3(2, 0, 0), new Vector3(2, 4, 6), Color.Red).Build();
        // Taken while the positions are still there; after the release they cannot be worked out
        // again and must have been kept.
        var bounds = mesh.Bounds();
        int version = mesh.Version;

        mesh.ReleaseLists();

        Assert.True(mesh.IsReleased);
        Assert.Equal((0, 0, 0, 0), (mesh.Positions.Count, mesh.Normals.Count, mesh.Colors.Count, mesh.Indices.Count));
        Assert.Equal(bounds, mesh.Bounds());
        Assert.Equal(version, mesh.Version);

        // New data after the release is a new mesh as far as anyone drawing it is concerned.
        mesh.Positions.Add(new Vector3(-9, 1, 1));
        mesh.Normals.Add(Vector3.UnitY);
        mesh.Colors.Add(Color.Green);
        mesh.MarkChanged();

        Assert.False(mesh.IsReleased);
        // Both corners are the one new point, so nothing of the old box was merged in.
        Assert.Equal((new Vector3(-9, 1, 1), new Vector3(-9, 1, 1)), mesh.Bounds());
        Assert.Equal(Color.Green, mesh.Colors[0]);
        // The palette starts over as well: the red of the old box is gone from it.
        Assert.Equal(1, mesh.Colors.PaletteCount);
    }

    [Theory]
    [InlineData(3)]
    // Past the palette: the colours are kept whole, and copied so.
    [InlineData(70_000)]
    public void A_builder_that_hands_over_copies_makes_each_mesh_as_built_and_starts_afresh(int colours)
    {
        var builder = new MeshBuilder();
        // Adds a box and then loose vertices that no index uses, each with its own colour, so
        // count decides whether the palette overflows.
        Mesh Fill(MeshBuilder b, float x, int count)
        {
            b.Box(new Vector3(x, 0, 0), Vector3.One, Color.Red);
            for (int i = 0; i < count; i++)
            {
                b.Mesh.Positions.Add(new Vector3(x, i, 0));
                b.Mesh.Normals.Add(Vector3.UnitX);
                b.Mesh.Colors.Add(new Color(i / (float)count, 0.5f, 0.25f));
            }
            return b.Mesh;
        }

        Fill(builder, 1, colours);
        var first = builder.BuildCopy();
        Assert.Equal(0, builder.Mesh.VertexCount);
        // With 70,000 colours before it, this small fill also shows that the builder gets a
        // working palette back after an overflow.
        Fill(builder, -5, 3);
        var second = builder.BuildCopy();

        foreach (var (copy, x, count) in new[] { (first, 1f, colours), (second, -5f, 3) })
        {
            // The yardstick is a new builder filled in the same way and read without a copy, so
            // anything left over from the first mesh would show in the second.
            var expected = Fill(new MeshBuilder(), x, count);
            Assert.Equal(expected.Positions, copy.Positions);
            Assert.Equal(expected.Normals, copy.Normals);
            Assert.Equal(expected.Colors, copy.Colors);
            Assert.Equal(expected.Indices, copy.Indices);
            Assert.Equal(expected.Colors.PaletteCount, copy.Colors.PaletteCount);
            // Room for the contents only.
            Assert.Equal(copy.Positions.Count, copy.Positions.Capacity);
            Assert.Equal(copy.Indices.Count, copy.Indices.Capacity);
        }
        Assert.NotSame(first, second);
    }
}

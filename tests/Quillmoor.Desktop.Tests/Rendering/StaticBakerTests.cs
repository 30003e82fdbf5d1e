/*
 * Checks how StaticBaker sorts static renderers into square ground cells and joins each cell's
 * meshes into parts. The expected numbers rest on a box having 12 triangles and 24 vertices. Item,
 * Boxes and Wide make the input and also serve StaticBatchesTests, so a change to them moves the
 * counts there too.
 */
using System.Numerics;
using Quillmoor.Desktop.Rendering;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Tests.Rendering;

public sealed class StaticBakerTests
{
    private static readonly Mesh Box = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build();

    internal static StaticItem Item(float x, float z, Mesh? mesh = null)
    {
        var renderer = new MeshRenderer { Mesh = mesh ?? Box, IsStatic = true };
        return StaticItem.Of(renderer, Matrix4x4.CreateTranslation(x, 0, z));
    }

    /// <summary>
    /// Coordinates are rounded down, not towards zero: -0.1 and -128 lie in cell -1, -128.1 in cell
    /// -2, and 400 / 128 = 3.125 gives 3. The height of 99 plays no part.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(127.9f, 10f, 0, 0)]
    [InlineData(128f, 0f, 1, 0)]
    [InlineData(-0.1f, -128f, -1, -1)]
    [InlineData(-128.1f, 400f, -2, 3)]
    public void Cells_are_128_unit_squares_of_the_ground(float x, float z, int cx, int cz) =>
        Assert.Equal((cx, cz), StaticBaker.CellOf(new Vector3(x, 99, z), StaticBaker.CellSize));

    [Fact]
    public void Renderers_are_grouped_by_the_cell_of_their_centre_and_every_one_is_baked_once()
    {
        // The centres fall into (0,0) twice, (1,0) twice and (-1,-1) once, which gives the counts
        // 2, 2 and 1.
        var items = new[] { Item(1, 1), Item(120, 5), Item(140, 5), Item(-5, -5), Item(130, 2) };

        var cells = StaticBaker.Bake(items);

        Assert.Equal(3, cells.Count);
        Assert.Equal(new[] { 2, 2, 1 }, cells.OrderBy(c => c.Key).Select(c => c.Members.Count).OrderDescending());
        Assert.Equal(items.ToHashSet(), cells.SelectMany(c => c.Members).ToHashSet());
        // The sets above hide repeats, so the plain sum is needed to show that no renderer is in
        // two cells.
        Assert.Equal(items.Length, cells.Sum(c => c.Members.Count));
        Assert.All(cells, c => Assert.Equal(c.Members.Count * 12, c.Parts.Sum(p => p.TriangleCount)));
    }

    /// <summary>One mesh of <paramref name="count"/> unit boxes side by side, all within a few metres.</summary>
    internal static Mesh Boxes(int count)
    {
        var b = new MeshBuilder();
        // The boxes fill a grid of 50 by 50 and start over after 2,500, so any count stays within
        // one cell.
        for (int i = 0; i < count; i++) b.Box(new Vector3(i % 50, 0, i / 50 % 50), Vector3.One, Color.White);
        return b.Build();
    }

    /// <summary>One mesh of boxes at x = 20, 160 and 300: wider than a cell, one box in each of cells 0, 1 and 2.</summary>
    internal static Mesh Wide()
    {
        var b = new MeshBuilder();
        foreach (float x in new[] { 20f, 160f, 300f }) b.Box(new Vector3(x, 0, 5), Vector3.One, Color.White);
        return b.Build();
    }

    [Fact]
    public void A_renderer_wider_than_a_cell_is_shared_out_by_triangles_to_the_cells_they_lie_in()
    {
        var wide = Item(0, 0, Wide());
        var small = Item(40, 5);

        var cells = StaticBaker.Bake([wide, small]).OrderBy(c => c.Key).ToList();

        Assert.Equal(new[] { (0, 0), (1, 0), (2, 0) }, cells.Select(c => c.Key));
        Assert.All(cells, c => Assert.Contains(wide, c.Members));
        // Cell (0,0) holds one box of the wide mesh and the small box, 12 + 12 triangles; the
        // other two hold one box each.
        Assert.Equal(new[] { 24, 12, 12 }, cells.Select(c => c.Parts.Sum(p => p.TriangleCount)));
        Assert.All(cells, c => Assert.All(c.Parts, p =>
            Assert.Equal(c.Key, StaticBaker.CellOf(p.Bounds.Center, StaticBaker.CellSize))));
    }

    [Fact]
    public void A_full_cell_is_spread_over_parts_that_fit_16_bit_indices()
    {
        var items = Enumerable.Range(0, 3000).Select(i => Item(i % 50, i / 50 % 50)).ToList();   // 72,000 vertices in one cell

        var cell = Assert.Single(StaticBaker.Bake(items));

        // 72,000 vertices are more than the 65,535 one part may hold, so one part is not enough
        // and two are.
        Assert.Equal(2, cell.Parts.Count);
        Assert.All(cell.Parts, p => Assert.True(p.VertexCount <= ushort.MaxValue));
        Assert.Equal(3000 * 12, cell.Parts.Sum(p => p.TriangleCount));
    }
}

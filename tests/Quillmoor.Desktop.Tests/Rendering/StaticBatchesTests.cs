/*
 * Checks how StaticBatches keeps baked cells in step with a changing scene. Bake builds the cells,
 * and then each frame runs BeginFrame, a Claim for each renderer the walk finds, and Refresh. A
 * claim succeeds while the renderer still matches what was baked, and Refresh rebuilds the cells
 * that have an unclaimed member, or drops them when nobody is left. The batches own the parts
 * their factory makes and must dispose the ones they replace.
 */
using Quillmoor.Desktop.Rendering;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Tests.Rendering;

public sealed class StaticBatchesTests
{
    /// <summary>
    /// Stands in for an uploaded part: it keeps its geometry for counting triangles and remembers
    /// whether it was disposed.
    /// </summary>
    private sealed class FakePart(GeometryPart geometry) : IDisposable
    {
        public GeometryPart Geometry { get; } = geometry;
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    private readonly StaticBatches<FakePart> _batches = new(g => new FakePart(g));

    /// <summary>Two renderers in cell (0,0), one in cell (1,0).</summary>
    private readonly StaticItem[] _items = [StaticBakerTests.Item(1, 1), StaticBakerTests.Item(5, 5), StaticBakerTests.Item(140, 1)];

    /// <summary>
    /// Plays one frame in the order the batches need. A renderer left out of present counts as gone
    /// from the scene.
    /// </summary>
    private void Frame(params StaticItem[] present)
    {
        _batches.BeginFrame();
        foreach (var item in present) _batches.Claim(item.Renderer);
        _batches.Refresh();
    }

    [Fact]
    public void Cells_whose_members_are_all_claimed_stay_as_they_are()
    {
        _batches.Bake(_items);
        var parts = _batches.Parts.ToList();

        for (int i = 0; i < 3; i++) Frame(_items);

        // FakePart has no equality of its own, so this compares references: the very same parts
        // must survive, not equal copies.
        Assert.Equal(parts, _batches.Parts);
        Assert.All(parts, p => Assert.False(p.Disposed));
        Assert.All(_items, item => Assert.True(_batches.Contains(item.Renderer)));
    }

    [Fact]
    public void A_member_the_walk_no_longer_finds_is_baked_out_of_its_cell_only()
    {
        _batches.Bake(_items);
        var before = _batches.Parts.ToList();

        Frame(_items[0], _items[2]);

        Assert.False(_batches.Contains(_items[1].Renderer));
        Assert.True(_batches.Contains(_items[0].Renderer));
        Assert.Equal(2, _batches.CellCount);
        // The first cell is rebuilt with its one remaining box and the second is untouched, 12 +
        // 12 triangles.
        Assert.Equal(24, _batches.Parts.Sum(p => p.Geometry.TriangleCount));
        // Parts that existed before and are no longer listed. There must be exactly one, the old
        // part of the first cell, which shows that the other cell kept its own.
        var gone = before.Where(p => !_batches.Parts.Contains(p)).ToList();
        Assert.Single(gone);
        Assert.True(gone[0].Disposed);
    }

    [Fact]
    public void A_wide_member_stays_while_claimed_and_leaves_every_cell_it_was_shared_out_to_when_not()
    {
        var wide = StaticBakerTests.Item(0, 0, StaticBakerTests.Wide());
        _batches.Bake([.. _items, wide]);
        Assert.Equal(3, _batches.CellCount);

        Frame([.. _items, wide]);
        Assert.True(_batches.Contains(wide.Renderer));
        // 36 triangles from the three items and 36 from the three boxes of the wide mesh.
        Assert.Equal(36 + 36, _batches.Parts.Sum(p => p.Geometry.TriangleCount));

        Frame(_items);
        Assert.False(_batches.Contains(wide.Renderer));
        Assert.All(_items, item => Assert.True(_batches.Contains(item.Renderer)));
        // Cell (2, 0) held nothing but a piece of the wide mesh, so it vanishes; the other two are
        // rebuilt without their piece.
        Assert.Equal(2, _batches.CellCount);
        Assert.Equal(36, _batches.Parts.Sum(p => p.Geometry.TriangleCount));
    }

    [Fact]
    public void Renderers_with_a_draw_distance_get_cells_of_their_own_and_lose_the_claim_when_it_changes()
    {
        _items[1].Renderer.DrawDistance = 50f;
        // The items are made anew because the ones in the field were created before the draw
        // distance was set.
        _batches.Bake(_items.Select(i => StaticItem.Of(i.Renderer, i.World)));

        Assert.Equal(3, _batches.CellCount);
        Assert.Equal(_batches.Parts.Count, _batches.DrawDistances.Count);
        // The item at 50 lies in the same square as the first one yet gets a cell to itself,
        // making three. Renderers without a limit are listed with infinity.
        Assert.Equal(new[] { 50f, float.PositiveInfinity, float.PositiveInfinity }, _batches.DrawDistances.Order());

        _items[1].Renderer.DrawDistance = 80f;
        _batches.BeginFrame();
        // The cell was baked for 50, so a renderer that now asks for 80 no longer matches.
        Assert.False(_batches.Claim(_items[1].Renderer));
        Assert.True(_batches.Claim(_items[0].Renderer));
    }

    [Fact]
    public void Changing_tint_visibility_or_mesh_stops_a_claim_and_an_emptied_cell_disappears()
    {
        _batches.Bake(_items);
        // One change for each item, so that tint, visibility and mesh are each tested alone. With
        // no claim left, Refresh must empty both cells.
        _items[0].Renderer.Tint = Color.Red;
        _items[1].Renderer.Visible = false;
        _items[2].Renderer.Mesh = new MeshBuilder().Box(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, Color.Red).Build();

        _batches.BeginFrame();
        Assert.All(_items, item => Assert.False(_batches.Claim(item.Renderer)));
        _batches.Refresh();

        Assert.Equal(0, _batches.CellCount);
        Assert.Equal(0, _batches.MemberCount);
        Assert.Empty(_batches.Parts);
    }

    [Fact]
    public void A_new_version_of_the_mesh_stops_the_claim()
    {
        // A mesh of its own, since MarkChanged on the Box shared by the other items would mark
        // theirs as well.
        var mesh = new MeshBuilder().Box(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, Color.White).Build();
        var item = StaticBakerTests.Item(0, 0, mesh);
        _batches.Bake([item]);

        // The renderer still points at the same Mesh object, so comparing references is not enough
        // to notice this change.
        mesh.MarkChanged();

        _batches.BeginFrame();
        Assert.False(_batches.Claim(item.Renderer));
    }

    [Fact]
    public void Baking_again_lets_go_of_the_old_parts()
    {
        _batches.Bake(_items);
        var old = _batches.Parts.ToList();

        _batches.Bake([_items[2]]);

        // This includes the part of the cell that is baked again: a new bake replaces everything
        // and does not add to it.
        Assert.All(old, p => Assert.True(p.Disposed));
        Assert.Equal(1, _batches.MemberCount);
    }
}

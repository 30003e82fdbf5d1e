/*
 * Runs StaticBatches with pretend parts in place of ones on the card. After Bake, a frame is
 * BeginFrame, a Claim for each renderer still found, then Refresh, which takes out the members
 * nobody claimed. Their indices are blanked in place, a part with no members left is disposed, and
 * a cell goes when its last member does. Claim refuses a renderer that has changed since the bake,
 * so it leaves in the same way.
 */
using Quillmoor.Desktop.Rendering;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Tests.Rendering;

public sealed class StaticBatchesTests
{
    /// <summary>A part on a pretend card: it keeps its indices and blanks them as the card would.</summary>
    private sealed class FakePart(GeometryPart geometry) : IDisposable
    {
        public GeometryPart Geometry { get; } = geometry;
        /// <summary>
        /// A copy, so blanking here leaves the geometry's own indices untouched.
        /// </summary>
        public ushort[] Indices { get; } = (ushort[])geometry.Indices.Clone();
        public bool Disposed { get; private set; }

        /// <summary>Triangles that still have an area to draw.</summary>
        public int Triangles => Enumerable.Range(0, Indices.Length / 3)
            .Count(t => !(Indices[3 * t] == Indices[3 * t + 1] && Indices[3 * t + 1] == Indices[3 * t + 2]));

        /// <summary>
        /// Clearing sets the indices to 0, so each triangle becomes 0, 0, 0: it has no area and
        /// Triangles stops counting it.
        /// </summary>
        public void Blank(MemberRange range) => Array.Clear(Indices, range.Start, range.Count);
        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// The batches reach the card only through these two delegates, one to make a part and one to
    /// blank a range. xUnit makes a new test object for each test, so changes to the batches and
    /// renderers do not carry over.
    /// </summary>
    private readonly StaticBatches<FakePart> _batches = new(g => new FakePart(g), (p, range) => p.Blank(range));

    /// <summary>Two renderers in cell (0,0), one in cell (1,0).</summary>
    private readonly StaticItem[] _items = [StaticBakerTests.Item(1, 1), StaticBakerTests.Item(5, 5), StaticBakerTests.Item(140, 1)];

    /// <summary>
    /// Plays one whole frame in the order the batches need; a baked item left out of the arguments
    /// counts as gone.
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
        // Copied to a list, so it still shows the old state when Parts changes.
        var parts = _batches.Parts.ToList();

        for (int i = 0; i < 3; i++) Frame(_items);

        Assert.Equal(parts, _batches.Parts);
        Assert.All(parts, p => Assert.False(p.Disposed));
        Assert.All(_items, item => Assert.True(_batches.Contains(item.Renderer)));
    }

    [Fact]
    public void A_member_the_walk_no_longer_finds_is_blanked_out_of_its_cell_and_the_rest_stays_drawn()
    {
        _batches.Bake(_items);
        var before = _batches.Parts.ToList();
        // The part with 24 triangles is the one the two boxes of cell (0,0) share; the other part
        // has 12.
        var shared = before.Single(p => p.Triangles == 24);
        // The first member's 12 triangles take 36 indices, and they come first because members are
        // laid down in the order given.
        var kept = shared.Indices.Where((_, i) => i < 36).ToArray();

        Frame(_items[0], _items[2]);

        Assert.False(_batches.Contains(_items[1].Renderer));
        Assert.True(_batches.Contains(_items[0].Renderer));
        Assert.Equal(2, _batches.CellCount);
        // The same part objects are still there: a member leaves by blanking, without a new bake
        // of its cell.
        Assert.Equal(before, _batches.Parts);
        Assert.All(before, p => Assert.False(p.Disposed));
        // The first member's triangles are as they were; only the second one's went.
        Assert.Equal(12, shared.Triangles);
        Assert.Equal(kept, shared.Indices.Take(36));
        Assert.Equal(24, _batches.Parts.Sum(p => p.Triangles));
    }

    [Fact]
    public void A_part_whose_members_have_all_left_is_let_go_of_while_its_cell_keeps_the_other_parts()
    {
        // More vertices than one part holds: the big mesh fills a part and spills into the next, with the small box.
        var big = StaticBakerTests.Item(1, 1, StaticBakerTests.Boxes(3000));
        var small = StaticBakerTests.Item(5, 5);
        // The 3,000 boxes have 72,000 vertices, so the second part holds the end of the big mesh
        // and then the small box.
        _batches.Bake([big, small]);
        var parts = _batches.Parts.ToList();
        Assert.Equal(2, parts.Count);

        // The big mesh has to be blanked in both parts. That leaves the first with no member, and
        // the second with the small box's 12 triangles.
        Frame(small);

        Assert.Equal([parts[1]], _batches.Parts);
        Assert.True(parts[0].Disposed);
        Assert.False(parts[1].Disposed);
        Assert.Equal(12, parts[1].Triangles);
        Assert.True(_batches.Contains(small.Renderer));
    }

    [Fact]
    public void A_member_whose_mesh_let_go_of_its_lists_after_the_bake_stays_claimed_and_drawn()
    {
        var world = new World(new MemoryPreferenceStore());
        var land = new SceneObject("Land");
        world.Add(land);
        var mesh = new MeshBuilder().Box(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, Color.White).Build();
        var renderer = land.AddComponent(new MeshRenderer { Mesh = mesh, IsStatic = true });
        _batches.Bake([StaticItem.Of(renderer, System.Numerics.Matrix4x4.Identity)]);

        // Empties the mesh's lists but keeps its version, so the claim must not depend on the
        // lists still being filled.
        mesh.ReleaseLists();
        var walker = new SceneWalker();
        for (int frame = 0; frame < 2; frame++)
        {
            // The frame is written out because the walker makes the claims here, handing each
            // renderer it finds to Claim.
            _batches.BeginFrame();
            walker.Walk(world, _batches.Claim);
            _batches.Refresh();
        }

        Assert.True(_batches.Contains(renderer));
        // A claimed renderer is kept out of the walker's own list, so it is not listed for drawing
        // a second time.
        Assert.Empty(walker.Renderers);
        Assert.Equal(12, _batches.Parts.Sum(p => p.Triangles));
    }

    [Fact]
    public void A_wide_member_stays_while_claimed_and_leaves_every_cell_it_was_shared_out_to_when_not()
    {
        var wide = StaticBakerTests.Item(0, 0, StaticBakerTests.Wide());
        _batches.Bake([.. _items, wide]);
        Assert.Equal(3, _batches.CellCount);

        Frame([.. _items, wide]);
        Assert.True(_batches.Contains(wide.Renderer));
        // The three small boxes and the three boxes of the wide mesh have 36 triangles each.
        Assert.Equal(36 + 36, _batches.Parts.Sum(p => p.Triangles));

        Frame(_items);
        Assert.False(_batches.Contains(wide.Renderer));
        Assert.All(_items, item => Assert.True(_batches.Contains(item.Renderer)));
        // Cell (2,0) held only a piece of the wide mesh, so it goes too; the other two keep their
        // small boxes.
        Assert.Equal(2, _batches.CellCount);
        Assert.Equal(36, _batches.Parts.Sum(p => p.Triangles));
    }

    [Fact]
    public void Renderers_with_a_draw_distance_get_cells_of_their_own_and_lose_the_claim_when_it_changes()
    {
        _items[1].Renderer.DrawDistance = 50f;
        // The items are made anew, since those in the field were made before the draw distance was
        // set.
        _batches.Bake(_items.Select(i => StaticItem.Of(i.Renderer, i.World)));

        // The ground square (0,0) now gives two cells, one for the distance of 50 and one without
        // a limit, and (1,0) gives the third.
        Assert.Equal(3, _batches.CellCount);
        Assert.Equal(_batches.Parts.Count, _batches.DrawDistances.Count);
        Assert.Equal(new[] { 50f, float.PositiveInfinity, float.PositiveInfinity }, _batches.DrawDistances.Order());

        _items[1].Renderer.DrawDistance = 80f;
        _batches.BeginFrame();
        // 80 is not the distance that was baked, so the claim fails, while the unchanged neighbour
        // from the same square keeps its own.
        Assert.False(_batches.Claim(_items[1].Renderer));
        Assert.True(_batches.Claim(_items[0].Renderer));
    }

    [Fact]
    public void Changing_tint_visibility_or_mesh_stops_a_claim_and_an_emptied_cell_disappears()
    {
        _batches.Bake(_items);
        _items[0].Renderer.Tint = Color.Red;
        _items[1].Renderer.Visible = false;
        _items[2].Renderer.Mesh = new MeshBuilder().Box(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, Color.Red).Build();

        _batches.BeginFrame();
        // Each renderer was changed in a different way, and any one of the changes is enough to be
        // refused.
        Assert.All(_items, item => Assert.False(_batches.Claim(item.Renderer)));
        _batches.Refresh();

        Assert.Equal(0, _batches.CellCount);
        Assert.Equal(0, _batches.MemberCount);
        Assert.Empty(_batches.Parts);
    }

    [Fact]
    public void A_new_version_of_the_mesh_stops_the_claim()
    {
        var mesh = new MeshBuilder().Box(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, Color.White).Build();
        var item = StaticBakerTests.Item(0, 0, mesh);
        _batches.Bake([item]);

        // The renderer still has the same mesh object and only its version moves on, so comparing
        // references would not be enough.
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

        Assert.All(old, p => Assert.True(p.Disposed));
        // A bake replaces the whole set instead of adding to it: one member, not four.
        Assert.Equal(1, _batches.MemberCount);
    }
}

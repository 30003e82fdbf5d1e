/*
 * Checks the builders of scenery, buildings and railway pieces, which append their triangles to a
 * MeshBuilder. A table maps piece names to calls with sample sizes, and one theory puts each entry
 * through the same drawable-mesh check. Further tests pin down the extent of a track, the height
 * of a platform and the splitting of a large static batch.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Tests.Models;

public sealed class SceneryKitTests
{
    private static readonly Vector3 At = new(10, 0, -20);

    /// <summary>
    /// A property is evaluated when it is read, by which time Kit below has been filled; a static
    /// field here would be set before Kit. A new entry in Kit becomes a test case without further
    /// work.
    /// </summary>
    public static TheoryData<string> Pieces => new(Kit.Keys);

    private static readonly Dictionary<string, Action<MeshBuilder>> Kit = new()
    {
        ["ground"] = mb => SceneryKit.Ground(mb, At, 50, 40, ModelColors.Grass),
        ["field"] = mb => SceneryKit.Field(mb, At, 50, 40, ModelColors.Field, 5, 6),
        ["hill"] = mb => SceneryKit.Hill(mb, At, 60, 30, ModelColors.Hill, 3),
        ["conifer"] = mb => SceneryKit.ConiferTree(mb, At, 8, ModelColors.Pine),
        ["round tree"] = mb => SceneryKit.RoundTree(mb, At, 7, ModelColors.Foliage),
        ["any tree"] = mb => SceneryKit.Tree(mb, At, 42),
        ["bush"] = mb => SceneryKit.Bush(mb, At, 1.2f, ModelColors.Foliage),
        ["rock"] = mb => SceneryKit.Rock(mb, At, 1f, 2),
        ["house"] = mb => BuildingKit.House(mb, At, 30, new Vector3(8, 5, 9), ModelColors.Plaster, ModelColors.RoofTile),
        ["block"] = mb => BuildingKit.Block(mb, At, 0, new Vector3(16, 20, 12), ModelColors.Plaster),
        ["station"] = mb => BuildingKit.StationBuilding(mb, At, 90),
        ["track"] = mb => RailwayKit.Track(mb, At, At + new Vector3(30, 0, 40)),
        ["platform"] = mb => RailwayKit.Platform(mb, At, 0, 120, 6, 50),
        ["fence"] = mb => RailwayKit.Fence(mb, At, At + new Vector3(-20, 0, 5)),
        ["road"] = mb => RailwayKit.Road(mb, At, At + new Vector3(0, 0, 60), 7, 2),
        ["lamp"] = mb => RailwayKit.Lamp(mb, At),
        ["bench"] = mb => RailwayKit.Bench(mb, At, 90),
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_piece_appends_drawable_triangles_after_what_is_already_there(string piece)
    {
        var mb = new MeshBuilder();
        // With a box already in the mesh, a piece has to offset its indices by the vertices that
        // are there. Starting from an empty mesh would hide a missing offset.
        mb.Box(Vector3.Zero, Vector3.One, Color.White);
        // ToList takes a copy, because the builder goes on adding to the same mesh.
        var before = mb.Mesh.Positions.ToList();
        int triangles = mb.Mesh.TriangleCount;

        Kit[piece](mb);

        Assert.True(mb.Mesh.TriangleCount > triangles);
        Assert.Equal(before, mb.Mesh.Positions.Take(before.Count));
        MeshChecks.AssertDrawable(mb.Mesh);
    }

    [Fact]
    public void Track_runs_between_its_two_points_with_the_rail_top_at_their_height()
    {
        var mb = new MeshBuilder();
        var from = new Vector3(5, 2, 5);
        var to = new Vector3(35, 2, 45);

        RailwayKit.Track(mb, from, to);

        var (min, max) = mb.Mesh.Bounds();
        Assert.Equal(2f, max.Y, 3);
        // GroundLevel is an offset from the rail top and not an absolute height, so it is added to
        // the track's own 2.
        Assert.Equal(2f + RailwayKit.GroundLevel, min.Y, 3);
        // The points lie 30 apart in x and 40 in z, so the track is 50 long and dir is (0.6, 0,
        // 0.8). The side vector (0.8, 0, -0.6) is at right angles to it, which lets length and
        // half width be measured separately.
        var dir = Vector3.Normalize(to - from);
        var side = new Vector3(dir.Z, 0, -dir.X);
        Assert.All(mb.Mesh.Positions, p =>
        {
            float along = Vector3.Dot(p - from, dir);
            Assert.InRange(along, -0.01f, 50.01f);
            Assert.InRange(MathF.Abs(Vector3.Dot(p - from, side)), 0f, 2.21f);
        });
    }

    [Fact]
    public void The_platform_top_sits_at_platform_height_above_the_rail_top()
    {
        var mb = new MeshBuilder();
        RailwayKit.Platform(mb, Vector3.Zero, 0, 40, 6);
        // Takes the highest upward-facing vertex, leaving out those 0.3 or more above platform
        // height, so that things standing on the platform do not count as its surface.
        var top = mb.Mesh.Positions.Where((p, i) => mb.Mesh.Normals[i].Y > 0.99f && p.Y < RailwayKit.PlatformHeight + 0.3f).Max(p => p.Y);
        Assert.InRange(top, RailwayKit.PlatformHeight, RailwayKit.PlatformHeight + 0.01f);
        // The platform is 6 wide and centred on the origin, so its edge lies at x = 3.
        Assert.Equal(3f, mb.Mesh.Bounds().Max.X, 3);
    }

    [Fact]
    public void A_static_batch_splits_into_meshes_that_fit_16_bit_indices_and_loses_nothing()
    {
        var batch = new StaticBatch("Forest");
        int expected = 0;
        for (int i = 0; i < 900; i++)
        {
            // The trees stand on a 30 by 30 grid, 10 apart: tree 31 is at (10, 0, 10). Probe and
            // batch get the same place and number, so the probe's vertex count is what the batch
            // should gain.
            var at = new Vector3(i % 30 * 10, 0, i / 30 * 10);
            var probe = new MeshBuilder();
            SceneryKit.Tree(probe, at, i);
            expected += probe.Mesh.VertexCount;
            batch.Add(mb => SceneryKit.Tree(mb, at, i));
        }

        var root = batch.Build();

        var renderers = root.Children.Select(c => c.GetComponent<MeshRenderer>()!).ToList();
        // With a single mesh the split would not have been exercised at all.
        Assert.True(renderers.Count >= 2);
        Assert.All(renderers, r =>
        {
            Assert.True(r.IsStatic);
            Assert.InRange(r.Mesh!.VertexCount, 1, StaticBatch.MaxVertices);
        });
        // The sum over the meshes shows that no vertex was dropped or doubled where one mesh ends
        // and the next begins.
        Assert.Equal(expected, renderers.Sum(r => r.Mesh!.VertexCount));
        Assert.Equal(expected, batch.VertexCount);
    }
}

/*
 * Checks lookups by component type and by path, and how they treat inactive objects. Tree builds
 * the small hierarchy drawn below, with one probe on each object labelled with its name, so a
 * result string shows both which objects were found and in what order.
 */
using Quillmoor.Engine;

namespace Quillmoor.Engine.Tests.Core;

public class FindingTests
{
    // a ─┬─ b (inactive) ── c
    //    └─ d
    // e
    private static World Tree()
    {
        var world = TestWorld.Create(s =>
        {
            var a = s.Create("a");
            var b = new SceneObject("b", a);
            new SceneObject("c", b);
            new SceneObject("d", a);
            s.Create("e");
            // This also takes c out of the active search, although c's own flag is never changed.
            b.SetActive(false);
        });
        // AllObjects has to include the inactive b and c, or they would get no probe and the
        // second search below would miss them.
        foreach (var o in world.AllObjects()) o.AddComponent(new Probe { Label = o.Name });
        return world;
    }

    private static string Labels(IEnumerable<Probe> probes) => string.Join(",", probes.Select(p => p.Label));

    [Fact]
    public void Components_are_found_depth_first_and_inactive_branches_only_when_asked()
    {
        var world = Tree();
        Assert.Equal("a,d,e", Labels(world.FindObjectsOfType<Probe>()));
        Assert.Equal("a,b,c,d,e", Labels(world.FindObjectsOfType<Probe>(includeInactive: true)));

        var b = world.FindIncludingInactive("a/b")!;
        // An inactive object does not even report its own components unless asked to.
        Assert.Empty(b.GetComponentsInChildren<Probe>());
        Assert.Equal("b,c", Labels(b.GetComponentsInChildren<Probe>(includeInactive: true)));
        Assert.Equal("a,d", Labels(world.Find("a")!.GetComponentsInChildren<Probe>()));
    }

    /// <summary>
    /// Each row holds the path, the active-only result and the result with inactive objects. A bare
    /// name matches at any depth, so "d" finds a/d.
    /// </summary>
    [Theory]
    [InlineData("a/d", "a/d", "a/d")]
    [InlineData("d", "a/d", "a/d")]
    [InlineData("a/b/c", null, "a/b/c")]
    [InlineData("c", null, "a/b/c")]
    [InlineData("a/x", null, null)]
    [InlineData("/", null, null)]
    public void Paths_find_active_objects_and_inactive_ones_only_when_asked(string path, string? active, string? any)
    {
        var world = Tree();
        Assert.Equal(active, world.Find(path)?.Path);
        Assert.Equal(any, world.FindIncludingInactive(path)?.Path);
    }
}

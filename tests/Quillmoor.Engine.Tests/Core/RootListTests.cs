/*
 * Checks the world's bookkeeping of objects: the list of roots, activation held back by
 * DeferActivation, and positions passed from parent to child. Each test builds a bare World with
 * an in-memory preference store and adds its objects by hand instead of going through a scene.
 */
using System.Numerics;

namespace Quillmoor.Engine.Tests.Core;

/// <summary>The world's roots: added once, in order, with removed ones gone however they left.</summary>
public class RootListTests
{
    [Fact]
    public void Roots_keep_their_order_when_others_are_destroyed_or_parented()
    {
        var world = new World(new MemoryPreferenceStore());
        var objects = Enumerable.Range(0, 6).Select(i => world.Add(new SceneObject("r" + i))).ToArray();

        // One root leaves by immediate destruction and the next by getting a parent; the others
        // must close up without changing order.
        world.DestroyImmediate(objects[1]);
        objects[3].SetParent(objects[0]);
        world.Add(objects[2]); // already there: no second entry
        world.Add(new SceneObject("r6"));

        Assert.Equal(new[] { "r0", "r2", "r4", "r5", "r6" }, world.Roots.Select(r => r.Name));
        objects[3].SetParent(null);
        // An object that becomes a root again goes to the end, behind r6, and not back to its old
        // place.
        Assert.Equal("r3", world.Roots[^1].Name);
        Assert.Same(objects[3], world.Find("r3"));
    }

    [Fact]
    public void A_behaviour_deferred_twice_wakes_once()
    {
        var world = new World(new MemoryPreferenceStore());
        var obj = new SceneObject("o");
        var counter = obj.AddComponent<WakeCounter>();
        // Nothing wakes until the using block ends. Adding the object and then toggling it gives
        // two reasons to wake it, yet it must wake and be enabled once.
        using (world.DeferActivation())
        {
            world.Add(obj);
            obj.SetActive(false);
            obj.SetActive(true);
        }
        Assert.Equal(1, counter.Awakes);
        Assert.Equal(1, counter.Enables);
    }

    [Fact]
    public void A_child_follows_its_parent_after_every_kind_of_change()
    {
        var world = new World(new MemoryPreferenceStore());
        var a = world.Add(new SceneObject("a"));
        var b = world.Add(new SceneObject("b"));
        var child = new SceneObject("child", a);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The child is read after each change to a parent, so a position left over from an earlier
        // read would fail the next check.
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.Position);

        a.Transform.Position = new Vector3(10, 0, 0);
        Assert.Equal(new Vector3(11, 0, 0), child.Transform.Position);
        // A quarter turn about Y carries the offset (1, 0, 0) to (0, 0, -1), which puts the child
        // at (10, 0, -1).
        a.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        AssertNear(new Vector3(10, 0, -1), child.Transform.Position);
        b.Transform.Position = new Vector3(0, 5, 0);
        // With false the child keeps its local position, so (1, 0, 0) under b at (0, 5, 0) becomes
        // (1, 5, 0) in the world.
        child.SetParent(b, false);
        AssertNear(new Vector3(1, 5, 0), child.Transform.Position);
        child.Transform.Position = new Vector3(3, 3, 3);
        // Writing the world position has to update the local one: y is 3 - 5 = -2 under the new
        // parent.
        AssertNear(new Vector3(3, -2, 3), child.Transform.LocalPosition);
    }

    /// <summary>
    /// Compares with a small tolerance, since the rotation brings in rounding errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class WakeCounter : Behaviour
    {
        public int Awakes, Enables;
        protected override void Awake() => Awakes++;
        protected override void OnEnable() => Enables++;
    }
}

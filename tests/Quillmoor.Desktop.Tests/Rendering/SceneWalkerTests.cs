/*
 * Checks what SceneWalker collects in one Walk over the world: the main camera, and the renderers
 * to draw with their world poses. The engine's own answers, Camera.Main and Transform.WorldMatrix,
 * serve as the reference, so the walk must agree with them. A predicate passed to Walk leaves out
 * renderers that are drawn elsewhere, without cutting off the objects below them.
 */
using System.Numerics;
using Quillmoor.Desktop.Rendering;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Tests.Rendering;

public sealed class SceneWalkerTests
{
    private static readonly Mesh Box = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build();

    private readonly World _world = new(new MemoryPreferenceStore());
    private readonly SceneWalker _walker = new();

    /// <summary>
    /// A root is added to the world, while a child is reached through its parent and must not be
    /// added as well.
    /// </summary>
    private SceneObject Add(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent);
        if (parent is null) _world.Add(obj);
        return obj;
    }

    private Camera AddCamera(string name, float depth, SceneObject? parent = null) =>
        Add(name, parent).AddComponent(new Camera { Depth = depth });

    [Fact]
    public void Picks_the_same_camera_as_the_engine()
    {
        // Of the usable cameras, First and Tied share the highest depth, 1, and the earlier one
        // wins. Hidden at 5 and Off at 9 would beat them, but one sits on an inactive object and
        // the other is disabled.
        var rig = Add("Rig");
        var first = AddCamera("First", 1);
        AddCamera("Tied", 1);
        AddCamera("Low", -1, rig);
        var hidden = AddCamera("Hidden", 5, rig);
        hidden.Owner.SetActive(false);
        var off = AddCamera("Off", 9);
        off.Enabled = false;

        _walker.Walk(_world);
        Assert.Same(first, _walker.MainCamera);
        Assert.Same(Camera.Main(_world), _walker.MainCamera);

        hidden.Owner.SetActive(true);
        _walker.Walk(_world);
        Assert.Same(hidden, _walker.MainCamera);
        Assert.Same(Camera.Main(_world), _walker.MainCamera);

        // Hidden is still active itself, but an inactive parent takes it out of the running, so
        // the choice must change again.
        rig.SetActive(false);
        _walker.Walk(_world);
        Assert.Same(Camera.Main(_world), _walker.MainCamera);
    }

    [Fact]
    public void Finds_visible_renderers_of_active_objects_with_their_world_pose()
    {
        var train = Add("Train");
        train.Transform.LocalPosition = new Vector3(10, 0, 0);
        train.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var wagon = Add("Wagon", train);
        // An offset and an uneven scale under a turned and moved parent give a wrong pose if the
        // matrices are multiplied in the wrong order.
        wagon.Transform.LocalPosition = new Vector3(0, 1, -5);
        wagon.Transform.LocalScale = new Vector3(2, 1, 1);
        var shown = wagon.AddComponent(new MeshRenderer { Mesh = Box });
        // From here on each object misses one condition: a renderer set invisible, an empty mesh,
        // no mesh at all, and an active object below an inactive one.
        Add("Hidden", train).AddComponent(new MeshRenderer { Mesh = Box, Visible = false });
        Add("Empty", train).AddComponent(new MeshRenderer { Mesh = new Mesh() });
        Add("NoMesh", train).AddComponent(new MeshRenderer());
        var off = Add("Off", train);
        off.SetActive(false);
        Add("UnderOff", off).AddComponent(new MeshRenderer { Mesh = Box });

        _walker.Walk(_world);

        var (renderer, pose) = Assert.Single(_walker.Renderers);
        Assert.Same(shown, renderer);
        // Compared with a tolerance of four decimals, since the walk may reach the same matrix
        // with different rounding.
        var expected = wagon.Transform.WorldMatrix;
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.Equal(expected[r, c], pose[r, c], 4);
    }

    [Fact]
    public void Claimed_renderers_are_left_out_but_their_children_are_still_found()
    {
        var house = Add("House");
        var claimed = house.AddComponent(new MeshRenderer { Mesh = Box, IsStatic = true });
        var door = Add("Door", house);
        door.Transform.LocalPosition = new Vector3(0, 0, 3);
        var doorRenderer = door.AddComponent(new MeshRenderer { Mesh = Box });
        // The parent moves after the child was placed, so the child's world z must come out as 7 +
        // 3 = 10. That shows the claimed object's transform still counts for its children.
        house.Transform.LocalPosition = new Vector3(0, 0, 7);

        // True from the predicate means the renderer is claimed and is left out of Renderers.
        _walker.Walk(_world, r => ReferenceEquals(r, claimed));

        var (renderer, pose) = Assert.Single(_walker.Renderers);
        Assert.Same(doorRenderer, renderer);
        Assert.Equal(new Vector3(0, 0, 10), pose.Translation);
    }
}

/*
 * Checks what a ray reports: the nearest allowed volume, its distance, point and normal, and the
 * cases that must miss. The tests share one row of volumes along X and cast without stepping the
 * world first, so the query itself has to work from current positions.
 */
using System.Numerics;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Tests.Core;
using static Quillmoor.Engine.Tests.Physics.PhysicsScene;

namespace Quillmoor.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>Along +X from the origin: a trigger at 3, a sphere on layer 8 at 6, a box turned 45° at 10, a far box at 30.</summary>
    private static World Row() => TestWorld.Create(s =>
    {
        Box(s, "gate", new Vector3(3, 0, 0), Vector3.One, trigger: true);
        Sphere(s, "ball", new Vector3(6, 0, 0), 0.5f).Layer = 8;
        var turned = Box(s, "turned", new Vector3(10, 0, 0), Vector3.One);
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        Box(s, "far", new Vector3(30, 0, 0), Vector3.One);
    });

    /// <summary>
    /// Distances are to the near faces: 3 - 0.5, 6 - 0.5, and 10 - √0.5 ≈ 9.2929 for the box whose
    /// edge points at the ray. The last mask clears bit 8 and so removes the ball.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, true, "gate", 2.5f)]
    [InlineData(PhysicsWorld.AllLayers, false, "ball", 5.5f)]
    [InlineData(~(1 << 8), false, "turned", 9.2929f)]
    public void The_nearest_volume_on_the_chosen_layers_is_reported(int mask, bool triggers, string name, float distance)
    {
        var physics = Row().Physics();
        // The direction has length 2, yet distances are expected in world units, so it must be
        // normalised inside.
        Assert.True(physics.Raycast(Vector3.Zero, new Vector3(2, 0, 0), out var hit, 100f, mask, triggers));
        Assert.Equal(name, hit.Object.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(distance, hit.Point.X, 3);
    }

    [Fact]
    public void The_normal_is_the_surface_normal_where_the_ray_meets_the_volume()
    {
        var physics = Row().Physics();
        // This overload is given no trigger flag, and hitting the gate shows that triggers count
        // by default.
        Assert.True(physics.Raycast(new Vector3(0, 0, 0), Vector3.UnitX, 100f, ~(1 << 8), out var hit) && hit.Collider.IsTrigger);
        Assert.Equal(-Vector3.UnitX, hit.Normal);

        // 0.2 to the side of the edge the ray meets a slanted face at z = 0.2 - √0.5 ≈ -0.507,
        // whose normal points halfway between +X and -Z.
        Assert.True(physics.Raycast(new Vector3(10.2f, 0, -5), Vector3.UnitZ, out hit));
        Assert.Equal("turned", hit.Object.Name);
        Assert.True(Vector3.Dot(Vector3.Normalize(new Vector3(1, 0, -1)), hit.Normal) > 0.9999f);
        Assert.Equal(0.2f - MathF.Sqrt(0.5f), hit.Point.Z, 3);

        Assert.True(physics.Raycast(new Vector3(6, 5, 0), -Vector3.UnitY, out hit));
        Assert.Equal(Vector3.UnitY, hit.Normal);
    }

    [Fact]
    public void Short_rays_stop_at_their_length_and_rays_starting_inside_a_volume_skip_it()
    {
        var physics = Row().Physics();
        // The gate's face is at 2.5, just beyond this length.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, 2.4f, PhysicsWorld.AllLayers, out _));
        // The ray starts at the gate's centre, so the ball is the first volume it can meet.
        Assert.True(physics.Raycast(new Vector3(3, 0, 0), Vector3.UnitX, out var hit));
        Assert.Equal("ball", hit.Object.Name);
        Assert.False(physics.Raycast(new Vector3(0, 0, 0), -Vector3.UnitX, out _));
    }

    [Fact]
    public void Rays_see_volumes_where_code_has_just_put_them_and_skip_inactive_ones()
    {
        var world = Row();
        var physics = world.Physics();
        world.Find("gate")!.SetActive(false);
        world.Find("ball")!.Transform.Position = new Vector3(6, 0, 40);
        // No step runs between the changes and the cast, so stale positions would still report the
        // gate or the ball.
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal("turned", hit.Object.Name);
    }

    [Fact]
    public void A_zero_direction_is_logged_and_hits_nothing()
    {
        var world = Row();
        Assert.False(world.Physics().Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.Contains(world.Log.Lines, l => l.StartsWith("Raycast ignored"));
    }
}

/*
 * Checks the distance at which pairs of boxes, spheres and turned boxes begin to touch. A
 * kinematic volume is moved slowly by its transform towards a trigger, and a small behaviour notes
 * where it stood at the first Enter.
 */
using System.Numerics;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Tests.Core;

namespace Quillmoor.Engine.Tests.Physics;

public class ShapeOverlapTests
{
    private sealed class EntryWatch : Behaviour
    {
        public float? EnteredAtX;

        /// <summary>
        /// The ??= keeps the first entry, so a later one cannot overwrite the measured place.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => EnteredAtX ??= Transform.Position.X;
    }

    private static void AddShape(SceneObject o, string kind, bool trigger)
    {
        if (kind == "sphere") o.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = trigger });
        else o.AddComponent(new BoxCollider { IsTrigger = trigger });
        if (kind == "turned box") o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
    }

    /// <summary>A unit volume creeps along +X at 1 unit/s toward a unit trigger at the origin; where does it enter?</summary>
    [Theory]
    [InlineData("box", "box", -1f)]
    [InlineData("sphere", "box", -1f)]
    [InlineData("box", "sphere", -1f)]
    [InlineData("sphere", "sphere", -1f)]
    [InlineData("box", "turned box", -1.2071f)]
    [InlineData("sphere", "turned box", -1.2071f)]
    public void Volumes_enter_each_other_where_their_surfaces_meet(string mover, string zone, float expectedX)
    {
        EntryWatch? watch = null;
        var world = TestWorld.Create(s =>
        {
            AddShape(s.Create("zone"), zone, trigger: true);
            var m = s.Create("mover");
            m.Transform.Position = new Vector3(-2, 0, 0);
            AddShape(m, mover, trigger: false);
            m.AddComponent(new Rigidbody { IsKinematic = true });
            m.AddComponent(new Mover { Velocity = Vector3.UnitX });
            watch = m.AddComponent(new EntryWatch());
        });
        world.Run(2f);
        Assert.NotNull(watch!.EnteredAtX);
        // The mover advances 1/60 ≈ 0.017 per frame, so the margin lets the entry be noticed up to
        // about two frames late, but not early.
        Assert.InRange(watch.EnteredAtX!.Value, expectedX, expectedX + 0.04f);
    }
}

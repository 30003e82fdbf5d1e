/*
 * Short builders that create a named object, place it and give it a volume, then optionally add a
 * body or a contact log. They return what they made, so a scene callback can chain them and keep
 * references.
 */
using System.Numerics;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Engine.Tests.Physics;

/// <summary>Builders for small physics scenes.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Size is the full edge length, centred on the position: size 1 at x = 3 spans 2.5 to 3.5.
    /// </summary>
    public static SceneObject Box(Scene s, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var o = s.Create(name);
        o.Transform.Position = position;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return o;
    }

    public static SceneObject Sphere(Scene s, string name, Vector3 position, float radius, bool trigger = false)
    {
        var o = s.Create(name);
        o.Transform.Position = position;
        o.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });
        return o;
    }

    public static Rigidbody Body(this SceneObject o, bool kinematic = false, float mass = 1f, bool gravity = true) =>
        o.AddComponent(new Rigidbody { IsKinematic = kinematic, Mass = mass, UseGravity = gravity });

    public static ContactLog Log(this SceneObject o) => o.AddComponent(new ContactLog());

    public static PhysicsWorld Physics(this World w) => w.GetSystem<PhysicsWorld>();
}

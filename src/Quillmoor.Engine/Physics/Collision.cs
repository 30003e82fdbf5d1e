using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>A contact between two solid bodies, as reported to one of them.</summary>
public sealed class Collision
{
    public Collision(Collider collider, IReadOnlyList<ContactPoint> contacts, Vector3 relativeVelocity)
    {
        Collider = collider;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other volume.</summary>
    public Collider Collider { get; }

    public SceneObject Object => Collider.Owner;

    public IReadOnlyList<ContactPoint> Contacts { get; }

    public Vector3 RelativeVelocity { get; }
}

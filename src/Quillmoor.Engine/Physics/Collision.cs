using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>A contact between two solid volumes, as reported to one of them.</summary>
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

    public Transform Transform => Collider.Transform;

    /// <summary>The other volume's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Where the volumes touch; empty in an exit report.</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; }

    public int ContactCount => Contacts.Count;

    public ContactPoint GetContact(int index) => Contacts[index];

    /// <summary>The other body's velocity minus the receiver's, as they met (before the contact stopped them).</summary>
    public Vector3 RelativeVelocity { get; }
}

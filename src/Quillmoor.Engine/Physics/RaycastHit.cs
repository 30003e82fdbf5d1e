using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>What a ray met first: where, the surface normal there, how far along the ray, and which volume.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Collider.Transform;

    public SceneObject Object => Collider.Owner;
}

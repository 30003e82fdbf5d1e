/*
 * Keeps a ball's local radius and turns it, with the object's world matrix, into the world-space
 * sphere that stands for the collider.
 */
using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>A ball volume; its radius grows with the largest scale axis of its object.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape(Matrix4x4 world)
    {
        // Row lengths are the axis scales: scales 1, 3 and 2 with radius 0.5 give 1.5.
        var sx = new Vector3(world.M11, world.M12, world.M13).Length();
        var sy = new Vector3(world.M21, world.M22, world.M23).Length();
        var sz = new Vector3(world.M31, world.M32, world.M33).Length();
        return WorldShape.Sphere(Vector3.Transform(Center, world), MathF.Abs(_radius) * MathF.Max(sx, MathF.Max(sy, sz)));
    }
}

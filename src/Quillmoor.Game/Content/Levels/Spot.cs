using Quillmoor.Game.Content.Kit;
using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Levels;

/// <summary>A place on the ground and a heading: x and z in metres, yaw in degrees (0 faces +z, 90 faces +x).</summary>
public readonly record struct Spot(float X, float Z, float Yaw)
{
    public Vector3 Position => new(X, 0, Z);

    public Vector3 Forward => new(MathF.Sin(Yaw * MathUtil.Deg2Rad), 0, MathF.Cos(Yaw * MathUtil.Deg2Rad));

    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathUtil.Deg2Rad);

    /// <summary>The point <paramref name="metres"/> ahead of the spot.</summary>
    public Vector3 Ahead(float metres) => Position + Forward * metres;
}

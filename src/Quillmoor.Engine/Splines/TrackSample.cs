using System.Numerics;

namespace Quillmoor.Engine.Splines;

/// <summary>A point on a track: where it is, which way the track runs there (unit length), and how far along it is.</summary>
public readonly record struct TrackSample(Vector3 Position, Vector3 Tangent, float Distance)
{
    /// <summary>Compass heading of the tangent in degrees: 0 along +Z, 90 along +X.</summary>
    public float Heading
    {
        get
        {
            float deg = MathF.Atan2(Tangent.X, Tangent.Z) * MathUtil.Rad2Deg;
            return deg < 0 ? deg + 360f : deg;
        }
    }

    /// <summary>A rotation whose forward axis runs along the track, kept upright.</summary>
    public Quaternion Rotation => MathUtil.LookRotation(Tangent, Vector3.UnitY);
}

using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Routes;

/// <summary>A point on the line with its heading: forward along the track, right across it, up.</summary>
public readonly record struct TrackPose(Vector3 Position, Vector3 Forward)
{
    public Vector3 Right => Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Forward));

    /// <summary>Heading in radians clockwise from +Z seen from above.</summary>
    public float Heading => MathF.Atan2(Forward.X, Forward.Z);

    /// <summary>Upright, facing along the line: what stands beside the track stays plumb on a grade.</summary>
    public Quaternion Rotation => MathUtil.LookRotation(Forward.Y == 0f ? Forward : Level, Vector3.UnitY);

    /// <summary>Facing along the line and tipped with its grade: for what lies on the track itself.</summary>
    public Quaternion SlopeRotation => MathUtil.LookRotation(Forward, Vector3.UnitY);

    /// <summary>The heading along the ground, without the grade.</summary>
    public Vector3 Level => Vector3.Normalize(Forward with { Y = 0f });

    /// <summary>Rise per unit along the ground.</summary>
    public float Grade => Forward.Y / MathF.Max(1e-6f, MathF.Sqrt(Forward.X * Forward.X + Forward.Z * Forward.Z));

    /// <summary>A point beside the line: <paramref name="lateral"/> to the right, <paramref name="up"/> above, <paramref name="along"/> ahead.</summary>
    public Vector3 Offset(float lateral, float up = 0f, float along = 0f) =>
        Position + Right * lateral + Vector3.UnitY * up + Forward * along;

    /// <summary>A placement matrix for a mesh modelled facing +Z, set beside the line.</summary>
    public Matrix4x4 Matrix(float lateral = 0f, float up = 0f, float yawDegrees = 0f)
    {
        var rot = Rotation;
        if (yawDegrees != 0f) rot = rot * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
        return Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(Offset(lateral, up));
    }
}

using System.Numerics;

namespace Quillmoor.Engine.Navigation;

/// <summary>
/// The two moves every walker of the game makes: a straight step toward a point that stops exactly on it,
/// and an eased turn to face a point while staying upright.
/// </summary>
public static class Steering
{
    /// <summary>Two points closer than this stand on each other.</summary>
    public const float Arrival = 1e-5f;

    /// <summary>Moves <paramref name="body"/> straight toward <paramref name="target"/> by at most <paramref name="maxStep"/>; true once it stands on it.</summary>
    public static bool StepToward(Transform body, Vector3 target, float maxStep)
    {
        var next = MathUtil.MoveTowards(body.Position, target, MathF.Max(0f, maxStep));
        body.Position = next;
        return Vector3.DistanceSquared(next, target) <= Arrival * Arrival;
    }

    /// <summary>
    /// Turns <paramref name="body"/> toward <paramref name="target"/> by spherical interpolation with factor
    /// <paramref name="share"/> (0 keeps the rotation, 1 faces it at once), then keeps only the turn about the
    /// vertical axis so the body stays upright. A target straight above or below leaves the heading alone.
    /// </summary>
    public static void TurnToward(Transform body, Vector3 target, float share)
    {
        var to = target - body.Position;
        if (to.LengthSquared() < 1e-10f) return;
        var look = MathUtil.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
        Upright(body, Quaternion.Slerp(body.Rotation, look, MathUtil.Clamp01(share)));
    }

    /// <summary>Sets <paramref name="body"/> to <paramref name="rotation"/> with its pitch and roll taken out.</summary>
    public static void Upright(Transform body, Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-10f) return;
        body.Rotation = MathUtil.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }
}

using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Presentation;

/// <summary>
/// Follows the train from behind and above, looking a little ahead of it. The camera eases
/// toward its place so that curves swing it round smoothly; it jumps there on the first frame.
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    public Transform? Target;
    public float Distance = 17f;
    public float Height = 6.5f;
    public float LookAhead = 10f;
    public float LookHeight = 2f;

    /// <summary>How quickly the camera closes on its place, per second.</summary>
    public float Stiffness = 4f;

    private bool _placed;

    protected override void LateUpdate()
    {
        if (Target is null || !Target.Owner.ActiveInHierarchy) return;
        var forward = Target.Forward;
        forward.Y = 0;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var want = Target.Position - forward * Distance + Vector3.UnitY * Height;
        float k = _placed ? 1f - MathF.Exp(-Stiffness * Time.UnscaledDeltaTime) : 1f;
        Transform.Position = Vector3.Lerp(Transform.Position, want, k);
        Transform.LookAt(Target.Position + forward * LookAhead + Vector3.UnitY * LookHeight);
        _placed = true;
    }
}

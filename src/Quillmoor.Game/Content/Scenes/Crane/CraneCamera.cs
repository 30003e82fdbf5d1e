using Quillmoor.Game.Content.Kit;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Modes.Crane;

namespace Quillmoor.Game.Content.Scenes.Crane;

/// <summary>
/// Watches the crane from behind and above its superstructure, turning with it, looking at the hook and the boom
/// tip. The zoom bar moves it in and out.
/// </summary>
public sealed class CraneCamera : Behaviour
{
    public CraneController? Crane;
    public Transform? Hook;
    public Transform? Tip;
    public Scrollbar? Zoom;

    public Vector3 Offset = new(-12f, 7.5f, -8f);
    public float Stiffness = 3f;

    private bool _placed;
    private Vector3 _look;

    protected override void LateUpdate()
    {
        if (Crane?.craneBaseBody is not { } turntable || Hook is null || Tip is null) return;
        float zoom = 1.35f - 0.7f * (Zoom?.Value ?? 0.5f);
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Crane.Heading * MathUtil.Deg2Rad);
        var want = turntable.Transform.Position + Vector3.Transform(Offset * zoom, heading);
        var look = Vector3.Lerp(Tip.Position, Hook.Position, 0.65f);
        float k = _placed ? 1f - MathF.Exp(-Stiffness * Time.UnscaledDeltaTime) : 1f;
        Transform.Position = Vector3.Lerp(Transform.Position, want, k);
        _look = Vector3.Lerp(_look, look, k);
        Transform.LookAt(_look);
        _placed = true;
    }
}

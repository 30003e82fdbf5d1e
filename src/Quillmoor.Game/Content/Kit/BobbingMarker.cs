using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Kit;

/// <summary>A floating marker (an arrow over a pallet or a container) that bobs up and down and slowly turns.</summary>
public sealed class BobbingMarker : Behaviour
{
    public float Amplitude = 0.25f;
    public float Period = 1.4f;
    public float TurnSpeed = 90f;

    private Vector3 _home;
    private float _clock;

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        Transform.LocalPosition = _home + new Vector3(0, Amplitude * MathF.Sin(_clock * MathF.Tau / Period), 0);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _clock * TurnSpeed * MathUtil.Deg2Rad);
    }
}

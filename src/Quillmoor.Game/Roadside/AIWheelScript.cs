using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Roadside;

/// <summary>
/// The visible wheel of a road car: it spins with its physics wheel and turns with its steering; it stands while
/// its car rests. The pose is built from the spin and the steering angle each frame (rather than read back from
/// the last rotation), so it never drifts and never flips where the spin passes straight up.
/// </summary>
public sealed class AIWheelScript : Behaviour
{
    public WheelCollider? mywheelCollider;

    private float _spin;
    private float _shownSteer = float.NaN;

    protected override void LateUpdate()
    {
        if (mywheelCollider is not { Enabled: true } wheel) return;
        // A wheel that neither turns nor steers anew keeps its pose.
        if (wheel.Rpm == 0f && wheel.SteerAngle == _shownSteer) return;
        _shownSteer = wheel.SteerAngle;
        _spin = (_spin + wheel.Rpm / 60f * 360f * Time.DeltaTime) % 360f;
        Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(_spin, wheel.SteerAngle, 0f));
    }
}

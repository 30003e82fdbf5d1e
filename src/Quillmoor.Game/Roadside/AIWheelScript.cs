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
    private float _steerSin, _steerCos;

    protected override void LateUpdate()
    {
        if (mywheelCollider is not { Enabled: true } wheel) return;
        // A wheel that neither turns nor steers anew keeps its pose.
        if (wheel.Rpm == 0f && wheel.SteerAngle == _shownSteer) return;
        if (wheel.SteerAngle != _shownSteer)
        {
            _shownSteer = wheel.SteerAngle;
            float half = _shownSteer * MathUtil.Deg2Rad * 0.5f;
            (_steerSin, _steerCos) = (MathF.Sin(half), MathF.Cos(half));
        }
        _spin = (_spin + wheel.Rpm / 60f * 360f * Time.DeltaTime) % 360f;
        float spinHalf = _spin * MathUtil.Deg2Rad * 0.5f;
        float sp = MathF.Sin(spinHalf), cp = MathF.Cos(spinHalf);
        // The steering turn about the vertical after the spin about the axle (Euler angles spin, steer, 0).
        Transform.LocalRotation = new Quaternion(_steerCos * sp, _steerSin * cp, -_steerSin * sp, _steerCos * cp);
    }
}

using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Roadside;

/// <summary>The visible wheel of a road car: it spins with its physics wheel and turns with its steering; it stands while its car rests.</summary>
public sealed class AIWheelScript : Behaviour
{
    public WheelCollider? mywheelCollider;

    private float _shownSteer = float.NaN;

    protected override void LateUpdate()
    {
        if (mywheelCollider is not { Enabled: true } wheel) return;
        // A wheel that neither turns nor steers anew keeps its pose.
        if (wheel.Rpm == 0f && wheel.SteerAngle == _shownSteer) return;
        _shownSteer = wheel.SteerAngle;
        var t = Transform;
        t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, mywheelCollider.Rpm / 60f * 360f * Time.DeltaTime * MathUtil.Deg2Rad);
        var e = t.LocalEulerAngles;
        t.LocalEulerAngles = new Vector3(e.X, mywheelCollider.SteerAngle - e.Z, e.Z);
    }
}

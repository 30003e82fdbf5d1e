using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Roadside;

/// <summary>A wind-driven prop (a windmill's sails, a turbine's rotor): 200 degrees a second about its own x axis.</summary>
public sealed class WindRotate : Behaviour
{
    public const float DegreesPerSecond = 200f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, Time.DeltaTime * DegreesPerSecond * MathUtil.Deg2Rad);
}

using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Roadside;

/// <summary>The sky dome (its clouds), turning slowly about its own z axis.</summary>
public sealed class SkyRotate : Behaviour
{
    public float speed = 1.5f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Time.DeltaTime * speed * MathUtil.Deg2Rad);
}

using Quillmoor.Game.Content.Kit;
using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Crane;

/// <summary>Turns its object about its local vertical axis at <see cref="speed"/> degrees per second.</summary>
public sealed class CraneRotate : Behaviour
{
    public float speed;

    protected override void Update()
    {
        var t = Transform;
        t.LocalRotation = t.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * Time.DeltaTime * MathUtil.Deg2Rad);
    }
}

using System.Numerics;

namespace Quillmoor.Engine.Tests.Physics;

/// <summary>Moves its object by setting the transform every frame, the way scripts move trains.</summary>
internal sealed class Mover : Behaviour
{
    public Vector3 Velocity { get; set; }

    protected override void Update() => Transform.Position += Velocity * Time.DeltaTime;
}

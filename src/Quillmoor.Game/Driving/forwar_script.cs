using Quillmoor.Engine;

namespace Quillmoor.Game.Driving;

/// <summary>While enabled, moves its object along its own forward direction at 5 units per second.</summary>
public sealed class forwar_script : Behaviour
{
    public const float Speed = 5f;

    protected override void Update() => Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);
}

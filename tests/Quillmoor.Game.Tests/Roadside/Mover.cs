using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Tests.Roadside;

/// <summary>Moves its object at a steady velocity each physics step.</summary>
internal sealed class Mover : Behaviour
{
    public Vector3 Velocity;

    protected override void FixedUpdate() => Transform.Position += Velocity * Time.DeltaTime;
}

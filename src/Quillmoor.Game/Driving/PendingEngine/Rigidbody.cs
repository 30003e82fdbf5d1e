using System.Numerics;

namespace Quillmoor.Engine.Physics;

// Stand-in until the engine's physics bodies land; removed when they do.
public sealed class Rigidbody : Component
{
    public Vector3 AccumulatedForce { get; private set; }

    public void AddForce(Vector3 force) => AccumulatedForce += force;
}

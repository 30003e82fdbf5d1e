using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Driving;

/// <summary>Gives a wrecked train copy its one push once it is shown.</summary>
public sealed class TrainAfterCollision : Behaviour
{
    public static readonly Vector3 Push = new(0f, 0f, 100f);

    public bool GoBool = true;

    protected override void Update()
    {
        if (!Owner.ActiveInHierarchy || !GoBool) return;
        GetComponent<Rigidbody>()?.AddForce(Push);
        GoBool = false;
    }
}

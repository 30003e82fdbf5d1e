using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>A pair that touched at a recent step, with what the last step found.</summary>
internal sealed class TrackedContact
{
    public TrackedContact(Collider a, Collider b, bool isTrigger)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
        Key = new PairKey(a.Id, b.Id, isTrigger);
    }

    public Collider A { get; }
    public Collider B { get; }
    public bool IsTrigger { get; }
    public PairKey Key { get; }

    /// <summary>The step that last saw the pair touching.</summary>
    public int Step { get; set; }

    public ContactInfo Info { get; set; }

    /// <summary>B's velocity minus A's as they met.</summary>
    public Vector3 RelativeVelocity { get; set; }
}

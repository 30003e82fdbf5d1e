using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>A pair that touched at a recent step, with what the last step found.</summary>
internal sealed class TrackedContact
{
    public TrackedContact(Collider a, Collider b, bool isTrigger) => Reset(a, b, isTrigger);

    public Collider A { get; private set; } = null!;
    public Collider B { get; private set; } = null!;
    public bool IsTrigger { get; private set; }
    public PairKey Key { get; private set; }

    /// <summary>Makes a new or a reused contact the contact of this pair, as a new one would be.</summary>
    public void Reset(Collider a, Collider b, bool isTrigger)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
        Key = new PairKey(a.Id, b.Id, isTrigger);
        Step = 0;
        Info = default;
        RelativeVelocity = default;
    }

    /// <summary>Lets go of the volumes so that a spare contact keeps nothing alive.</summary>
    public void Release()
    {
        A = B = null!;
    }

    /// <summary>The step that last saw the pair touching.</summary>
    public int Step { get; set; }

    public ContactInfo Info { get; set; }

    /// <summary>B's velocity minus A's as they met.</summary>
    public Vector3 RelativeVelocity { get; set; }
}

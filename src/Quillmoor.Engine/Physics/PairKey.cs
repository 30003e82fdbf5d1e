namespace Quillmoor.Engine.Physics;

/// <summary>Identity of a touching pair: the two volume ids (lower first) and whether it is a trigger pair.</summary>
internal readonly record struct PairKey(int A, int B, bool Trigger) : IComparable<PairKey>
{
    public int CompareTo(PairKey other)
    {
        int c = A.CompareTo(other.A);
        if (c != 0) return c;
        c = B.CompareTo(other.B);
        return c != 0 ? c : Trigger.CompareTo(other.Trigger);
    }
}

namespace Quillmoor.Engine.Physics;

/// <summary>Which pairs of the 32 layers ignore each other.</summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] _ignored = new uint[LayerCount];

    public static bool IsValid(int layer) => layer is >= 0 and < LayerCount;

    public void Set(int a, int b, bool ignore)
    {
        if (ignore)
        {
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    /// <summary>True unless the pair is ignored; layers outside 0 to 31 meet everything.</summary>
    public bool Collides(int a, int b) => !IsValid(a) || !IsValid(b) || (_ignored[a] & (1u << b)) == 0;
}

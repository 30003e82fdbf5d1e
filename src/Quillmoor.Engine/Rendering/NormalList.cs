using System.Collections;
using System.Numerics;

namespace Quillmoor.Engine.Rendering;

/// <summary>
/// A mesh's vertex normals, each kept as a direction in four bytes (two 16-bit numbers on an octahedron
/// folded flat) instead of three floats: a normal reads back as a unit vector within about a
/// hundredth of a degree of the direction added. Only the direction is kept: a normal added with another
/// length reads back with length one, and a zero normal reads back as straight up.
/// </summary>
public sealed class NormalList : IReadOnlyList<Vector3>
{
    private const float Scale = short.MaxValue;

    private readonly List<uint> _packed = new();

    public int Count => _packed.Count;

    public Vector3 this[int index]
    {
        get => Unpack(_packed[index]);
        set => _packed[index] = Pack(value);
    }

    public void Add(Vector3 normal) => _packed.Add(Pack(normal));

    public void EnsureCapacity(int capacity) => _packed.EnsureCapacity(capacity);

    public void TrimExcess() => _packed.TrimExcess();

    public void Clear() => _packed.Clear();

    /// <summary>Fills this new, empty list with the normals of <paramref name="other"/>, in room of just their size.</summary>
    internal void CopyFrom(NormalList other)
    {
        _packed.EnsureCapacity(other._packed.Count);
        _packed.AddRange(other._packed);
    }

    public IEnumerator<Vector3> GetEnumerator()
    {
        for (int i = 0; i < _packed.Count; i++) yield return Unpack(_packed[i]);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static uint Pack(Vector3 n)
    {
        float sum = MathF.Abs(n.X) + MathF.Abs(n.Y) + MathF.Abs(n.Z);
        if (!(sum > 1e-30f) || !float.IsFinite(sum)) n = Vector3.UnitY;
        else n /= sum;
        float x = n.X, y = n.Y;
        if (n.Z < 0)
        {
            // The lower half folds out over the corners of the upper one.
            x = (1 - MathF.Abs(n.Y)) * SignOf(n.X);
            y = (1 - MathF.Abs(n.X)) * SignOf(n.Y);
        }
        return (uint)(ushort)ToShort(x) | ((uint)(ushort)ToShort(y) << 16);
    }

    private static Vector3 Unpack(uint packed)
    {
        float x = (short)(packed & 0xFFFF) / Scale, y = (short)(packed >> 16) / Scale;
        float z = 1 - MathF.Abs(x) - MathF.Abs(y);
        if (z < 0)
        {
            float fx = (1 - MathF.Abs(y)) * SignOf(x);
            y = (1 - MathF.Abs(x)) * SignOf(y);
            x = fx;
        }
        return Vector3.Normalize(new Vector3(x, y, z));
    }

    private static float SignOf(float v) => v >= 0 ? 1f : -1f;

    private static short ToShort(float v) => (short)MathF.Round(Math.Clamp(v, -1f, 1f) * Scale);
}

using System.Collections;

namespace Quillmoor.Engine.Rendering;

/// <summary>
/// A mesh's vertex colours, kept as two-byte numbers into the mesh's own palette: a low-poly mesh paints
/// its thousands of vertices with a few dozen colours, and a colour of four floats would take sixteen
/// bytes a vertex. The colours read back exactly as they were added. A mesh with more distinct colours
/// than a two-byte number can tell apart keeps them whole from then on.
/// </summary>
public sealed class ColorList : IReadOnlyList<Color>
{
    private const int MaxPalette = ushort.MaxValue + 1;

    private readonly List<Color> _palette = new();
    // Only needed while colours are added; a finished mesh lets it go and builds it again if painted over.
    private Dictionary<Color, ushort>? _lookup;
    private List<ushort>? _slots = new();
    private List<Color>? _whole;
    private int _lastSlot = -1;

    public int Count => _slots?.Count ?? _whole!.Count;

    /// <summary>How many distinct colours the palette holds (0 once the colours are kept whole).</summary>
    public int PaletteCount => _slots is null ? 0 : _palette.Count;

    public Color this[int index]
    {
        get => _slots is { } slots ? _palette[slots[index]] : _whole![index];
        set
        {
            if (_slots is { } slots)
            {
                if ((uint)index >= (uint)slots.Count) throw new ArgumentOutOfRangeException(nameof(index));
                if (SlotOf(value) is { } slot) slots[index] = slot;
                else
                {
                    KeepWhole();
                    _whole![index] = value;
                }
            }
            else _whole![index] = value;
        }
    }

    public void Add(Color color)
    {
        if (_slots is { } slots && SlotOf(color) is { } slot) slots.Add(slot);
        else
        {
            KeepWhole();
            _whole!.Add(color);
        }
    }

    public void EnsureCapacity(int capacity)
    {
        if (_slots is { } slots) slots.EnsureCapacity(capacity);
        else _whole!.EnsureCapacity(capacity);
    }

    public void TrimExcess()
    {
        if (_slots is { } slots)
        {
            slots.TrimExcess();
            _palette.TrimExcess();
            _lookup = null;
        }
        else _whole!.TrimExcess();
    }

    /// <summary>Empties the list, palette and all; what is added next starts a new palette.</summary>
    public void Clear()
    {
        _whole = null;
        if (_slots is { } slots) slots.Clear();
        else _slots = new List<ushort>();
        _palette.Clear();
        _lookup = null;
        _lastSlot = -1;
    }

    /// <summary>Fills this new, empty list with the colours of <paramref name="other"/>, in room of just their size.</summary>
    internal void CopyFrom(ColorList other)
    {
        if (other._slots is { } slots)
        {
            _palette.EnsureCapacity(other._palette.Count);
            _palette.AddRange(other._palette);
            _slots = new List<ushort>(slots.Count);
            _slots.AddRange(slots);
        }
        else
        {
            _slots = null;
            _whole = new List<Color>(other._whole!.Count);
            _whole.AddRange(other._whole);
        }
    }

    public IEnumerator<Color> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private ushort? SlotOf(Color color)
    {
        // Neighbouring vertices mostly share their face's colour.
        if (_lastSlot >= 0 && _palette[_lastSlot].Equals(color)) return (ushort)_lastSlot;
        var lookup = _lookup ??= Lookup();
        if (!lookup.TryGetValue(color, out var slot))
        {
            if (_palette.Count >= MaxPalette) return null;
            slot = (ushort)_palette.Count;
            _palette.Add(color);
            lookup.Add(color, slot);
        }
        _lastSlot = slot;
        return slot;
    }

    private void KeepWhole()
    {
        if (_slots is not { } slots) return;
        _whole = new List<Color>(Math.Max(slots.Capacity, slots.Count + 1));
        foreach (var slot in slots) _whole.Add(_palette[slot]);
        _slots = null;
        _palette.Clear();
        _palette.TrimExcess();
        _lookup = null;
        _lastSlot = -1;
    }

    private Dictionary<Color, ushort> Lookup()
    {
        var lookup = new Dictionary<Color, ushort>(_palette.Count);
        for (int i = 0; i < _palette.Count; i++) lookup.TryAdd(_palette[i], (ushort)i);
        return lookup;
    }
}

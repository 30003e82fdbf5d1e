namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// The height of a line along its sections: each section climbs (or drops) its <see cref="TrackSection.Rise"/> at an
/// even grade, and every change of grade is eased over a vertical curve of <see cref="VerticalCurve"/>, so the line
/// never kinks. Measured along the sections as laid out on the map, from height 0 at the start.
/// </summary>
public sealed class HeightProfile
{
    /// <summary>Length over which a change of grade is eased.</summary>
    public const float VerticalCurve = 120f;

    private readonly float[] _starts;
    private readonly float[] _heights;
    private readonly float[] _grades;
    private readonly float[] _areas;
    private readonly float _length;

    private HeightProfile(IReadOnlyList<TrackSection> sections)
    {
        int n = sections.Count;
        _starts = new float[n + 1];
        _heights = new float[n + 1];
        _grades = new float[n];
        _areas = new float[n + 1];
        for (int i = 0; i < n; i++)
        {
            var s = sections[i];
            _grades[i] = s.Rise / s.Length;
            _starts[i + 1] = _starts[i] + s.Length;
            _heights[i + 1] = _heights[i] + s.Rise;
            _areas[i + 1] = _areas[i] + (_heights[i] + s.Rise / 2) * s.Length;
        }
        _length = _starts[n];
    }

    /// <summary>The profile of the sections, or none when every one of them is level.</summary>
    public static HeightProfile? Of(IEnumerable<TrackSection> sections)
    {
        var laid = sections.Where(s => s.Length > 0f).ToList();
        return laid.Any(s => s.Rise != 0f) ? new HeightProfile(laid) : null;
    }

    /// <summary>Height at <paramref name="along"/>: the even grades averaged over a vertical curve's length around it.</summary>
    public float HeightAt(float along) => (Area(along + VerticalCurve / 2) - Area(along - VerticalCurve / 2)) / VerticalCurve;

    /// <summary>Grade (rise per unit along) at <paramref name="along"/>.</summary>
    public float GradeAt(float along) => (Raw(along + VerticalCurve / 2) - Raw(along - VerticalCurve / 2)) / VerticalCurve;

    /// <summary>Height of the even grades without easing; level before the start and past the end.</summary>
    private float Raw(float u)
    {
        if (u <= 0f) return 0f;
        if (u >= _length) return _heights[^1];
        int i = Section(u);
        return _heights[i] + _grades[i] * (u - _starts[i]);
    }

    /// <summary>The integral of the raw height from the start to <paramref name="u"/>.</summary>
    private float Area(float u)
    {
        if (u <= 0f) return 0f;
        if (u >= _length) return _areas[^1] + _heights[^1] * (u - _length);
        int i = Section(u);
        float d = u - _starts[i];
        return _areas[i] + _heights[i] * d + _grades[i] * d * d / 2;
    }

    private int Section(float u)
    {
        int i = 0;
        while (i + 1 < _grades.Length && _starts[i + 1] <= u) i++;
        return i;
    }
}

using System.Numerics;

namespace Quillmoor.Engine.Splines;

/// <summary>
/// A track laid along a curve through control points given in this object's local space (or, with
/// <see cref="UseChildPoints"/>, through the positions of its children in order). The world-space curve is
/// rebuilt on use whenever the points, the object or a parent changed. A track may continue onto a
/// <see cref="Next"/> track; junction switches on it can send followers onto branches.
/// </summary>
public sealed class SplineTrack : Component
{
    private Vector3[] _points = Array.Empty<Vector3>();
    private bool _closed;
    private bool _useChildPoints;
    private TrackCurve? _curve;
    private long _builtAt = -1;
    private SceneObject[] _builtChildren = Array.Empty<SceneObject>();
    private bool _complained;

    /// <summary>Control points in the object's local space.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => _points;
        set
        {
            _points = value.ToArray();
            _builtAt = -1;
        }
    }

    /// <summary>The last point joins the first, and followers run round and round.</summary>
    public bool Closed
    {
        get => _closed;
        set
        {
            _closed = value;
            _builtAt = -1;
        }
    }

    /// <summary>Take the control points from the children of this object (their world positions, in order).</summary>
    public bool UseChildPoints
    {
        get => _useChildPoints;
        set
        {
            _useChildPoints = value;
            _builtAt = -1;
        }
    }

    /// <summary>Where a follower goes when it runs off the end of this track; none means it stops (or loops).</summary>
    public SplineTrack? Next { get; set; }

    /// <summary>Distance along <see cref="Next"/> at which a follower coming off this track continues.</summary>
    public float NextDistance { get; set; }

    /// <summary>The curve in world space, as of now.</summary>
    public TrackCurve Curve
    {
        get
        {
            if (_curve is null || IsStale()) Rebuild();
            return _curve!;
        }
    }

    public float Length => Curve.Length;

    public TrackSample Sample(float distance) => Curve.Sample(distance);

    /// <summary>Junction switches whose main line is this track.</summary>
    internal List<JunctionSwitch> Switches { get; } = new();

    /// <summary>Builds the world-space curve from the current points and pose.</summary>
    public void Rebuild()
    {
        _builtAt = Transform.LatestStamp;
        Vector3[] world;
        if (_useChildPoints)
        {
            _builtChildren = Owner.Children.Where(c => !c.IsDestroyed).ToArray();
            world = _builtChildren.Select(c => c.Transform.Position).ToArray();
        }
        else
        {
            var m = Transform.WorldMatrix;
            world = _points.Select(p => Vector3.Transform(p, m)).ToArray();
        }
        if (world.Length < 2 && !_complained)
        {
            _complained = true;
            Owner.World?.Log.Write($"SplineTrack on '{Owner.Path}' needs at least two control points; it has {world.Length}");
        }
        _curve = new TrackCurve(world, _closed);
    }

    private bool IsStale()
    {
        if (_builtAt < 0) return true;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.Stamp > _builtAt) return true;
        if (!_useChildPoints) return false;
        var children = Owner.Children;
        int live = 0;
        foreach (var c in children)
        {
            if (c.IsDestroyed) continue;
            if (live >= _builtChildren.Length || !ReferenceEquals(_builtChildren[live], c) || c.Transform.Stamp > _builtAt)
                return true;
            live++;
        }
        return live != _builtChildren.Length;
    }
}

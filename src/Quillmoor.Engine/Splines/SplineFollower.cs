using System.Numerics;

namespace Quillmoor.Engine.Splines;

/// <summary>
/// Carries its object along a track at <see cref="Speed"/> units per second (negative backs up), turning it so
/// that its forward axis runs along the track. It moves in its frame step by speed × scaled frame time, so a
/// speed set in another frame step takes effect that frame or the next. At a junction switch set to the branch
/// it takes the branch; at the end of an open track it continues on the track's <see cref="SplineTrack.Next"/>,
/// starts over when <see cref="Loop"/> is set, or stops there. A follower that belongs to a
/// <see cref="TrainGroup"/> is moved by the group instead.
/// </summary>
public sealed class SplineFollower : Behaviour
{
    private readonly TrackRoute _route = new();
    private SplineTrack? _track;
    private float _distance;
    private bool _complained;

    /// <summary>The track the follower is on. Setting it puts the follower at <see cref="Distance"/> on that track.</summary>
    public SplineTrack? Track
    {
        get => _track;
        set
        {
            _track = value;
            Restart();
        }
    }

    /// <summary>Distance along <see cref="Track"/>. Setting it moves the follower there at once.</summary>
    public float Distance
    {
        get => _distance;
        set
        {
            _distance = float.IsFinite(value) ? value : 0f;
            Restart();
        }
    }

    /// <summary>Units per second along the track; 0 stands still.</summary>
    public float Speed { get; set; }

    /// <summary>
    /// Speeds smaller than this (either way) do not move the object: the follower holds still the
    /// way a braked wheel does, instead of creeping on a leftover hair of speed. 0 moves at any speed.
    /// </summary>
    public float StandstillBelow { get; set; }

    /// <summary>The distance this follower covers per second, after the standstill band.</summary>
    public float EffectiveSpeed => MathF.Abs(Speed) < StandstillBelow ? 0f : Speed;

    /// <summary>The object is placed this far ahead (positive) or behind (negative) of <see cref="Distance"/> along the route.</summary>
    public float Offset { get; set; }

    /// <summary>At the end of an open track with no next track, start again from its beginning.</summary>
    public bool Loop { get; set; }

    /// <summary>Turn the object to face along the track.</summary>
    public bool Orient { get; set; } = true;

    /// <summary>Standing at the end of an open track.</summary>
    public bool IsAtEnd { get; private set; }

    /// <summary>The train this follower is a car of, if any.</summary>
    public TrainGroup? Group { get; internal set; }

    /// <summary>Where the object was last put: position, direction of the track, distance along it.</summary>
    public TrackSample Current { get; private set; }

    /// <summary>Raised each time the follower runs off the end of an open track (then loops or stops).</summary>
    public event Action<SplineFollower>? EndReached;

    /// <summary>Changes whenever code puts the follower somewhere, so that its train can rebuild its route.</summary>
    internal int PlacementVersion { get; private set; }

    /// <summary>Moves the follower along its route by <paramref name="delta"/> units at once.</summary>
    public void Move(float delta)
    {
        if (Group is not null || _track is null || _route.IsEmpty) return;
        int ends = _route.Advance(delta, Loop);
        PlaceFromRoute();
        for (int i = 0; i < ends; i++) RaiseEndReached();
    }

    protected internal override void Start()
    {
        if (Group is not null) return;
        if (_track is null) Complain();
        else PlaceFromRoute();
    }

    protected internal override void Update()
    {
        float speed = EffectiveSpeed;
        if (Group is not null || speed == 0f || !float.IsFinite(speed)) return;
        Move(speed * Time.DeltaTime);
    }

    /// <summary>Puts the object at a point its train worked out.</summary>
    internal void Show(RoutePoint p, bool atEnd)
    {
        _track = p.Track;
        _distance = p.Distance;
        IsAtEnd = atEnd;
        Put(p.Sample);
    }

    internal void RaiseEndReached()
    {
        var handler = EndReached;
        if (handler is null) return;
        if (Owner.World is { } world) world.Guard(this, "EndReached", () => handler(this));
        else handler(this);
    }

    private void Restart()
    {
        PlacementVersion++;
        if (_track is null) return;
        _route.Reset(_track, _distance);
        if (Group is null && Owner is not null) PlaceFromRoute();
    }

    private void PlaceFromRoute()
    {
        if (_track is null || _route.IsEmpty) return;
        var head = _route.Resolve(_route.Head);
        _track = head.Track;
        _distance = head.Distance;
        IsAtEnd = _route.AtEnd;
        Put(Offset == 0f ? head.Sample : _route.Resolve(_route.Head + Offset).Sample);
        _route.Trim(_route.Head + Math.Min(Offset, 0f) - 1f);
    }

    private void Put(TrackSample sample)
    {
        Current = sample;
        Transform.Position = sample.Position;
        if (Orient && sample.Tangent != Vector3.Zero) Transform.Rotation = sample.Rotation;
    }

    private void Complain()
    {
        if (_complained) return;
        _complained = true;
        Log.Write($"SplineFollower on '{Owner.Path}' has no track and stays where it is");
    }
}

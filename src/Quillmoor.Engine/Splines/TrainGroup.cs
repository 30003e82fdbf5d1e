namespace Quillmoor.Engine.Splines;

/// <summary>
/// Keeps a train's cars together: the first follower is the locomotive, the others follow it at
/// <see cref="Spacing"/> along the very route it took, junctions included. The locomotive's speed moves the
/// whole train; setting <see cref="Speed"/> gives that speed to every follower. The cars' own speeds do not move
/// them. Put the train somewhere by setting the locomotive's track and distance.
/// </summary>
public sealed class TrainGroup : Behaviour
{
    private const float RouteMemory = 20f;

    private readonly TrackRoute _route = new();
    private SplineFollower[] _members = Array.Empty<SplineFollower>();
    private SplineFollower? _routeLeader;
    private int _leaderVersion = -1;
    private float _speed;

    /// <summary>The followers of the train, locomotive first.</summary>
    public List<SplineFollower> Followers { get; set; } = new();

    /// <summary>Distance along the track between one car and the next.</summary>
    public float Spacing { get; set; } = 10f;

    /// <summary>The train's speed value; setting it sets every follower's speed.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            _speed = value;
            foreach (var f in Followers)
                if (f is not null) f.Speed = value;
        }
    }

    public SplineFollower? Leader => Followers.FirstOrDefault(f => f is not null);

    /// <summary>The locomotive stands at the end of an open track.</summary>
    public bool IsAtEnd => _route.AtEnd;

    /// <summary>Raised each time the locomotive runs off the end of an open track.</summary>
    public event Action<TrainGroup>? EndReached;

    protected internal override void OnEnable() => Sync();

    protected internal override void Start()
    {
        Sync();
        Place();
    }

    protected internal override void Update()
    {
        Sync();
        var leader = Leader;
        if (leader is null || _route.IsEmpty) return;
        int ends = 0;
        float speed = leader.EffectiveSpeed;
        if (speed != 0f && float.IsFinite(speed)) ends = _route.Advance(speed * Time.DeltaTime, leader.Loop);
        Place();
        for (int i = 0; i < ends; i++)
        {
            leader.RaiseEndReached();
            var handler = EndReached;
            if (handler is not null) World.Guard(this, "EndReached", () => handler(this));
        }
    }

    protected internal override void OnDestroy()
    {
        foreach (var f in _members)
            if (ReferenceEquals(f.Group, this)) f.Group = null;
        _members = Array.Empty<SplineFollower>();
    }

    /// <summary>Claims the listed followers, lets go of dropped ones, and restarts the route when the locomotive was moved by code.</summary>
    private void Sync()
    {
        if (!MembersMatchList())
        {
            var listed = Followers.Where(f => f is not null).Distinct().ToArray();
            foreach (var f in _members)
                if (!listed.Contains(f) && ReferenceEquals(f.Group, this)) f.Group = null;
            foreach (var f in listed) f.Group = this;
            _members = listed;
        }
        var leader = _members.FirstOrDefault();
        if (leader is null) return;
        if (ReferenceEquals(leader, _routeLeader) && leader.PlacementVersion == _leaderVersion) return;
        _routeLeader = leader;
        _leaderVersion = leader.PlacementVersion;
        if (leader.Track is { } track) _route.Reset(track, leader.Distance);
    }

    private bool MembersMatchList()
    {
        int i = 0;
        foreach (var f in Followers)
        {
            if (f is null) continue;
            if (i >= _members.Length || !ReferenceEquals(_members[i], f) || !ReferenceEquals(f.Group, this)) return false;
            i++;
        }
        return i == _members.Length;
    }

    private void Place()
    {
        if (_route.IsEmpty) return;
        for (int i = 0; i < _members.Length; i++)
        {
            var f = _members[i];
            if (f.IsDestroyed || !f.Owner.ActiveInHierarchy) continue;
            var p = _route.Resolve(_route.Head - i * Spacing + f.Offset);
            f.Show(p, i == 0 && _route.AtEnd);
        }
        _route.Trim(_route.Head - Math.Max(_members.Length - 1, 0) * Spacing - RouteMemory);
    }
}

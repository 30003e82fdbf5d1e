using System.Numerics;

namespace Quillmoor.Engine.Navigation;

/// <summary>
/// Walks its object along a polyline of waypoints at a set speed, turning to face its way, and reports
/// each waypoint it reaches and its arrival at the last. It stands in for a navigation-mesh agent where the
/// way is known: there is no path finding, only the straight legs between the points it is given.
/// Distance left over when a waypoint is reached carries on to the next leg in the same frame, so the
/// speed holds exactly along a bent line.
/// </summary>
public sealed class WaypointAgent : Behaviour
{
    private readonly List<Vector3> _path = new();

    /// <summary>Scene units per second.</summary>
    public float Speed = 3.5f;

    /// <summary>How quickly the body turns to face its way: the share of the turn made per second (0 or less: at once).</summary>
    public float TurnRate = 9f;

    /// <summary>After the last waypoint start again at the first, for ever.</summary>
    public bool Loop;

    /// <summary>The object turned to face the way; the agent's own object when not set.</summary>
    public Transform? Body;

    /// <summary>While set the agent holds its place (and keeps its path).</summary>
    public bool IsStopped;

    /// <summary>Raised when a waypoint is reached, with its index.</summary>
    public event Action<WaypointAgent, int>? WaypointReached;

    /// <summary>Raised once when the last waypoint of a path that does not loop is reached.</summary>
    public event Action<WaypointAgent>? Arrived;

    public IReadOnlyList<Vector3> Path => _path;

    /// <summary>Index of the waypoint being walked to; equal to the count once arrived.</summary>
    public int Index { get; private set; }

    public bool HasPath => Index < _path.Count;

    /// <summary>The path's last point, or the agent's place when it has none.</summary>
    public Vector3 Destination => _path.Count > 0 ? _path[^1] : Transform.Position;

    /// <summary>True once a path has been walked to its end (false while walking and before any path).</summary>
    public bool HasArrived { get; private set; }

    /// <summary>How far the agent moved per second over its last step.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Distance along the rest of the path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            float total = Vector3.Distance(Transform.Position, _path[Index]);
            for (int i = Index + 1; i < _path.Count; i++) total += Vector3.Distance(_path[i - 1], _path[i]);
            return total;
        }
    }

    private Transform Facing => Body ?? Transform;

    /// <summary>Walks the given points in order from where the agent stands.</summary>
    public void SetPath(IEnumerable<Vector3> points)
    {
        _path.Clear();
        _path.AddRange(points);
        Index = 0;
        HasArrived = false;
    }

    /// <summary>Walks straight to one point.</summary>
    public void SetDestination(Vector3 point) => SetPath([point]);

    /// <summary>Forgets the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        _path.Clear();
        Index = 0;
        HasArrived = false;
        Velocity = Vector3.Zero;
    }

    protected internal override void Update() => Advance(Time.DeltaTime);

    /// <summary>One step of <paramref name="dt"/> seconds (the frame step calls it; tests may too).</summary>
    public void Advance(float dt)
    {
        if (IsStopped || !HasPath || dt <= 0f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        var start = Transform.Position;
        float budget = Speed * dt;
        // A looping path of points that all coincide would never use up the budget: bound the legs walked.
        for (int legs = 0; legs <= _path.Count && HasPath && budget > 0f; legs++)
        {
            var goal = _path[Index];
            float gap = Vector3.Distance(Transform.Position, goal);
            if (!Steering.StepToward(Transform, goal, budget)) break;
            budget -= gap;
            Reach();
        }
        if (HasPath) Steering.TurnToward(Facing, _path[Index], TurnRate > 0f ? dt * TurnRate : 1f);
        Velocity = (Transform.Position - start) / dt;
    }

    private void Reach()
    {
        int reached = Index;
        Index++;
        if (Index >= _path.Count && Loop) Index = 0;
        WaypointReached?.Invoke(this, reached);
        if (Index >= _path.Count && !HasArrived)
        {
            HasArrived = true;
            Arrived?.Invoke(this);
        }
    }
}

using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Navigation;

namespace Quillmoor.Game.Roadside;

/// <summary>
/// A vehicle moved by a waypoint agent from waypoint to waypoint; the waypoint triggers on its way move it on.
/// It turns to face the waypoint it aims at. The agent keeps the speed the scene gives it, and stops after
/// the last waypoint.
/// </summary>
public sealed class FollowNav : Behaviour
{
    public SceneObject? PathGroup;
    public List<SceneObject> target = new();
    public Vector3 destination;
    public WaypointAgent? agent;
    public int i;
    public SceneObject? _me;

    /// <summary>The agent's speed once it is under way (the scene's choice).</summary>
    public float Speed;

    protected override void Start()
    {
        _me ??= Owner;
        target.Clear();
        if (PathGroup is not null) target.AddRange(WaypointGroup.Descendants(PathGroup));
        agent = GetComponent<WaypointAgent>();
        if (agent is null)
        {
            Log.Write($"FollowNav on '{Owner.Path}': no waypoint agent; the vehicle stands");
            return;
        }
        destination = agent.Destination;
        agent.Speed = 0f;
        agent.TurnRate = 0f;
        agent.Body = null;
    }

    protected override void LateUpdate()
    {
        if (agent is null) return;
        if (i >= target.Count)
        {
            i = 0;
            agent.Speed = 0f;
            return;
        }
        var point = target[i].Transform.Position;
        if (Vector3.Distance(destination, point) <= 1f) return;
        if (_me is not null) Steering.TurnToward(_me.Transform, point, Time.DeltaTime * 9f);
        destination = point;
        agent.SetDestination(point);
        if (Speed > 0f) agent.Speed = Speed;
    }
}

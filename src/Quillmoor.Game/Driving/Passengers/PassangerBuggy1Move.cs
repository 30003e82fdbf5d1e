using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Navigation;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>
/// The platform shuttle buggy: its agent is sent to waypoint <see cref="i"/> of its path and its four wheels
/// spin while it moves. Nothing here moves <see cref="i"/> on; the scene does that.
/// </summary>
public sealed class PassangerBuggy1Move : Behaviour
{
    public const float WheelSpin = 500f;
    public const float CruiseSpeed = 12f;

    public SceneObject? PathGroup;
    public List<SceneObject> target = new();
    public Vector3 destination;
    public WaypointAgent? agent;
    public int i;
    public SceneObject? Wheel_RR;
    public SceneObject? Wheel_RL;
    public SceneObject? Wheel_FR;
    public SceneObject? Wheel_FL;

    protected override void Start()
    {
        agent = GetComponent<WaypointAgent>();
        if (agent is null) Log.Write($"PassangerBuggy1Move on '{Owner.Path}': no waypoint agent; the buggy stands");
        else destination = agent.Destination;
    }

    /// <summary>Fills the path with everything below <see cref="PathGroup"/>, in hierarchy order.</summary>
    public void GetPath()
    {
        target.Clear();
        if (PathGroup is not null) target.AddRange(WaypointGroup.Descendants(PathGroup, activeOnly: false));
    }

    public void CarSpeed()
    {
        if (agent is not null) agent.Speed = CruiseSpeed;
    }

    protected override void Update()
    {
        if (i != target.Count && i < target.Count && target[i] is { } point && Vector3.Distance(destination, point.Transform.Position) > 1f)
        {
            destination = point.Transform.Position;
            agent?.SetDestination(destination);
        }
        if (i >= target.Count) i = 0;
        if (agent is { Speed: > 0f } && agent.Velocity != Vector3.Zero)
        {
            float turn = Time.DeltaTime * WheelSpin;
            Spin(Wheel_RR, turn);
            Spin(Wheel_RL, turn);
            Spin(Wheel_FR, turn);
            Spin(Wheel_FL, turn);
        }
    }

    private static void Spin(SceneObject? wheel, float degrees) => wheel?.Transform.Rotate(new Vector3(degrees, 0, 0));
}

using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Navigation;

namespace Quillmoor.Game.Roadside;

/// <summary>
/// A town car on a waypoint loop that waits while the player's vehicle is in its lane just ahead of it,
/// and drives on once the way is clear.
/// </summary>
public sealed class RoadYield : Behaviour
{
    public WaypointAgent? Agent;

    /// <summary>The player's vehicle, read every frame (it may be created after this car).</summary>
    public Func<Transform?> Player = () => null;

    public float LookAhead = 10f;
    public float HalfWidth = 1.9f;

    public bool Waiting { get; private set; }

    protected override void Update()
    {
        if (Agent is null) return;
        Waiting = Player() is { } player && Blocks(player.Position);
        Agent.IsStopped = Waiting;
    }

    private bool Blocks(Vector3 at)
    {
        var to = at - Transform.Position;
        float ahead = Vector3.Dot(to, Transform.Forward);
        float side = Vector3.Dot(to, Transform.Right);
        return to.LengthSquared() < 9f || (ahead > 0f && ahead < LookAhead && MathF.Abs(side) < HalfWidth);
    }
}

using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Navigation;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Sends the platform buggy round its path: on each arrival it moves the buggy on to the next waypoint.</summary>
public sealed class BuggyRounds : Behaviour
{
    public int Laps { get; private set; }

    protected override void Start()
    {
        var buggy = GetComponent<PassangerBuggy1Move>();
        var agent = GetComponent<WaypointAgent>();
        if (buggy is null || agent is null)
        {
            Log.Write($"BuggyRounds on '{Owner.Path}': no buggy or agent; the buggy stands");
            return;
        }
        buggy.GetPath();
        buggy.CarSpeed();
        // It stands at the first point: off to the second.
        if (buggy.target.Count > 1 && Vector3.Distance(buggy.target[0].Transform.Position, Transform.Position) < 1f) buggy.i = 1;
        agent.Arrived += _ =>
        {
            buggy.i++;
            if (buggy.i >= buggy.target.Count) Laps++;
        };
    }
}

using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Roadside;

/// <summary>A waypoint trigger of the navigation followers: a buggy tagged "PBuggy1" to "PBuggy4" is moved on to its next waypoint.</summary>
public sealed class AiWayPointIncrement : Engine.Behaviour
{
    private static readonly string[] Buggies = { "PBuggy1", "PBuggy2", "PBuggy3", "PBuggy4" };

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody?.Owner ?? other.Owner;
        if (Array.IndexOf(Buggies, body.Tag) >= 0 && body.GetComponent<FollowNav>() is { } nav) nav.i++;
    }
}

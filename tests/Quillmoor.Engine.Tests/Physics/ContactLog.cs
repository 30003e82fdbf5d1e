/*
 * Records physics callbacks in arrival order, as text that tests can count and compare. Collision
 * callbacks go through one helper that also keeps the report itself, for checks on normals and
 * points.
 */
using Quillmoor.Engine.Physics;

namespace Quillmoor.Engine.Tests.Physics;

/// <summary>Writes every trigger and contact report it receives, as "Enter other", "Stay other", "Exit other".</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Lines { get; } = new();
    public List<Collision> Collisions { get; } = new();

    public int Count(string line) => Lines.Count(l => l == line);

    protected override void OnTriggerEnter(Collider other) => Lines.Add("Enter " + other.Owner.Name);
    protected override void OnTriggerStay(Collider other) => Lines.Add("Stay " + other.Owner.Name);
    protected override void OnTriggerExit(Collider other) => Lines.Add("Exit " + other.Owner.Name);

    protected override void OnCollisionEnter(Collision c) => Note("CollisionEnter", c);
    protected override void OnCollisionStay(Collision c) => Note("CollisionStay", c);
    protected override void OnCollisionExit(Collision c) => Note("CollisionExit", c);

    private void Note(string phase, Collision c)
    {
        Lines.Add(phase + " " + c.Object.Name);
        // Trigger lines add nothing here, so indexes in the two lists match only while no trigger
        // has reported.
        Collisions.Add(c);
    }
}

namespace Quillmoor.Engine.Physics;

/// <summary>
/// Tells one behaviour of a trigger or body contact exactly as a physics step would, for tools and
/// test rigs that stage a contact without moving bodies into each other. A behaviour that is not
/// active and enabled hears nothing, as in a physics step.
/// </summary>
public static class ContactReport
{
    public static void TriggerEnter(Behaviour receiver, Collider other)
    {
        if (receiver.IsActiveAndEnabled) receiver.OnTriggerEnter(other);
    }

    public static void TriggerStay(Behaviour receiver, Collider other)
    {
        if (receiver.IsActiveAndEnabled) receiver.OnTriggerStay(other);
    }

    public static void TriggerExit(Behaviour receiver, Collider other)
    {
        if (receiver.IsActiveAndEnabled) receiver.OnTriggerExit(other);
    }

    public static void CollisionEnter(Behaviour receiver, Collision collision)
    {
        if (receiver.IsActiveAndEnabled) receiver.OnCollisionEnter(collision);
    }
}

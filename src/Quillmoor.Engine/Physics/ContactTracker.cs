using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>
/// Remembers which pairs touched at the last step and reports the changes: enter, stay and exit, for
/// triggers and for solid contacts. Reports go to the enabled behaviours on each volume's object and, when
/// the volume sits on a child of its body, on the body's object too. A pair whose volume was disabled,
/// deactivated or destroyed is reported as left to the side that remains.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<PairKey, TrackedContact> _live = new();
    private readonly List<(TrackedContact Contact, bool Entered)> _touching = new();
    private readonly List<TrackedContact> _left = new();
    private readonly List<Behaviour> _receivers = new();
    private readonly List<Vector3> _points = new();
    private readonly Stack<TrackedContact> _spare = new();
    private const int MaxSpare = 256;
    private int _step;

    public void Report(World world, List<CandidatePair> pairs, float contactOffset)
    {
        _step++;
        _touching.Clear();
        foreach (var p in pairs)
        {
            bool trigger = p.IsTrigger;
            if (!trigger && !ReportsCollision(p.A, p.B)) continue;
            var info = Narrowphase.Test(p.A.Shape, p.B.Shape);
            if (trigger ? info.Depth <= 0f : info.Depth <= -contactOffset) continue;
            var key = new PairKey(p.A.Id, p.B.Id, trigger);
            bool entered = !_live.TryGetValue(key, out var contact);
            if (entered) _live[key] = contact = NewContact(p.A, p.B, trigger);
            contact!.Step = _step;
            contact.Info = info;
            contact.RelativeVelocity = Velocity(p.B) - Velocity(p.A);
            _touching.Add((contact, entered));
        }

        _left.Clear();
        foreach (var contact in _live.Values)
            if (contact.Step != _step) _left.Add(contact);
        _left.Sort((x, y) => x.Key.CompareTo(y.Key));
        foreach (var c in _left) _live.Remove(c.Key);

        foreach (var c in _left) Dispatch(world, c, ContactPhase.Exit, contactOffset);
        foreach (var (c, entered) in _touching) Dispatch(world, c, entered ? ContactPhase.Enter : ContactPhase.Stay, contactOffset);
        foreach (var c in _left) Recycle(c);
        _left.Clear();
    }

    // Contacts that ended are kept for the next pairs that meet, so that a train passing gate after gate allocates nothing.
    private TrackedContact NewContact(Collider a, Collider b, bool trigger)
    {
        if (!_spare.TryPop(out var contact)) return new TrackedContact(a, b, trigger);
        contact.Reset(a, b, trigger);
        return contact;
    }

    private void Recycle(TrackedContact c)
    {
        c.Release();
        if (_spare.Count < MaxSpare) _spare.Push(c);
    }

    /// <summary>Forgets pairs with a destroyed volume without reporting them (used after a scene unload).</summary>
    public void DropDestroyed()
    {
        var gone = _live.Where(kv => kv.Value.A.IsDestroyed || kv.Value.B.IsDestroyed).Select(kv => kv.Key).ToList();
        foreach (var k in gone) _live.Remove(k);
    }

    private static bool ReportsCollision(Collider a, Collider b) =>
        a.Body is { IsDynamic: true } || b.Body is { IsDynamic: true } || (a.Body is not null && b.Body is not null);

    private static Vector3 Velocity(Collider c) => c.Body?.ImpactVelocity ?? Vector3.Zero;

    private void Dispatch(World world, TrackedContact c, ContactPhase phase, float contactOffset)
    {
        _receivers.Clear();
        var report = Report(c.IsTrigger, phase);
        AddReceivers(c.A, report);
        int countA = _receivers.Count;
        AddReceivers(c.B, report);
        int count = _receivers.Count;
        if (count == 0) return;
        if (c.IsTrigger)
        {
            for (int i = 0; i < count; i++)
                SendTrigger(world, _receivers[i], i < countA ? c.B : c.A, phase);
            return;
        }
        IReadOnlyList<ContactPoint> towardA = Array.Empty<ContactPoint>(), towardB = Array.Empty<ContactPoint>();
        if (phase != ContactPhase.Exit)
        {
            _points.Clear();
            Narrowphase.ContactPoints(c.A.Shape, c.B.Shape, c.Info, contactOffset, _points);
            towardA = Points(-c.Info.Normal);
            towardB = Points(c.Info.Normal);
        }
        var forA = countA > 0 ? new Collision(c.B, towardA, c.RelativeVelocity) : null;
        var forB = count > countA ? new Collision(c.A, towardB, -c.RelativeVelocity) : null;
        for (int i = 0; i < count; i++)
            SendCollision(world, _receivers[i], i < countA ? forA! : forB!, phase);
    }

    // Kept out of Dispatch: a lambda there would capture the contact, and its closure would be made for every
    // pair at every step, triggers included.
    private ContactPoint[] Points(Vector3 normal)
    {
        var points = new ContactPoint[_points.Count];
        for (int i = 0; i < points.Length; i++) points[i] = new ContactPoint(_points[i], normal);
        return points;
    }

    private static StepOverrides.Steps Report(bool trigger, ContactPhase phase) => (trigger, phase) switch
    {
        (true, ContactPhase.Enter) => StepOverrides.Steps.TriggerEnter,
        (true, ContactPhase.Stay) => StepOverrides.Steps.TriggerStay,
        (true, _) => StepOverrides.Steps.TriggerExit,
        (false, ContactPhase.Enter) => StepOverrides.Steps.CollisionEnter,
        (false, ContactPhase.Stay) => StepOverrides.Steps.CollisionStay,
        _ => StepOverrides.Steps.CollisionExit,
    };

    /// <summary>
    /// Adds the behaviours that hear about <paramref name="c"/>: on its object and on its body's object. Those that
    /// leave this report to the empty base are left out, so that a contact nobody listens to costs no contact points.
    /// </summary>
    private void AddReceivers(Collider c, StepOverrides.Steps report)
    {
        AddEnabled(c.Owner, report);
        if (c.Body is { } body && !ReferenceEquals(body.Owner, c.Owner)) AddEnabled(body.Owner, report);
    }

    private void AddEnabled(SceneObject o, StepOverrides.Steps report)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b && StepOverrides.Has(b, report)) _receivers.Add(b);
    }

    private static void SendTrigger(World world, Behaviour b, Collider other, ContactPhase phase)
    {
        if (!b.IsActiveAndEnabled) return;
        switch (phase)
        {
            case ContactPhase.Enter: world.Guard(b, "OnTriggerEnter", static (r, o) => r.OnTriggerEnter(o), other); break;
            case ContactPhase.Stay: world.Guard(b, "OnTriggerStay", static (r, o) => r.OnTriggerStay(o), other); break;
            default: world.Guard(b, "OnTriggerExit", static (r, o) => r.OnTriggerExit(o), other); break;
        }
    }

    private static void SendCollision(World world, Behaviour b, Collision collision, ContactPhase phase)
    {
        if (!b.IsActiveAndEnabled) return;
        switch (phase)
        {
            case ContactPhase.Enter: world.Guard(b, "OnCollisionEnter", static (r, c) => r.OnCollisionEnter(c), collision); break;
            case ContactPhase.Stay: world.Guard(b, "OnCollisionStay", static (r, c) => r.OnCollisionStay(c), collision); break;
            default: world.Guard(b, "OnCollisionExit", static (r, c) => r.OnCollisionExit(c), collision); break;
        }
    }
}

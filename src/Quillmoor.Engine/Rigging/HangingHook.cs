using System.Numerics;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Engine.Rigging;

/// <summary>
/// A hook hanging on a cable from an anchor (a crane's boom tip). Each physics step the hook falls under gravity,
/// keeps the speed it had, loses some of it to damping, and is held within <see cref="Length"/> of the anchor
/// (a cable pulls but does not push, so a lowered anchor lets the cable go slack). Moving the anchor drags the
/// hook after it, so it swings and settles below the anchor. The hook never sinks below <see cref="MinHeight"/>.
/// Its object needs a kinematic <see cref="Rigidbody"/> for its volumes to report what they touch; put the hook
/// at the root of the scene, as it is moved in world space. The optional cable object is stretched from the
/// anchor to the hook: a unit-long piece from its origin down its local −Y axis.
/// </summary>
public sealed class HangingHook : Behaviour
{
    public Transform? Anchor;

    /// <summary>Cable length, world units; may change while playing.</summary>
    public float Length = 6f;

    /// <summary>Share of the swing speed lost per second.</summary>
    public float Damping = 0.6f;

    public float MinHeight = float.NegativeInfinity;

    public Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Stretched between the anchor and the hook every frame.</summary>
    public SceneObject? Cable;

    /// <summary>Where on the hook the cable is tied, in the hook's own axes.</summary>
    public Vector3 TieOffset = new(0f, 0.5f, 0f);

    private Vector3 _previous;
    private bool _placed;

    /// <summary>Velocity of the hook over the last physics step.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Puts the hook at rest straight below the anchor.</summary>
    public void Settle()
    {
        if (Anchor is null) return;
        var p = Anchor.Position + Vector3.Normalize(Gravity) * Length - TieOffset;
        if (p.Y < MinHeight) p.Y = MinHeight;
        Transform.Position = _previous = p;
        Velocity = Vector3.Zero;
        _placed = true;
        Orient();
    }

    protected internal override void Start()
    {
        if (!_placed) Settle();
    }

    protected internal override void FixedUpdate()
    {
        if (Anchor is null) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var p = Transform.Position;
        var moved = (p - _previous) * MathF.Max(0f, 1f - Damping * dt);
        var next = p + moved + Gravity * (dt * dt);

        var fromAnchor = next + TieOffset - Anchor.Position;
        float len = fromAnchor.Length();
        var v = (next - p) / dt;
        if (len > Length && len > 1e-6f)
        {
            // The taut cable pulls the hook back onto its length; what it pulled in is not kept as speed,
            // as a cable pulls but does not throw.
            var n = fromAnchor / len;
            next = Anchor.Position + n * Length - TieOffset;
            v = (next - p) / dt;
            float inward = Vector3.Dot(v, n);
            if (inward < 0f) v -= n * inward;
        }
        if (next.Y < MinHeight)
        {
            next.Y = MinHeight;
            if (v.Y < 0f) v.Y = 0f;
        }

        _previous = next - v * dt;
        Velocity = v;
        Transform.Position = next;
        Orient();
    }

    protected internal override void LateUpdate() => StretchCable();

    /// <summary>Hangs the hook along its cable, turned with the anchor.</summary>
    private void Orient()
    {
        if (Anchor is null) return;
        var up = Anchor.Position - (Transform.Position + TieOffset);
        if (up.LengthSquared() < 1e-8f) return;
        up = Vector3.Normalize(up);
        var forward = Anchor.Forward - up * Vector3.Dot(Anchor.Forward, up);
        if (forward.LengthSquared() < 1e-8f) forward = Vector3.Cross(Vector3.UnitX, up);
        Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(forward), up);
        StretchCable();
    }

    private void StretchCable()
    {
        if (Cable is null || Anchor is null) return;
        var top = Anchor.Position;
        var bottom = Transform.TransformPoint(TieOffset);
        var down = bottom - top;
        float len = down.Length();
        var ct = Cable.Transform;
        ct.Position = top;
        if (len > 1e-5f)
        {
            var dir = -down / len;
            var side = MathF.Abs(dir.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
            var forward = Vector3.Normalize(Vector3.Cross(dir, Vector3.Cross(side, dir)));
            ct.Rotation = MathUtil.LookRotation(forward, dir);
        }
        ct.LocalScale = new Vector3(1f, MathF.Max(len, 0.01f), 1f);
    }
}

using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>
/// A body that the physics step moves: gravity, forces, drag and axis locks for a dynamic body; a kinematic
/// body is moved only by code (its transform or <see cref="MovePosition"/>) and pushes dynamic bodies aside.
/// Colliders on its object and on its children belong to it.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private Vector3 _velocity;
    private Vector3 _measuredVelocity;
    private Vector3 _acceleration;
    private Vector3 _lastPosition;
    private bool _hasLastPosition;
    private Vector3? _movePosition;
    private Quaternion? _moveRotation;

    public float Mass
    {
        get => _mass;
        set
        {
            if (float.IsFinite(value) && value > 0f)
            {
                _mass = value;
                return;
            }
            Owner?.World?.Log.Write($"Rigidbody on '{Owner.Path}': mass {value} is not a positive number; keeping {_mass}");
        }
    }

    /// <summary>
    /// Velocity in world units per second. For a kinematic body this reads the speed at which code moved it
    /// over the last physics step; a value written while kinematic is kept for when it turns dynamic again.
    /// </summary>
    public Vector3 Velocity
    {
        get => _isKinematic ? _measuredVelocity : _velocity;
        set => _velocity = Finite(value);
    }

    /// <summary>Turn rate in radians per second about world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _hasLastPosition = false;
            _measuredVelocity = Vector3.Zero;
        }
    }

    /// <summary>Linear damping per second: each step the velocity is divided by 1 + drag × dt.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>Centre of mass in the object's local space (kept for vehicle content; forces act at the body's origin).</summary>
    public Vector3 CenterOfMass { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>True for a body that the physics step integrates and that contacts push.</summary>
    public bool IsDynamic => !_isKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic) return;
        force = Finite(force);
        switch (mode)
        {
            case ForceMode.Force: _acceleration += force / _mass; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: _velocity += force / _mass; break;
            case ForceMode.VelocityChange: _velocity += force; break;
        }
    }

    /// <summary>Force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    /// <summary>Moves the body to <paramref name="position"/> at the next physics step.</summary>
    public void MovePosition(Vector3 position) => _movePosition = position;

    /// <summary>Turns the body to <paramref name="rotation"/> at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => _moveRotation = rotation;

    internal bool Registered { get; set; }

    /// <summary>Velocity after integration and before contacts changed it: what a collision report shows.</summary>
    internal Vector3 ImpactVelocity { get; private set; }

    /// <summary>Colliders that belong to this body, gathered at each refresh.</summary>
    internal List<Collider> StepColliders { get; } = new();

    /// <summary>Wheels that carry this body, gathered each step.</summary>
    internal List<WheelCollider> StepWheels { get; } = new();

    /// <summary>Velocity change from inside the engine (wheels, contacts), honouring the position locks.</summary>
    internal void ChangeVelocity(Vector3 delta)
    {
        if (_isKinematic) return;
        _velocity = LockLinear(_velocity + delta);
    }

    /// <summary>Moves the body's object, honouring the position locks.</summary>
    internal void Shift(Vector3 offset)
    {
        offset = LockLinear(offset);
        if (offset != Vector3.Zero) Transform.Position += offset;
    }

    internal void Integrate(float dt, Vector3 gravity)
    {
        var t = Transform;
        if (_movePosition is { } mp) t.Position = mp;
        if (_moveRotation is { } mr) t.Rotation = mr;
        _movePosition = null;
        _moveRotation = null;

        if (_isKinematic)
        {
            var p = t.Position;
            _measuredVelocity = _hasLastPosition && dt > 0 ? (p - _lastPosition) / dt : Vector3.Zero;
            _lastPosition = p;
            _hasLastPosition = true;
            _acceleration = Vector3.Zero;
            ImpactVelocity = _measuredVelocity;
            return;
        }

        var v = _velocity + (_acceleration + (UseGravity ? gravity : Vector3.Zero)) * dt;
        _acceleration = Vector3.Zero;
        if (Drag > 0) v /= 1f + Drag * dt;
        v = LockLinear(v);
        _velocity = v;
        ImpactVelocity = v;
        if (v != Vector3.Zero) t.Position += v * dt;

        var w = AngularVelocity;
        if (AngularDrag > 0) w /= 1f + AngularDrag * dt;
        w = Mask(w, RigidbodyConstraints.FreezeRotationX, RigidbodyConstraints.FreezeRotationY, RigidbodyConstraints.FreezeRotationZ);
        AngularVelocity = w;
        float angle = w.Length() * dt;
        if (angle > 1e-9f) t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * t.Rotation;
    }

    internal override void OnAttached()
    {
        if (Owner.World is { } world) world.GetSystem<PhysicsWorld>().Register(this);
    }

    internal override void OnDetached()
    {
        if (Owner.World is { } world) world.FindSystem<PhysicsWorld>()?.Unregister(this);
    }

    private Vector3 LockLinear(Vector3 v) =>
        Mask(v, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);

    private Vector3 Mask(Vector3 v, RigidbodyConstraints x, RigidbodyConstraints y, RigidbodyConstraints z)
    {
        if ((Constraints & x) != 0) v.X = 0;
        if ((Constraints & y) != 0) v.Y = 0;
        if ((Constraints & z) != 0) v.Z = 0;
        return v;
    }

    private static Vector3 Finite(Vector3 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) ? v : Vector3.Zero;
}

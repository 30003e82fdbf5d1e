using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>
/// A physics volume attached to a scene object: a trigger or a solid. Its world pose follows the object's
/// transform; whoever moves the object (a body, a spline follower, a script) moves the volume.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;
    private Vector3 _center;
    private WorldShape _shape;
    private long _shapeStamp = -1;
    private int _bodyVersion = -1;
    private Rigidbody? _body;

    public bool IsTrigger { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            System?.MarkChanged(this);
        }
    }

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    public SceneObject Object => Owner;

    public string Tag => Owner.Tag;

    public bool CompareTag(string tag) => Owner.CompareTag(tag);

    /// <summary>Enabled, not destroyed and on an object active in the hierarchy.</summary>
    public bool IsActive => _enabled && IsLive;

    /// <summary>The body that carries this volume: on its own object or the nearest parent.</summary>
    public Rigidbody? AttachedRigidbody => Owner.GetComponentInParent<Rigidbody>();

    /// <summary>World-space box around the volume at its current pose.</summary>
    public Bounds Bounds => ComputeShape().Bounds;

    /// <summary>The point on or inside the volume nearest to a world point.</summary>
    public Vector3 ClosestPoint(Vector3 point) => ComputeShape().ClosestPoint(point);

    internal int Id { get; set; }

    /// <summary>The physics world this volume is registered with.</summary>
    internal PhysicsWorld? System { get; set; }

    /// <summary>Where the volume sits in the broad-phase grid (a field, so that the grid changes it in place).</summary>
    internal GridSlot Slot;

    /// <summary>Place in the physics' list of active volumes, or −1.</summary>
    internal int ActiveIndex { get; set; } = -1;

    /// <summary>Place in the physics' list of volumes carried by a body, or −1.</summary>
    internal int BodyIndex { get; set; } = -1;

    /// <summary>The body whose step list holds this volume.</summary>
    internal Rigidbody? ListedBody { get; set; }

    /// <summary>Set while the physics holds this volume in its list of changed volumes.</summary>
    internal bool ChangeQueued { get; set; }

    /// <summary>The body found at the last refresh.</summary>
    internal Rigidbody? Body => _body;

    /// <summary>The world shape as of the last refresh.</summary>
    internal WorldShape Shape => _shape;

    internal abstract WorldShape ComputeShape(Matrix4x4 world);

    internal WorldShape ComputeShape() => ComputeShape(Transform.WorldMatrix);

    protected void ShapeChanged()
    {
        _shapeStamp = -1;
        System?.MarkChanged(this);
    }

    /// <summary>
    /// Brings the cached shape and body up to date when this object or a parent moved, or the body set changed.
    /// Returns false when the volume is not active (disabled, destroyed or on an inactive object).
    /// </summary>
    internal bool Refresh(int bodyVersion, out bool reshaped)
    {
        reshaped = false;
        if (!_enabled || IsDestroyed) return false;
        bool stale = _shapeStamp < 0 || bodyVersion != _bodyVersion;
        for (var o = Owner; o is not null; o = o.Parent)
        {
            if (!o.ActiveSelf || o.IsDestroyed) return false;
            if (o.Transform.Stamp > _shapeStamp) stale = true;
        }
        if (!stale) return true;
        _shapeStamp = Transform.LatestStamp;
        _bodyVersion = bodyVersion;
        _shape = ComputeShape();
        _body = AttachedRigidbody;
        reshaped = true;
        return true;
    }

    internal override void RefreshActivity() => System?.MarkChanged(this);

    internal override void OnAttached()
    {
        if (Owner.World is { } world) world.GetSystem<PhysicsWorld>().Register(this);
    }

    internal override void OnDetached() => System?.Unregister(this);
}

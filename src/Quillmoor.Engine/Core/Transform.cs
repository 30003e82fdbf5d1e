using System.Numerics;

namespace Quillmoor.Engine;

/// <summary>Local pose of a scene object relative to its parent, with the world pose derived.</summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private static long s_lastStamp;
    // World pose as last worked out, and the newest stamp of this transform and its parents at that time:
    // stamps only rise, so any change on the chain makes that newest stamp differ.
    private Matrix4x4 _worldMatrix;
    private long _worldMatrixChain = -1;
    private Quaternion _worldRotation;
    private long _worldRotationChain = -1;
    private Matrix4x4 _inverseWorld;
    private bool _inverseValid;
    private long _inverseChain = -1;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
        Touch();
    }

    /// <summary>Rises whenever the local pose or the parent changes; caches of world poses compare against it.</summary>
    internal long Stamp { get; private set; }

    /// <summary>The newest stamp handed out so far (by any world).</summary>
    internal static long LatestStamp => Interlocked.Read(ref s_lastStamp);

    internal void Touch()
    {
        Stamp = Interlocked.Increment(ref s_lastStamp);
        // Only objects that carry physics volumes (on themselves or below) tell the physics they moved.
        if (Owner.VolumesBelow > 0) Owner.World?.Physics?.MarkMoved(Owner);
    }

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public Vector3 LocalPosition { get => _localPosition; set { _localPosition = value; Touch(); } }

    public Quaternion LocalRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); Touch(); } }

    public Vector3 LocalScale { get => _localScale; set { _localScale = value; Touch(); } }

    /// <summary>Local rotation as Euler angles in degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            long chain = ChainStamp();
            if (chain != _worldMatrixChain)
            {
                _worldMatrix = Parent is { } p ? LocalMatrix * p.WorldMatrix : LocalMatrix;
                _worldMatrixChain = chain;
            }
            return _worldMatrix;
        }
    }

    /// <summary>The inverse of <see cref="WorldMatrix"/>, kept while the chain does not move; false when it has none.</summary>
    private bool TryInverseWorld(out Matrix4x4 inverse)
    {
        long chain = ChainStamp();
        if (chain != _inverseChain)
        {
            _inverseValid = Matrix4x4.Invert(WorldMatrix, out _inverseWorld);
            _inverseChain = chain;
        }
        inverse = _inverseWorld;
        return _inverseValid;
    }

    /// <summary>The newest stamp of this transform and its parents.</summary>
    private long ChainStamp()
    {
        long newest = Stamp;
        for (var o = Owner.Parent; o is not null; o = o.Parent)
            if (o.Transform.Stamp > newest) newest = o.Transform.Stamp;
        return newest;
    }

    public Vector3 Position
    {
        get => Parent is { } p ? Vector3.Transform(_localPosition, p.WorldMatrix) : _localPosition;
        set
        {
            if (Parent is { } p && p.TryInverseWorld(out var inv))
                _localPosition = Vector3.Transform(value, inv);
            else
                _localPosition = value;
            Touch();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is not { } p) return _localRotation;
            long chain = ChainStamp();
            if (chain != _worldRotationChain)
            {
                _worldRotation = Quaternion.Normalize(p.Rotation * _localRotation);
                _worldRotationChain = chain;
            }
            return _worldRotation;
        }
        set => LocalRotation = Parent is { } p ? Quaternion.Inverse(p.Rotation) * value : value;
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>World scale, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale => Parent is { } p ? p.LossyScale * _localScale : _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var inv) ? Vector3.Transform(world, inv) : world - Position;

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathUtil.FromEulerDegrees(eulerDegrees);

    /// <summary>Turns the object so that its forward axis points at the target.</summary>
    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }
}

using System.Numerics;

namespace Quillmoor.Engine.Vehicles;

/// <summary>
/// The follow camera of a road vehicle. Mode 0 is the chase view from behind and above; mode 2 is the wheel
/// view, low beside the vehicle's front looking along its nose, for lining the vehicle up. Any other mode is
/// shown as the chase view. The chase view can be swung about the vehicle by <see cref="OrbitAngle"/>. The camera eases toward its place and jumps there on its first frame.
/// </summary>
public sealed class VehicleCamera : Behaviour
{
    public const int ChaseView = 0;
    public const int WheelView = 2;

    public Transform? Target;

    /// <summary>Which view the camera shows (0 chase, 2 wheel view).</summary>
    public int CameraMode;

    public float Distance = 9f;
    public float Height = 4.5f;
    public float LookAhead = 3f;
    public float LookHeight = 1.2f;

    /// <summary>Where the wheel view sits in the vehicle's own axes, and how far ahead of the nose it looks.</summary>
    public Vector3 WheelViewOffset = new(-2.2f, 1.3f, 1.2f);
    public float WheelViewLookAhead = 6f;

    /// <summary>How quickly the camera closes on its place, per second.</summary>
    public float Stiffness = 5f;

    /// <summary>Degrees the chase view is swung about the vehicle round its right side (0 behind it, 90 on its right, 180 in front).</summary>
    public float OrbitAngle;

    /// <summary>How fast a swing about the vehicle turns the chase view, degrees per second.</summary>
    public float OrbitSpeed = 60f;

    private bool _placed;
    private Vector3 _look;

    protected internal override void LateUpdate()
    {
        if (Target is null || !Target.Owner.ActiveInHierarchy) return;
        var forward = Target.Forward;
        forward.Y = 0;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var at = Target.Position;

        Vector3 want, look;
        if (CameraMode == WheelView)
        {
            want = at + right * WheelViewOffset.X + Vector3.UnitY * WheelViewOffset.Y + forward * WheelViewOffset.Z;
            look = at + forward * WheelViewLookAhead + Vector3.UnitY * LookHeight;
        }
        else
        {
            var swing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -OrbitAngle * MathUtil.Deg2Rad);
            want = at - Vector3.Transform(forward, swing) * Distance + Vector3.UnitY * Height;
            look = at + forward * LookAhead + Vector3.UnitY * LookHeight;
        }

        float k = _placed ? 1f - MathF.Exp(-Stiffness * Time.UnscaledDeltaTime) : 1f;
        Transform.Position = Vector3.Lerp(Transform.Position, want, k);
        _look = Vector3.Lerp(_look, look, k);
        Transform.LookAt(_look);
        _placed = true;
    }
}

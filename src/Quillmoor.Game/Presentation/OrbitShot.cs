using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Presentation;

/// <summary>An establishing shot: the camera circles a point slowly from high up, looking down at it.</summary>
public sealed class OrbitShot : Behaviour
{
    public Vector3 Centre;
    public float Radius = 60f;
    public float Height = 35f;

    /// <summary>Degrees per second.</summary>
    public float Speed = 12f;

    public float StartAngle;

    private float _angle;

    protected override void OnEnable() => _angle = StartAngle;

    protected override void LateUpdate()
    {
        _angle += Speed * Time.DeltaTime;
        float a = _angle * MathUtil.Deg2Rad;
        Transform.Position = Centre + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(Centre);
    }
}

using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Splines;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// The moving parts of a set of points: the switch blades swing between the route and the siding, and the lever
/// of the ground frame beside the track throws over with them, whenever the junction switch changes.
/// </summary>
public sealed class SwitchBlade : Behaviour
{
    /// <summary>Degrees a second the blades and lever move.</summary>
    public const float Rate = 6f;

    public JunctionSwitch? Switch;
    public Transform? Blades;
    public Transform? Lever;

    /// <summary>Blade yaw when set for the siding (degrees, the route being 0).</summary>
    public float SidingYaw;

    public float LeverThrow = 40f;

    private float _set;

    protected override void Start() => _set = Target;

    private float Target => Switch is { TakeBranch: true } ? 1f : 0f;

    protected override void Update()
    {
        float target = Target;
        _set = MathUtil.MoveTowards(_set, target, Time.DeltaTime * Rate);
        if (Blades is not null) Blades.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SidingYaw * _set * MathUtil.Deg2Rad);
        if (Lever is not null) Lever.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (LeverThrow * (2 * _set - 1)) * MathUtil.Deg2Rad);
    }

    /// <summary>0 when set for the route, 1 for the siding, between while moving.</summary>
    public float Set => _set;
}

using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Game.Driving.Passengers;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// Poses a passenger figure from its state machine every frame: standing at ease, walking with swinging
/// arms and legs, sitting, and halfway between the two while taking a seat or getting up. Joints ease
/// toward the pose, so that a change of state reads as motion. A figure far beyond the player's sight keeps its pose.
/// </summary>
public sealed class PassengerPose : Behaviour
{
    /// <summary>Share of the remaining way to the pose covered per second.</summary>
    public float Ease = 8f;
    public float StrideRate = 7f;

    public SceneObject? Hips;
    public SceneObject? ArmLeft;
    public SceneObject? ArmRight;
    public SceneObject? LegLeft;
    public SceneObject? LegRight;
    public float StandingHip = PassengerFigure.HipHeight;

    /// <summary>An integer parameter that, at 1, has a standing passenger wave (the intro's greeting).</summary>
    public const string WaveParameter = "EmotionState";

    private Animator? _animator;
    private Roadside.PlayerRange? _range;
    private float _armL, _armR, _legL, _legR, _drop, _phase;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _phase = (Owner.Name.GetHashCode() & 1023) / 1023f * MathF.Tau;
    }

    protected override void Update()
    {
        if (_animator is null || Hips is null) return;
        _range ??= World.GetSystem<Roadside.PlayerRange>();
        if (_range.FartherThan(Transform.Position, Roadside.PlayerRange.DetailRange)) return;
        float t = Time.Time * StrideRate + _phase;
        float armL = 0f, armR = 0f, legL = 0f, legR = 0f, drop = 0f, bob = 0f;
        if (_animator.GetBool(PassengerAnimParams.Sit))
        {
            legL = legR = -85f;
            armL = armR = -35f;
            drop = 0.44f;
        }
        else if (_animator.GetBool(PassengerAnimParams.ChangetoSit) || _animator.GetBool(PassengerAnimParams.ExitToStand))
        {
            legL = legR = -45f;
            armL = armR = -20f;
            drop = 0.2f;
        }
        else if (_animator.GetBool(PassengerAnimParams.Walk))
        {
            float stride = MathF.Sin(t);
            legL = 26f * stride;
            legR = -26f * stride;
            armL = -22f * stride;
            armR = 22f * stride;
            bob = 0.025f * MathF.Abs(MathF.Cos(t));
        }
        else
        {
            float breath = MathF.Sin(t * 0.3f);
            armL = 3f * breath;
            armR = _animator.GetInteger(WaveParameter) == 1 ? -165f + 18f * MathF.Sin(t) : -3f * breath;
        }
        float k = MathUtil.Clamp01(Ease * Time.DeltaTime);
        _armL += (armL - _armL) * k;
        _armR += (armR - _armR) * k;
        _legL += (legL - _legL) * k;
        _legR += (legR - _legR) * k;
        _drop += (drop - _drop) * k;
        Hips.Transform.LocalPosition = new Vector3(0, StandingHip - _drop + bob, 0);
        Pitch(ArmLeft, _armL);
        Pitch(ArmRight, _armR);
        Pitch(LegLeft, _legL);
        Pitch(LegRight, _legR);
    }

    private static void Pitch(SceneObject? joint, float degrees)
    {
        if (joint is not null) joint.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);
    }
}

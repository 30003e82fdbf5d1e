/*
 * Turns animator flags into joint angles by code, with no stored clips. Awake finds the Animator
 * and sizes the angle store; each Update then asks Choose for a pose, fills a goal array through
 * Set, and moves the remembered angles and hip drop part of the way there before writing them to
 * the joints. Because those remembered values carry over between frames, a change of pose blends
 * from wherever the figure stands. DriverFigure supplies the joints and the rest height of the
 * hips.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes.DriverSelection;

/// <summary>
/// Poses a driver figure from its state machine every frame: idle emotions (calm, waving, looking
/// around), sad, salute and sitting. Joints ease toward the pose, so changes read as motion.
/// </summary>
public sealed class DriverPose : Behaviour
{
    /// <summary>Share of the remaining way to the pose covered per second (exponential approach).</summary>
    public float Ease = 7f;

    /// <summary>
    /// Indexed by DriverJoint. Set it before Awake runs, since the angle store takes its length
    /// from it and Update walks both arrays together.
    /// </summary>
    public SceneObject[] Joints = Array.Empty<SceneObject>();

    private Animator? _animator;
    /// <summary>
    /// Current eased angles in degrees, as pitch, yaw and roll. They are kept here rather than read
    /// back from the transforms, so the easing works on plain numbers that don't wrap around.
    /// </summary>
    private Vector3[] _angles = Array.Empty<Vector3>();
    /// <summary>
    /// How far the hips are now below DriverFigure.HipHeight, eased like the angles.
    /// </summary>
    private float _hipDrop;

    /// <summary>The pose the figure is easing toward, for tests and the sit-down set.</summary>
    public DriverPoseKind Kind { get; private set; }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _angles = new Vector3[Joints.Length];
    }

    protected override void Update()
    {
        Kind = Choose();
        // A fresh array starts at zero, so a joint that the pose doesn't mention eases back to its
        // rest angle. Neutral has no case below and so brings the whole figure upright.
        var goal = new Vector3[Joints.Length];
        float t = Time.Time;
        float goalDrop = 0f;
        switch (Kind)
        {
            case DriverPoseKind.Sitting:
                goalDrop = 0.42f;
                // A negative pitch swings a limb forward. The shins' 85 nearly cancels the thighs'
                // -88, leaving the lower legs about 3 degrees off vertical; the arms add up
                // instead, -45 and -40 bringing the forearms close to level.
                Set(goal, DriverJoint.LegLeft, -88, 0, 0);
                Set(goal, DriverJoint.LegRight, -88, 0, 0);
                Set(goal, DriverJoint.ShinLeft, 85, 0, 0);
                Set(goal, DriverJoint.ShinRight, 85, 0, 0);
                Set(goal, DriverJoint.ArmLeft, -45, 0, -8);
                Set(goal, DriverJoint.ArmRight, -45, 0, 8);
                Set(goal, DriverJoint.ForearmLeft, -40, 0, 0);
                Set(goal, DriverJoint.ForearmRight, -40, 0, 0);
                Set(goal, DriverJoint.Head, 8, 10 * MathF.Sin(t * 0.7f), 0);
                break;
            case DriverPoseKind.Salute:
                Set(goal, DriverJoint.ArmRight, -35, 0, 100);
                // The roll is relative to the upper arm, already rolled by 100, so the forearm
                // folds back toward the head rather than pointing straight out.
                Set(goal, DriverJoint.ForearmRight, -20, 0, 124);
                Set(goal, DriverJoint.ArmLeft, 0, 0, -4);
                Set(goal, DriverJoint.Torso, -3, 0, 0);
                Set(goal, DriverJoint.Head, -4, 0, 0);
                break;
            case DriverPoseKind.Sad:
                Set(goal, DriverJoint.Head, 28, 0, 4);
                Set(goal, DriverJoint.Torso, 9, 0, 0);
                Set(goal, DriverJoint.ArmLeft, 8, 0, 3);
                Set(goal, DriverJoint.ArmRight, 8, 0, -3);
                goalDrop = 0.03f;
                break;
            case DriverPoseKind.Walk:
                // Swings between -1 and 1, with a full cycle in about 0.84 seconds (2π / 7.5). At
                // 1 the left thigh is at 28 and the right at -28, with the arms opposed to the
                // legs on the same side.
                float stride = MathF.Sin(t * 7.5f);
                Set(goal, DriverJoint.LegLeft, 28 * stride, 0, 0);
                Set(goal, DriverJoint.LegRight, -28 * stride, 0, 0);
                // The shins stay between 18 - 14 = 4 and 18 + 14 = 32, so the knees keep a slight
                // bend and never fold the wrong way.
                Set(goal, DriverJoint.ShinLeft, 18 + 14 * stride, 0, 0);
                Set(goal, DriverJoint.ShinRight, 18 - 14 * stride, 0, 0);
                Set(goal, DriverJoint.ArmLeft, -22 * stride, 0, -4);
                Set(goal, DriverJoint.ArmRight, 22 * stride, 0, 4);
                goalDrop = 0.03f;
                break;
            case DriverPoseKind.Wave:
                Set(goal, DriverJoint.ArmRight, 0, 0, 150);
                // Only the forearm swings, 20 degrees to either side, while the upper arm is held
                // up at 150.
                Set(goal, DriverJoint.ForearmRight, 0, 0, 20 * MathF.Sin(t * 7f));
                Set(goal, DriverJoint.ArmLeft, 0, 0, -6);
                Set(goal, DriverJoint.Head, -4, 0, -6);
                break;
            case DriverPoseKind.LookAround:
                Set(goal, DriverJoint.Head, 0, 35 * MathF.Sin(t * 1.3f), 0);
                Set(goal, DriverJoint.ArmLeft, 0, 0, -38);
                Set(goal, DriverJoint.ArmRight, 0, 0, 38);
                // The forearms roll against the upper arms: -38 + 95 = 57, which turns the hands
                // back in toward the body from elbows held out.
                Set(goal, DriverJoint.ForearmLeft, 0, 0, 95);
                Set(goal, DriverJoint.ForearmRight, 0, 0, -95);
                break;
            case DriverPoseKind.Calm:
                float breath = MathF.Sin(t * 2.1f);
                Set(goal, DriverJoint.Torso, 1.5f * breath, 0, 0);
                Set(goal, DriverJoint.ArmLeft, 4 * breath, 0, -5);
                Set(goal, DriverJoint.ArmRight, -4 * breath, 0, 5);
                Set(goal, DriverJoint.Head, 2 * breath, 0, 0);
                break;
        }
        // At 60 frames per second this is 7 / 60, about 0.12 of the remaining way. A frame longer
        // than 1/7 second would give more than 1 and overshoot the goal; the clamp makes it land
        // exactly there.
        float k = MathUtil.Clamp01(Ease * Time.DeltaTime);
        _hipDrop += (goalDrop - _hipDrop) * k;
        for (int i = 0; i < Joints.Length; i++)
        {
            _angles[i] += (goal[i] - _angles[i]) * k;
            Joints[i].Transform.LocalEulerAngles = _angles[i];
        }
        var hips = Joints[(int)DriverJoint.Hips].Transform;
        // Sets the full local position, so any x or z offset given to the hips is overwritten each
        // frame. Lowering the hips takes the rest of the figure down with them, as the other
        // joints descend from this one.
        hips.LocalPosition = new Vector3(0, DriverFigure.HipHeight - _hipDrop, 0);
    }

    /// <summary>
    /// The order of the checks is the priority when several flags are set: Sitting with Walking
    /// gives Sitting. The emotion number counts only when all four flags are off, and a value
    /// outside 0 to 2 gives Neutral.
    /// </summary>
    private DriverPoseKind Choose()
    {
        if (_animator is null) return DriverPoseKind.Neutral;
        if (_animator.GetBool(DriverAnimParams.Sitting)) return DriverPoseKind.Sitting;
        if (_animator.GetBool(DriverAnimParams.Salute)) return DriverPoseKind.Salute;
        if (_animator.GetBool(DriverAnimParams.Sadbool)) return DriverPoseKind.Sad;
        if (_animator.GetBool(DriverAnimParams.Walking)) return DriverPoseKind.Walk;
        return _animator.GetInteger(DriverAnimParams.EmotionState) switch
        {
            0 => DriverPoseKind.Calm,
            1 => DriverPoseKind.Wave,
            2 => DriverPoseKind.LookAround,
            _ => DriverPoseKind.Neutral,
        };
    }

    private static void Set(Vector3[] goal, DriverJoint joint, float pitch, float yaw, float roll)
    {
        // Skips joints beyond the end of a shorter Joints array; with three entries, only hips,
        // torso and head would take a goal.
        if ((int)joint < goal.Length) goal[(int)joint] = new Vector3(pitch, yaw, roll);
    }
}

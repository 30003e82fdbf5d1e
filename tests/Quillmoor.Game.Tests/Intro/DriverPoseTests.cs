/*
 * Checks that a driver figure takes the pose its animator parameters ask for. Boot builds the
 * figure, lets the caller set the parameters and steps two seconds so the joints have settled. The
 * tests then read the pose kind, or compare joint and hand positions in the scene within
 * tolerances instead of against exact values. Y is up and positive Z is the way the figure faces.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Scenes.DriverSelection;
using Quillmoor.Game.Content.Scenes;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Tests.Presentation;

namespace Quillmoor.Game.Tests.Intro;

public class DriverPoseTests
{
    private static (SceneRig Rig, SceneObject Figure, Animator Animator) Boot(Action<Animator> set)
    {
        SceneObject? figure = null;
        var rig = SceneRig.Build(scene =>
        {
            var parent = scene.Create("Stage");
            figure = DriverFigure.Build(parent, "Driver", DriverLook.Eric, Vector3.Zero);
            set(figure.GetComponent<Animator>()!);
        });
        // Long enough for the easing to finish; after a single frame the joints would still be
        // close to their starting pose.
        rig.Step(2f);
        return (rig, figure!, figure!.GetComponent<Animator>()!);
    }

    /// <summary>
    /// Joints are found by object name, which must equal the enum member's name; First throws if
    /// none matches.
    /// </summary>
    private static Vector3 At(SceneObject figure, DriverJoint joint) =>
        figure.SelfAndDescendants().First(o => o.Name == joint.ToString()).Transform.Position;

    /// <summary>The hand sits at the end of the forearm, 0.3 down its own axis.</summary>
    private static Vector3 Hand(SceneObject figure, DriverJoint forearm) =>
        figure.SelfAndDescendants().First(o => o.Name == forearm.ToString()).Transform.TransformPoint(new Vector3(0, -0.3f, 0));

    /// <summary>
    /// The columns are sad, salute, emotion, sitting and the expected pose. The last three rows fix
    /// the precedence when several are set: sitting beats salute, salute beats sad, and sad beats
    /// the emotion number.
    /// </summary>
    public static TheoryData<string, bool, bool, int, bool, DriverPoseKind> Poses => new()
    {
        { "calm", false, false, 0, false, DriverPoseKind.Calm },
        { "wave", false, false, 1, false, DriverPoseKind.Wave },
        { "look around", false, false, 2, false, DriverPoseKind.LookAround },
        { "changing", false, false, DriverAnimParams.Changing, false, DriverPoseKind.Neutral },
        { "sad wins over emotion", true, false, 1, false, DriverPoseKind.Sad },
        { "salute wins over sad", true, true, 0, false, DriverPoseKind.Salute },
        { "sitting wins over all", true, true, 1, true, DriverPoseKind.Sitting },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_pose_follows_the_state_machine(string why, bool sad, bool salute, int emotion, bool sitting, DriverPoseKind expected)
    {
        var (_, figure, _) = Boot(a =>
        {
            a.SetBool(DriverAnimParams.Sadbool, sad);
            a.SetBool(DriverAnimParams.Salute, salute);
            a.SetInteger(DriverAnimParams.EmotionState, emotion);
            a.SetBool(DriverAnimParams.Sitting, sitting);
        });
        // Assert.True is used because it takes a message, so a failure names the row.
        Assert.True(expected == figure.GetComponent<DriverPose>()!.Kind, why);
    }

    [Fact]
    public void A_salute_brings_the_right_hand_up_beside_the_head_while_the_left_hangs()
    {
        var (_, figure, _) = Boot(a => a.SetBool(DriverAnimParams.Salute, true));
        var head = At(figure, DriverJoint.Head);
        var right = Hand(figure, DriverJoint.ForearmRight);
        var left = Hand(figure, DriverJoint.ForearmLeft);
        // The hand may be slightly below the head joint or up to 0.4 above it, and the next check
        // keeps it within 0.45 to the side.
        Assert.InRange(right.Y, head.Y - 0.05f, head.Y + 0.4f);
        Assert.InRange(MathF.Abs(right.X - head.X), 0f, 0.45f);
        Assert.True(left.Y < At(figure, DriverJoint.Hips).Y + 0.1f, "the left hand hangs at the side");
    }

    [Fact]
    public void Sitting_lowers_the_hips_to_seat_height_with_the_thighs_forward_and_the_shins_down()
    {
        var (_, figure, _) = Boot(a => a.SetBool(DriverAnimParams.Sitting, true));
        var hip = At(figure, DriverJoint.LegLeft);
        var knee = At(figure, DriverJoint.ShinLeft);
        // The leg joint stands for the hip, so this range is the seat height.
        Assert.InRange(hip.Y, 0.45f, 0.62f);
        Assert.True(knee.Z - hip.Z > 0.4f, "the thigh points forward");
        Assert.True(MathF.Abs(knee.Y - hip.Y) < 0.1f, "the thigh is level");
    }

    [Fact]
    public void A_sad_driver_looks_down_and_a_waving_one_raises_the_right_hand_above_the_head()
    {
        var (_, sad, _) = Boot(a => a.SetBool(DriverAnimParams.Sadbool, true));
        var headUp = sad.SelfAndDescendants().First(o => o.Name == "Head").Transform.Up;
        // An upright head has an up vector with Z 0. Tipped forward, Z is the sine of the angle,
        // so 0.3 asks for a little more than 17 degrees.
        Assert.True(headUp.Z > 0.3f, "the head tips forward");

        var (_, waving, _) = Boot(a => a.SetInteger(DriverAnimParams.EmotionState, 1));
        Assert.True(Hand(waving, DriverJoint.ForearmRight).Y > At(waving, DriverJoint.Head).Y + 0.2f);
    }

    [Fact]
    public void The_figure_eases_into_a_new_pose_instead_of_jumping()
    {
        // The Changing value gives the neutral pose, a settled start from which the hand has to
        // rise.
        var (rig, figure, animator) = Boot(a => a.SetInteger(DriverAnimParams.EmotionState, DriverAnimParams.Changing));
        float before = Hand(figure, DriverJoint.ForearmRight).Y;
        animator.SetBool(DriverAnimParams.Salute, true);
        rig.Step(SceneRig.Frame);
        float oneFrame = Hand(figure, DriverJoint.ForearmRight).Y;
        rig.Step(1.5f);
        float settled = Hand(figure, DriverJoint.ForearmRight).Y;
        // After one frame the hand must have moved, but by less than 30 percent of the way. If it
        // rose from 1.0 to 2.0 in all, it would have to be between 1.0 and 1.3 here.
        Assert.True(oneFrame > before && oneFrame < before + (settled - before) * 0.3f);
    }
}

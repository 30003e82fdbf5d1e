/*
 * Builds a jointed figure as a tree of empty pivot objects with the visible meshes hung beneath
 * them. Build creates the root, then the hips, from which the torso and legs branch, while the
 * head and arms branch from the torso; Arm and Leg each add a two-joint limb. Joint records each
 * pivot in a shared array under its DriverJoint value, and Part attaches geometry to a pivot. The
 * filled array goes to a DriverPose on the root, which from then on turns the pivots.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Scenes.DriverSelection;

/// <summary>
/// A low-poly train driver in uniform and cap, about 1.8 units tall, standing on its origin and
/// facing +Z. Its joints are posed by <see cref="DriverPose"/> from the figure's state machine.
/// </summary>
public static class DriverFigure
{
    /// <summary>
    /// Equals the leg's full length, so the soles rest at y = 0: the knee is 0.47 below the hip and
    /// the boot's underside 0.48 below the knee. DriverPose also measures its hip drop from this
    /// height, so change it together with Leg.
    /// </summary>
    public const float HipHeight = 0.95f;

    /// <summary>
    /// The position and yaw go on the root only. DriverPose writes to the joints and not to the
    /// root, so a caller can move or turn the figure without the pose undoing it.
    /// </summary>
    public static SceneObject Build(SceneObject parent, string name, DriverLook look, Vector3 position, float yawDegrees = 0f)
    {
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = new Vector3(0, yawDegrees, 0);
        // One slot per DriverJoint, indexed by the enum's numeric value, which therefore has to
        // run from 0 without gaps. Each slot must be filled below, because DriverPose writes to
        // each element without a null check.
        var joints = new SceneObject[Enum.GetValues<DriverJoint>().Length];

        var hips = Joint(root, joints, DriverJoint.Hips, new Vector3(0, HipHeight, 0));
        Part(hips, "Belt", b => b.Box(new Vector3(0, 0.02f, 0), new Vector3(0.44f, 0.1f, 0.26f), Color.Hex("#222222")));

        var torso = Joint(hips, joints, DriverJoint.Torso, new Vector3(0, 0.05f, 0));
        // The jacket's front face is at z = 0.13. The trim strip and badge are centred at 0.132
        // and 0.133, so they stand slightly proud of it and of each other.
        Part(torso, "Jacket", b => b
            .Box(new Vector3(0, 0.3f, 0), new Vector3(0.46f, 0.56f, 0.26f), look.Uniform)
            .Box(new Vector3(0, 0.3f, 0.132f), new Vector3(0.04f, 0.5f, 0.01f), look.Trim)
            .Box(new Vector3(-0.12f, 0.44f, 0.133f), new Vector3(0.09f, 0.06f, 0.01f), Color.Hex("#E8E8E8"))
            .Box(new Vector3(0, 0.6f, 0), new Vector3(0.12f, 0.06f, 0.12f), look.Skin));

        var head = Joint(torso, joints, DriverJoint.Head, new Vector3(0, 0.63f, 0));
        Part(head, "Face", b => b
            .Box(new Vector3(0, 0.15f, 0), new Vector3(0.24f, 0.27f, 0.25f), look.Skin)
            .Box(new Vector3(0, 0.2f, -0.03f), new Vector3(0.26f, 0.14f, 0.22f), look.Hair)
            .Box(new Vector3(-0.055f, 0.17f, 0.126f), new Vector3(0.035f, 0.035f, 0.01f), Color.Hex("#1A1A1A"))
            .Box(new Vector3(0.055f, 0.17f, 0.126f), new Vector3(0.035f, 0.035f, 0.01f), Color.Hex("#1A1A1A"))
            .Box(new Vector3(0, 0.075f, 0.126f), new Vector3(0.08f, 0.02f, 0.01f), Color.Hex("#8A3A30"))
            .Cylinder(Matrix4x4.CreateTranslation(0, 0.33f, 0), 0.15f, 0.1f, 10, look.Cap)
            .Box(new Vector3(0, 0.3f, 0.14f), new Vector3(0.24f, 0.025f, 0.1f), Color.Hex("#151515"))
            .Box(new Vector3(0, 0.34f, 0.148f), new Vector3(0.07f, 0.04f, 0.01f), look.Trim));

        Arm(torso, joints, look, DriverJoint.ArmLeft, DriverJoint.ForearmLeft, -0.29f);
        Arm(torso, joints, look, DriverJoint.ArmRight, DriverJoint.ForearmRight, 0.29f);
        Leg(hips, joints, look, DriverJoint.LegLeft, DriverJoint.ShinLeft, -0.11f);
        Leg(hips, joints, look, DriverJoint.LegRight, DriverJoint.ShinRight, 0.11f);

        // The Animator is added before the DriverPose, which looks it up in Awake, and Joints is
        // set in the initializer before the component is attached. Awake needs both: without the
        // Animator the pose stays Neutral, and its angle array is sized from Joints.
        root.AddComponent<Animator>();
        root.AddComponent(new DriverPose { Joints = joints });
        return root;
    }

    /// <summary>
    /// Mirrored by the sign of x. At 0.29 the sleeve, 0.06 to each side, just meets the jacket's
    /// side at 0.23. The elbow is a child of the shoulder, so a forearm angle adds to the upper
    /// arm's.
    /// </summary>
    private static void Arm(SceneObject torso, SceneObject[] joints, DriverLook look, DriverJoint arm, DriverJoint forearm, float x)
    {
        var shoulder = Joint(torso, joints, arm, new Vector3(x, 0.52f, 0));
        Part(shoulder, "Sleeve", b => b
            .Box(new Vector3(0, -0.14f, 0), new Vector3(0.12f, 0.3f, 0.13f), look.Uniform)
            .Box(new Vector3(0, 0.0f, 0), new Vector3(0.14f, 0.06f, 0.15f), look.Trim));
        var elbow = Joint(shoulder, joints, forearm, new Vector3(0, -0.28f, 0));
        Part(elbow, "Cuff", b => b
            .Box(new Vector3(0, -0.12f, 0), new Vector3(0.11f, 0.26f, 0.12f), look.Uniform)
            .Box(new Vector3(0, -0.29f, 0), new Vector3(0.1f, 0.1f, 0.1f), look.Skin));
    }

    /// <summary>
    /// Hangs from the hips rather than the torso, so leaning the torso leaves the legs in place,
    /// while lowering the hips lowers both.
    /// </summary>
    private static void Leg(SceneObject hips, SceneObject[] joints, DriverLook look, DriverJoint leg, DriverJoint shin, float x)
    {
        var hip = Joint(hips, joints, leg, new Vector3(x, 0, 0));
        Part(hip, "Thigh", b => b.Box(new Vector3(0, -0.23f, 0), new Vector3(0.17f, 0.48f, 0.19f), look.Trousers));
        var knee = Joint(hip, joints, shin, new Vector3(0, -0.47f, 0));
        // The foot box is shifted 0.04 toward +Z, so the toes point the way the figure faces.
        Part(knee, "Boot", b => b
            .Box(new Vector3(0, -0.21f, 0), new Vector3(0.15f, 0.42f, 0.17f), look.Trousers)
            .Box(new Vector3(0, -0.44f, 0.04f), new Vector3(0.16f, 0.08f, 0.27f), Color.Hex("#121212")));
    }

    /// <summary>
    /// The pivot's own origin is the point it turns about, so limb meshes are drawn downward from y
    /// = 0. The offset is relative to the parent joint; DriverPose later rewrites it for the hips
    /// alone.
    /// </summary>
    private static SceneObject Joint(SceneObject parent, SceneObject[] joints, DriverJoint joint, Vector3 at)
    {
        var obj = new SceneObject(joint.ToString(), parent);
        obj.Transform.LocalPosition = at;
        joints[(int)joint] = obj;
        return obj;
    }

    /// <summary>
    /// Shapes are given in the joint's space and put on a child object, so they follow the joint's
    /// rotation. The mesh is built only after the callback has added its shapes.
    /// </summary>
    private static void Part(SceneObject joint, string name, Action<MeshBuilder> shape)
    {
        var builder = new MeshBuilder();
        shape(builder);
        var obj = new SceneObject(name, joint);
        obj.AddComponent(new MeshRenderer { Mesh = builder.Build() });
    }
}

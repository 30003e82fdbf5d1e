/*
 * Assembles the drivable forklift: a rigid body with four wheel colliders, the mast, the carriage
 * with its two arms and the trigger that senses pallets. Build creates the objects from the root
 * outwards and returns them in a ForkliftRig, while the mesh methods only draw shapes in the local
 * space of their part. The carriage hangs from the mast, and the arms and the trigger from the
 * carriage, so raising the carriage moves them together. RideHeight, MastDrop, BladeBottom and
 * LifterController.PickHeight fix the heights between them; BladeY joins them, so that a change to
 * one carries through to blades, trigger and backrest.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Vehicles;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Modes.Forklift;

namespace Quillmoor.Game.Content.Scenes.Forklift;

/// <summary>
/// A yellow counterbalance forklift in low poly: chassis and counterweight, an overhead guard over the seat,
/// a two-post mast with the fork carriage and two fork arms, and four wheels (front drive, rear steer).
/// The carriage hangs from the mast so that its local height is <see cref="LifterController.minDownLimit"/>
/// with the blades just above the ground.
/// </summary>
public static class ForkliftModel
{
    /// <summary>Height of the body's origin above the ground when it stands on its wheels.</summary>
    public const float RideHeight = 0.61f;
    /// <summary>
    /// Tied to RideHeight: the wheel centres are 0.28 below the body's origin, so they stand at
    /// 0.61 - 0.28 = 0.33 above the ground, exactly one radius. Change one and the other must
    /// follow, or the wheels float or sink.
    /// </summary>
    public const float WheelRadius = 0.33f;

    /// <summary>How far ahead of the forklift's origin a pallet sits when it is fully on the forks.</summary>
    public const float PalletOnForks = 2.1f;

    /// <summary>Mast origin below the body's origin, so that the lowest carriage height puts the blades at 4 cm.</summary>
    private const float MastDrop = 2.0f;
    /// <summary>
    /// With the carriage's own 0.12 this puts the fork uprights 1.24 ahead of the forklift's
    /// origin.
    /// </summary>
    private const float MastForward = 1.12f;
    /// <summary>
    /// Height above the ground of the blades' underside when the carriage is at PickHeight.
    /// </summary>
    private const float BladeBottom = 0.04f;

    public static readonly Color Yellow = Color.Hex("#F2B705");
    public static readonly Color DarkYellow = Color.Hex("#C98F04");
    public static readonly Color Steel = Color.Hex("#3A3F47");
    public static readonly Color Black = Color.Hex("#1E1F22");

    /// <summary>Local height of the carriage at which the blades' underside touches a height above the ground.</summary>
    public static float CarriageFor(float bladeHeight) => LifterController.PickHeight + bladeHeight - BladeBottom + 0.003f;

    /// <summary>
    /// Places the forklift at the given X and Z, turned about the vertical axis by a yaw in
    /// degrees. The wheels need the vehicle controller and the lifter needs the carriage and arms,
    /// which sets the order of the steps.
    /// </summary>
    public static ForkliftRig Build(Scene scene, Vector3 position, float yawDegrees)
    {
        var root = scene.Create("Forklift");
        root.Tag = openShutter.PlayerTag;
        root.Layer = LifterController.ForkliftLayer;
        // The caller's Y is dropped: the body is put at ride height, which assumes ground at 0.
        root.Transform.Position = position with { Y = RideHeight };
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
        // Rotation about X and Z is frozen, so the forklift can turn but cannot pitch or roll
        // over, whatever the forks carry.
        var body = root.AddComponent(new Rigidbody { Mass = 2600f, Drag = 0.05f, AngularDrag = 2f,
            Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ });
        // Spans 0.36 to 1.26 above the ground at ride height, which leaves the wheels to carry the
        // body. Its front ends at Z 1.025, short of the forks, so the box does not push pallets
        // away from the blades.
        root.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 0.9f, 2.15f), Center = new Vector3(0, 0.2f, -0.05f) });
        // The same source is given to the lifter as forkSound.
        var motor = root.AddComponent(new AudioSource { Loop = true, Volume = 0.5f, Clip = MachineSounds.ForkMotor });
        MeshPart.Make(root, "Body", BodyMesh);

        var vehicle = root.AddComponent(new VehicleController
        {
            MaxMotorTorque = 2200f, MaxBrakeTorque = 9000f, RollingBrakeTorque = 900f, MaxSteerAngle = 40f, SteerRate = 160f,
            MaxSpeed = 4.5f, MaxReverseSpeed = 2.5f, Grip = 2.2f, RearWheelSteering = true, FrontWheelDrive = true,
        });
        // The slot numbers 0 to 3 stand for front left, front right, rear left and rear right, and
        // must match the collider property each result is assigned to, or a wheel's model would
        // follow another wheel.
        vehicle.FrontLeft = Wheel(root, "WheelFL", new Vector3(-0.5f, -0.28f, 0.62f), vehicle, 0);
        vehicle.FrontRight = Wheel(root, "WheelFR", new Vector3(0.5f, -0.28f, 0.62f), vehicle, 1);
        vehicle.RearLeft = Wheel(root, "WheelRL", new Vector3(-0.48f, -0.28f, -0.78f), vehicle, 2);
        vehicle.RearRight = Wheel(root, "WheelRR", new Vector3(0.48f, -0.28f, -0.78f), vehicle, 3);

        var mast = new SceneObject("Mast", root);
        // The mast's origin ends up below the ground, at 0.61 - 2.0 = -1.39. MastMesh and BladeY
        // add that distance back.
        mast.Transform.LocalPosition = new Vector3(0, -MastDrop, MastForward);
        MeshPart.Make(mast, "MastPosts", MastMesh);
        var carriage = new SceneObject("Carriage", mast);
        // Starts at PickHeight, the height for which BladeY is worked out. Another start height
        // would shift the blades off their 4 cm by the difference.
        carriage.Transform.LocalPosition = new Vector3(0, LifterController.PickHeight, 0.12f);
        MeshPart.Make(carriage, "Backrest", CarriageMesh);
        // The arms start 0.3 to either side, between the lifter's limits of 0.2 and 0.42, so they
        // can both close and spread from here.
        var leftArm = Arm(carriage, "ForkLeftArm", -0.3f);
        var rightArm = Arm(carriage, "ForkRightArm", 0.3f);

        var trigger = new SceneObject("ForkTrigger", carriage) { Tag = Palletload.ForkTag, Layer = LifterController.ForkTriggerLayer };
        // Hangs from the carriage and not from an arm, so it rises with the forks but stays
        // centred when they spread. At the start height it covers 0.06 to 0.22 above the ground,
        // at the root of the blades, so a pallet has to be well onto the forks to touch it.
        trigger.Transform.LocalPosition = new Vector3(0, BladeY + 0.1f, 0.1f);
        trigger.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.7f, 0.16f, 0.3f) });

        // Gives the lifter the very objects built above; it moves the carriage and the arms, and
        // their children come along.
        var lifter = root.AddComponent(new LifterController
        {
            fork_ = carriage, forkLeftArm = leftArm, forkRightArm = rightArm, forkSound = motor,
            upDownRate = 0.6f, maxExpandLimit = 0.42f, minContractLimit = 0.2f, expandCounterAdd = 0.003f, inwardCounterAdd = 0.003f,
        });
        return new ForkliftRig(root, body, vehicle, lifter, carriage, leftArm, rightArm, trigger);
    }

    /// <summary>The blades' underside above the carriage origin (the carriage sits at its lowest height in the build).</summary>
    private static float BladeY => BladeBottom - (RideHeight - MastDrop + LifterController.PickHeight);

    /// <summary>
    /// Adds one wheel collider at a point in the body's local space and registers its visible model
    /// under the given slot. The vehicle must already exist, as its WheelModels entry is written
    /// here.
    /// </summary>
    private static WheelCollider Wheel(SceneObject root, string name, Vector3 at, VehicleController vehicle, int slot)
    {
        var obj = new SceneObject(name, root) { Layer = LifterController.ForkliftLayer };
        obj.Transform.LocalPosition = at;
        // With no suspension travel the body stays at the height the wheel centres give it, which
        // RideHeight and the blade heights rely on.
        var wheel = obj.AddComponent(new WheelCollider { Radius = WheelRadius, SuspensionDistance = 0f });
        // The model is a child of the root and not of the collider's object. It is built round its
        // own origin and not placed here; the controller gets it through the slot.
        vehicle.WheelModels[slot] = MeshPart.Make(root, name + "Model", mb =>
            Shapes.Wheel(mb, Matrix4x4.Identity, Vector3.Zero, WheelRadius, 0.26f, Black, Color.Hex("#D9D9D9"), 10));
        return wheel;
    }

    /// <summary>
    /// Makes one L-shaped fork arm at a sideways offset from the carriage's centre. The offset is
    /// on the object and not in the mesh, so the arm can be slid by moving the object.
    /// </summary>
    private static SceneObject Arm(SceneObject carriage, string name, float x)
    {
        var arm = new SceneObject(name, carriage);
        arm.Transform.LocalPosition = new Vector3(x, 0, 0);
        MeshPart.Make(arm, "Blade", mb =>
        {
            // The blade is 0.06 thick and centred 0.03 above BladeY, so its underside lies exactly
            // on BladeY. It reaches 1.195 ahead of the carriage, or 2.435 ahead of the forklift's
            // origin, which puts PalletOnForks at 2.1 within its length.
            mb.Box(new Vector3(0, BladeY + 0.03f, 0.62f), new Vector3(0.12f, 0.06f, 1.15f), Steel);
            mb.Box(new Vector3(0, BladeY + 0.45f, 0.03f), new Vector3(0.12f, 0.9f, 0.06f), Steel);
        });
        return arm;
    }

    /// <summary>
    /// Heights here are relative to the body's origin; add RideHeight for the height above the
    /// ground. The collider is a separate box, so changes here alter only the looks.
    /// </summary>
    private static void BodyMesh(MeshBuilder mb)
    {
        var p = Matrix4x4.Identity;
        Shapes.Box(mb, p, new Vector3(0, 0.05f, 0.15f), new Vector3(1.16f, 0.55f, 1.7f), Yellow, DarkYellow);      // chassis
        Shapes.Box(mb, p, new Vector3(0, 0.25f, -0.85f), new Vector3(1.18f, 0.8f, 0.5f), DarkYellow, Yellow);    // counterweight
        Shapes.Box(mb, p, new Vector3(0, 0.12f, -1.12f), new Vector3(1.0f, 0.5f, 0.08f), Steel);                  // rear plate
        Shapes.Box(mb, p, new Vector3(0, 0.5f, -0.25f), new Vector3(0.55f, 0.2f, 0.5f), Black);                   // seat base
        Shapes.Box(mb, p, new Vector3(0, 0.85f, -0.45f), new Vector3(0.55f, 0.55f, 0.1f), Black);                 // seat back
        Shapes.Box(mb, p, new Vector3(0, 0.55f, 0.55f), new Vector3(0.9f, 0.45f, 0.45f), Yellow, DarkYellow);      // dash
        Shapes.Box(mb, p, new Vector3(0, 0.95f, 0.42f), new Vector3(0.06f, 0.45f, 0.06f), Black);                 // steering column
        Shapes.Box(mb, p, new Vector3(0, 1.18f, 0.36f), new Vector3(0.42f, 0.04f, 0.3f), Black);                  // wheel
        // The posts reach 1.15 + 0.8 = 1.95 and the guard above begins at 1.94, so they overlap by
        // 1 cm and leave no gap.
        foreach (var (x, z) in new[] { (-0.52f, 0.55f), (0.52f, 0.55f), (-0.52f, -0.62f), (0.52f, -0.62f) })
            Shapes.Box(mb, p, new Vector3(x, 1.15f, z), new Vector3(0.07f, 1.6f, 0.07f), Black);                   // guard posts
        Shapes.Box(mb, p, new Vector3(0, 1.97f, -0.03f), new Vector3(1.14f, 0.06f, 1.3f), Black);                  // overhead guard
        for (int i = -2; i <= 2; i++)
            Shapes.Box(mb, p, new Vector3(i * 0.2f, 2.01f, -0.03f), new Vector3(0.05f, 0.04f, 1.26f), Steel);
        // The rear plate ends at Z -1.16 and the lamps reach -1.185, so they stand out from it and
        // stay visible.
        Shapes.Box(mb, p, new Vector3(-0.45f, 0.15f, -1.17f), new Vector3(0.16f, 0.1f, 0.03f), Color.Hex("#E53935")); // rear lamps
        Shapes.Box(mb, p, new Vector3(0.45f, 0.15f, -1.17f), new Vector3(0.16f, 0.1f, 0.03f), Color.Hex("#E53935"));
        Shapes.Box(mb, p, new Vector3(0, 2.1f, -0.55f), new Vector3(0.14f, 0.12f, 0.14f), Color.Hex("#FF8F00"));   // beacon
    }

    private static void MastMesh(MeshBuilder mb)
    {
        // Adding back the mast's drop puts the foot of the posts 8 cm above the ground: 2.0 - 0.61
        // + 0.08 = 1.47 in the mast's space, which is 0.08 in the world. With a height of 2.6
        // their top is at 2.68.
        float y0 = MastDrop - RideHeight + 0.08f, h = 2.6f;
        foreach (float x in new[] { -0.42f, 0.42f })
        {
            mb.Box(new Vector3(x, y0 + h / 2, 0), new Vector3(0.1f, h, 0.14f), Steel);
            // A second pair of rails, set inwards at 0.336 and 0.3 higher, so that they show above
            // the outer posts. They belong to the fixed mast and do not rise with the carriage.
            mb.Box(new Vector3(x * 0.8f, y0 + h / 2 + 0.3f, 0.06f), new Vector3(0.08f, h, 0.08f), Color.Hex("#50565F"));
        }
        mb.Box(new Vector3(0, y0 + h, 0), new Vector3(0.94f, 0.1f, 0.14f), Steel);
        mb.Box(new Vector3(0, y0 + 1.0f, -0.02f), new Vector3(0.84f, 0.08f, 0.1f), Steel);
        mb.Box(new Vector3(0, y0 + 1.3f, -0.05f), new Vector3(0.12f, 1.4f, 0.12f), Color.Hex("#6B7280")); // lift cylinder
    }

    private static void CarriageMesh(MeshBuilder mb)
    {
        // Measured from the blades' underside and not from the carriage's origin, so the backrest
        // keeps its place above the forks when PickHeight or the mast's drop changes.
        float y = BladeY;
        mb.Box(new Vector3(0, y + 0.2f, 0), new Vector3(0.95f, 0.1f, 0.08f), Steel);
        mb.Box(new Vector3(0, y + 0.6f, 0), new Vector3(0.95f, 0.1f, 0.08f), Steel);
        // The bars run from 0.2 to 1.3 above the blades' underside, from the centre of the lowest
        // crossbar to that of the top one.
        for (int i = -3; i <= 3; i++) mb.Box(new Vector3(i * 0.14f, y + 0.75f, 0), new Vector3(0.04f, 1.1f, 0.04f), Black);
        mb.Box(new Vector3(0, y + 1.3f, 0), new Vector3(0.95f, 0.06f, 0.06f), Black);
    }
}

/*
 * Assembles a drivable taxi as a tree of objects under one root that carries the body, collider,
 * engine sound and controllers. Build creates the vehicle controller before the wheels, which
 * register their models with it, and adds TaxiPlayerController last, once the door, trigger and
 * seated figures it refers to exist. The root floats RideHeight above the road, so parts drawn
 * with heights above the road are shifted down by that amount. TaxiScene gives the manager a
 * Template, which builds a new taxi on every call.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Vehicles;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Modes.Taxi;

namespace Quillmoor.Game.Content.Scenes.Taxi;

/// <summary>
/// The taxi as a template: a yellow saloon with a chequered band and a roof sign, on four wheels driven by the
/// vehicle controller (rear drive, front steer), the kerb-side rear door on its hinge with the boarding trigger
/// beside it, the driver and the two passenger seats seen through the side windows.
/// </summary>
public static class TaxiModel
{
    /// <summary>
    /// Has to equal WheelRadius plus the 0.3 by which the wheels hang below the root: 0.66 - 0.3 =
    /// 0.36, so the tyres just touch the road. TaxiScene raises the spawn point by the same amount.
    /// </summary>
    public const float RideHeight = 0.66f;
    public const float WheelRadius = 0.36f;

    public static readonly Color Yellow = Color.Hex("#F5C518");
    public static readonly Color Check = Color.Hex("#1E1F22");

    /// <summary>Where the boarding trigger sits in the taxi's own axes (kerb side, by the rear door).</summary>
    public static readonly Vector3 DoorPoint = new(1.45f, 0.2f, -0.45f);

    /// <summary>
    /// Returns a function and builds nothing yet, so the taxi can be created when the level starts.
    /// </summary>
    public static Func<SceneObject> Template(Color paint) => () => Build(paint);

    public static SceneObject Build(Color paint)
    {
        var root = new SceneObject("Taxi") { Tag = TaxiTags.Player };
        // With rotation about X and Z frozen the taxi can only turn about the vertical axis, so no
        // bump or collision can tip it over.
        root.AddComponent(new Rigidbody { Mass = 1400f, Drag = 0.05f, AngularDrag = 2.5f,
            Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ });
        // Reaches from -0.2 to 0.9 about the root, which is 0.46 to 1.56 above the road; the
        // clearance leaves the wheels to carry the car.
        root.AddComponent(new BoxCollider { Size = new Vector3(CityCarMesh.Width, 1.1f, CityCarMesh.Length), Center = new Vector3(0, 0.35f, 0) });
        root.AddComponent(new AudioSource { Loop = true, Volume = 0.35f, Clip = MachineSounds.ForkMotor, Pitch = 0.8f });
        MeshPart.Make(root, "Body", mb => BodyMesh(mb, paint));

        var vehicle = root.AddComponent(new VehicleController
        {
            MaxMotorTorque = 1400f, MaxBrakeTorque = 6000f, RollingBrakeTorque = 250f, MaxSteerAngle = 34f, SteerRate = 120f,
            MaxSpeed = 13f, MaxReverseSpeed = 4f, Grip = 2.4f,
        });
        // Slots run front left, front right, rear left, rear right, in step with the four
        // properties; a swapped number would tie a model to the wrong wheel.
        vehicle.FrontLeft = Wheel(root, "WheelFL", new Vector3(-0.86f, -0.3f, 1.35f), vehicle, 0);
        vehicle.FrontRight = Wheel(root, "WheelFR", new Vector3(0.86f, -0.3f, 1.35f), vehicle, 1);
        vehicle.RearLeft = Wheel(root, "WheelRL", new Vector3(-0.86f, -0.3f, -1.35f), vehicle, 2);
        vehicle.RearRight = Wheel(root, "WheelRR", new Vector3(0.86f, -0.3f, -1.35f), vehicle, 3);

        var hinge = new SceneObject("RearRightDoor", root);
        // The hinge sits at the door's front edge and the leaf reaches 1.1 back from it, so
        // turning this object about Y swings the door open. Lowering it by RideHeight lets the
        // leaf use heights above the road.
        hinge.Transform.LocalPosition = new Vector3(CityCarMesh.Width / 2 + 0.02f, -RideHeight, 0.15f);
        MeshPart.Make(hinge, "Leaf", mb =>
        {
            mb.Box(new Vector3(0.02f, 0.62f, -0.55f), new Vector3(0.05f, 0.6f, 1.1f), paint);
            mb.Box(new Vector3(0.02f, 1.12f, -0.55f), new Vector3(0.05f, 0.42f, 1.0f), CityCarMesh.Glass);
            mb.Box(new Vector3(0.06f, 0.78f, -0.9f), new Vector3(0.04f, 0.05f, 0.18f), Color.Hex("#D0D4DA"));
        });
        var door = hinge.AddComponent<CarDoorManager>();

        // The box spans 0.75 to 2.15 sideways, from just inside the flank at 0.95 to 1.2 beyond
        // it, and reaches people on the kerb side. As a trigger it detects them without pushing
        // them away.
        var doorPoint = new SceneObject("RightDoor", root) { Tag = "Untagged" };
        doorPoint.Transform.LocalPosition = DoorPoint;
        doorPoint.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.4f, 1.6f, 1.6f) });
        doorPoint.AddComponent<RightDoor>();

        // In spite of its name this is a small box above the roof: 1.02 over the root is 1.68 over
        // the road.
        var vacant = MeshPart.Make(root, "TaxiFakeDoor", mb => mb.Box(new Vector3(0, 1.02f, -0.42f), new Vector3(0.3f, 0.1f, 0.18f), Color.Hex("#3DDC84")));
        var driver = Seated(root, "DummyDriver", -0.55f, 0.35f, Color.Hex("#2E4053"));
        var first = Seated(root, "SitCharacter", 0.55f, -0.55f, Color.Hex("#C0392B"));
        var second = Seated(root, "SecSitCharacter", -0.55f, -0.55f, Color.Hex("#1F618D"));
        // Both passengers start hidden, so a new taxi carries only its driver; the player
        // controller below holds the references for showing them.
        first.SetActive(false);
        second.SetActive(false);

        root.AddComponent(new TaxiPlayerController
        {
            rccScript = vehicle, RightDoor = doorPoint, Door = door, TaxiFakeDoor = vacant, DummyDriver = driver,
            SitCharacter = first, SecSitCharacter = second,
        });
        return root;
    }

    private static WheelCollider Wheel(SceneObject root, string name, Vector3 at, VehicleController vehicle, int slot)
    {
        var obj = new SceneObject(name, root);
        obj.Transform.LocalPosition = at;
        // No suspension travel, so the wheel stays at its mounting point and the ride height does
        // not vary with load.
        var wheel = obj.AddComponent(new WheelCollider { Radius = WheelRadius, SuspensionDistance = 0f });
        // The visible wheel is a separate object under the root, drawn round its own origin and
        // not placed here; the controller reaches it through its slot.
        vehicle.WheelModels[slot] = MeshPart.Make(root, name + "Model", mb =>
            Shapes.Wheel(mb, Matrix4x4.Identity, Vector3.Zero, WheelRadius, 0.24f, CityCarMesh.Tyre, CityCarMesh.Hub, 10));
        return wheel;
    }

    /// <summary>A head and shoulders seen through a side window.</summary>
    private static SceneObject Seated(SceneObject root, string name, float x, float z, Color top) =>
        MeshPart.Make(root, name, mb =>
        {
            // Positions are baked into the mesh and the object itself stays at the taxi's origin.
            // The head spans 1.18 to 1.42 above the road, between the body's top at 0.92 and the
            // roof.
            float y = -RideHeight;
            mb.Box(new Vector3(x, y + 1.0f, z), new Vector3(0.5f, 0.36f, 0.34f), top);
            mb.Box(new Vector3(x, y + 1.3f, z), new Vector3(0.24f, 0.24f, 0.24f), Color.Hex("#E9C29B"));
            mb.Box(new Vector3(x, y + 1.41f, z), new Vector3(0.26f, 0.05f, 0.26f), Color.Hex("#3B2A1A"));
        });

    private static void BodyMesh(MeshBuilder mb, Color paint)
    {
        // Lets all the numbers below be heights above the road, as in CityCarMesh.
        var pose = Matrix4x4.CreateTranslation(0, -RideHeight, 0);
        float w = CityCarMesh.Width, l = CityCarMesh.Length;
        // The lower body without the kerb-side rear door (the door is its own part).
        Shapes.Box(mb, pose, new Vector3(-0.02f, 0.62f, 0), new Vector3(w - 0.04f, 0.6f, l), paint, paint);
        // The main box stops 4 cm short of the full width on the kerb side. This piece and the
        // next restore it in front and behind, leaving a shallow recess from z = 0.2 to -1.05 for
        // the door leaf.
        Shapes.Box(mb, pose, new Vector3(0, 0.62f, 0.95f), new Vector3(w, 0.6f, 1.5f), paint, paint);
        Shapes.Box(mb, pose, new Vector3(0, 0.62f, -1.6f), new Vector3(w, 0.6f, 1.1f), paint, paint);
        // The glasshouse: pillars and dark glass, open on the kerb side so the passengers can be seen.
        Shapes.Box(mb, pose, new Vector3(0, 1.42f, -0.25f), new Vector3(w - 0.22f, 0.06f, 2.0f), paint);
        Shapes.Box(mb, pose, new Vector3(0, 1.17f, 0.72f), new Vector3(w - 0.2f, 0.46f, 0.1f), CityCarMesh.Glass);
        Shapes.Box(mb, pose, new Vector3(0, 1.17f, -1.22f), new Vector3(w - 0.2f, 0.46f, 0.1f), CityCarMesh.Glass);
        // Only pillars stand on the two sides, so both are open between them; the one side pane
        // belongs to the door leaf.
        foreach (float z in new[] { 0.72f, -0.25f, -1.22f })
            foreach (float side in new[] { -1f, 1f })
                Shapes.Box(mb, pose, new Vector3(side * (w / 2 - 0.12f), 1.17f, z), new Vector3(0.06f, 0.46f, 0.08f), paint);
        // Chequered band along both sides.
        for (int i = 0; i < 10; i++)
        {
            // Ten checks 0.21 long, one every 0.42, run from z = -1.9 to 1.88. Odd ones sit one
            // check height higher, which makes the two staggered rows.
            float z = -l / 2 + 0.25f + i * 0.42f;
            foreach (float side in new[] { -1f, 1f })
                Shapes.Box(mb, pose, new Vector3(side * (w / 2 + 0.005f), 0.82f + (i % 2) * 0.08f, z), new Vector3(0.01f, 0.08f, 0.21f), Check);
        }
        // The roof sign.
        Shapes.Box(mb, pose, new Vector3(0, 1.56f, -0.1f), new Vector3(0.7f, 0.22f, 0.28f), Color.Hex("#FFF3B0"));
        // Its back touches the sign's front face at z = 0.04, so the dark strip stands out from
        // the sign instead of sharing its surface.
        Shapes.Box(mb, pose, new Vector3(0, 1.56f, 0.045f), new Vector3(0.5f, 0.1f, 0.01f), Check);
        // Lamps and bumpers.
        Shapes.Box(mb, pose, new Vector3(0, 0.42f, l / 2 + 0.03f), new Vector3(w - 0.1f, 0.16f, 0.06f), Color.Hex("#3A3F47"));
        Shapes.Box(mb, pose, new Vector3(0, 0.42f, -l / 2 - 0.03f), new Vector3(w - 0.1f, 0.16f, 0.06f), Color.Hex("#3A3F47"));
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.Box(mb, pose, new Vector3(side * 0.68f, 0.72f, l / 2 + 0.02f), new Vector3(0.34f, 0.14f, 0.05f), Color.Hex("#FFF6D5"));
            Shapes.Box(mb, pose, new Vector3(side * 0.7f, 0.74f, -l / 2 - 0.02f), new Vector3(0.3f, 0.14f, 0.05f), Color.Hex("#D32F2F"));
        }
    }
}

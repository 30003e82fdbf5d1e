/*
 * Assembles the crane as a chain of nested objects and returns the parts that other code has to
 * reach. The static carrier and the superstructure sit under the root, the boom pivot sits on the
 * superstructure, and the boom sections nest one inside the next out to the tip. Turning, raising
 * or extending a link therefore carries everything beyond it. Hook then makes the cable and hook
 * as separate scene objects that follow the tip through HangingHook. The remaining methods only
 * add boxes, wheels and panels to a mesh.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Rigging;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Modes.Crane;

namespace Quillmoor.Game.Content.Scenes.Crane;

/// <summary>
/// A yellow mobile crane in low poly: a four-axle carrier with its cab and outriggers down on pads, the turning
/// superstructure with the operator's cab and counterweight, a telescopic boom of a base and three sections, and a
/// hook block on its cable with the slings of a carried container.
/// </summary>
public static class CraneModel
{
    public static readonly Color Yellow = Color.Hex("#F5B800");
    public static readonly Color DarkYellow = Color.Hex("#C99700");
    public static readonly Color Grey = Color.Hex("#4B5260");
    public static readonly Color Black = Color.Hex("#1E1F22");
    public static readonly Color Glass = Color.Hex("#7FB3D5");

    /// <summary>
    /// Takes the heading in degrees, where 0 faces +z and 90 faces +x. Speed scales turning and
    /// raising but not the sections: at 1.5 they get 15, 6 and an unchanged 3.
    /// </summary>
    public static CraneRig Build(Scene scene, float startHeading, float speed)
    {
        var root = scene.Create("Crane");
        MeshPart.Make(root, "Carrier", Carrier, isStatic: true);

        var turntable = new SceneObject("Superstructure", root);
        turntable.Transform.LocalPosition = new Vector3(0, CraneGeometry.TurntableHeight, 0);
        turntable.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, startHeading * MathUtil.Deg2Rad);
        MeshPart.Make(turntable, "Body", Superstructure);
        // The box is drawn 0.3 to the side of its own origin, so a spin about the upright axis
        // sweeps it round instead of turning it on the spot.
        var beacon = MeshPart.Make(turntable, "Beacon", mb => mb.Box(new Vector3(0.3f, 0, 0), new Vector3(0.5f, 0.12f, 0.12f), Color.Hex("#FF8F00")));
        beacon.Transform.LocalPosition = new Vector3(-1.1f, 2.55f, -0.2f);
        beacon.AddComponent(new CraneRotate { speed = 240f });

        var pivot = new SceneObject("BoomPivot", turntable);
        // The pivot lies behind the turning axis, so the boom's foot swings round the axis with
        // the superstructure.
        pivot.Transform.LocalPosition = new Vector3(0, CraneGeometry.PivotUp, -CraneGeometry.PivotBack);
        MeshPart.Make(pivot, "BaseBoom", mb => BoomBox(mb, 0f, CraneGeometry.SectionLength, 1.1f, Yellow));

        var arms = new SceneObject[CraneGeometry.Sections];
        var parent = pivot;
        float width = 0.92f;
        // Runs downward because the highest index is the section next to the base boom and index 0
        // is the outermost one, which carries the tip. Reversing the order would leave the tip on
        // the innermost section.
        for (int i = CraneGeometry.Sections - 1; i >= 0; i--)
        {
            var arm = new SceneObject("Section" + i, parent);
            arm.Transform.LocalPosition = new Vector3(0, 0, CraneGeometry.SectionStart);
            // Copies the width for the lambda, because width itself shrinks at the end of the
            // pass. The sections go 0.92, 0.76, 0.60, so that each fits inside the one before it
            // and the first inside the 1.1 base.
            float w = width;
            MeshPart.Make(arm, "Mesh", mb => BoomBox(mb, 0f, CraneGeometry.SectionLength, w, i % 2 == 0 ? Yellow : DarkYellow));
            arms[i] = arm;
            parent = arm;
            width -= 0.16f;
        }
        var tip = new SceneObject("BoomTip", arms[0]);
        tip.Transform.LocalPosition = new Vector3(0, -CraneGeometry.TipDrop, CraneGeometry.TipAlong);
        MeshPart.Make(tip, "Sheave", mb => Shapes.Wheel(mb, Matrix4x4.Identity, Vector3.Zero, 0.35f, 0.3f, Grey, Black, 10));

        var controller = root.AddComponent(new CraneController
        {
            craneBaseBody = turntable, pivotArm = pivot,
            extendSpeed = 3f, baseSpeed = 10f * speed, verticalSpeed = 4f * speed,
            containerDropSound = MachineSounds.Clank,
        });
        root.AddComponent(new AudioSource { Clip = MachineSounds.Hydraulics, Loop = true, Volume = 0.5f });
        // Fills three lists that share an index with arms. The positions are local to the parent
        // section, which is why they are the same for all sections: extending one moves it by
        // SectionTravel and takes the sections nested in it along.
        for (int i = 0; i < CraneGeometry.Sections; i++)
        {
            controller.craneArms.Add(arms[i]);
            controller.orgPositions.Add(CraneGeometry.SectionStart);
            controller.extendedPositions.Add(CraneGeometry.SectionStart + CraneGeometry.SectionTravel);
        }
        controller.Elevation = 22f;

        var (hook, hookController, package) = Hook(scene, tip);
        return new CraneRig(controller, tip, hook, hookController, package);
    }

    /// <summary>
    /// Makes the cable and hook at scene level rather than under the tip, so they don't inherit the
    /// boom's tilt; HangingHook ties them to the tip instead. The carried container is a child of
    /// the hook and moves with it.
    /// </summary>
    private static (HangingHook, HookController, SceneObject) Hook(Scene scene, SceneObject tip)
    {
        var cable = scene.Create("Cable");
        MeshPart.Make(cable, "Wire", mb =>
        {
            // The two strands run from y 0 down to -1, so the cable's y scale equals its length: a
            // scale of 3 gives 3 units of wire.
            mb.Box(new Vector3(-0.08f, -0.5f, 0), new Vector3(0.04f, 1f, 0.04f), Black);
            mb.Box(new Vector3(0.08f, -0.5f, 0), new Vector3(0.04f, 1f, 0.04f), Black);
        });
        var hookObj = scene.Create("Hook");
        // The hook is moved by script, so its body is kinematic and without gravity, and its
        // sphere is a trigger that reports contact without pushing anything.
        hookObj.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        hookObj.AddComponent(new SphereCollider { IsTrigger = true, Radius = CraneGeometry.HookRadius });
        hookObj.AddComponent(new AudioSource { Volume = 0.8f });
        MeshPart.Make(hookObj, "Block", mb =>
        {
            mb.Box(new Vector3(0, 0.35f, 0), new Vector3(0.7f, 0.7f, 0.35f), Yellow);
            mb.Box(new Vector3(0, 0.35f, 0.19f), new Vector3(0.5f, 0.12f, 0.02f), Black);
            mb.Box(new Vector3(0, -0.15f, 0), new Vector3(0.14f, 0.35f, 0.14f), Grey);
            mb.Box(new Vector3(0.12f, -0.42f, 0), new Vector3(0.38f, 0.12f, 0.14f), Grey);
            mb.Box(new Vector3(0.26f, -0.3f, 0), new Vector3(0.1f, 0.2f, 0.14f), Grey);
        });
        // MinHeight equals the hook sphere's radius, so at its lowest the sphere just touches the
        // ground. The length of 3 is a default that CraneScene replaces with the level's cable.
        var hang = hookObj.AddComponent(new HangingHook
        {
            Anchor = tip.Transform, Length = 3f, Damping = 1.1f, MinHeight = CraneGeometry.HookRadius,
            Cable = cable, TieOffset = new Vector3(0, CraneGeometry.HookTie, 0),
        });
        var package = MeshPart.Make(hookObj, "hookPackage", mb =>
        {
            ContainerMesh.Tintable(mb, Matrix4x4.Identity, ContainerMesh.Twenty);
            foreach (float x in new[] { -1.1f, 1.1f })
                foreach (float z in new[] { -2.9f, 2.9f })
                {
                    // The package's origin is the middle of the container's floor, so a sling
                    // starts at roof height near a corner. The eye comes out 0.15 below the hook's
                    // origin, because the package is lowered by Hang.
                    var top = new Vector3(x, ContainerMesh.Height, z);
                    var eye = new Vector3(0, CraneGeometry.Hang - 0.15f, 0);
                    var mid = (top + eye) / 2;
                    var dir = Vector3.Normalize(eye - top);
                    // Turns the box's z axis along the sling before moving it to the midpoint.
                    // System.Numerics applies the left matrix first, so swapping the factors would
                    // swing the sling about the package's origin.
                    var pose = Matrix4x4.CreateFromQuaternion(MathUtil.LookRotation(dir, Vector3.UnitX)) * Matrix4x4.CreateTranslation(mid);
                    mb.Box(pose, new Vector3(0.04f, 0.04f, Vector3.Distance(top, eye)), Black);
                }
        });
        package.Transform.LocalPosition = new Vector3(0, -CraneGeometry.Hang, 0);
        package.AddComponent(new BoxCollider { Size = new Vector3(ContainerMesh.Width, ContainerMesh.Height, ContainerMesh.Twenty),
            Center = new Vector3(0, ContainerMesh.Height / 2, 0), Enabled = false });
        package.SetActive(false);
        // The package is handed over hidden and with its collider disabled, so an empty hook shows
        // no container and has no solid box.
        var controller = hookObj.AddComponent(new HookController { hookPackage = package });
        return (hang, controller, package);
    }

    /// <summary>A boom section: a box along +z with darker chords along its edges.</summary>
    private static void BoomBox(MeshBuilder mb, float z0, float length, float width, Color color)
    {
        // The box is centred, so half the length is added to make the section start at z0. That
        // lets a section's origin act as its sliding end.
        Shapes.Box(mb, Matrix4x4.Identity, new Vector3(0, 0, z0 + length / 2), new Vector3(width, width * 0.95f, length), color, color.Scale(1.05f));
        foreach (float x in new[] { -width / 2, width / 2 })
            mb.Box(new Vector3(x, -width * 0.45f, z0 + length / 2), new Vector3(0.06f, 0.06f, length), color.Scale(0.7f));
        // The collar ends flush with the section, its centre being 0.1 back and its depth 0.2, and
        // stands 0.02 proud on both sides.
        mb.Box(new Vector3(0, 0, z0 + length - 0.1f), new Vector3(width + 0.04f, width, 0.2f), Grey);
    }

    private static void Carrier(MeshBuilder mb)
    {
        var p = Matrix4x4.Identity;
        Shapes.Box(mb, p, new Vector3(0, 1.25f, 0.5f), new Vector3(2.6f, 0.7f, 11f), Yellow, DarkYellow);          // chassis deck
        Shapes.Box(mb, p, new Vector3(0, 0.85f, 0.5f), new Vector3(1.2f, 0.3f, 10.6f), Grey);                       // frame
        Shapes.Box(mb, p, new Vector3(0, 1.95f, 5.3f), new Vector3(2.5f, 1.3f, 1.6f), Yellow, DarkYellow);          // driver's cab
        // The glass lies 0.01 in front of the cab, whose face is at 5.3 + 0.8 = 6.1, so the two
        // surfaces don't flicker. The side panes do the same at 1.26 against 1.25.
        Shapes.EndPanel(mb, p, 6.11f, -1.1f, 1.1f, 1.55f, 2.45f, Glass);
        Shapes.SidePanel(mb, p, 1.26f, 4.7f, 5.9f, 1.7f, 2.4f, Glass);
        Shapes.SidePanel(mb, p, -1.26f, 4.7f, 5.9f, 1.7f, 2.4f, Glass);
        foreach (float z in new[] { -3.6f, -2.2f, 2.4f, 3.8f })
            foreach (float x in new[] { -1.15f, 1.15f })
                Shapes.Wheel(mb, p, new Vector3(x, 0.55f, z), 0.55f, 0.45f, Black, Color.Hex("#C0C0C0"), 10);
        Shapes.Box(mb, p, new Vector3(0, 2.0f, 0), new Vector3(2.2f, 0.4f, 2.2f), Grey);                           // slewing ring base
        foreach (float z in new[] { -3.2f, 3.4f })
        {
            Shapes.Box(mb, p, new Vector3(0, 1.2f, z), new Vector3(6.6f, 0.35f, 0.45f), DarkYellow);               // outrigger beams
            foreach (float x in new[] { -3.2f, 3.2f })
            {
                Shapes.Box(mb, p, new Vector3(x, 0.6f, z), new Vector3(0.25f, 1.1f, 0.25f), Grey);                 // jacks
                Shapes.Box(mb, p, new Vector3(x, 0.05f, z), new Vector3(0.9f, 0.1f, 0.9f), Black);                 // pads
                Shapes.Box(mb, p, new Vector3(x, 1.2f, z), new Vector3(0.35f, 0.4f, 0.5f), Color.Hex("#D32F2F"));
            }
        }
        // Even passes go left and odd ones right, while the integer division gives a pair the same
        // z: -4.3, -3.9 and -3.5. The x of 1.32 sets the stripes just outside the 1.3 half width
        // of the deck.
        for (int i = 0; i < 6; i++)
            Shapes.Box(mb, p, new Vector3(i % 2 == 0 ? -1.32f : 1.32f, 1.25f, -4.3f + (i / 2) * 0.4f), new Vector3(0.04f, 0.4f, 0.2f), Color.Hex("#D32F2F"));
    }

    private static void Superstructure(MeshBuilder mb)
    {
        var p = Matrix4x4.Identity;
        // Coordinates are relative to the turntable, with the boom pointing to +z, so the
        // counterweight at -2.3 sits opposite the load.
        Shapes.Box(mb, p, new Vector3(0, 0.3f, -0.6f), new Vector3(2.6f, 0.6f, 4.2f), Yellow, DarkYellow);
        Shapes.Box(mb, p, new Vector3(0, 1.0f, -2.3f), new Vector3(2.5f, 1.3f, 1.2f), Grey, Color.Hex("#5C6472"));   // counterweight
        Shapes.Box(mb, p, new Vector3(0.75f, 1.0f, -0.9f), new Vector3(0.9f, 0.9f, 1.8f), DarkYellow);               // engine house
        Shapes.Box(mb, p, new Vector3(0, 1.3f, -0.8f), new Vector3(0.9f, 1.4f, 0.6f), Yellow);                        // boom cradle
        Shapes.Box(mb, p, new Vector3(-1.05f, 1.35f, 0.6f), new Vector3(1.0f, 1.6f, 1.6f), Yellow, DarkYellow);      // operator's cab
        Shapes.EndPanel(mb, p, 1.41f, -1.5f, -0.6f, 0.8f, 2.0f, Glass);
        Shapes.SidePanel(mb, p, -1.56f, -0.1f, 1.3f, 0.9f, 2.0f, Glass);
        // This post belongs to the body mesh, so it turns with the superstructure but doesn't tilt
        // with the boom.
        Shapes.Box(mb, p, new Vector3(0, 1.4f, 0.9f), new Vector3(0.3f, 1.6f, 0.3f), Grey);                           // luffing cylinder
    }
}

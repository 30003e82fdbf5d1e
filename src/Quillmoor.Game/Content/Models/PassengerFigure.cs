/*
 * Makes box-built passengers in two ways from the same body, arm, leg and suitcase shapes. Build
 * gives a moving figure: hips with a joint for each arm and leg, one mesh per joint, and a
 * PassengerPose that is handed those joints. Bake instead writes the whole standing figure into
 * the caller's builder, using matrices where Build uses scene objects. Each shape is drawn around
 * its own joint, so a change to a shape reaches both, while a change to joint positions has to be
 * made in both.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// A low-poly passenger standing on its origin and facing +Z: a body (torso, head, hair, hat, backpack or
/// handbag) on the hips, two arms (a suitcase in the right hand) and two legs, five meshes in all. The
/// figure carries a state machine and a <see cref="PassengerPose"/> that swings the limbs by it. The same
/// parts can be baked standing into a static mesh for the waiting crowds.
/// </summary>
public static class PassengerFigure
{
    public const string HipsName = "Hips";

    /// <summary>Height of the hip joint of a figure of height factor 1.</summary>
    public const float HipHeight = 0.9f;

    public static SceneObject Build(SceneObject parent, string name, PassengerLook look)
    {
        // Width and height factors stretch the torso and limbs, but the head keeps one size for
        // each build.
        var (w, h) = look.Scale;
        var root = new SceneObject(name, parent);
        var hips = new SceneObject(HipsName, root);
        hips.Transform.LocalPosition = new Vector3(0, HipHeight * h, 0);
        Part(hips, b => Body(b, Matrix4x4.Identity, look));
        // Arms take slots 0 and 1 and legs 2 and 3, left before right, where left is negative X.
        // The PassengerPose below is filled from these slots.
        var joints = new SceneObject[4];
        for (int side = 0; side < 2; side++)
        {
            float s = side == 0 ? -1f : 1f;
            // The lambda captures the loop variable, which works only because Joint runs it at
            // once. Run after the loop, it would see side as 2 and no arm would hold the suitcase.
            joints[side] = Joint(hips, side == 0 ? "ArmLeft" : "ArmRight", Shoulder(look, s),
                b => Arm(b, Matrix4x4.Identity, look, right: side == 1));
            joints[2 + side] = Joint(hips, side == 0 ? "LegLeft" : "LegRight", new Vector3(s * 0.1f * w, 0, 0),
                b => Leg(b, Matrix4x4.Identity, look));
        }
        root.AddComponent<Animator>();
        // StandingHip repeats the height the hips were placed at above, so the two must stay
        // equal.
        root.AddComponent(new PassengerPose { Hips = hips, ArmLeft = joints[0], ArmRight = joints[1], LegLeft = joints[2], LegRight = joints[3], StandingHip = HipHeight * h });
        return root;
    }

    /// <summary>Writes a standing figure into <paramref name="b"/> at <paramref name="at"/> (feet on its origin, facing +Z).</summary>
    public static void Bake(MeshBuilder b, Matrix4x4 at, PassengerLook look, float armAngle = 0f)
    {
        var (w, h) = look.Scale;
        var hips = Matrix4x4.CreateTranslation(0, HipHeight * h, 0) * at;
        Body(b, hips, look);
        for (int side = 0; side < 2; side++)
        {
            float s = side == 0 ? -1f : 1f;
            // Matrices apply from left to right: the arm turns about its shoulder, moves to the
            // shoulder, then follows the hips. A positive angle swings the right hand forward,
            // toward +Z at 90 degrees; the left arm hangs straight.
            var arm = Matrix4x4.CreateRotationX(side == 1 ? -armAngle * MathUtil.Deg2Rad : 0f) * Matrix4x4.CreateTranslation(Shoulder(look, s)) * hips;
            // The arm is told not to draw a suitcase, because a baked figure has it standing on
            // the ground beside the right foot, added after the loop.
            Arm(b, arm, look, right: side == 1 && look.Luggage != PassengerLuggage.Suitcase);
            Leg(b, Matrix4x4.CreateTranslation(s * 0.1f * w, 0, 0) * hips, look);
        }
        if (look.Luggage == PassengerLuggage.Suitcase)
            Suitcase(b, Matrix4x4.CreateTranslation(0.42f * w, 0, 0.1f) * at, look, standing: true);
    }

    private static Vector3 Shoulder(PassengerLook look, float side)
    {
        var (w, h) = look.Scale;
        // Measured from the hips, not the ground, since the arms hang below the hips in both ways
        // of building.
        return new Vector3(side * 0.28f * w, 0.6f * h, 0);
    }

    private static void Body(MeshBuilder b, Matrix4x4 m, PassengerLook look)
    {
        var (w, h) = look.Scale;
        Box(b, m, new Vector3(0, 0.02f, 0), new Vector3(0.38f * w, 0.16f, 0.24f * w), look.Trousers);
        Box(b, m, new Vector3(0, 0.08f + 0.27f * h, 0), new Vector3(0.46f * w, 0.56f * h, 0.27f * w), look.Coat);
        // The coat's skirt belongs to the hips mesh, so it stays still while the legs swing
        // beneath it. It is wider than the trousers and hides the top of the legs.
        if (look.LongCoat) Box(b, m, new Vector3(0, -0.15f, 0), new Vector3(0.44f * w, 0.34f, 0.26f * w), look.Coat);
        // Head, hair and hat are stacked from this height, just above the top of the torso. At
        // height factor 1 it is 0.64 above the hips, which puts the top of the hair at 0.9 + 0.64
        // + 0.35 = 1.89 above the ground.
        float neck = 0.08f + 0.56f * h;
        Box(b, m, new Vector3(0, neck + 0.03f, 0), new Vector3(0.11f, 0.07f, 0.11f), look.Skin);
        Box(b, m, new Vector3(0, neck + 0.2f, 0.005f), new Vector3(0.23f, 0.27f, 0.24f), look.Skin);
        Box(b, m, new Vector3(0, neck + 0.29f, -0.025f), new Vector3(0.25f, 0.12f, 0.23f), look.Hair);
        Box(b, m, new Vector3(0, neck + 0.2f, -0.11f), new Vector3(0.24f, 0.22f, 0.05f), look.Hair);
        // The face is at z 0.125 and the eyes reach 0.128, so they stand 3 mm out of it.
        Box(b, m, new Vector3(-0.055f, neck + 0.21f, 0.123f), new Vector3(0.035f, 0.035f, 0.01f), Color.Hex("#1A1A1A"));
        Box(b, m, new Vector3(0.055f, neck + 0.21f, 0.123f), new Vector3(0.035f, 0.035f, 0.01f), Color.Hex("#1A1A1A"));
        if (look.Hat is { } hat)
        {
            b.Cylinder(Matrix4x4.CreateTranslation(0, neck + 0.35f, 0) * m, 0.2f, 0.03f, 10, hat);
            b.Cylinder(Matrix4x4.CreateTranslation(0, neck + 0.37f, 0) * m, 0.13f, 0.13f, 10, hat);
        }
        // Only the backpack and handbag are drawn here, as they move with the body; a suitcase
        // comes from the right arm or from Bake.
        if (look.Luggage == PassengerLuggage.Backpack)
        {
            Box(b, m, new Vector3(0, 0.12f + 0.3f * h, -0.24f * w), new Vector3(0.36f * w, 0.44f * h, 0.2f), look.LuggageColor);
            Box(b, m, new Vector3(0, 0.08f + 0.34f * h, -0.345f * w), new Vector3(0.26f * w, 0.2f * h, 0.06f), look.LuggageColor);
        }
        else if (look.Luggage == PassengerLuggage.Handbag)
        {
            Box(b, m, new Vector3(-0.29f * w, 0.04f, 0.02f), new Vector3(0.08f, 0.24f, 0.3f), look.LuggageColor);
            Box(b, m, new Vector3(-0.27f * w, 0.35f * h, 0.02f), new Vector3(0.03f, 0.5f * h, 0.03f), look.LuggageColor);
        }
    }

    private static void Arm(MeshBuilder b, Matrix4x4 m, PassengerLook look, bool right)
    {
        var (_, h) = look.Scale;
        float length = 0.56f * h;
        // The top rises 0.03 above the shoulder, so the arm turns about a point just inside its
        // upper end.
        Box(b, m, new Vector3(0, -length / 2 + 0.03f, 0), new Vector3(0.12f, length, 0.13f), look.Coat);
        Box(b, m, new Vector3(0, -length - 0.02f, 0), new Vector3(0.1f, 0.11f, 0.11f), look.Skin);
        if (right && look.Luggage == PassengerLuggage.Suitcase)
            Suitcase(b, Matrix4x4.CreateTranslation(0.04f, -length - 0.08f, 0) * m, look, standing: false);
    }

    /// <summary>A suitcase hanging from a hand (origin at the handle) or standing on the ground (origin at its foot).</summary>
    private static void Suitcase(MeshBuilder b, Matrix4x4 m, PassengerLook look, bool standing)
    {
        // The offset moves the case to suit its origin: below the handle when carried, above the
        // ground when standing. Carried, it spans 0.03 to 0.43 below the handle.
        float lift = standing ? 0.27f : -0.23f;
        Box(b, m, new Vector3(0.04f, lift, 0), new Vector3(0.14f, 0.4f, 0.5f), look.LuggageColor);
        Box(b, m, new Vector3(0.04f, lift + 0.22f, 0), new Vector3(0.05f, 0.05f, 0.16f), Color.Hex("#1A1A1A"));
    }

    private static void Leg(MeshBuilder b, Matrix4x4 m, PassengerLook look)
    {
        var (w, h) = look.Scale;
        // Matches the hip height, so the sole ends exactly at the figure's origin: the shoe's
        // centre is 0.04 above it and its height is 0.08. Changing one without the other would
        // sink or float the figure.
        float length = HipHeight * h;
        Box(b, m, new Vector3(0, -length / 2 + 0.02f, 0), new Vector3(0.16f * w, length - 0.04f, 0.18f * w), look.Trousers);
        Box(b, m, new Vector3(0, -length + 0.04f, 0.05f), new Vector3(0.15f * w, 0.08f, 0.28f), look.Shoes);
    }

    private static void Box(MeshBuilder b, Matrix4x4 m, Vector3 centre, Vector3 size, Color color) =>
        b.Box(Matrix4x4.CreateTranslation(centre) * m, size, color);

    private static SceneObject Joint(SceneObject parent, string name, Vector3 at, Action<MeshBuilder> shape)
    {
        var joint = new SceneObject(name, parent);
        joint.Transform.LocalPosition = at;
        Part(joint, shape);
        return joint;
    }

    /// <summary>
    /// Each call builds a new mesh, since size and colours depend on the look; figures don't share
    /// meshes.
    /// </summary>
    private static void Part(SceneObject joint, Action<MeshBuilder> shape)
    {
        var builder = new MeshBuilder();
        shape(builder);
        joint.AddComponent(new MeshRenderer { Mesh = builder.Build() });
    }
}

using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// A small road car on wheel physics, origin on the ground between its axles, facing +Z: body and
/// glasshouse in one mesh, a solid body volume tagged "trafficCar" (what the train's handler reacts to),
/// a slightly larger trigger tagged "Traffic" (what other cars' sensor rays see), and four physics wheels
/// with a visible wheel each.
/// </summary>
public static class RoadCarModel
{
    public const float Mass = 600f;
    public const float WheelRadius = 0.36f;
    public const float Length = 4.2f;
    public const float Width = 1.8f;
    public const string BodyTag = "trafficCar";
    public const string SenseTag = "Traffic";

    private static readonly Color Glass = Color.Hex("#263646");
    private static readonly Color Tyre = Color.Hex("#1E1F24");
    private static readonly Color Hub = Color.Hex("#B9BCC2");
    private static readonly Color Lamp = Color.Hex("#FFF3C4");
    private static readonly Color Rear = Color.Hex("#C0392B");
    private static readonly Lazy<Mesh> WheelMesh = new(() =>
    {
        var b = new MeshBuilder();
        Shapes.Wheel(b, Matrix4x4.Identity, Vector3.Zero, WheelRadius, 0.26f, Tyre, Hub, 10);
        return b.Build();
    });

    public sealed record Parts(SceneObject Root, Rigidbody Body, WheelCollider FL, WheelCollider FR, WheelCollider RL, WheelCollider RR);

    public static Parts Build(SceneObject parent, string name, Color paint, Vector3 position, Quaternion rotation)
    {
        var root = new SceneObject(name, parent) { Tag = BodyTag };
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        var body = root.AddComponent(new Rigidbody { Mass = Mass, AngularDrag = 2f });
        root.AddComponent(new BoxCollider { Size = new Vector3(Width, 1.1f, Length), Center = new Vector3(0, 0.98f, 0) });
        var sense = new SceneObject("Sense", root) { Tag = SenseTag };
        sense.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(Width + 0.1f, 1.3f, Length + 0.2f), Center = new Vector3(0, 0.98f, 0) });

        var look = new SceneObject("Body", root);
        look.AddComponent<MeshRenderer>().Mesh = BodyMesh(paint);

        var wheels = new WheelCollider[4];
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -0.82f : 0.82f, z = i < 2 ? 1.3f : -1.3f;
            var hub = new SceneObject(i switch { 0 => "WheelFL", 1 => "WheelFR", 2 => "WheelRL", _ => "WheelRR" }, root);
            hub.Transform.LocalPosition = new Vector3(x, WheelRadius, z);
            wheels[i] = hub.AddComponent(new WheelCollider { Radius = WheelRadius, SuspensionDistance = 0f, SidewaysFriction = 1.2f });
            var shown = new SceneObject("Wheel", hub);
            shown.AddComponent<MeshRenderer>().Mesh = WheelMesh.Value;
            shown.AddComponent(new AIWheelScript { mywheelCollider = wheels[i] });
        }
        return new Parts(root, body, wheels[0], wheels[1], wheels[2], wheels[3]);
    }

    /// <summary>The car's shape in one mesh, for a parked car too.</summary>
    public static Mesh BodyMesh(Color paint)
    {
        var b = new MeshBuilder();
        Bake(b, Matrix4x4.Identity, paint, wheels: false);
        return b.Build();
    }

    /// <summary>Writes the car (with its wheels when asked) into <paramref name="b"/> at <paramref name="at"/>.</summary>
    public static void Bake(MeshBuilder b, Matrix4x4 at, Color paint, bool wheels = true)
    {
        b.Box(Matrix4x4.CreateTranslation(0, 0.82f, 0) * at, new Vector3(Width, 0.72f, Length), paint);
        b.Box(Matrix4x4.CreateTranslation(0, 1.45f, -0.25f) * at, new Vector3(Width - 0.2f, 0.6f, 2.2f), Glass, paint);
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            b.Box(Matrix4x4.CreateTranslation(x, 0.9f, Length / 2 + 0.01f) * at, new Vector3(0.34f, 0.16f, 0.04f), Lamp);
            b.Box(Matrix4x4.CreateTranslation(x, 0.95f, -Length / 2 - 0.01f) * at, new Vector3(0.34f, 0.16f, 0.04f), Rear);
        }
        if (!wheels) return;
        foreach (float x in new[] { -0.82f, 0.82f })
            foreach (float z in new[] { -1.3f, 1.3f })
                Shapes.Wheel(b, at, new Vector3(x, WheelRadius, z), WheelRadius, 0.26f, Tyre, Hub, 8);
    }
}

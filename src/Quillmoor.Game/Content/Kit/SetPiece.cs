using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Kit;

/// <summary>Short-hands for the meshes of the driver selection and intro sets.</summary>
public static class SetPiece
{
    /// <summary>A mesh object built by <paramref name="shape"/>; static pieces are merged by the window.</summary>
    public static SceneObject Mesh(SceneObject parent, string name, Vector3 position, Action<MeshBuilder> shape, bool isStatic = true)
    {
        var builder = new MeshBuilder();
        shape(builder);
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.AddComponent(new MeshRenderer { Mesh = builder.Build(), IsStatic = isStatic });
        return obj;
    }

    /// <summary>A camera object at <paramref name="position"/> looking at <paramref name="target"/> (both in world space).</summary>
    public static SceneObject Camera(SceneObject parent, string name, Vector3 position, Vector3 target, float depth, float fieldOfView = 50f)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = position;
        obj.Transform.LookAt(target);
        obj.AddComponent(new Engine.Rendering.Camera { Depth = depth, FieldOfView = fieldOfView, Far = 400f });
        return obj;
    }

    /// <summary>A pose built from Euler degrees, for boxes set at an angle.</summary>
    public static Matrix4x4 Pose(Vector3 position, float pitch = 0, float yaw = 0, float roll = 0) =>
        Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(new Vector3(pitch, yaw, roll))) * Matrix4x4.CreateTranslation(position);
}

using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// The matrices of one camera for one frame. The game's cameras look along their forward (+Z) axis
/// with +X to the right, so the view mirrors Z into OpenGL's eye space, which looks down −Z.
/// Matrices use System.Numerics' row-vector convention; raylib takes their transposes.
/// </summary>
public sealed class CameraView
{
    private CameraView(Vector3 position, Vector3 forward, Matrix4x4 view, Matrix4x4 projection, float far)
    {
        Position = position;
        Forward = forward;
        View = view;
        Projection = projection;
        ViewProjection = view * projection;
        Far = far;
    }

    public Vector3 Position { get; }

    /// <summary>The unit direction the camera looks along.</summary>
    public Vector3 Forward { get; }

    /// <summary>How deep along <see cref="Forward"/> the nearest corner of the box lies (negative behind the eye).</summary>
    public float NearestDepth(Aabb box)
    {
        var e = box.Extents;
        var f = Forward;
        return Vector3.Dot(box.Center - Position, f) - (MathF.Abs(f.X) * e.X + MathF.Abs(f.Y) * e.Y + MathF.Abs(f.Z) * e.Z);
    }

    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    public Matrix4x4 ViewProjection { get; }

    public float Far { get; }

    public static CameraView For(Camera camera, float aspect) =>
        Create(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Near, camera.Far,
            camera.OrthographicSize, aspect);

    /// <summary>
    /// Builds the view; <paramref name="orthographicSize"/> above 0 makes it orthographic with that half height
    /// in world units. Out-of-range values are brought back to usable ones.
    /// </summary>
    public static CameraView Create(Vector3 position, Quaternion rotation, float fieldOfView, float near, float far,
        float orthographicSize, float aspect)
    {
        if (!(aspect > 0) || !float.IsFinite(aspect)) aspect = 16f / 9f;
        if (!(near > 0) || !float.IsFinite(near)) near = 0.01f;
        if (!(far > near) || !float.IsFinite(far)) far = near + 1000f;
        if (rotation.LengthSquared() < 1e-8f || !float.IsFinite(rotation.LengthSquared())) rotation = Quaternion.Identity;

        rotation = Quaternion.Normalize(rotation);
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(pose, out var worldToCamera);
        var view = worldToCamera * Matrix4x4.CreateScale(1, 1, -1);

        var projection = orthographicSize > 0 && float.IsFinite(orthographicSize)
            ? Orthographic(orthographicSize * aspect, orthographicSize, near, far)
            : Perspective(Math.Clamp(float.IsFinite(fieldOfView) ? fieldOfView : 60f, 0.1f, 179f), aspect, near, far);
        return new CameraView(position, Vector3.Transform(Vector3.UnitZ, rotation), view, projection, far);
    }

    private static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    private static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) =>
        new(
            1 / halfWidth, 0, 0, 0,
            0, 1 / halfHeight, 0, 0,
            0, 0, -2 / (far - near), 0,
            0, 0, -(far + near) / (far - near), 1);
}

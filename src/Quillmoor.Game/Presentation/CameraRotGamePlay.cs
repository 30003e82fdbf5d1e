using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Presentation;

/// <summary>
/// Turns a camera's pivot about the vertical axis: slowly by itself, or by dragging over the camera's drag area.
/// The yaw is the pivot's own, relative to what carries it (the train).
/// </summary>
public sealed class CameraRotGamePlay : Behaviour
{
    public const float AutoTurnRate = 7.5f;

    public bool clicked;
    public float xAxis;
    public float yAxis = 1f;
    public SceneObject? CarCamObj;
    public float xSpeed;
    public float yspeed;
    public bool AutoRotate = true;
    public bool CustomizationBool;

    /// <summary>Pointer pixels that make one unit of the "Mouse X" axis.</summary>
    public float PixelsPerAxisUnit = 4f;

    protected override void Start()
    {
        xSpeed = 65f;
        yspeed = 10f;
    }

    protected override void LateUpdate()
    {
        if (CarCamObj is not { } pivot) return;
        float dt = Time.DeltaTime;
        if (AutoRotate)
        {
            xAxis += dt * AutoTurnRate;
            SetYaw(pivot);
        }
        if (clicked)
        {
            var delta = PointerDelta();
            xAxis += delta.X / PixelsPerAxisUnit * xSpeed * Time.UnscaledDeltaTime;
            yAxis = Math.Clamp(yAxis + delta.Y / PixelsPerAxisUnit * yspeed * Time.UnscaledDeltaTime, 0f, 2f);
            SetYaw(pivot);
        }
        else if (!CustomizationBool)
        {
            xAxis = Yaw(pivot.Transform.LocalRotation);
        }
    }

    private Vector2 PointerDelta() => Input.TouchCount > 0 ? Input.Touches[0].Delta : Vector2.Zero;

    private void SetYaw(SceneObject pivot) =>
        pivot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, xAxis * MathUtil.Deg2Rad);

    private static float Yaw(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        return MathF.Atan2(f.X, f.Z) / MathUtil.Deg2Rad;
    }

    public void Click1()
    {
        clicked = true;
        if (!CustomizationBool) AutoRotate = false;
    }

    public void click2()
    {
        clicked = false;
        if (!CustomizationBool) AutoRotate = true;
    }

    public void AutoRotateClick_Off()
    {
        AutoRotate = false;
        CustomizationBool = true;
    }

    public void AutoRotateClick_ON()
    {
        AutoRotate = true;
        CustomizationBool = false;
    }
}

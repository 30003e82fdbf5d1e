using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Presentation;

/// <summary>
/// Zoom and pan of the map camera: two touches pinch (the mouse wheel pinches too), one moving touch drags the map
/// with the finger.
/// </summary>
public sealed class CameraPinchZoom : Behaviour
{
    public float perspectiveZoomSpeed = 0.5f;
    public float orthoZoomSpeed = 0.5f;
    public Camera? MapCamera;
    public float Movingspeed = 0.5f;

    /// <summary>Pinch pixels one notch of the mouse wheel stands for.</summary>
    public float WheelPixels = 300f;

    /// <summary>Least and most half height of an orthographic map view.</summary>
    public float MinSize = 20f;
    public float MaxSize = 4000f;

    protected override void Start() => MapCamera ??= GetComponent<Camera>();

    protected override void Update()
    {
        if (MapCamera is not { } cam) return;
        var touches = Input.Touches;
        if (touches.Count == 2)
        {
            var a = touches[0];
            var b = touches[1];
            float before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
            float now = Vector2.Distance(a.Position, b.Position);
            Zoom(cam, before - now);
        }
        else if (touches.Count > 0 && touches[0].Delta != Vector2.Zero)
        {
            Pan(cam, touches[0].Delta);
        }
        if (Input.ScrollDelta != 0f) Zoom(cam, -Input.ScrollDelta * WheelPixels);
    }

    /// <summary>Closing fingers by <paramref name="pixels"/> widens the view.</summary>
    public void Zoom(Camera cam, float pixels)
    {
        if (cam.OrthographicSize > 0f)
            cam.OrthographicSize = Math.Clamp(cam.OrthographicSize + pixels * orthoZoomSpeed, MinSize, MaxSize);
        else
            cam.FieldOfView = Math.Clamp(cam.FieldOfView + pixels * perspectiveZoomSpeed, 0.1f, 179.9f);
    }

    /// <summary>Moves the camera in its own plane against the drag, so the map follows the finger.</summary>
    private void Pan(Camera cam, Vector2 delta)
    {
        float perPixel = cam.OrthographicSize > 0f ? 2f * cam.OrthographicSize / MathF.Max(1, Device.ScreenHeight) : Movingspeed;
        var right = Transform.Right;
        var up = Transform.Up;
        Transform.Position += (-delta.X * right + delta.Y * up) * perPixel;
    }
}

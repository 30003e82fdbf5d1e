using System.Numerics;

namespace Quillmoor.Engine.Rendering;

/// <summary>A view into the scene. The window draws through the active camera with the highest depth.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 800f;
    public float Depth { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Orthographic half height of the view in world units; 0 means a perspective camera.</summary>
    public float OrthographicSize { get; set; }

    public bool IsUsable => Enabled && !IsDestroyed && Owner.ActiveInHierarchy;

    /// <summary>
    /// The ray from the camera through a screen point (pixels, 0,0 at the top left) on a screen of
    /// <paramref name="screenSize"/>: its origin and unit direction, as the window projects the view.
    /// </summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        var (x, y, aspect) = Normalised(screenPoint, screenSize);
        var t = Transform;
        if (OrthographicSize > 0)
            return (t.Position + t.Right * (x * OrthographicSize * aspect) + t.Up * (y * OrthographicSize), t.Forward);
        float tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        return (t.Position, Vector3.Normalize(t.Forward + t.Right * (x * tan * aspect) + t.Up * (y * tan)));
    }

    /// <summary>Where a world point appears on a screen of <paramref name="screenSize"/> (pixels, 0,0 at the top left).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var t = Transform;
        var local = world - t.Position;
        float depth = Vector3.Dot(local, t.Forward);
        float aspect = screenSize.X / MathF.Max(1, screenSize.Y);
        float halfHeight = OrthographicSize > 0 ? OrthographicSize : MathF.Max(1e-6f, depth) * MathF.Tan(FieldOfView * MathF.PI / 360f);
        float x = Vector3.Dot(local, t.Right) / (halfHeight * aspect), y = Vector3.Dot(local, t.Up) / halfHeight;
        return new Vector2((x + 1) / 2 * screenSize.X, (1 - y) / 2 * screenSize.Y);
    }

    private static (float X, float Y, float Aspect) Normalised(Vector2 point, Vector2 size)
    {
        var safe = Vector2.Max(size, Vector2.One);
        return (point.X / safe.X * 2 - 1, 1 - point.Y / safe.Y * 2, safe.X / safe.Y);
    }

    /// <summary>The camera the window should draw through.</summary>
    public static Camera? Main(World world)
    {
        Camera? best = null;
        foreach (var o in world.AllObjects())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is Camera cam && cam.Enabled && (best is null || cam.Depth > best.Depth)) best = cam;
        }
        return best;
    }
}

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

namespace Quillmoor.Engine.Rendering;

/// <summary>Draws a mesh at its object's pose. Static renderers may be merged by the window into shared batches.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>The object never moves; the window may bake it into a merged batch when the scene loads.</summary>
    public bool IsStatic { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>Multiplies the mesh's vertex colours (used to recolour a model).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// Farthest distance from the camera at which the mesh is drawn (for small details such as
    /// sleepers and fences, which vanish into the distance anyway); unlimited by default.
    /// </summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Offset of the surface pattern, in pattern repeats; scrolled by scripts to animate arrows and belts.</summary>
    public System.Numerics.Vector2 TextureOffset { get; set; }
}

using System.Numerics;

namespace Quillmoor.Engine.Rendering;

/// <summary>How a scene is lit and coloured: sky, ambient light, one directional light and fog.</summary>
public sealed class RenderSettings
{
    public Color Sky { get; set; } = new(0.55f, 0.75f, 0.95f);
    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.52f);
    public Color LightColor { get; set; } = new(1f, 0.96f, 0.88f);
    /// <summary>Direction the light travels (from the sun toward the ground).</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    public bool FogEnabled { get; set; } = true;
    public Color FogColor { get; set; } = new(0.7f, 0.8f, 0.9f);
    public float FogStart { get; set; } = 120f;
    public float FogEnd { get; set; } = 450f;
}

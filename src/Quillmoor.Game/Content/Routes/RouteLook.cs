using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Routes;

/// <summary>The light of a route: sky, fog, ambient and sun, and the colour of the ground.</summary>
public sealed record RouteLook
{
    public Color Sky { get; init; } = Color.Hex("#8EC5F0");
    public Color Fog { get; init; } = Color.Hex("#B9D6EE");
    public float FogStart { get; init; } = 110f;
    public float FogEnd { get; init; } = 400f;
    public Color Ambient { get; init; } = new(0.50f, 0.52f, 0.58f);
    public Color Sun { get; init; } = new(1f, 0.95f, 0.86f);
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));
    public Color Ground { get; init; } = Color.Hex("#6FA55A");

    /// <summary>The bands of ground along the line.</summary>
    public Color Verge { get; init; } = Color.Hex("#8FAF6A");

    /// <summary>The far hills, from the nearest shade to the farthest.</summary>
    public Color Hill { get; init; } = Color.Hex("#5E9A3E");
    public Color HillFar { get; init; } = Color.Hex("#7FA98A");

    /// <summary>A night route: the windows of its buildings are lit.</summary>
    public bool Night { get; init; }

    public void ApplyTo(RenderSettings render)
    {
        render.Sky = Sky;
        render.FogEnabled = true;
        render.FogColor = Fog;
        render.FogStart = FogStart;
        render.FogEnd = FogEnd;
        render.Ambient = Ambient;
        render.LightColor = Sun;
        render.LightDirection = SunDirection;
    }
}

using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Scenes;

/// <summary>The light over a machine level: sky, haze, sun and shade, by day or in the evening.</summary>
public sealed record MachineLight(Color Sky, Color Fog, Color Sun, Color Ambient, Vector3 SunDirection)
{
    private static readonly Color DaySun = new(1f, 0.97f, 0.9f);
    private static readonly Color DayShade = new(0.5f, 0.52f, 0.57f);

    /// <summary>A yard or a town by day and in the evening (forklift and taxi levels).</summary>
    public static readonly MachineLight YardDay = new(Color.Hex("#9CC8EE"), Color.Hex("#BFD6EA"), DaySun, DayShade, new Vector3(-0.4f, -1f, -0.35f));
    public static readonly MachineLight YardEvening = new(Color.Hex("#E9A77A"), Color.Hex("#D9A27F"), Color.Hex("#FFD2A1"), Color.Hex("#7E6B73"),
        new Vector3(-0.7f, -0.6f, 0.3f));

    /// <summary>A building site by day and at dusk (crane levels).</summary>
    public static readonly MachineLight SiteDay = new(Color.Hex("#A7D0F0"), Color.Hex("#C6DCEE"), DaySun, DayShade, new Vector3(-0.45f, -1f, -0.3f));
    public static readonly MachineLight SiteEvening = new(Color.Hex("#3B4A6B"), Color.Hex("#4A5676"), Color.Hex("#FFE0B2"), Color.Hex("#5A6280"),
        new Vector3(0.5f, -0.7f, 0.4f));
}

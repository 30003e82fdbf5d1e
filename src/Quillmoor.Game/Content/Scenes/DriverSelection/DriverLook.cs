using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Scenes.DriverSelection;

/// <summary>The colours of one driver figure.</summary>
public sealed record DriverLook(Color Uniform, Color Trousers, Color Skin, Color Hair, Color Cap, Color Trim)
{
    /// <summary>Driver 0, "ERIC": navy uniform, red trim.</summary>
    public static readonly DriverLook Eric = new(
        Color.Hex("#23407A"), Color.Hex("#1B2438"), Color.Hex("#F0C8A0"), Color.Hex("#6B4226"),
        Color.Hex("#1B2C55"), Color.Hex("#D9463B"));

    /// <summary>Driver 1, "DAVID": forest-green uniform, gold trim.</summary>
    public static readonly DriverLook David = new(
        Color.Hex("#2E6B4A"), Color.Hex("#2A2A2E"), Color.Hex("#9A6A45"), Color.Hex("#1E1A18"),
        Color.Hex("#1F4A33"), Color.Hex("#F2C94C"));

    public static DriverLook Of(int driver) => driver == 1 ? David : Eric;
}

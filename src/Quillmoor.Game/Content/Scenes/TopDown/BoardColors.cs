/*
 * Holds the board's fixed palette, so that meshes and labels built separately still match. The
 * level builder passes a destination number to For alike for station pads, badges and train cars,
 * which is how a train's colour tells the player where it must go.
 */
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Scenes.TopDown;

/// <summary>The board's colours: one per destination number, and the table, grass and track.</summary>
public static class BoardColors
{
    /// <summary>
    /// Position sets meaning: entry 0 belongs to destination 1, so reordering recolours pads,
    /// badges and trains together. Numbers outside the range wrap: 7 gives entry 0, and 0 gives
    /// entry 5.
    /// </summary>
    private static readonly Color[] Destinations =
    [
        Color.Hex("#E74C3C"), Color.Hex("#2E86DE"), Color.Hex("#F1C40F"), Color.Hex("#27AE60"), Color.Hex("#9B59B6"),
        Color.Hex("#E67E22"),
    ];

    public static readonly Color Table = Color.Hex("#7A5235");
    public static readonly Color TableRim = Color.Hex("#5C3B24");
    public static readonly Color Grass = Color.Hex("#7DBA5A");
    public static readonly Color GrassDark = Color.Hex("#6AA34B");
    public static readonly Color Ballast = Color.Hex("#9C958A");
    public static readonly Color Sleeper = Color.Hex("#5A4330");
    public static readonly Color Rail = Color.Hex("#D9DEE4");
    public static readonly Color Lamp = Color.Hex("#2B2F36");
    public static readonly Color Go = Color.Hex("#2ECC71");
    public static readonly Color Stop = Color.Hex("#FF3B30");
    public static readonly Color Hover = Color.Hex("#FFF4B0");
    public static readonly Color Focus = Color.Hex("#5CE1FF");

    /// <summary>The colour of destination <paramref name="number"/> (1 to 6; others wrap round).</summary>
    public static Color For(int number) => Destinations[((number - 1) % Destinations.Length + Destinations.Length) % Destinations.Length];
}

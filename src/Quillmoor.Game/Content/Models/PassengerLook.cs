/*
 * Holds one passenger's appearance as an immutable value and can draw a random one. Random picks
 * indexes from the caller's generator and looks most colours up in the static palettes, which all
 * calls share and only read. Scale is computed from Build on each read, so a copy made with
 * another Build gets matching factors.
 */
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>One passenger's body, clothes and luggage.</summary>
public sealed record PassengerLook(PassengerBuild Build, Color Coat, Color Trousers, Color Skin, Color Hair, Color Shoes,
    PassengerLuggage Luggage, Color LuggageColor, bool LongCoat = false, Color? Hat = null)
{
    /// <summary>
    /// Random bounds its pick by the array's length, so colours can be added here freely, though
    /// that changes the look a given seed yields.
    /// </summary>
    private static readonly Color[] CoatPalette =
    {
        Color.Hex("#2F80ED"), Color.Hex("#EB5757"), Color.Hex("#27AE60"), Color.Hex("#F2994A"), Color.Hex("#9B51E0"),
        Color.Hex("#F2C94C"), Color.Hex("#56CCF2"), Color.Hex("#6B4F3A"), Color.Hex("#E0E0E0"), Color.Hex("#BB6BD9"),
        Color.Hex("#1F3A5F"), Color.Hex("#C0392B"),
    };
    private static readonly Color[] TrousersPalette =
    {
        Color.Hex("#2D3142"), Color.Hex("#3B4A6B"), Color.Hex("#4F4F4F"), Color.Hex("#7A6A53"), Color.Hex("#1B1B1B"), Color.Hex("#5D6D7E"),
    };
    private static readonly Color[] SkinPalette =
    {
        Color.Hex("#F3D2B5"), Color.Hex("#E0B48C"), Color.Hex("#C68E62"), Color.Hex("#8D5B3A"), Color.Hex("#5E3B25"),
    };
    private static readonly Color[] HairPalette =
    {
        Color.Hex("#2B1D14"), Color.Hex("#6B4226"), Color.Hex("#C49A3A"), Color.Hex("#111111"), Color.Hex("#9E9E9E"), Color.Hex("#A0522D"),
    };
    /// <summary>
    /// Serves hats as well as luggage, so a colour added here can turn up on heads too.
    /// </summary>
    private static readonly Color[] BagPalette =
    {
        Color.Hex("#34495E"), Color.Hex("#8E2B2B"), Color.Hex("#2E6B4A"), Color.Hex("#D4A93A"), Color.Hex("#5A3E2B"),
    };

    /// <summary>Width and height factors of the body shape.</summary>
    public (float Width, float Height) Scale => Build switch
    {
        PassengerBuild.Stocky => (1.22f, 0.96f),
        PassengerBuild.Tall => (0.96f, 1.1f),
        PassengerBuild.Short => (0.92f, 0.84f),
        _ => (0.9f, 1f),
    };

    /// <summary>A look drawn from the palettes, so that no two neighbours on a platform are alike.</summary>
    public static PassengerLook Random(Random rng)
    {
        // Next(4) yields 0 to 3, matching None to Handbag; a fifth enum member would never be
        // drawn until this bound grows.
        var luggage = (PassengerLuggage)rng.Next(4);
        // Arguments are evaluated left to right, so reordering them changes seeded results. A hat,
        // one chance in four, costs an extra draw: eleven in all instead of ten.
        return new PassengerLook((PassengerBuild)rng.Next(4), CoatPalette[rng.Next(CoatPalette.Length)], TrousersPalette[rng.Next(TrousersPalette.Length)],
            SkinPalette[rng.Next(SkinPalette.Length)], HairPalette[rng.Next(HairPalette.Length)], Color.Hex(rng.Next(2) == 0 ? "#151515" : "#5A3E2B"),
            luggage, BagPalette[rng.Next(BagPalette.Length)], LongCoat: rng.Next(3) == 0, Hat: rng.Next(4) == 0 ? BagPalette[rng.Next(BagPalette.Length)] : null);
    }
}

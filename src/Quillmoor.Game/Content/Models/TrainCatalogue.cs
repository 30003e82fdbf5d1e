/*
 * Holds the shape, lengths and livery of the trains as plain data. An entry's position in the list
 * is its train number: TrainModels looks styles up by it and builds each train's meshes from its
 * entry on first use, and TrainPaint stores the chosen paint under the same number. Reordering
 * entries would therefore give players a different train and move their paint to another one. The
 * list's length has to agree with TrainModels.Count, which bounds the numbers that are accepted.
 */
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>The six passenger trains, in the order of the stored train choice ("SelectTrain" 0 to 5).</summary>
public static class TrainCatalogue
{
    /// <summary>
    /// Must stay above Styles, because static fields are initialised in textual order and the
    /// entries read this one. Each "with" makes a changed copy, so an edit here reaches every entry
    /// built on it except in the values that entry overrides.
    /// </summary>
    private static readonly BodyProfile Mainline = new(Width: 2.9f, Height: 3.0f, Bottom: 0.95f);

    public static readonly IReadOnlyList<TrainStyle> Styles = new[]
    {
        new TrainStyle
        {
            // Carriages leaves out the locomotive, so this train has 4 cars and measures 20 + 3 *
            // (0.9 + 20) = 82.7 from nose to tail. Entries that omit DoorsPerSide get 2, and those
            // without a WindowBand keep the body colour behind the windows.
            Name = "Redline Commuter", Kind = LocomotiveKind.CommuterCab, Carriages = 3, LocoLength = 20f, CarLength = 20f,
            Profile = Mainline, Body = Color.Hex("#C8322B"), Accent = Color.Hex("#F4F1EA"), Roof = Color.Hex("#8D9198"),
            Skirt = Color.Hex("#33353B"), Door = Color.Hex("#F4F1EA"), Pantograph = true,
        },
        new TrainStyle
        {
            Name = "Bluebolt High-Speed", Kind = LocomotiveKind.HighSpeedNose, Carriages = 3, LocoLength = 22f, CarLength = 21f,
            Profile = Mainline with { Height = 2.85f, Chamfer = 0.7f }, Body = Color.Hex("#1F4FA8"), Accent = Color.Hex("#F2F5FA"),
            Roof = Color.Hex("#DDE3EC"), Skirt = Color.Hex("#2B2F38"), Door = Color.Hex("#DDE3EC"),
            WindowBand = Color.Hex("#16367A"), DoorsPerSide = 1, Pantograph = true,
        },
        new TrainStyle
        {
            Name = "Greenvale Diesel", Kind = LocomotiveKind.DieselHood, Carriages = 2, LocoLength = 17f, CarLength = 20f,
            Profile = Mainline with { Chamfer = 0.55f }, Body = Color.Hex("#2F7D3A"), Accent = Color.Hex("#F2C230"),
            Roof = Color.Hex("#5B625C"), Skirt = Color.Hex("#2E3430"), Door = Color.Hex("#24612D"),
            WindowBand = Color.Hex("#EFE6C8"),
        },
        new TrainStyle
        {
            Name = "Sunny Tram-Train", Kind = LocomotiveKind.TramFront, Carriages = 2, LocoLength = 14f, CarLength = 14f,
            Profile = new BodyProfile(Width: 2.65f, Height: 2.85f, Bottom: 0.75f, Skirt: 0.25f, Chamfer: 0.55f),
            Body = Color.Hex("#F2C12E"), Accent = Color.Hex("#3A3F47"), Roof = Color.Hex("#EDEDE8"), Skirt = Color.Hex("#4A4F57"),
            Door = Color.Hex("#3A3F47"), Pantograph = true,
        },
        new TrainStyle
        {
            Name = "Silverline Metro", Kind = LocomotiveKind.MetroFront, Carriages = 3, LocoLength = 18f, CarLength = 18f,
            Profile = Mainline with { Width = 2.8f, Height = 2.9f, Chamfer = 0.35f }, Body = Color.Hex("#B8BEC6"),
            Accent = Color.Hex("#2D6CDF"), Roof = Color.Hex("#8C939C"), Skirt = Color.Hex("#50555D"), Door = Color.Hex("#2D6CDF"),
            DoorsPerSide = 3,
        },
        new TrainStyle
        {
            Name = "Midnight Express", Kind = LocomotiveKind.SteamExpress, Carriages = 2, LocoLength = 20f, CarLength = 18f,
            Profile = Mainline with { Chamfer = 0.6f }, Body = Color.Hex("#1B1C22"), Accent = Color.Hex("#D4A93A"),
            Roof = Color.Hex("#3A3B42"), Skirt = Color.Hex("#121317"), Door = Color.Hex("#2A2A31"),
            WindowBand = Color.Hex("#E9DDB8"), Pinstripes = true,
        },
    };
}

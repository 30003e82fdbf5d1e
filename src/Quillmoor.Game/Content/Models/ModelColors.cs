/*
 * Holds one palette for vehicles and scenery, so that parts built by different classes match. The
 * values are set once, when the type is first used, and the model builders pass them to their
 * meshes as they add each shape.
 */
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Kit;

namespace Quillmoor.Game.Content.Models;

/// <summary>Colours shared by the train models and the scenery kit.</summary>
public static class ModelColors
{
    /// <summary>
    /// Serves for flat window panes and also for the sloping windscreen that ElectricCab colours on
    /// its loft, so both change together.
    /// </summary>
    public static readonly Color Glass = Color.Hex("#263646");
    public static readonly Color GlassLight = Color.Hex("#4A6A86");
    public static readonly Color Rubber = Color.Hex("#1E1F24");
    public static readonly Color Steel = Color.Hex("#6B7078");
    public static readonly Color SteelDark = Color.Hex("#3A3E45");
    public static readonly Color Underframe = Color.Hex("#2A2C31");
    public static readonly Color Doorway = Color.Hex("#15181D");
    public static readonly Color Headlight = Color.Hex("#FFF4C8");
    /// <summary>
    /// ElectricCab draws this beside the headlights on the leading car's face, not only at a rear
    /// end.
    /// </summary>
    public static readonly Color TailLight = Color.Hex("#D8262A");

    public static readonly Color Grass = Color.Hex("#6FA843");
    public static readonly Color GrassDark = Color.Hex("#4F8A34");
    public static readonly Color Field = Color.Hex("#C9B65A");
    public static readonly Color Hill = Color.Hex("#5E9A3E");
    public static readonly Color Foliage = Color.Hex("#3F8A3A");
    public static readonly Color Pine = Color.Hex("#2E6B3A");
    public static readonly Color Trunk = Color.Hex("#6B4A2E");
    /// <summary>
    /// The track colours are copied from TrackPalette while this type initialises. TrackPalette's
    /// own initialisers must therefore not read colours from here, or they could see values not yet
    /// set.
    /// </summary>
    public static readonly Color Ballast = TrackPalette.Ballast;
    public static readonly Color Sleeper = TrackPalette.Sleeper;
    public static readonly Color Rail = TrackPalette.Rail;
    public static readonly Color Concrete = Color.Hex("#B9B6AE");
    public static readonly Color ConcreteDark = Color.Hex("#8E8B84");
    public static readonly Color SafetyLine = Color.Hex("#F2C94C");
    public static readonly Color Asphalt = Color.Hex("#45474D");
    public static readonly Color RoadLine = Color.Hex("#EDEDE6");
    public static readonly Color Brick = Color.Hex("#A4553C");
    public static readonly Color Plaster = Color.Hex("#E8DCC4");
    public static readonly Color RoofTile = Color.Hex("#8E3B2E");
    public static readonly Color RoofSlate = Color.Hex("#4D5566");
    public static readonly Color Wood = Color.Hex("#8A6542");
    public static readonly Color Canopy = Color.Hex("#2F5D8A");
    public static readonly Color WhitePaint = Color.Hex("#F1F1EC");
}

/*
 * Holds the shared interface colours, each parsed once from a hex string when the class is
 * initialized and read-only from then on.
 */
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Kit;

/// <summary>The game's colours, so that every panel speaks the same visual language.</summary>
public static class Palette
{
    public static readonly Color Backdrop = Color.Hex("#16233A");
    public static readonly Color Panel = Color.Hex("#1F3150E6");
    public static readonly Color PanelLight = Color.Hex("#2C4470");
    /// <summary>
    /// UiFactory.Button falls back to this when its caller passes no colour, so a change here also
    /// recolours those buttons.
    /// </summary>
    public static readonly Color Button = Color.Hex("#2F80ED");
    public static readonly Color ButtonGo = Color.Hex("#27AE60");
    public static readonly Color ButtonStop = Color.Hex("#EB5757");
    public static readonly Color ButtonMuted = Color.Hex("#4F5D75");
    public static readonly Color Accent = Color.Hex("#F2C94C");
    public static readonly Color Text = Color.Hex("#F4F6FB");
    public static readonly Color TextDim = Color.Hex("#AAB7CF");
    public static readonly Color Dimmer = Color.Hex("#000000A0");
}

using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Kit;

/// <summary>The one set of track colours: every line, siding, stage and cutscene set lays its rails in these.</summary>
public static class TrackPalette
{
    public static readonly Color Ballast = Color.Hex("#8E857A");
    public static readonly Color BallastSide = Color.Hex("#766E64");
    public static readonly Color Sleeper = Color.Hex("#6B4A33");
    public static readonly Color Rail = Color.Hex("#9EA3AD");
    public static readonly Color RailHead = Color.Hex("#D9DDE3");
}

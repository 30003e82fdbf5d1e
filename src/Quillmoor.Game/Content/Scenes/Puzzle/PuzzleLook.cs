/*
 * Holds the puzzle's palette in one place, each colour parsed from a hex string into a static
 * field. The first group serves the board and its models: PuzzleMeshes writes these colours into
 * its meshes, often through Scale to shade a side, and PuzzleTrain borrows the gold. The second
 * group serves the screens, where eight-digit strings add transparency.
 */
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Scenes.Puzzle;

/// <summary>The puzzle's bright colours: wood, stone, grass, rails and the panels of its screens.</summary>
public static class PuzzleLook
{
    public static readonly Color Sky = Color.Hex("#8FD3F4");
    public static readonly Color Grass = Color.Hex("#7CC95A");
    public static readonly Color GrassDark = Color.Hex("#5FAE46");
    public static readonly Color BoardWood = Color.Hex("#8A5A33");
    public static readonly Color BoardSlot = Color.Hex("#5E3C22");
    public static readonly Color Wood = Color.Hex("#F0C27B");
    public static readonly Color WoodSide = Color.Hex("#C48A4A");
    public static readonly Color WoodGrain = Color.Hex("#DDA964");
    public static readonly Color Crate = Color.Hex("#B9773E");
    public static readonly Color Stone = Color.Hex("#9EA6B3");
    /// <summary>
    /// Also colours the bolts on a fixed tile, so a change here shows on both the block's sides and
    /// its bolts.
    /// </summary>
    public static readonly Color StoneSide = Color.Hex("#8C939E");
    public static readonly Color Rock = Color.Hex("#7D848F");
    public static readonly Color Rail = Color.Hex("#5B6470");
    public static readonly Color Sleeper = Color.Hex("#7A4A2A");
    public static readonly Color StartGreen = Color.Hex("#6CCB7E");
    public static readonly Color GoalRed = Color.Hex("#F26D6D");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Focus = Color.Hex("#FFE45C");

    public static readonly Color ScreenTop = Color.Hex("#5BC0EB");
    public static readonly Color ScreenBottom = Color.Hex("#9BE3A0");
    /// <summary>
    /// The last two of the eight digits are alpha: EE is 238 of 255, about 93% opaque.
    /// </summary>
    public static readonly Color Card = Color.Hex("#FFFFFFEE");
    public static readonly Color CardText = Color.Hex("#2D3A4A");
    public static readonly Color CardDim = Color.Hex("#7A8797");
    public static readonly Color Orange = Color.Hex("#FF8A3D");
    public static readonly Color Locked = Color.Hex("#A7B1BD");
    public static readonly Color Go = Color.Hex("#34C26B");
    public static readonly Color Blue = Color.Hex("#3D8BFF");
    /// <summary>
    /// Alpha 55 is 85 of 255, so this is white at one third strength.
    /// </summary>
    public static readonly Color EmptyStar = Color.Hex("#FFFFFF55");
    /// <summary>
    /// Alpha 30 is 48 of 255, so this is black at about 19%.
    /// </summary>
    public static readonly Color DimStar = Color.Hex("#00000030");
}

/*
 * Holds the strings that scripts compare with scene objects, so a changed value must be changed on
 * the objects too, or lookups such as those for a tile's points come back empty.
 */
namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>Tags and object names the puzzle scripts look for.</summary>
public static class PuzzleTags
{
    public const string Tile = "Tile";
    public const string Board = "Board";
    public const string Hint = "Hint";
    public const string BoardCollider = "BoardCollider";
    public const string Star = "star-collectable";
    public const string ConnectionPoint = "connection_point";
    public const string Point1 = "connection_point_1";
    public const string Point2 = "connection_point_2";
    public const string Dialog = "dialog";
    public const string Canvas = "Canvas";

    public const string ExitDialog = "ExitDialog";
    public const string EarnHintsDialog = "EarnHintsDialog";
    public const string RewardLimitMetDialog = "RewardLimitMetDialog";
    public const string VideoUnavailableDialog = "VideoUnavailableDialog";
    public const string InternetErrorDialog = "InternetErrorDialog";
    public const string CongratsDialog = "CongratsDialog";

    /// <summary>
    /// Order matters: LevelCompletedDialog builds its image list in this order and lights it from
    /// the front.
    /// </summary>
    public static readonly string[] UiStars = { "ui-star-1", "ui-star-2", "ui-star-3" };
}

/*
 * Builds the object trees for a level's board and for its hint from the stored level record.
 * Lookup turns a path into a factory, and PuzzleCommon hands Lookup to GameConfig as the source of
 * templates. Board and Hint both derive cell size and top-left corner from the layout through
 * CellSize and Corner, so hint markers fall exactly on the cells they belong to. Columns run
 * towards positive x and rows towards negative y, and lengths are fractions of a cell scaled by
 * the cell size.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Levels.Puzzle;
using Quillmoor.Game.Modes.Puzzle;
using Quillmoor.Game.Modes.Puzzle.Boards;

namespace Quillmoor.Game.Content.Scenes.Puzzle;

/// <summary>
/// The stored templates of every level: the board (its tiles with their connection points and
/// stars) and the hint (markers over the finished track's cells), looked up by path
/// ("LevelPack_2/Level_7/Board"). Every board spans the same width, so its cells shrink as boards grow.
/// </summary>
public static class BoardTemplates
{
    /// <summary>
    /// World length of a board's longer side. A layout 4 wide and 5 high gets cells of 6 / 5 = 1.2
    /// and so measures 4.8 by 6.
    /// </summary>
    public const float BoardSpan = 6f;
    public const int PixelsToUnits = 100;

    /// <summary>
    /// Returns a factory rather than an object, so each call of the result builds a fresh tree. The
    /// result is null if the path does not have exactly three parts, a prefix or number does not
    /// parse, the level is not found, or the last part is neither "Board" nor "Hint".
    /// "LevelPack_2/Level_7/Hint" asks for pack 2, level 7.
    /// </summary>
    public static Func<SceneObject>? Lookup(string path)
    {
        var parts = path.Split('/');
        if (parts.Length != 3 || !parts[0].StartsWith("LevelPack_", StringComparison.Ordinal) || !parts[1].StartsWith("Level_", StringComparison.Ordinal)
            || !int.TryParse(parts[0]["LevelPack_".Length..], out int pack) || !int.TryParse(parts[1]["Level_".Length..], out int level))
            return null;
        if (PuzzleLevels.Find(pack, level) is not { } record) return null;
        return parts[2] switch
        {
            "Board" => () => Board(record),
            "Hint" => () => Hint(record),
            _ => null,
        };
    }

    public static float CellSize(BoardLayout layout) => BoardSpan / Math.Max(layout.Width, layout.Height);

    /// <summary>
    /// Top-left corner of a board centred on the origin. For 4 by 5 cells of 1.2 it is (-2.4, 3,
    /// 0).
    /// </summary>
    public static Vector3 Corner(BoardLayout layout)
    {
        float cell = CellSize(layout);
        return new Vector3(-layout.Width * cell / 2, layout.Height * cell / 2, 0);
    }

    public static SceneObject Board(PuzzleLevelRecord record)
    {
        var layout = record.Layout();
        float cell = CellSize(layout);
        var root = new SceneObject("Board") { Tag = PuzzleTags.Board };
        // Board takes its tile size in pixels together with the ratio back to units: a cell of 1.2
        // becomes 120 at 100 pixels per unit.
        float pixels = cell * PixelsToUnits;
        root.AddComponent(new Board { tileSize = new Vector2(pixels, pixels), pixelsToUnits = PixelsToUnits, width = layout.Width, height = layout.Height });
        var tiles = new SceneObject("Tiles", root);
        // Moving this parent to the corner lets tiles use plain row and column offsets. Empty
        // cells get no object, so the number of children can be smaller than layout.Count.
        tiles.Transform.LocalPosition = Corner(layout);
        for (int index = 0; index < layout.Count; index++)
            if (layout.Roles[index] != CellRole.Empty) TileObject(layout, index, cell, tiles);
        return root;
    }

    public static SceneObject Hint(PuzzleLevelRecord record)
    {
        var layout = record.Layout();
        float cell = CellSize(layout);
        var corner = Corner(layout);
        var root = new SceneObject("Hint") { Tag = PuzzleTags.Hint };
        root.AddComponent<Hint>();
        int n = 0;
        foreach (int index in record.HintCells())
        {
            var marker = new SceneObject("Marker" + ++n, root);
            // Markers hang directly under the root, so the corner is added here instead of through
            // a parent. The half puts them at the cell's centre: row 1, column 2 with cell 1.2
            // lies 3.0 right of and 1.8 below the corner. The small negative z lifts them towards
            // the camera.
            marker.Transform.LocalPosition = corner + new Vector3(cell * (layout.Column(index) + 0.5f), -cell * (layout.Row(index) + 0.5f), -0.05f * cell);
            marker.Transform.LocalScale = new Vector3(cell);
            // The clear tint makes the markers start out invisible.
            marker.AddComponent(new MeshRenderer { Mesh = PuzzleMeshes.Marker(), Tint = Color.Clear });
        }
        return root;
    }

    private static void TileObject(BoardLayout layout, int index, float cell, SceneObject parent)
    {
        var role = layout.Roles[index];
        int exits = layout.Exits[index];
        var obj = new SceneObject($"Tile {layout.Row(index)},{layout.Column(index)}", parent) { Tag = PuzzleTags.Tile, Layer = PuzzleLayers.Tiles };
        obj.Transform.LocalPosition = new Vector3(cell * (layout.Column(index) + 0.5f), -cell * (layout.Row(index) + 0.5f), 0);
        bool start = role == CellRole.Start, goal = role == CellRole.Goal;
        // Start and goal are tested before solid, so they decide the type string first; an
        // ordinary tile is named by the letters of its exits.
        obj.AddComponent(new Tile
        {
            type = start ? StartType(exits) : goal ? GoalType(exits) : role == CellRole.Solid ? "X" : Side.Letters(exits),
            isStartTile = start,
            isGoalTile = goal,
            isFixed = layout.Fixed[index],
            isSolid = role == CellRole.Solid,
            row = layout.Row(index),
            column = layout.Column(index),
        });
        obj.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        // The tile object itself is not scaled, so the collider size is multiplied by the cell;
        // the model below is a scaled child and uses its mesh as it is.
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(PuzzleMeshes.Face, PuzzleMeshes.Face, PuzzleMeshes.Thickness) * cell });

        var model = new SceneObject("Model", obj);
        model.Transform.LocalScale = new Vector3(cell);
        model.AddComponent(new MeshRenderer
        {
            Mesh = start || goal ? PuzzleMeshes.End(exits, start) : PuzzleMeshes.Tile(exits, layout.Fixed[index], role == CellRole.Solid),
        });

        int point = 0;
        // Exits is a bit mask with one bit per side. The order of Side.All decides which exit
        // becomes Point1; a tile with a single exit has no Point2.
        foreach (int side in Side.All.Where(s => (exits & s) != 0))
            ConnectionPointObject(obj, ++point == 1 ? PuzzleTags.Point1 : PuzzleTags.Point2, side, cell);
        if (layout.Stars[index]) StarObject(obj, cell);
    }

    // Start tiles leaving east or west and goals opening east or west turn the waiting or arriving train.
    private static string StartType(int exit) => exit == Side.E ? "S4" : exit == Side.W ? "S2" : "S";

    /// <summary>
    /// Compares the whole mask, so an opening that is not exactly east or exactly west gives plain
    /// "G".
    /// </summary>
    private static string GoalType(int opening) => opening == Side.E ? "G4" : opening == Side.W ? "G2" : "G";

    private static void ConnectionPointObject(SceneObject tile, string name, int side, float cell)
    {
        var (dx, dy) = Side.Step(side);
        var obj = new SceneObject(name, tile) { Tag = PuzzleTags.ConnectionPoint, Layer = PuzzleLayers.Points };
        // Half a cell from the centre is the middle of the tile's edge. The east point of column 2
        // and the west point of column 3 both lie 3 cells from the corner, so the triggers of
        // neighbouring tiles meet there. The sign of dy flips because rows grow downwards.
        obj.Transform.LocalPosition = new Vector3(dx, -dy, 0) * (cell / 2);
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.16f * cell) });
        obj.AddComponent<ConnectionPoint>();
    }

    /// <summary>
    /// Unlike the tile, this object is scaled by the cell, so its collider size stays in fractions
    /// of a cell and must not be multiplied again.
    /// </summary>
    private static void StarObject(SceneObject tile, float cell)
    {
        var obj = new SceneObject("Star", tile) { Tag = PuzzleTags.Star, Layer = PuzzleLayers.Stars };
        obj.Transform.LocalScale = new Vector3(cell);
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.3f, 0.3f, 1.2f) });
        obj.AddComponent(new MeshRenderer { Mesh = PuzzleMeshes.Star() });
    }
}

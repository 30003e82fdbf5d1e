/*
 * Sets up a level for play. LoadLevel clears the last level's state, swaps the board and hint for
 * stored templates, then calls BuildCells and BuildTrainAndDialogs. BuildCells must come first,
 * because it sets the tile size, the corner and the start tile that the train needs. The same
 * corner and size feed the slide and picking code, so they must match the board on screen.
 */
using Quillmoor.Game.Context;
using System.Globalization;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Modes.Puzzle;

public sealed partial class GameManager
{
    /// <summary>Builds the current level: its board and hint from the stored templates, the cells, the train and the dialogs.</summary>
    public void LoadLevel()
    {
        // CanPick refuses input while the goal or result flag is set, so both are cleared for the
        // new level.
        goalAchieved = false;
        stars = 0;
        _resultShown = false;
        startSwipe = false;
        targetTile = null;
        currentPack = PuzzleProgress.Number(Log, currentPack, maxPacks, "pack");
        currentLevel = PuzzleProgress.Number(Log, currentLevel, maxLevels, "level");
        SetText("LevelPackText", PuzzleProgress.PackName(currentPack, GameLanguage.IsChinese(Prefs)));
        SetText("LevelText", PuzzleProgress.LevelName(currentLevel, GameLanguage.IsChinese(Prefs)));
        if (World.FindIncludingInactive("Brush") is { } brush) World.DestroyImmediate(brush);
        boardState = NO_MOVE;

        var hintCopy = World.FindWithTag(PuzzleTags.Hint);
        board = World.FindWithTag(PuzzleTags.Board);
        // Without a config the board already in the scene is kept and played.
        if (GameConfig.instance is { } config)
        {
            // The old copies go before the new ones are made, because BuildCells looks for tiles
            // by tag across the whole world.
            if (hintCopy is not null) World.DestroyImmediate(hintCopy);
            if (board is not null) World.DestroyImmediate(board);
            var (boardTemplate, hintTemplate) = Templates(config);
            // Templates has already tried its fallback, so a null here leaves nothing to build and
            // no cells or train are made.
            if (boardTemplate is null || hintTemplate is null)
            {
                Log.Write("Puzzle: no stored board for pack 1 level 1; the board stays empty");
                return;
            }
            Instantiate(hintTemplate);
            board = Instantiate(boardTemplate);
        }
        if (board is null)
        {
            Log.Write("Puzzle: no board in the scene and no stored templates; nothing to play");
            return;
        }
        BuildCells();
        BuildTrainAndDialogs();
    }

    /// <summary>
    /// Looks up paths such as "LevelPack_2/Level_5/Board". Both templates must exist; if either is
    /// missing, the pair for pack 1 level 1 is used, so a board never appears with another level's
    /// hint.
    /// </summary>
    private (Func<SceneObject>? Board, Func<SceneObject>? Hint) Templates(GameConfig config)
    {
        string path = "LevelPack_" + currentPack + "/Level_" + currentLevel;
        var boardTemplate = config.Template(path + "/Board");
        var hintTemplate = config.Template(path + "/Hint");
        if (boardTemplate is not null && hintTemplate is not null) return (boardTemplate, hintTemplate);
        Log.Write($"Puzzle: no stored board at \"{path}\"; opening pack 1 level 1 instead");
        // The numbers change with the board, since FinishLevel stores stars and unlocks under
        // them.
        currentPack = currentLevel = 1;
        SetText("LevelPackText", PuzzleProgress.PackName(1, GameLanguage.IsChinese(Prefs)));
        SetText("LevelText", PuzzleProgress.LevelName(1, GameLanguage.IsChinese(Prefs)));
        return (config.Template("LevelPack_1/Level_1/Board"), config.Template("LevelPack_1/Level_1/Hint"));
    }

    private void BuildCells()
    {
        var tiles = board!.FindChild("Tiles");
        var layout = board.GetComponent<Board>();
        if (layout is not null)
        {
            // Turns the stored tile size into world units; the minimum of 1 prevents a division by
            // zero.
            tileSize = layout.tileSize / Math.Max(1, layout.pixelsToUnits);
            boardGridWidth = layout.width;
            boardGridHeight = layout.height;
        }
        // The position of "Tiles" is the board's top left corner: columns grow along X and rows go
        // down in Y.
        var corner = tiles?.Transform.Position ?? board.Transform.Position;
        boardInitX = corner.X;
        boardInitY = corner.Y;
        PuzzleLayers.Apply(World.GetSystem<PhysicsWorld>());
        for (int i = 0; i < boardGridWidth; i++)
            for (int j = 0; j < boardGridHeight; j++)
            {
                var cell = new SceneObject("boardRect", board) { Tag = PuzzleTags.BoardCollider, Layer = PuzzleLayers.Cells };
                // With the corner at (-2, 2) and tiles of 1, column 0 and row 0 centre on (-1.5,
                // 1.5). The cells lie at Z 1, off the Z 0 plane that PointerOnBoard uses.
                cell.Transform.Position = new Vector3(boardInitX + tileSize.X * (i + 0.5f), boardInitY - tileSize.Y * (j + 0.5f), 1f);
                // Each box is 0.1 smaller than its tile, leaving a gap between neighbouring cells.
                // The field ends up holding the last cell made.
                boardCollider = cell.AddComponent(new BoxCollider
                {
                    IsTrigger = true,
                    Size = new Vector3(tileSize.X - 0.1f, tileSize.Y - 0.1f, 0.2f),
                });
            }
        // Without a start tile no train is made, and CheckPathCompleted then does nothing.
        foreach (var obj in World.FindAllWithTag(PuzzleTags.Tile))
        {
            if (obj.GetComponent<Tile>() is not { } tile) continue;
            if (tile.isStartTile) startTile = tile;
            if (tile.isGoalTile) goalTile = tile;
        }
    }

    private void BuildTrainAndDialogs()
    {
        if (ballPrefab is not null && startTile is not null)
        {
            // Lies on the other side of the Z 0 plane from the cells: tiles of width 1 give Z
            // -0.25.
            var at = startTile.Transform.Position with { Z = -0.2f * tileSize.X - 0.05f };
            ball = Instantiate(ballPrefab, at).GetComponent<Ball>();
            if (ball is not null)
            {
                // Speed and size both scale with the tile width, so the train keeps its
                // proportions on boards with other tile sizes.
                ball.movSpeed *= tileSize.X;
                ball.Transform.LocalScale = new Vector3(tileSize.X);
            }
        }
        var canvas = World.FindIncludingInactive(PuzzleTags.Canvas);
        if (levelCompletedDialogPrefab is not null && canvas is not null)
        {
            var dialog = Instantiate(levelCompletedDialogPrefab, parent: canvas);
            levelCompletedDialog = dialog.GetComponent<LevelCompletedDialog>();
            // Stays inactive until ShowLevelCompletedDialog opens it.
            dialog.SetActive(false);
        }
        SetHintCountText();
        FindDialogHost();
    }

    /// <summary>The dialog host of this scene, made from its template under "Canvas" when the scene has none.</summary>
    private GenericDialog? FindDialogHost()
    {
        // A kept reference may point to a destroyed host, so it is tested before reuse.
        if (genericDialog is { IsDestroyed: false }) return genericDialog;
        // A closed host is inactive, so the search has to include inactive objects or a second one
        // would be made.
        genericDialog = World.FindObjectOfType<GenericDialog>(includeInactive: true);
        if (genericDialog is null && genericDialogprefab is not null && World.FindIncludingInactive(PuzzleTags.Canvas) is { } canvas)
        {
            genericDialog = Instantiate(genericDialogprefab, parent: canvas).GetComponent<GenericDialog>();
            genericDialog?.Owner.SetActive(false);
        }
        return genericDialog;
    }

    public void SetHintCountText()
    {
        // Does nothing when the button, its "Text" child or the text component is missing.
        if (World.FindIncludingInactive("Hint-Button")?.FindChild("Text")?.GetComponent<Text>() is { } text)
            text.Content = PuzzleProgress.HintsText(PuzzleProgress.Hints(Prefs), GameLanguage.IsChinese(Prefs));
    }

    private void SetText(string name, string content)
    {
        if (World.FindIncludingInactive(name)?.GetComponent<Text>() is { } text) text.Content = content;
    }

    /// <summary>Column and row of a board position, by the board's own formula (rows count down from −1).</summary>
    public (int X, int Y) CellOf(Vector3 position) =>
        ((int)MathF.Floor((position.X - boardInitX) / tileSize.X), (int)MathF.Floor((position.Y + boardInitY) / tileSize.Y));

    /// <summary>The centre of the cell in column <paramref name="column"/>, row <paramref name="row"/> (0 at the top).</summary>
    public Vector3 CellCentre(int column, int row) =>
        new(boardInitX + tileSize.X * (column + 0.5f), boardInitY - tileSize.Y * (row + 0.5f), 0f);

    /// <summary>
    /// The invariant culture keeps the result the same under any device language.
    /// </summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>
/// The board by keyboard: arrows move a visible focus over the cells, Space or Enter slides the
/// focused tile into its free neighbour (with several free, the next arrow picks the way), H asks
/// for a hint, R restarts and Esc goes back. While a dialog or the result is up, keys serve it.
/// </summary>
public sealed class BoardKeys : Behaviour, Presentation.Keyboard.IKeyHelp
{
    public SceneObject? focusFrame;
    public Button? hintButton, restartButton;

    public int column, row;

    /// <summary>True while Space or Enter waits for an arrow to choose among several free cells.</summary>
    public bool choosing;

    private bool _dialogWasOpen;

    protected override void Update()
    {
        var manager = GameManager.instance;
        if (manager is null || manager.board is null) return;
        if (manager.ResultShown)
        {
            ResultKeys(manager);
            Show(false);
            return;
        }
        // A dialog open now or a frame ago owns this frame's keys, so the Enter that pressed its button
        // does not also pick a tile.
        bool dialog = manager.DialogOpen || _dialogWasOpen;
        _dialogWasOpen = manager.DialogOpen;
        if (dialog)
        {
            if (manager.DialogOpen && Input.WasPressed(Key.Escape)) manager.CancelDialog();
            Show(false);
            return;
        }
        if (Input.WasPressed(Key.Escape)) manager.LoadSelectLevelScene();
        else if (Input.WasPressed(Key.R)) restartButton?.Click();
        else if (Input.WasPressed(Key.H)) hintButton?.Click();
        else if (Arrow() is { } arrow) OnArrow(manager, arrow);
        else if (Input.WasPressed(Key.Space) || Input.WasPressed(Key.Enter)) Confirm(manager);
        column = Math.Clamp(column, 0, manager.boardGridWidth - 1);
        row = Math.Clamp(row, 0, manager.boardGridHeight - 1);
        Show(!manager.goalAchieved);
    }

    public void AddHelp(List<(string Keys, string Does)> lines)
    {
        var manager = GameManager.instance;
        if (manager is null || manager.board is null || manager.DialogOpen) return;
        if (manager.ResultShown)
        {
            lines.Add(("Enter / Space", "next level"));
            lines.Add(("R", "play the level again"));
            lines.Add(("Esc", "back to the levels"));
            return;
        }
        lines.Add(("Arrows", "move the frame over the tiles"));
        lines.Add(("Space / Enter", "slide the framed tile (an arrow picks the way when it can go two ways)"));
        lines.Add(("H", "show a hint"));
        lines.Add(("R", "restart the level"));
        lines.Add(("Esc", "back to the levels"));
    }

    private void ResultKeys(GameManager manager)
    {
        if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Space)) manager.PlayNextLevelW();
        else if (Input.WasPressed(Key.R)) manager.RestartLevelW();
        else if (Input.WasPressed(Key.Escape)) manager.LoadSelectLevelScene();
    }

    private Key? Arrow() =>
        Input.WasPressed(Key.Left) ? Key.Left : Input.WasPressed(Key.Right) ? Key.Right
        : Input.WasPressed(Key.Up) ? Key.Up : Input.WasPressed(Key.Down) ? Key.Down : null;

    private void OnArrow(GameManager manager, Key arrow)
    {
        int direction = arrow switch
        {
            Key.Right => GameManager.MOV_RIGHT, Key.Left => GameManager.MOV_LEFT, Key.Up => GameManager.MOV_UP, _ => GameManager.MOV_DOWN,
        };
        if (choosing)
        {
            choosing = false;
            if (FocusedTile(manager) is { } tile && manager.Slide(tile, direction)) FollowSlide(direction);
            return;
        }
        if (direction == GameManager.MOV_RIGHT) column++;
        else if (direction == GameManager.MOV_LEFT) column--;
        else if (direction == GameManager.MOV_UP) row--;
        else row++;
    }

    private void Confirm(GameManager manager)
    {
        if (FocusedTile(manager) is not { } tile || !manager.CanPick) return;
        var free = manager.FreeDirections(tile);
        if (free.Count == 1 && manager.Slide(tile, free[0])) FollowSlide(free[0]);
        else if (free.Count > 1) choosing = true;
    }

    // The focus goes along with the tile, so a tile can be pushed on step by step.
    private void FollowSlide(int direction)
    {
        if (direction == GameManager.MOV_RIGHT) column++;
        else if (direction == GameManager.MOV_LEFT) column--;
        else if (direction == GameManager.MOV_UP) row--;
        else row++;
    }

    private Tile? FocusedTile(GameManager manager) => manager.TileNear(manager.CellCentre(column, row));

    private void Show(bool visible)
    {
        if (focusFrame is null || GameManager.instance is not { } manager) return;
        focusFrame.SetActive(visible);
        if (!visible) return;
        var centre = manager.CellCentre(column, row);
        focusFrame.Transform.Position = new Vector3(centre.X, centre.Y, -0.35f * GameManager.tileSize.X);
        focusFrame.Transform.LocalScale = new Vector3(GameManager.tileSize.X, GameManager.tileSize.Y, 1f) * (choosing ? 1.08f : 1f);
    }
}

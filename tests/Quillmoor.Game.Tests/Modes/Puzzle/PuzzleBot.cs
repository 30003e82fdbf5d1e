/*
 * Drives a booted game through its screens, so that puzzle tests can act by clicks and pointer
 * moves instead of calling the board code. The calls follow the scenes: the constructor boots the
 * pack grid by default, OpenPack leads to the level grid, and OpenLevel to the board, where Drag,
 * Tap and Solve work. Each step runs a few frames before it checks or returns, because input and
 * scene changes need frames to take effect.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Levels.Puzzle;
using Quillmoor.Game.Modes.Puzzle;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Modes.Puzzle;

/// <summary>Plays the puzzle as a player would: taps the pack and level buttons, drags tiles with the pointer and presses the result dialog's buttons.</summary>
public sealed class PuzzleBot : IDisposable
{
    public const string ResultPath = "Canvas/LevelCompletedDialog/Card";

    /// <summary>
    /// Two bots given the same store, one after the other, act like two runs of the game on one
    /// save.
    /// </summary>
    public PuzzleBot(string startScene = GameManager.PackScene, IPreferenceStore? store = null, bool network = true)
    {
        Game = GameHarness.Boot(new HarnessOptions
        {
            StartScene = startScene, ScreenWidth = 720, ScreenHeight = 1280, Store = store, NetworkReachable = network,
        });
        Game.Frames(2);
    }

    public GameHarness Game { get; }

    /// <summary>
    /// Read from the static on each use, so the bot holds no reference to a manager from an earlier
    /// scene.
    /// </summary>
    public GameManager Manager => GameManager.instance ?? throw new InvalidOperationException("no puzzle manager");

    public void OpenPack(int pack)
    {
        Game.Click($"Canvas/ButtonsPanel/Pack{pack}");
        Game.Frames(2);
        Assert.Equal(GameManager.SelectLevelScene, Game.ActiveSceneName);
    }

    public void OpenLevel(int level)
    {
        Game.Click($"Canvas/Buttons-Panel/Level{level}");
        Game.Frames(2);
        Assert.Equal(GameManager.BoardScene, Game.ActiveSceneName);
        WaitForBoard();
    }

    /// <summary>Lets the tiles pop in.</summary>
    public void WaitForBoard() => Game.Step(1.0f);

    /// <summary>Drags the tile in <paramref name="from"/> onto the cell <paramref name="to"/>; returns whether a slide started.</summary>
    public bool Drag((int Column, int Row) from, (int Column, int Row) to)
    {
        var input = Game.World.Input;
        input.Pointer(Screen(from), true);
        Game.Frames(2);
        // The pointer passes through the halfway point, so the board sees a movement over several
        // frames rather than one jump.
        input.Pointer(Vector2.Lerp(Screen(from), Screen(to), 0.5f), true);
        Game.Frames(1);
        input.Pointer(Screen(to), true);
        Game.Frames(1);
        // Sampled before the release: a slide has to start while the pointer is still down, and by
        // the time the wait below ends the state is back at NO_MOVE.
        bool started = Manager.boardState != GameManager.NO_MOVE;
        input.Pointer(Screen(to), false);
        Game.Frames(1);
        Game.StepUntil(() => Manager.boardState == GameManager.NO_MOVE, 2f);
        Game.Frames(3);
        return started;
    }

    public void Tap((int Column, int Row) cell)
    {
        var input = Game.World.Input;
        input.Pointer(Screen(cell), true);
        Game.Frames(2);
        input.Pointer(Screen(cell), false);
        Game.Frames(1);
        Game.StepUntil(() => Manager.boardState == GameManager.NO_MOVE, 2f);
        Game.Frames(3);
    }

    /// <summary>Plays the stored solution of the current level by drags and waits for the result dialog.</summary>
    public void Solve()
    {
        var record = PuzzleLevels.Find(GameManager.currentPack, GameManager.currentLevel)!;
        // Serves only to turn cell indexes into columns and rows, so it need not follow the slides
        // made on screen.
        var layout = record.Layout();
        foreach (var move in record.Moves())
            Assert.True(Drag((layout.Column(move.From), layout.Row(move.From)), (layout.Column(move.To), layout.Row(move.To))),
                $"pack {record.Pack} level {record.Level}: the drag {move} did not move");
        Assert.True(Game.StepUntil(() => Manager.ResultShown, 30f), $"pack {record.Pack} level {record.Level}: the train did not finish");
    }

    public Vector2 Screen((int Column, int Row) cell)
    {
        var camera = Camera.Main(Game.World)!;
        var centre = Manager.CellCentre(cell.Column, cell.Row);
        // The depth is replaced by -0.2 tile widths, for example -0.4 for a tile 2 wide, before
        // projecting. The size must match the 720 by 1280 screen set at boot.
        return camera.WorldToScreenPoint(centre with { Z = -0.2f * GameManager.tileSize.X }, new Vector2(720, 1280));
    }

    public void Dispose() => Game.Dispose();
}

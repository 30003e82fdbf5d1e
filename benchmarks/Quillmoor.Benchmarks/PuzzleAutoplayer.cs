using Quillmoor.Engine;
using Quillmoor.Game.Content.Levels.Puzzle;
using Quillmoor.Game.Modes.Puzzle;

namespace Quillmoor.Benchmarks;

/// <summary>Plays a puzzle level's stored solution one slide at a time (for looking at the board and timing its frames).</summary>
public sealed class PuzzleAutoplayer : Behaviour
{
    public int MaxMoves = int.MaxValue;
    public float StartAfter = 1.2f, Pause = 0.35f;

    /// <summary>When set, presses the pack grid's home button after this many seconds instead of playing.</summary>
    public float HomeAfter = -1f;

    private int _done;
    private float _wait;

    protected override void Start() => _wait = StartAfter;

    protected override void Update()
    {
        if (HomeAfter >= 0)
        {
            HomeAfter -= Time.DeltaTime;
            if (HomeAfter < 0) GameManager.instance?.LoadHomeScene();
            return;
        }
        if (GameManager.instance is not { board: not null } manager || Scenes.ActiveSceneName != GameManager.BoardScene) return;
        if (PuzzleLevels.Find(GameManager.currentPack, GameManager.currentLevel) is not { } record) return;
        var moves = record.Moves();
        _wait -= Time.DeltaTime;
        if (_wait > 0 || _done >= Math.Min(MaxMoves, moves.Count) || manager.boardState != GameManager.NO_MOVE) return;
        var layout = record.Layout();
        var move = moves[_done];
        if (manager.TileNear(manager.CellCentre(layout.Column(move.From), layout.Row(move.From))) is { } tile)
        {
            var (dc, dr) = (layout.Column(move.To) - layout.Column(move.From), layout.Row(move.To) - layout.Row(move.From));
            manager.Slide(tile, dc > 0 ? GameManager.MOV_RIGHT : dc < 0 ? GameManager.MOV_LEFT : dr < 0 ? GameManager.MOV_UP : GameManager.MOV_DOWN);
        }
        _done++;
        _wait = Pause;
    }
}

/*
 * Plays the sliding-tile board of the first level through the bot's drags and taps and through the
 * keys. OnFirstLevel opens the pack and then the level on a new bot, and cells are given as column
 * and row, with row 0 at the top. The tests fetch the tile at a cell before a move and look for
 * the same object afterwards, which proves that this very tile moved or stayed.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Modes.Puzzle;

namespace Quillmoor.Game.Tests.Modes.Puzzle;

/// <summary>Pack 1 level 1: "@S ES* SW* NE | NS . NS NS | NW* NE $N X | NE X NE ES", its free cell at column 1, row 1.</summary>
public sealed class PuzzleBoardControlTests
{
    private static PuzzleBot OnFirstLevel()
    {
        var bot = new PuzzleBot();
        bot.OpenPack(1);
        bot.OpenLevel(1);
        return bot;
    }

    public static TheoryData<int, int, int, int> NoMoves => new()
    {
        { 3, 1, 1, 1 }, // two cells away
        { 0, 2, 1, 1 }, // diagonal
        { 0, 1, 0, 2 }, // onto a filled neighbour
        { 0, 0, 0, 1 }, // the start tile is fixed
    };

    [Theory]
    [MemberData(nameof(NoMoves))]
    public void A_drag_that_is_not_onto_a_free_neighbour_moves_nothing(int fromColumn, int fromRow, int toColumn, int toRow)
    {
        using var bot = OnFirstLevel();
        var tile = bot.Manager.TileNear(bot.Manager.CellCentre(fromColumn, fromRow));
        Assert.False(bot.Drag((fromColumn, fromRow), (toColumn, toRow)));
        Assert.Same(tile, bot.Manager.TileNear(bot.Manager.CellCentre(fromColumn, fromRow)));
        // The free cell must still be empty, so no other tile slid into it instead.
        Assert.Null(bot.Manager.TileNear(bot.Manager.CellCentre(1, 1)));
    }

    /// <summary>
    /// These are the four neighbours of the free cell: left, above, right and below.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    public void A_drag_or_a_tap_slides_a_neighbour_into_the_free_cell(int column, int row)
    {
        using var bot = OnFirstLevel();
        var tile = bot.Manager.TileNear(bot.Manager.CellCentre(column, row))!;
        Assert.True(bot.Drag((column, row), (1, 1)));
        Assert.Same(tile, bot.Manager.TileNear(bot.Manager.CellCentre(1, 1)));
        // The tile is now at (1, 1) and the cell it left is the free one, so a tap sends it back
        // to where it came from.
        bot.Tap((1, 1));
        Assert.Same(tile, bot.Manager.TileNear(bot.Manager.CellCentre(column, row)));
    }

    [Fact]
    public void A_tile_is_picked_through_its_star_and_a_fixed_tile_is_not_picked()
    {
        using var bot = OnFirstLevel();
        var star = bot.Manager.TileNear(bot.Manager.CellCentre(1, 0))!.Owner.FindChild("Star")!;
        var camera = Engine.Rendering.Camera.Main(bot.Game.World)!;
        // The click point is the star's place on a 720 by 1280 screen, projected at z = -0.6. The
        // pick must return the tile that owns the star.
        var onStar = camera.WorldToScreenPoint(star.Transform.Position with { Z = -0.6f }, new System.Numerics.Vector2(720, 1280));
        Assert.Same(bot.Manager.TileNear(bot.Manager.CellCentre(1, 0)), bot.Manager.GetTileClicked(onStar));
        // The start tile at (0, 0) is fixed, so a click on its centre finds nothing to pick.
        Assert.Null(bot.Manager.GetTileClicked(bot.Screen((0, 0))));
    }

    [Fact]
    public void Arrows_move_the_focus_and_space_slides_the_focused_tile_then_r_restarts_and_esc_goes_back()
    {
        using var bot = OnFirstLevel();
        var keys = bot.Game.Find<BoardKeys>()!;
        bot.Game.Key(Key.Down);
        // The focus is now on the filled cell to the left of the free one, so the next Space has a
        // tile to slide.
        Assert.Equal((0, 1), (keys.column, keys.row));
        var tile = bot.Manager.TileNear(bot.Manager.CellCentre(0, 1));
        bot.Game.Key(Key.Space);
        bot.Game.Step(0.5f);
        Assert.Same(tile, bot.Manager.TileNear(bot.Manager.CellCentre(1, 1)));
        // The focus travels with the tile it slid, and the free cell is now (0, 1).
        Assert.Equal((1, 1), (keys.column, keys.row));

        // On the free cell Space does nothing; on the tile below it, Space slides that tile up.
        bot.Game.Key(Key.Left);
        bot.Game.Key(Key.Space);
        Assert.Equal(GameManager.NO_MOVE, bot.Manager.boardState);
        bot.Game.Key(Key.Down);
        var below = bot.Manager.TileNear(bot.Manager.CellCentre(0, 2));
        // Enter slides the focused tile just as Space does, so the tile from row 2 ends up in row
        // 1.
        bot.Game.Key(Key.Enter);
        bot.Game.Step(0.5f);
        Assert.Same(below, bot.Manager.TileNear(bot.Manager.CellCentre(0, 1)));

        bot.Game.Key(Key.R);
        bot.Game.Frames(2);
        Assert.Contains("Puzzle_1_Restart", bot.Game.AnalyticsEvents);
        bot.WaitForBoard();
        // The first slide had filled this cell, so finding it empty again shows that the starting
        // layout is back.
        Assert.Null(bot.Manager.TileNear(bot.Manager.CellCentre(1, 1)));
        bot.Game.Key(Key.Escape);
        bot.Game.Frames(2);
        Assert.Equal(GameManager.SelectLevelScene, bot.Game.ActiveSceneName);
    }

    [Fact]
    public void The_result_counts_the_events_and_next_opens_the_next_level()
    {
        using var bot = OnFirstLevel();
        bot.Solve();
        bot.Game.Key(Key.Enter);
        bot.Game.Frames(2);
        // Other events are filtered out by their prefix, and the order counts. Finish carries the
        // number of the level just solved, Next that of the level being opened.
        Assert.Equal(new[] { "Puzzle_1_Finish", "Puzzle_2_Next" }, bot.Game.AnalyticsEvents.Where(e => e.StartsWith("Puzzle_")));
        Assert.Equal(2, GameManager.currentLevel);
        Assert.Equal(GameManager.BoardScene, bot.Game.ActiveSceneName);
    }
}

/*
 * Checks the stored puzzle levels against the pack rules, the solver and the generator, then the
 * text form and the solver on small hand-written boards. The pack theories run once for each
 * number in Packs. A record supplies the starting board through Layout, the slides through Moves
 * and the expected track through HintCells, and the first theory plays these against each other.
 */
using Quillmoor.Game.Content.Levels.Puzzle;
using Quillmoor.Game.Modes.Puzzle.Boards;

namespace Quillmoor.Game.Tests.Modes.Puzzle;

public sealed class PuzzleBoardTests
{
    public static TheoryData<int> Packs => new() { 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Packs))]
    public void Every_stored_board_is_solvable_within_its_pack_band_and_its_hint_is_the_solved_track(int pack)
    {
        var rules = PackRules.For(pack);
        var records = PuzzleLevels.Pack(pack);
        Assert.Equal(PuzzleLevels.LevelsPerPack, records.Count);
        foreach (var record in records)
        {
            var board = record.Layout();
            var solution = BoardSolver.Solve(board, rules.MaxMoves);
            Assert.True(solution is not null, $"pack {pack} level {record.Level} has no solution within {rules.MaxMoves} slides");
            Assert.InRange(solution!.Length, rules.MinMoves, rules.MaxMoves);
            // The lengths must match, so a stored solution may not take a detour, even one that
            // stays inside the band.
            Assert.Equal(solution.Length, record.Moves().Count);

            // Apply changes the board in place, and this is the same object the solver was given,
            // so the replay relies on it still being at its start.
            foreach (var move in record.Moves()) board.Apply(move);
            var (cells, complete) = board.TrackPath();
            Assert.True(complete, $"pack {pack} level {record.Level}: the stored slides leave the track broken");
            Assert.Equal(record.HintCells(), cells);
        }
    }

    [Theory]
    [MemberData(nameof(Packs))]
    public void Regenerating_a_pack_gives_the_stored_boards(int pack) =>
        Assert.Equal(PuzzleLevels.Pack(pack), PuzzleLevelSource.Generate(pack).ToList());

    [Theory]
    [MemberData(nameof(Packs))]
    public void Boards_grow_with_the_pack_and_later_packs_fix_tiles(int pack)
    {
        var rules = PackRules.For(pack);
        foreach (var record in PuzzleLevels.Pack(pack))
        {
            var board = record.Layout();
            Assert.Contains((board.Width, board.Height), rules.Sizes);
            // The pattern groups as fixed and (Track or Solid), so fixed cells with another role
            // are left out of the count.
            int fixedTiles = Enumerable.Range(0, board.Count).Count(c => board.Fixed[c] && board.Roles[c] is CellRole.Track or CellRole.Solid);
            Assert.InRange(fixedTiles, rules.MinFixed, rules.MaxFixed);
            Assert.Equal(BoardGenerator.Stars, board.Stars.Count(s => s));
            Assert.False(board.TrackPath().Complete, $"pack {pack} level {record.Level} starts solved");
        }
    }

    [Fact]
    public void The_text_form_reads_back_to_the_same_board()
    {
        const string text = "@S X . | NE* SW# EW | X $N NS";
        var board = BoardLayout.Parse(text);
        Assert.Equal(text, board.Format());
        // Cells are numbered row by row from 0: with three columns, NE* is cell 3 and SW# is cell
        // 4. The star mark alone does not fix a tile.
        Assert.True(board.Fixed[board.StartCell] && board.Fixed[4] && !board.Fixed[3]);
        Assert.True(board.Stars[3]);
    }

    [Theory]
    [InlineData("@S NS | X")]
    [InlineData("@S N | X $N")]
    [InlineData("NS NS | X $N")]
    public void A_malformed_board_is_refused(string text) => Assert.Throws<FormatException>(() => BoardLayout.Parse(text));

    [Fact]
    public void The_solver_finds_the_fewest_slides()
    {
        // The vertical piece sits beside its place; one slide left puts it under the start.
        var board = BoardLayout.Parse("@S X | . NS | $N X");
        var solution = BoardSolver.Solve(board, 5)!;
        Assert.Equal(new[] { new BoardMove(3, 2) }, solution.Moves);
        Assert.Equal(new[] { 0, 2, 4 }, solution.PathCells);
        // With EW in place of NS the piece can still reach cell 2, but it has no north or south
        // opening to join the ends, so the result is null.
        Assert.Null(BoardSolver.Solve(BoardLayout.Parse("@S X | . EW | $N X"), 6));
    }
}

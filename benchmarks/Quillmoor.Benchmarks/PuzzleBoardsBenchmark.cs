/*
 * Measures the puzzle mode without a window, in three parts that print as they go. First it
 * generates each pack's boards and, given a directory, writes them out as level files. Then it
 * solves the boards in PuzzleLevels.All and remembers the slowest, and last it times three puzzle
 * scenes from boot to first frame.
 */
using System.Diagnostics;
using Quillmoor.Game.Content.Levels.Puzzle;
using Quillmoor.Engine;
using Quillmoor.Game.Content;
using Quillmoor.Game.Modes.Puzzle;
using Quillmoor.Game.Modes.Puzzle.Boards;

namespace Quillmoor.Benchmarks;

/// <summary>Generates and solves all puzzle boards, prints the time and the hardest board, and can write the level files.</summary>
public static class PuzzleBoardsBenchmark
{
    public static int Run(string? writeDir)
    {
        var total = Stopwatch.StartNew();
        for (int pack = 1; pack <= PuzzleLevels.Packs; pack++)
        {
            var watch = Stopwatch.StartNew();
            // ToList completes the generation inside the timed stretch and lets the figures and
            // the writer below share one result.
            var records = PuzzleLevelSource.Generate(pack).ToList();
            Console.WriteLine($"pack {pack}: generated 40 boards in {watch.Elapsed.TotalMilliseconds:F0} ms; " +
                $"moves {records.Min(r => r.Moves().Count)}-{records.Max(r => r.Moves().Count)}");
            // Existing files of the same name are overwritten. The directory must already exist,
            // since WriteAllText does not create it.
            if (writeDir is not null)
                File.WriteAllText(Path.Combine(writeDir, PuzzleLevelSource.FileName(pack)), PuzzleLevelSource.Write(pack, records));
        }
        Console.WriteLine($"generation of all boards: {total.Elapsed.TotalMilliseconds:F0} ms");

        // The same stopwatch now times the solving alone.
        total.Restart();
        (PuzzleLevelRecord? Record, double Ms) worst = (null, 0);
        foreach (var record in PuzzleLevels.All)
        {
            var watch = Stopwatch.StartNew();
            BoardSolver.Solve(record.Layout(), PackRules.For(record.Pack).MaxMoves);
            double ms = watch.Elapsed.TotalMilliseconds;
            // The strict comparison keeps the earlier board on a tie.
            if (ms > worst.Ms) worst = (record, ms);
        }
        Console.WriteLine($"solving all stored boards: {total.Elapsed.TotalMilliseconds:F0} ms; worst: pack {worst.Record?.Pack} " +
            $"level {worst.Record?.Level} ({worst.Record?.Moves().Count} moves) in {worst.Ms:F0} ms");
        foreach (var scene in new[] { GameManager.PackScene, GameManager.SelectLevelScene, GameManager.BoardScene })
        {
            // Each scene gets a new world, built before its watch starts, so the printed time
            // covers the boot and one step only.
            var world = GameSetup.CreateWorld(new MemoryPreferenceStore(), new GameLog(), new DeviceServices(), null);
            var watch = Stopwatch.StartNew();
            GameSetup.Boot(world, scene);
            world.Step(1f / 60f);
            Console.WriteLine($"scene {scene}: loaded with its first frame in {watch.Elapsed.TotalMilliseconds:F1} ms (headless)");
            world.Shutdown();
        }
        return 0;
    }
}

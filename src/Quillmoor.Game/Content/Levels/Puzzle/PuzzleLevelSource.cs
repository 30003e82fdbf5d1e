/*
 * Turns generated boards into the text of a C# class. Generate yields a pack's records and Write
 * formats them in the order given; nothing here touches the disk, so the caller saves the text
 * under FileName.
 */
using System.Text;
using Quillmoor.Game.Modes.Puzzle.Boards;

namespace Quillmoor.Game.Content.Levels.Puzzle;

/// <summary>Writes a pack's generated boards as the C# source of its level records (the files PuzzlePack1.cs to PuzzlePack4.cs).</summary>
public static class PuzzleLevelSource
{
    public static string FileName(int pack) => $"PuzzlePack{pack}.cs";

    /// <summary>
    /// Runs lazily: each board is generated as Write's loop reaches it, and enumerating the result
    /// twice generates the boards twice.
    /// </summary>
    public static IEnumerable<PuzzleLevelRecord> Generate(int pack) =>
        Enumerable.Range(1, PuzzleLevels.LevelsPerPack).Select(level => PuzzleLevelRecord.From(pack, level, BoardGenerator.Generate(pack, level)));

    public static string Write(int pack, IEnumerable<PuzzleLevelRecord> records)
    {
        var text = new StringBuilder();
        text.Append("// Made by BoardGenerator; regenerate with: dotnet run -c Release --project benchmarks/Quillmoor.Benchmarks -- --puzzle-boards --write DIR\n");
        text.Append("namespace Quillmoor.Game.Content.Levels.Puzzle;\n\n");
        text.Append($"/// <summary>The 40 boards of puzzle pack {pack}.</summary>\n");
        text.Append($"public static class PuzzlePack{pack}\n{{\n");
        text.Append("    public static readonly PuzzleLevelRecord[] Levels =\n    {\n");
        // The arguments follow the record's constructor order, and the strings go in unescaped, so
        // none may hold a quote or backslash.
        foreach (var r in records)
            text.Append($"        new({r.Pack}, {r.Level}, \"{r.Board}\",\n            \"{r.Hint}\", \"{r.Solution}\"),\n");
        text.Append("    };\n}\n");
        return text.ToString();
    }
}

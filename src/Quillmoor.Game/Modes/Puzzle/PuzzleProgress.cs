using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>
/// Reads the puzzle's saved keys with their ranges checked: an edited save with a value out of
/// range is read as the nearest sound value, with a log line, so no grid is ever left empty.
/// </summary>
public static class PuzzleProgress
{
    public static int Flag(IPreferenceStore prefs, GameLog log, string key)
    {
        int value = prefs.GetInt(key);
        if (value is 0 or 1) return value;
        log.Write($"Puzzle: \"{key}\" holds {value}, outside 0 to 1; read as 0");
        return 0;
    }

    public static int Stars(IPreferenceStore prefs, GameLog log, string key, int max)
    {
        int value = prefs.GetInt(key);
        if (value >= 0 && value <= max) return value;
        int kept = Math.Clamp(value, 0, max);
        log.Write($"Puzzle: \"{key}\" holds {value}, outside 0 to {max}; read as {kept}");
        return kept;
    }

    /// <summary>The first pack and each pack's first level are always open; a save that says otherwise is mended.</summary>
    public static void KeepOpen(IPreferenceStore prefs, GameLog log, string key, string what)
    {
        if (prefs.GetInt(key) == 1) return;
        log.Write($"Puzzle: {what} was stored as locked (\"{key}\" = {prefs.GetInt(key)}); opening it");
        prefs.SetInt(key, 1);
    }

    /// <summary>A pack or level number outside 1 to <paramref name="max"/> becomes 1, with a log line.</summary>
    public static int Number(GameLog log, int value, int max, string what)
    {
        if (value >= 1 && value <= max) return value;
        log.Write($"Puzzle: {what} {value} is outside 1 to {max}; opening {what} 1");
        return 1;
    }

    public static string HintsText(int hints, bool chinese = false) => (chinese ? "提示 (" : "Hint (") + hints + ")";

    public static string PackName(int pack, bool chinese = false) => (chinese ? "关卡包 " : "Level Pack ") + pack;

    public static string LevelName(int level, bool chinese = false) => chinese ? "第 " + level + " 关" : "Level " + level;

    public static int Hints(IPreferenceStore prefs) => prefs.GetInt(PrefKeys.Hints, 5);
}

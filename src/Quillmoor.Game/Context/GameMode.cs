namespace Quillmoor.Game.Context;

/// <summary>
/// Everything the game knows about one mode: where its levels sit in the build list, how far its
/// "next" button goes, what a completion pays and unlocks, and how the menus present it.
/// <see cref="ModeCatalogue"/> holds one per mode; the scene map, build list, rewards, unlocks
/// and level lists all read it.
/// </summary>
public sealed record GameMode
{
    /// <summary>The exact name written into the game context ("Challenge", "Topdown", ...).</summary>
    public required string Name { get; init; }

    /// <summary>How many levels the mode offers.</summary>
    public required int Levels { get; init; }

    /// <summary>Level L sits at build index L + this; null for modes loaded by scene name.</summary>
    public int? IndexOffset { get; init; }

    /// <summary>The scene a mode loads by name (top-down, puzzle); null for modes loaded by index.</summary>
    public string? SceneName { get; init; }

    /// <summary>Stem of the build list's scene names for the mode's levels ("ChallengeLevel" + L).</summary>
    public string SceneStem { get; init; } = "";

    /// <summary>The general "next" button works while the level is below this; 0 means no next level.</summary>
    public int NextBound { get; init; }

    /// <summary>Coins for a completion; null for modes that pay nothing through the level manager.</summary>
    public LevelReward? Reward { get; init; }

    /// <summary>The per-mode unlock counter and flag keys; null for modes that keep their own.</summary>
    public ModeUnlock? Unlock { get; init; }

    /// <summary>Reads and writes the game context's level field of this mode (null: the mode keeps no such field).</summary>
    public Func<SingletonClass, int>? GetLevel { get; init; }
    public Action<SingletonClass, int>? SetLevel { get; init; }

    /// <summary>How the menus show the mode.</summary>
    public required ModeLook Look { get; init; }

    /// <summary>Slots in the menu's level list (real levels first, then "coming soon" slots); 0 for modes without a list.</summary>
    public int ListSlots { get; init; }

    /// <summary>Build index of level <paramref name="level"/>.</summary>
    public int BuildIndex(int level) => IndexOffset is { } offset
        ? level + offset
        : throw new InvalidOperationException($"{Name} levels are loaded by scene name, not by build index");

    public bool LoadsByIndex => IndexOffset is not null;
}

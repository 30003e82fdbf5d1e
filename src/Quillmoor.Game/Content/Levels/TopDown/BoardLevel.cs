namespace Quillmoor.Game.Content.Levels.TopDown;

/// <summary>One level of the dispatcher board: its lines, junctions, signals, stations, trains and a recorded solution.</summary>
public sealed record BoardLevel
{
    public required int Number { get; init; }
    public required string Title { get; init; }

    /// <summary>One line for the top bar: what the player has to do.</summary>
    public required string Goal { get; init; }

    public string ChineseTitle { get; init; } = "";
    public string ChineseGoal { get; init; } = "";

    public required IReadOnlyList<BoardTrack> Tracks { get; init; }
    public IReadOnlyList<BoardSwitch> Switches { get; init; } = [];
    public IReadOnlyList<BoardSignal> Signals { get; init; } = [];
    public required IReadOnlyList<BoardStation> Stations { get; init; }
    public required IReadOnlyList<BoardTrain> Trains { get; init; }
    public IReadOnlyList<BoardHint> Hints { get; init; } = [];

    /// <summary>Clicks after Start that bring every train home; the playthrough tests play them.</summary>
    public required IReadOnlyList<BoardMove> Solution { get; init; }

    /// <summary>Clicks after Start that lose the level (none: pressing Start and waiting loses it).</summary>
    public IReadOnlyList<BoardMove> Blunder { get; init; } = [];

    public BoardTrack Track(string name) => Tracks.First(t => t.Name == name);
}

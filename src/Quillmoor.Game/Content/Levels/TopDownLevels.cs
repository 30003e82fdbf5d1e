using System.Numerics;
using Quillmoor.Game.Content.Levels.TopDown;

namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// The fourteen levels of the dispatcher board, from two trains and one switch to six trains with several
/// switches, signals, an automatic junction and a fast round. Grid cells: x runs −10 to 10 left to right,
/// y −4.5 to 4.5 bottom to top; trains run at 25 (fast 55) units a second, 8 units to a cell. Each level keeps
/// the clicks that solve it.
/// </summary>
public static partial class TopDownLevels
{
    public static IReadOnlyList<BoardLevel> All { get; } =
    [
        Level1(), Level2(), Level3(), Level4(), Level5(), Level6(), Level7(), Level8(), Level9(), Level10(), Level11(),
        Level12(), Level13(), Level14(),
    ];

    /// <summary>A line through grid points given as x, y pairs.</summary>
    private static BoardTrack Line(string name, params float[] xy) => new(name, Points(xy));

    /// <summary>A line that joins <paramref name="into"/> at its last point.</summary>
    private static BoardTrack Feeder(string name, string into, params float[] xy) => new(name, Points(xy), into);

    private static Vector2[] Points(float[] xy) => Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();

    private static BoardMove Click(float at, string target) => new(at, target);

    private static BoardLevel Level1() => new()
    {
        Number = 1, Title = "First switch", Goal = "Red goes straight on; send blue up to station 2.",
        ChineseTitle = "第一个道岔", ChineseGoal = "红车直行；把蓝车送上 2 号站。",
        Tracks = [Line("M", -10, 0, 9.5f, 0), Line("U", 2, 0, 4.5f, 2.5f, 9.5f, 2.5f)],
        Switches = [new BoardSwitch("S1", "M", "U")],
        Stations = [new BoardStation(1, "M"), new BoardStation(2, "U", Final: true)],
        Trains = [new BoardTrain(1, "M", 10.5f, 2), new BoardTrain(2, "M", 2.5f, 2)],
        Hints = [new BoardHint(BoardHintKind.Switch, "M", 9.5f)],
        Solution = [Click(1.5f, "S1")],
    };

    private static BoardLevel Level2() => new()
    {
        Number = 2, Title = "Fast lane", Goal = "Blue first, then red. Press F to hurry them along.",
        ChineseTitle = "快车道", ChineseGoal = "先蓝后红。按 F 让它们快点。",
        Tracks = [Line("M", -10, 0, 9.5f, 0), Line("D", 4, 0, 6.5f, -2.5f, 9.5f, -2.5f)],
        Switches = [new BoardSwitch("S1", "M", "D")],
        Stations = [new BoardStation(1, "M", Final: true), new BoardStation(2, "D")],
        Trains = [new BoardTrain(2, "M", 8f, 2), new BoardTrain(1, "M", 1.5f, 2)],
        Hints = [new BoardHint(BoardHintKind.Speed, "M", 8.5f)],
        Solution = [Click(0f, "S1"), Click(2.75f, "S1"), Click(3.5f, BoardMove.Fast)],
    };

    private static BoardLevel Level3() => new()
    {
        Number = 3, Title = "Hold the line", Goal = "Two red trains meet at the join: hold one at its signal.",
        ChineseTitle = "守住线路", ChineseGoal = "两列红车在汇合处相遇：让一列在信号前等。",
        Tracks =
        [
            Line("M", -10, 0, 9.5f, 0),
            Feeder("FT", "M", -10, 3.5f, -6, 3.5f, -3, 0),
            Feeder("FB", "M", -10, -3.5f, -6, -3.5f, -3, 0),
        ],
        Signals = [new BoardSignal("B", "FB", 5f)],
        Stations = [new BoardStation(1, "M", Final: true)],
        Trains = [new BoardTrain(1, "FT", 3f, 2), new BoardTrain(1, "FB", 3f, 2)],
        Hints = [new BoardHint(BoardHintKind.Signal, "FB", 3.6f)],
        Solution = [Click(0.5f, "B"), Click(5f, "B")],
    };
}

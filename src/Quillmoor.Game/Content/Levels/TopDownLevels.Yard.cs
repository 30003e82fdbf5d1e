/*
 * Describes levels 4 to 14 of the dispatcher board as plain data: each factory method fills a new
 * BoardLevel with tracks, switches, signals, stations, trains and a timed solution. The static
 * list All calls each factory once, and the layouts are put together from the shared Main, Top,
 * Bottom, Branch and Line helpers. The parts refer to one another by string, so a renamed track,
 * switch or signal must also change wherever it is named, solution clicks included. Train numbers
 * match station numbers, clicks are listed in time order, and the last train a solution lets
 * through is bound for the station marked Final.
 */
using Quillmoor.Game.Content.Levels.TopDown;

namespace Quillmoor.Game.Content.Levels;

public static partial class TopDownLevels
{
    /// <summary>
    /// The blue train starts at 4.5, already past signal M at 3, so S2 has to point to U at time 0.
    /// The trains at 1.8 on M and 3 on FB stand short of their signals and are held by the first
    /// clicks; the second click on each signal, at 8.5 and 16.5, lets them go. S2 returns at 4.5 so
    /// that red runs straight.
    /// </summary>
    private static BoardLevel Level4() => new()
    {
        Number = 4, Title = "Three stations", Goal = "Send each train to the station of its colour.",
        ChineseTitle = "三座车站", ChineseGoal = "把每列车送到同色的车站。",
        Tracks = [Main, Branch("U", -0.5f, 2.5f), Branch("D", 2.5f, -2.5f), Bottom],
        Switches = [new BoardSwitch("S2", "M", "U"), new BoardSwitch("S3", "M", "D")],
        Signals = [new BoardSignal("M", "M", 3f), new BoardSignal("B", "FB", 4f)],
        Stations = [new BoardStation(1, "M"), new BoardStation(2, "U"), new BoardStation(3, "D", Final: true)],
        Trains = [new BoardTrain(2, "M", 4.5f, 2), new BoardTrain(3, "FB", 3f, 2), new BoardTrain(1, "M", 1.8f, 2)],
        Solution = [Click(0f, "S2"), Click(0f, "M"), Click(0f, "B"), Click(4.5f, "S2"), Click(8.5f, "M"), Click(16.5f, "B"), Click(17.75f, "S3")],
    };

    /// <summary>
    /// Line X meets the main line at x = 0, which is 11.66 cells along X and 10 along M. Trains
    /// cover 25 / 8 = 3.125 cells a second, so blue from 3.5 and red from 1.8 would both get there
    /// after about 2.6 seconds, which is why X is held. S3 flips back at 3.75, between train 3
    /// reaching the branch at about 3.4 and red at about 4.1.
    /// </summary>
    private static BoardLevel Level5() => new()
    {
        Number = 5, Title = "Crossing", Goal = "The lines cross: let one train wait at its signal.",
        ChineseTitle = "交叉", ChineseGoal = "两条线交叉：让一列车在信号前等。",
        Tracks = [Main, Line("X", -10, -4, -4, -4, 3.5f, 3.5f, 9.5f, 3.5f), Branch("D", 4.5f, -2.5f)],
        Switches = [new BoardSwitch("S3", "M", "D")],
        Signals = [new BoardSignal("X", "X", 4.5f), new BoardSignal("M", "M", 4.5f)],
        Stations = [new BoardStation(1, "M"), new BoardStation(2, "X", Final: true), new BoardStation(3, "D")],
        Trains = [new BoardTrain(3, "M", 4f, 2), new BoardTrain(2, "X", 3.5f, 2), new BoardTrain(1, "M", 1.8f, 2)],
        Solution = [Click(0f, "S3"), Click(0f, "X"), Click(3.75f, "S3"), Click(8f, "X")],
    };

    /// <summary>
    /// AutoFrom ties S2 to feeder FT, so the solution needs no click on S2. Unheld, blue has 4.66
    /// cells to the join and red 4.5, so they would arrive almost together. Red passes the junction
    /// at x = 0.5 after about 2.7 seconds, well before blue is released at 5.
    /// </summary>
    private static BoardLevel Level6() => new()
    {
        Number = 6, Title = "Automatic junction", Goal = "Trains from the top always turn up: let red through first.",
        ChineseTitle = "自动道岔", ChineseGoal = "从上方来的车总是向上转：先放红车过去。",
        Tracks = [Main, Branch("U", 0.5f, 2.5f), Top],
        Switches = [new BoardSwitch("S2", "M", "U", AutoFrom: "FT")],
        Signals = [new BoardSignal("T", "FT", 4f)],
        Stations = [new BoardStation(1, "M"), new BoardStation(2, "U", Final: true)],
        Trains = [new BoardTrain(1, "M", 2f, 3), new BoardTrain(2, "FT", 3.5f, 2)],
        Solution = [Click(0f, "T"), Click(5f, "T")],
    };

    /// <summary>
    /// Only train 3 starts beyond its signal; the other three are held at time 0 and released one
    /// by one at 12.5, 16.5 and 25.5. Both blue trains go while S2 points up, so it is thrown once
    /// for the pair and put back at 21.5. Red goes last and needs S2 and S3 both straight.
    /// </summary>
    private static BoardLevel Level7() => new()
    {
        Number = 7, Title = "Rush hour", Goal = "Four trains, two feeders: keep them apart at the join.",
        ChineseTitle = "高峰时段", ChineseGoal = "四列车，两条支线：在汇合处让它们错开。",
        Tracks = [Main, Branch("U", -0.5f, 2.5f), Branch("D", 2.5f, -2.5f), Top, Bottom],
        Switches = [new BoardSwitch("S2", "M", "U"), new BoardSwitch("S3", "M", "D")],
        Signals = [new BoardSignal("M", "M", 3f), new BoardSignal("T", "FT", 4f), new BoardSignal("B", "FB", 4f)],
        Stations = [new BoardStation(1, "M", Final: true), new BoardStation(2, "U"), new BoardStation(3, "D")],
        Trains =
        [
            new BoardTrain(3, "M", 4.5f, 2), new BoardTrain(2, "FT", 3f, 2), new BoardTrain(1, "FB", 3f, 2),
            new BoardTrain(2, "M", 1.8f, 2),
        ],
        Solution =
        [
            Click(0f, "S3"), Click(0f, "M"), Click(0f, "T"), Click(0f, "B"), Click(4.5f, "S2"), Click(8.5f, "S3"), Click(12.5f, "M"),
            Click(16.5f, "T"), Click(21.5f, "S2"), Click(25.5f, "B"),
        ],
    };

    /// <summary>
    /// The speed change is a click like the others, with BoardMove.Fast as its target instead of a
    /// switch or signal name. It comes at 0.2, after S3 is set and both signals are closed, so the
    /// trains are already sorted when they speed up.
    /// </summary>
    private static BoardLevel Level8() => new()
    {
        Number = 8, Title = "Fast round", Goal = "Everything at full speed: press F and keep up.",
        ChineseTitle = "快速一轮", ChineseGoal = "全速运行：按 F，跟上节奏。",
        Tracks = [Main, Branch("U", 0f, 2.5f), Branch("D", 3f, -2.5f), Bottom],
        Switches = [new BoardSwitch("S2", "M", "U"), new BoardSwitch("S3", "M", "D")],
        Signals = [new BoardSignal("M", "M", 3f), new BoardSignal("B", "FB", 4f)],
        Stations = [new BoardStation(1, "M"), new BoardStation(2, "U", Final: true), new BoardStation(3, "D")],
        Trains = [new BoardTrain(3, "M", 4.5f, 2), new BoardTrain(2, "FB", 2.5f, 2), new BoardTrain(1, "M", 1.8f, 2)],
        Solution =
        [
            Click(0f, "S3"), Click(0f, "M"), Click(0f, "B"), Click(0.2f, BoardMove.Fast), Click(4.5f, "S3"), Click(8.5f, "M"),
            Click(13f, "S2"), Click(17f, "B"),
        ],
    };

    private static BoardLevel Level9() => new()
    {
        Number = 9, Title = "Four ways", Goal = "Four stations, four trains: mind the order.",
        ChineseTitle = "四个方向", ChineseGoal = "四座车站，四列车：注意先后顺序。",
        Tracks = [Main, Branch("U", -1f, 3.5f), Branch("V", 1.5f, 1.8f), Branch("D", 3.5f, -2.5f), Top, Bottom],
        Switches = [new BoardSwitch("S2", "M", "U"), new BoardSwitch("S3", "M", "V"), new BoardSwitch("S4", "M", "D")],
        Signals = [new BoardSignal("M", "M", 3f), new BoardSignal("T", "FT", 4f), new BoardSignal("B", "FB", 4f)],
        Stations = [new BoardStation(1, "M"), new BoardStation(2, "U"), new BoardStation(3, "V"), new BoardStation(4, "D", Final: true)],
        Trains =
        [
            new BoardTrain(2, "M", 4.5f, 2), new BoardTrain(3, "FT", 3f, 2), new BoardTrain(1, "M", 1.8f, 2),
            new BoardTrain(4, "FB", 3f, 2),
        ],
        Solution =
        [
            Click(0f, "S2"), Click(0f, "M"), Click(0f, "T"), Click(0f, "B"), Click(4.5f, "S2"), Click(8.5f, "M"), Click(13.5f, "S3"),
            Click(17.5f, "T"), Click(22.5f, "S3"), Click(26.5f, "S4"), Click(30.5f, "B"),
        ],
    };

    /// <summary>
    /// Top and Bottom mirror each other, so the trains starting at 3 on both would reach the join
    /// together; holding T prevents that and keeps the feeder from turning S2 up ahead of red. S3
    /// must flip between train 3 reaching x = 3 at about 2.9 seconds and red at about 3.7, hence
    /// 3.25. Blue goes last, so S2 never has to be put back.
    /// </summary>
    private static BoardLevel Level10() => new()
    {
        Number = 10, Title = "Automatic trouble", Goal = "The top feeder flips the junction: time the blue train.",
        ChineseTitle = "自动麻烦", ChineseGoal = "上方支线会扳动道岔：掐准蓝车的时机。",
        Tracks = [Main, Branch("U", 0f, 2.5f), Branch("D", 3f, -2.5f), Top, Bottom],
        Switches = [new BoardSwitch("S2", "M", "U", AutoFrom: "FT"), new BoardSwitch("S3", "M", "D")],
        Signals = [new BoardSignal("T", "FT", 4f), new BoardSignal("B", "FB", 4f)],
        Stations = [new BoardStation(1, "M"), new BoardStation(2, "U", Final: true), new BoardStation(3, "D")],
        Trains =
        [
            new BoardTrain(3, "M", 4f, 2), new BoardTrain(2, "FT", 3f, 2), new BoardTrain(1, "FB", 3f, 2),
        ],
        Solution = [Click(0f, "S3"), Click(0f, "T"), Click(3.25f, "S3"), Click(7.5f, "T")],
    };

    /// <summary>
    /// Both red trains start past signal M and run straight through while the other three wait. S2
    /// turns up at 4, once they have passed x = -0.5, and returns at 13 after blue. A single throw
    /// of S3 at 17 then serves both trains for station 3, one from M and one from FB.
    /// </summary>
    private static BoardLevel Level11() => new()
    {
        Number = 11, Title = "Five trains", Goal = "Five trains from three sides. Hold, switch, release.",
        ChineseTitle = "五列车", ChineseGoal = "五列车来自三个方向。停车、扳道、放行。",
        Tracks = [Main, Branch("U", -0.5f, 2.5f), Branch("D", 2.5f, -2.5f), Top, Bottom],
        Switches = [new BoardSwitch("S2", "M", "U"), new BoardSwitch("S3", "M", "D")],
        Signals = [new BoardSignal("M", "M", 3f), new BoardSignal("T", "FT", 4f), new BoardSignal("B", "FB", 4f)],
        Stations = [new BoardStation(1, "M"), new BoardStation(2, "U"), new BoardStation(3, "D", Final: true)],
        Trains =
        [
            new BoardTrain(1, "M", 7.5f, 2), new BoardTrain(1, "M", 5f, 2), new BoardTrain(2, "FT", 3f, 2),
            new BoardTrain(3, "FB", 3f, 2), new BoardTrain(3, "M", 1.8f, 2),
        ],
        Solution =
        [
            Click(0f, "M"), Click(0f, "T"), Click(0f, "B"), Click(4f, "S2"), Click(8f, "T"), Click(13f, "S2"), Click(17f, "S3"),
            Click(21f, "M"), Click(25f, "B"),
        ],
    };

    /// <summary>
    /// The X line and the main line cross as in level 5, and blue at 3.5 would again meet the train
    /// from 1.8 at x = 0, so X is held until 8. S3 is thrown at 3.75, after red has passed it, and
    /// stays on D because the held FT train goes to station 3 as well.
    /// </summary>
    private static BoardLevel Level12() => new()
    {
        Number = 12, Title = "Crossing yard", Goal = "A crossing and a junction: two holds this time.",
        ChineseTitle = "交叉车场", ChineseGoal = "一个交叉口加一个道岔：这次要停两次车。",
        Tracks = [Main, Line("X", -10, -4, -4, -4, 3.5f, 3.5f, 9.5f, 3.5f), Branch("D", 4.5f, -2.5f), Top],
        Switches = [new BoardSwitch("S3", "M", "D")],
        Signals = [new BoardSignal("X", "X", 4.5f), new BoardSignal("T", "FT", 4f)],
        Stations = [new BoardStation(1, "M"), new BoardStation(2, "X"), new BoardStation(3, "D", Final: true)],
        Trains =
        [
            new BoardTrain(1, "M", 4f, 2), new BoardTrain(2, "X", 3.5f, 2), new BoardTrain(3, "FT", 3f, 2),
            new BoardTrain(3, "M", 1.8f, 2),
        ],
        Solution = [Click(0f, "X"), Click(0f, "T"), Click(3.75f, "S3"), Click(8f, "X"), Click(12f, "T")],
    };

    /// <summary>
    /// S3 is clicked three times: to D for the two leading trains, straight at 4.5 for red, and
    /// back to D at 25.75 for the last train. S2 is up only between 8.5 and 17, around the release
    /// of blue at 12.5. Moving a release means checking both switches on that train's path.
    /// </summary>
    private static BoardLevel Level13() => new()
    {
        Number = 13, Title = "Express", Goal = "Full speed with five trains. Press F and stay sharp.",
        ChineseTitle = "特快", ChineseGoal = "五列车全速运行。按 F，保持警觉。",
        Tracks = [Main, Branch("U", -0.5f, 2.5f), Branch("D", 2.5f, -2.5f), Top, Bottom],
        Switches = [new BoardSwitch("S2", "M", "U"), new BoardSwitch("S3", "M", "D")],
        Signals = [new BoardSignal("M", "M", 3f), new BoardSignal("T", "FT", 4f), new BoardSignal("B", "FB", 4f)],
        Stations = [new BoardStation(1, "M"), new BoardStation(2, "U"), new BoardStation(3, "D", Final: true)],
        Trains =
        [
            new BoardTrain(3, "M", 7.5f, 2), new BoardTrain(3, "M", 5f, 2), new BoardTrain(2, "M", 1.8f, 2),
            new BoardTrain(1, "FT", 3f, 2), new BoardTrain(3, "FB", 3f, 2),
        ],
        Solution =
        [
            Click(0f, "M"), Click(0f, "T"), Click(0f, "B"), Click(0f, "S3"), Click(0.2f, BoardMove.Fast), Click(4.5f, "S3"),
            Click(8.5f, "S2"), Click(12.5f, "M"), Click(17f, "S2"), Click(21f, "T"), Click(25.75f, "S3"), Click(30f, "B"),
        ],
    };

    /// <summary>
    /// The three red trains start past signal M and leave first; the last, from 5, needs about 4.6
    /// seconds to reach station 1, so S3 turns to V at 5.25. Train 2 from FT gets S2 turned up by
    /// AutoFrom, and the click at 19 sets it straight again. Without that click train 4 would be
    /// sent up instead of reaching S4, which is thrown at 23.
    /// </summary>
    private static BoardLevel Level14() => new()
    {
        Number = 14, Title = "Grand central", Goal = "Six trains, four stations, an automatic junction. Good luck!",
        ChineseTitle = "中央大站", ChineseGoal = "六列车，四座车站，一个自动道岔。祝你好运！",
        Tracks = [Main, Branch("U", -1f, 3.5f), Branch("V", 1.5f, 1.8f), Branch("D", 3.5f, -2.5f), Top, Bottom],
        Switches = [new BoardSwitch("S2", "M", "U", AutoFrom: "FT"), new BoardSwitch("S3", "M", "V"), new BoardSwitch("S4", "M", "D")],
        Signals = [new BoardSignal("M", "M", 3f), new BoardSignal("T", "FT", 4f), new BoardSignal("B", "FB", 4f)],
        Stations = [new BoardStation(1, "M"), new BoardStation(2, "U"), new BoardStation(3, "V"), new BoardStation(4, "D", Final: true)],
        Trains =
        [
            new BoardTrain(1, "M", 10f, 2), new BoardTrain(1, "M", 7.5f, 2), new BoardTrain(1, "M", 5f, 2),
            new BoardTrain(3, "M", 1.8f, 2), new BoardTrain(2, "FT", 3f, 2), new BoardTrain(4, "FB", 3f, 2),
        ],
        Solution =
        [
            Click(0f, "M"), Click(0f, "T"), Click(0f, "B"), Click(5.25f, "S3"), Click(9.25f, "M"), Click(12.75f, "S3"), Click(13.75f, "T"),
            Click(19f, "S2"), Click(23f, "S4"), Click(31f, "B"),
        ],
    };
}

/*
 * Holds the taxi levels as fixed data and looks them up by number. Each lists the corners of its
 * route, which TaxiLevel.Junctions expands into single-block steps, and its stands, placed by leg
 * counted from 0. Corners stay within 0 to 4, the grid's junction range, and neighbouring corners
 * share x or z, so the runs between them are straight.
 */
namespace Quillmoor.Game.Content.Levels;

/// <summary>The eight taxi levels, each a different way through the city and longer than the one before.</summary>
public static class TaxiLevels
{
    private static TaxiStand P(int leg) => new(leg, TaxiStandKind.Pick);
    /// <summary>
    /// Comes after a P and before the D that ends the same trip.
    /// </summary>
    private static TaxiStand S(int leg) => new(leg, TaxiStandKind.SecondPick);
    private static TaxiStand D(int leg) => new(leg, TaxiStandKind.Drop);

    /// <summary>
    /// In level 1, corners (1, 0), (1, 2), (3, 2) expand to five junctions and legs 0 to 3; D(3) is
    /// on the last leg, giving a Length of 3.5 × 44 = 154. Stands must stay in driving order,
    /// because Length reads the last one.
    /// </summary>
    public static readonly IReadOnlyList<TaxiLevel> All =
    [
        new(1, "First fare", "Pick up the passenger at the stand and drive them to the market.",
            [(1, 0), (1, 2), (3, 2)], [P(0), D(3)],
            ChineseTitle: "第一单", ChineseObjective: "在站点接上乘客，把他们送到市场。"),
        new(2, "Across town", "Collect your fare and take them to the west side.",
            [(3, 0), (3, 1), (0, 1), (0, 3)], [P(1), D(5)],
            ChineseTitle: "穿城而过", ChineseObjective: "接上乘客，送到城西。"),
        new(3, "Sharing a ride", "Pick up two passengers, then drop them off together.",
            [(0, 0), (0, 2), (2, 2), (2, 4)], [P(0), S(2), D(5)],
            ChineseTitle: "拼车", ChineseObjective: "接上两位乘客，再一起送他们下车。"),
        new(4, "Downhill run", "Two fares are waiting: collect both and take them south.",
            [(4, 4), (4, 2), (1, 2), (1, 0)], [P(1), S(3), D(6)], Evening: true,
            ChineseTitle: "下坡路", ChineseObjective: "两位乘客在等：都接上，送往城南。"),
        new(5, "The long way", "Two passengers for the east end of town.",
            [(2, 0), (2, 1), (4, 1), (4, 3), (1, 3)], [P(0), S(3), D(7)],
            ChineseTitle: "绕远路", ChineseObjective: "两位乘客要去城东。"),
        new(6, "Rush hour", "Two trips of two passengers each.",
            [(0, 4), (3, 4), (3, 2), (0, 2), (0, 0)], [P(1), S(3), D(5), P(7), S(8), D(9)],
            ChineseTitle: "高峰时段", ChineseObjective: "两趟，每趟两位乘客。"),
        new(7, "Evening shift", "Four passengers, two trips, the whole town.",
            [(1, 4), (1, 1), (3, 1), (3, 3), (4, 3), (4, 0)], [P(0), S(2), D(4), P(6), S(8), D(10)], Evening: true,
            ChineseTitle: "晚班", ChineseObjective: "四位乘客，两趟，跑遍全城。"),
        new(8, "City marathon", "The busiest shift yet: four fares across every quarter.",
            [(0, 1), (4, 1), (4, 4), (2, 4), (2, 0), (3, 0)], [P(1), S(3), D(6), P(8), S(10), D(13)],
            ChineseTitle: "城市马拉松", ChineseObjective: "最忙的一班：四位乘客，跑遍每个街区。"),
    ];

    /// <summary>
    /// Matches the level's Number, not its list position; an unknown number gives null.
    /// </summary>
    public static TaxiLevel? For(int number) => All.FirstOrDefault(l => l.Number == number);
}

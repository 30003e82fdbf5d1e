/*
 * Lays out the forklift yards as a table of records and fetches one by level number. Points are x
 * and z on the ground, with drop heights given apart. Each record gives only WallZ and ShutterX
 * for the warehouse; ForkliftLevel derives from them the spot before the shutter and the unloading
 * spot, so moving the wall moves both.
 */
using Quillmoor.Game.Content.Kit;
using System.Numerics;

namespace Quillmoor.Game.Content.Levels;

/// <summary>The six forklift levels: from one open yard to tight aisles and high racks.</summary>
public static class ForkliftLevels
{
    /// <summary>
    /// Packs a ground point into a Vector2, so z ends up in its Y component; code that reads these
    /// points must take Y as z.
    /// </summary>
    private static Vector2 P(float x, float z) => new(x, z);

    /// <summary>
    /// Shared by the jobs that need no points in between. It must stay above All: static fields are
    /// initialised in the order they are written, so below it the jobs would receive null in place
    /// of an empty array.
    /// </summary>
    private static readonly Vector2[] None = [];

    /// <summary>
    /// Entries stand in Number order, because For indexes by position. The Chinese texts are named
    /// arguments out of their declared place, so each argument after them must be named too. In
    /// level 1, WallZ 22 and ShutterX 0 put the spot before the shutter at z 17 and the unloading
    /// spot at z 31. The ToExit points stay short of that first spot in each level; in level 6 they
    /// end at z 24 against 27.
    /// </summary>
    public static readonly ForkliftLevel[] All =
    [
        new(1, "Open yard", "Set both pallets down on the orange bays, then take the forklift into the warehouse.",
            ChineseTitle: "开阔货场", ChineseTask: "把两个托盘都放到橙色货位上，再把叉车开进仓库。",
            Start: new Spot(0, -6, 0),
            First: new PalletJob(new Spot(-7, 4, -90), new Spot(7, 4, 90), 0f, None, None),
            Second: new PalletJob(new Spot(-7, 10, -90), new Spot(7, 10, 90), 0f, [P(0, 6)], [P(0, 12)]),
            WallZ: 22f, ShutterX: 0f, ToExit: [P(2, 15)], Racks: []),
        new(2, "Loading dock", "Lift both pallets onto the flatbed trailer, then drive in through the shutter.",
            ChineseTitle: "装货平台", ChineseTask: "把两个托盘都放上平板拖车，再从卷帘门开进仓库。",
            Start: new Spot(-4, -6, 0),
            First: new PalletJob(new Spot(-8, 3, -90), new Spot(6, 3, 90), 1.05f, None, None, OnTrailer: true),
            Second: new PalletJob(new Spot(-8, 9, -90), new Spot(6, 9, 90), 1.05f, [P(-1, 6)], [P(0, 11)], OnTrailer: true),
            WallZ: 20f, ShutterX: -4f, ToExit: [P(0, 13)], Racks: []),
        new(3, "Yard racks", "Shelve the pallets in the racks: one low, one on the first shelf.",
            ChineseTitle: "货场货架", ChineseTask: "把托盘放上货架：一个放低层，一个放第一层架子。",
            Start: new Spot(0, -8, 0),
            First: new PalletJob(new Spot(-8, 0, -90), new Spot(6, 2, 90), 0f, None, None),
            Second: new PalletJob(new Spot(-8, 8, -90), new Spot(6, 8, 90), 1.0f, [P(-1, 4)], [P(0, 10)]),
            WallZ: 22f, ShutterX: 6f, ToExit: [P(1, 14)], Racks: [new RackRow(10.1f, -6f, 6f, false)]),
        new(4, "Through the gate", "Fetch the pallets, shelve them, and pass the yard gate on your way to the warehouse.",
            ChineseTitle: "穿过大门", ChineseTask: "取来托盘放上货架，再穿过货场大门开往仓库。",
            Start: new Spot(0, -10, 0),
            First: new PalletJob(new Spot(-9, -2, -90), new Spot(7, -2, 90), 1.2f, [P(-3, -6)], None),
            Second: new PalletJob(new Spot(-9, 5, -90), new Spot(7, 5, 90), 0.6f, [P(-1, 1.5f)], [P(0, 7)]),
            WallZ: 26f, ShutterX: 0f, ToExit: [P(0, 12)], Racks: [new RackRow(-3f, 10.5f, 8f, true, 2), new RackRow(6.5f, 10.5f, 6f, true, 2)],
            Gate: P(2f, 15f)),
        new(5, "High racks", "The top shelves: raise the forks high and keep the pallet steady.",
            ChineseTitle: "高层货架", ChineseTask: "最高的几层架子：把货叉升高，托稳托盘。",
            Start: new Spot(-2, -10, 0),
            First: new PalletJob(new Spot(-9, -3, -90), new Spot(7, -3, 90), 1.6f, None, None),
            Second: new PalletJob(new Spot(-9, 4, -90), new Spot(7, 4, 90), 1.8f, [P(-1, 0.5f)], [P(0, 6)]),
            WallZ: 24f, ShutterX: -6f, ToExit: [P(-2, 10), P(-6, 14)], Racks: [new RackRow(0f, 12f, 8f, true, 4)], Evening: true),
        new(6, "Depot rush", "A long haul between tight aisles: high shelves, the gate and the warehouse at the far end.",
            ChineseTitle: "仓库急运", ChineseTask: "在狭窄的通道间长途搬运：高层货架、大门，仓库在最远端。",
            Start: new Spot(0, -14, 0),
            First: new PalletJob(new Spot(-10, -6, -90), new Spot(8, 6, 90), 1.8f, [P(-3, -10)], [P(0, 2)]),
            Second: new PalletJob(new Spot(-10, 0, -90), new Spot(8, 12, 90), 1.2f, [P(2, 2)], [P(2, 4), P(3, 10)]),
            WallZ: 32f, ShutterX: 4f, ToExit: [P(0, 18), P(4, 24)], Racks: [new RackRow(-4f, 7.5f, 9f, true, 3), new RackRow(-14f, 8f, 8f, false, 4)],
            Gate: P(2f, 21f), YardHalfWidth: 22f),
    ];

    /// <summary>
    /// Level 6 gives All[5]; anything outside 1 to 6 gives null.
    /// </summary>
    public static ForkliftLevel? For(int level) => level >= 1 && level <= All.Length ? All[level - 1] : null;
}

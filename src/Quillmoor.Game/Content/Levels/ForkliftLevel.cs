using Quillmoor.Game.Content.Kit;
using System.Numerics;

namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// A forklift level: where the forklift starts, its two pallets, the racks that stand in the way, an optional
/// yard gate, and the warehouse (its south wall at <see cref="WallZ"/>, its shutter at <see cref="ShutterX"/>)
/// inside which the unloading point lies. <see cref="ToExit"/> are the points a driver passes from the second
/// drop to the shutter.
/// </summary>
public sealed record ForkliftLevel(
    int Number, string Title, string Task, Spot Start, PalletJob First, PalletJob Second,
    float WallZ, float ShutterX, Vector2[] ToExit, RackRow[] Racks, Vector2? Gate = null, float YardHalfWidth = 20f, bool Evening = false,
    string ChineseTitle = "", string ChineseTask = "")
{
    public Spot Unload => new(ShutterX, WallZ + 9f, 0f);

    /// <summary>Where the forklift lines up to drive through the shutter.</summary>
    public Spot BeforeShutter => new(ShutterX, WallZ - 5f, 0f);
}

using Quillmoor.Game.Content.Kit;
using System.Numerics;

namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// One pallet of a forklift level: the pick-up mark (the forklift stands there facing the pallet), the drop mark
/// (facing its lift position) and the lift position's height (0 on the ground, else a rack shelf or a trailer
/// deck), with the points a driver passes on the way to each mark.
/// </summary>
public sealed record PalletJob(Spot Pick, Spot Drop, float Shelf, Vector2[] ToPick, Vector2[] ToDrop, bool OnTrailer = false);

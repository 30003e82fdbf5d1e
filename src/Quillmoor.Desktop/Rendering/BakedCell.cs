namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// A baked cell on the card: its members, its parts with where each member's triangles lie in them, and
/// the frame each member was last claimed in.
/// </summary>
internal sealed record BakedCell<TPart>(StaticCell Cell, List<TPart> Parts, List<MemberRange[]> Ranges, int[] Seen);

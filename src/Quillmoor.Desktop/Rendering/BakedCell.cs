namespace Quillmoor.Desktop.Rendering;

/// <summary>A baked cell on the card: its members and parts, and the frame each member was last claimed in.</summary>
internal sealed record BakedCell<TPart>(StaticCell Cell, List<TPart> Parts, int[] Seen);

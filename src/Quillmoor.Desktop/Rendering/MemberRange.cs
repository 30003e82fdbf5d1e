namespace Quillmoor.Desktop.Rendering;

/// <summary>Where one member's triangles lie in a baked part: <see cref="Count"/> indices from <see cref="Start"/>.</summary>
public readonly record struct MemberRange(int Member, int Start, int Count);

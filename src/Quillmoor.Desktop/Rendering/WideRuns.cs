namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// A wide renderer's triangles sorted by the cell they go to: run r is <see cref="Order"/> from
/// <see cref="Start"/>[r] to <see cref="Start"/>[r + 1] (triangle numbers, in the mesh's own order),
/// for <see cref="Cells"/>[r], the cells in the order the mesh first reaches them.
/// </summary>
internal sealed record WideRuns(List<CellBuild> Cells, int[] Order, int[] Start, int Dropped);

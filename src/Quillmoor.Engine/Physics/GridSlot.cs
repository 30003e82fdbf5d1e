namespace Quillmoor.Engine.Physics;

/// <summary>
/// Where a collider sits in the broad-phase grid: the range of cells it covers. A struct held in the collider
/// itself, so that the grid reads it without a further trip through memory.
/// </summary>
internal struct GridSlot
{
    public bool InGrid;
    public bool Oversized;
    public int X0, X1, Z0, Z1;

    /// <summary>The last query that returned this collider, so that one query lists it once.</summary>
    public int QueryMark;
}

/*
 * Keeps a tile's link to its neighbour up to date as trigger volumes meet and part, and has the
 * path checked again after each change.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>A small volume at a tile's edge; it records the tile whose point it touches.</summary>
public sealed class ConnectionPoint : Behaviour
{
    public Tile? connectedTile;
    public Tile? parentTile;

    protected override void Awake() => parentTile = Owner.Parent?.GetComponent<Tile>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Other(other) is not { } tile) return;
        connectedTile = tile;
        Mark(true);
        GameManager.instance?.CheckPathCompleted();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // A new neighbour may touch before the old one leaves, so only the recorded tile's exit
        // clears the link.
        if (Other(other) is not { } tile || !ReferenceEquals(tile, connectedTile)) return;
        connectedTile = null;
        Mark(false);
        GameManager.instance?.CheckPathCompleted();
    }

    /// <summary>
    /// Gives null for anything but a connection point of another tile.
    /// </summary>
    private Tile? Other(Collider other) =>
        other.CompareTag(PuzzleTags.ConnectionPoint) && other.Owner.GetComponent<ConnectionPoint>() is { parentTile: { } tile }
        && !ReferenceEquals(tile, parentTile)
            ? tile
            : null;

    private void Mark(bool connected)
    {
        if (parentTile is null) return;
        // A point with any name other than Point2 counts as point 1.
        if (Owner.Name == PuzzleTags.Point2) parentTile.p2Connected = connected;
        else parentTile.p1Connected = connected;
    }
}

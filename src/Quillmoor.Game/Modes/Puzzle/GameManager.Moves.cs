/*
 * Turns touches into one-cell tile slides. UpdateLevel runs each frame: a press picks a tile, a
 * drag onto a free cell or a tap calls Slide, and MoveTile carries the tile to its target.
 * boardState holds the slide's direction, or NO_MOVE at rest, so only one tile moves at a time.
 * Slide, FreeDirections and TileNear share the same test of a free cell, which relies on the tile
 * size and corner set when the level was built.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Modes.Puzzle;

public sealed partial class GameManager
{
    private const float RayLength = 200f;
    /// <summary>
    /// Remembers the tile picked at the press; targetTile cannot serve for this, as it is cleared
    /// when a slide ends.
    /// </summary>
    private Tile? _pressedTile;
    private bool _draggedAway;

    /// <summary>Every frame in the board scene: pick a tile under the pointer, slide it where it is dragged, move it.</summary>
    public void UpdateLevel()
    {
        foreach (var touch in Input.Touches)
        {
            // Only the touch with id 0 plays; further fingers are ignored.
            if (touch.Id != 0) continue;
            if (touch.Phase == TouchPhase.Began && !World.GetSystem<UiSystem>().IsTouchOnUi(0)) PointerPressed(touch.Position);
            else if (touch.Phase == TouchPhase.Ended) PointerReleased(touch.Position);
            else if (startSwipe && targetTile is not null) CheckClickPosition(touch.Position);
        }
        // Comes after the touches, so a slide begun in this frame takes its first step at once,
        // and it continues after the finger lifts.
        if (boardState != NO_MOVE && targetTile is not null) MoveTile();
    }

    /// <summary>True while the player may pick tiles: nothing moving, no train running, no goal, no dialog.</summary>
    public bool CanPick => boardState == NO_MOVE && ball is not { move: true } && !goalAchieved && !DialogOpen && !_resultShown;

    private void PointerPressed(Vector2 screen)
    {
        if (!CanPick) return;
        startSwipe = true;
        // Null when nothing can be picked, and dragging then has no effect.
        targetTile = GetTileClicked(screen);
        _pressedTile = targetTile;
        _draggedAway = false;
    }

    // A tap on a tile without dragging it anywhere slides it into its free neighbour.
    private void PointerReleased(Vector2 screen)
    {
        // Worked out before startSwipe is cleared. A drag that already slid the tile fails here,
        // because targetTile is null or boardState is set.
        bool tap = startSwipe && boardState == NO_MOVE && _pressedTile is not null && ReferenceEquals(targetTile, _pressedTile)
                   && !_draggedAway && ReferenceEquals(GetTileClicked(screen), _pressedTile);
        startSwipe = false;
        if (tap) SlideTowards(_pressedTile!, PointerOnBoard(screen));
        _pressedTile = null;
    }

    /// <summary>The tile under the pointer (through its star or its connection points too); a fixed tile is not picked.</summary>
    public Tile? GetTileClicked(Vector2 screen)
    {
        if (PointerHit(screen) is not { } hit) return null;
        var obj = hit.Object;
        // Stars and connection points are children of a tile, so a hit on one is passed to its
        // parent.
        Tile? tile = obj.CompareTag(PuzzleTags.Tile) ? obj.GetComponent<Tile>()
            : obj.CompareTag(PuzzleTags.Star) || obj.CompareTag(PuzzleTags.ConnectionPoint) ? obj.Parent?.GetComponent<Tile>()
            : null;
        if (tile is null || tile.isFixed) return null;
        (tileX, tileY) = CellOf(tile.Transform.Position);
        return tile;
    }

    /// <summary>With a tile picked, a pointer over a free neighbouring cell starts the slide there.</summary>
    public void CheckClickPosition(Vector2 screen)
    {
        if (PointerHit(screen) is not { } hit) return;
        if (!hit.Object.CompareTag(PuzzleTags.BoardCollider))
        {
            // Passing over another tile means the release no longer counts as a tap, even if the
            // pointer returns.
            if (hit.Object.GetComponentInParent<Tile>() is { } over && !ReferenceEquals(over, targetTile)) _draggedAway = true;
            return;
        }
        _draggedAway = true;
        var cell = hit.Object.Transform.Position;
        (moveToX, moveToY) = CellOf(cell);
        if (targetTile is null || boardState != NO_MOVE) return;
        int direction = NO_MOVE;
        // Only a cell one step away in a single axis gives a direction. From column 1, a pointer
        // in column 2 of the same row means right; a diagonal cell gives none. A larger row number
        // is higher on the board.
        if (tileY == moveToY && tileX == moveToX - 1) direction = MOV_RIGHT;
        else if (tileY == moveToY && tileX == moveToX + 1) direction = MOV_LEFT;
        else if (tileX == moveToX && tileY == moveToY - 1) direction = MOV_UP;
        else if (tileX == moveToX && tileY == moveToY + 1) direction = MOV_DOWN;
        if (direction != NO_MOVE) Slide(targetTile, direction);
    }

    /// <summary>Starts sliding <paramref name="tile"/> one cell in <paramref name="direction"/> if that cell is on the board and free.</summary>
    public bool Slide(Tile tile, int direction)
    {
        // Returns true only when a slide has started, and changes nothing when it refuses.
        if (boardState != NO_MOVE || tile.isFixed || goalAchieved || ball is { move: true }) return false;
        var from = tile.Transform.Position;
        var to = from + direction switch
        {
            MOV_RIGHT => new Vector3(tileSize.X, 0, 0),
            MOV_LEFT => new Vector3(-tileSize.X, 0, 0),
            MOV_UP => new Vector3(0, tileSize.Y, 0),
            MOV_DOWN => new Vector3(0, -tileSize.Y, 0),
            _ => Vector3.Zero,
        };
        // An unknown direction gives a zero step, so the tile's own cell is tested, found occupied
        // and refused.
        if (direction == NO_MOVE || !IsOnBoard(to) || TileNear(to) is not null) return false;
        targetTile = tile;
        (tileX, tileY) = CellOf(from);
        targetX = to.X;
        targetY = to.Y;
        // Setting the state is what makes MoveTile run, so the target is stored first.
        boardState = direction;
        return true;
    }

    /// <summary>The free neighbours of a tile as directions, in the order right, left, up, down.</summary>
    public List<int> FreeDirections(Tile tile)
    {
        var free = new List<int>();
        if (tile.isFixed) return free;
        var at = tile.Transform.Position;
        // The order matters: SlideTowards takes the first entry without a pointer position, and
        // uses it to settle ties.
        foreach (var (direction, step) in new[] { (MOV_RIGHT, new Vector3(tileSize.X, 0, 0)), (MOV_LEFT, new Vector3(-tileSize.X, 0, 0)),
                     (MOV_UP, new Vector3(0, tileSize.Y, 0)), (MOV_DOWN, new Vector3(0, -tileSize.Y, 0)) })
            if (IsOnBoard(at + step) && TileNear(at + step) is null) free.Add(direction);
        return free;
    }

    public void MoveTile()
    {
        var tile = targetTile!;
        var p = tile.Transform.Position;
        // Distance for this frame, independent of the frame rate.
        float step = speed * Time.DeltaTime;
        switch (boardState)
        {
            case MOV_RIGHT:
                // A step that would reach or pass the target lands exactly on it: from 0.95 with a
                // step of 0.1 and a target of 1, the tile stops at 1. Tiles thus stay on the grid
                // without drifting.
                if (p.X + step >= targetX) Arrive(tile, p with { X = targetX });
                else tile.Transform.Position = p with { X = p.X + step };
                break;
            case MOV_LEFT:
                if (p.X - step <= targetX) Arrive(tile, p with { X = targetX });
                else tile.Transform.Position = p with { X = p.X - step };
                break;
            case MOV_UP:
                if (p.Y + step >= targetY) Arrive(tile, p with { Y = targetY });
                else tile.Transform.Position = p with { Y = p.Y + step };
                break;
            case MOV_DOWN:
                if (p.Y - step <= targetY) Arrive(tile, p with { Y = targetY });
                else tile.Transform.Position = p with { Y = p.Y - step };
                break;
        }
    }

    private void Arrive(Tile tile, Vector3 position)
    {
        tile.Transform.Position = position;
        FinishMove();
    }

    public void FinishMove()
    {
        // With no target tile, a finger still held down cannot start another slide; the player has
        // to press again.
        targetTile = null;
        boardState = NO_MOVE;
        SoundManager.instance?.Play(SoundManager.instance.moveTileSound);
    }

    /// <summary>The tile sitting in the cell at this board position, if any (a sliding tile counts for the cell it left).</summary>
    public Tile? TileNear(Vector3 position)
    {
        foreach (var obj in World.FindAllWithTag(PuzzleTags.Tile))
        {
            // A tile with a non-kinematic body does not occupy a cell.
            if (obj.GetComponent<Tile>() is not { } tile || tile.rb is { IsKinematic: false }) continue;
            // A sliding tile is counted at its target, the cell it is heading for.
            var p = ReferenceEquals(tile, targetTile) && boardState != NO_MOVE ? new Vector3(targetX, targetY, 0) : tile.Transform.Position;
            // Less than half a tile away on both axes counts: with tiles of 1, an offset of 0.4
            // matches and 0.5 does not.
            if (MathF.Abs(p.X - position.X) < tileSize.X / 2 && MathF.Abs(p.Y - position.Y) < tileSize.Y / 2) return tile;
        }
        return null;
    }

    /// <summary>
    /// The edges themselves are outside. With the corner at (0, 0) and 4 by 4 tiles of 1, (3.5,
    /// -3.5) is on the board and (4.5, -3.5) is not.
    /// </summary>
    public bool IsOnBoard(Vector3 position) =>
        position.X > boardInitX && position.X < boardInitX + tileSize.X * boardGridWidth
        && position.Y < boardInitY && position.Y > boardInitY - tileSize.Y * boardGridHeight;

    private void SlideTowards(Tile tile, Vector3? pointer)
    {
        var free = FreeDirections(tile);
        if (free.Count == 0) return;
        int best = free[0];
        if (pointer is { } p && free.Count > 1)
        {
            var offset = p - tile.Transform.Position;
            // Scores each free direction by how far the pointer lies that way from the tile's
            // centre. An offset of (0.1, -0.3) gives right 0.1 and down 0.3, so down wins if it is
            // free.
            best = free.OrderByDescending(d => d switch
            {
                MOV_RIGHT => offset.X, MOV_LEFT => -offset.X, MOV_UP => offset.Y, _ => -offset.Y,
            }).First();
        }
        Slide(tile, best);
    }

    /// <summary>
    /// Null when there is no main camera or the ray hits nothing on the pointer layers.
    /// </summary>
    private RaycastHit? PointerHit(Vector2 screen)
    {
        if (Camera.Main(World) is not { } camera) return null;
        var (origin, direction) = camera.ScreenPointToRay(screen, ScreenSize);
        return World.GetSystem<PhysicsWorld>().Raycast(origin, direction, out var hit, RayLength, PuzzleLayers.PointerMask)
            ? hit
            : null;
    }

    /// <summary>Where the pointer meets the board's plane.</summary>
    private Vector3? PointerOnBoard(Vector2 screen)
    {
        if (Camera.Main(World) is not { } camera) return null;
        var (origin, direction) = camera.ScreenPointToRay(screen, ScreenSize);
        // A ray almost parallel to the board has no usable meeting point; SlideTowards then takes
        // the first free direction.
        if (MathF.Abs(direction.Z) < 1e-5f) return null;
        // Solves for Z 0: an origin at Z -10 and a direction Z of 0.5 give a factor of 20.
        return origin + direction * (-origin.Z / direction.Z);
    }

    /// <summary>
    /// At least 1 each way, so the ray calculation never gets an empty screen.
    /// </summary>
    public Vector2 ScreenSize => new(Math.Max(1, Device.ScreenWidth), Math.Max(1, Device.ScreenHeight));
}

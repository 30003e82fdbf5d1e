using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>
/// Physics layers of the board: the volumes only meet where the game needs it (connection points
/// with each other, the train with the stars); tiles and cells are only aimed at by the pointer.
/// </summary>
public static class PuzzleLayers
{
    public const int Points = 25, Stars = 26, Tiles = 27, Cells = 28, Train = 29;

    /// <summary>What the pointer can hit: tiles, their stars and points, and the cells.</summary>
    public const int PointerMask = (1 << Points) | (1 << Stars) | (1 << Tiles) | (1 << Cells);

    public static void Apply(PhysicsWorld physics)
    {
        for (int other = 0; other < 32; other++)
        {
            physics.IgnoreLayerCollision(Points, other, other != Points);
            physics.IgnoreLayerCollision(Tiles, other);
            physics.IgnoreLayerCollision(Cells, other);
            physics.IgnoreLayerCollision(Stars, other, other != Train);
        }
    }
}

using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>On each level's board template: the cell size in pixels, the pixels per scene unit and the grid size.</summary>
public sealed class Board : Behaviour
{
    public Vector2 tileSize = new(100, 100);
    public int pixelsToUnits = 100;
    public int width = 4, height = 4;
}

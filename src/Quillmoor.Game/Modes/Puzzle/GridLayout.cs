/*
 * Places the children again in each LateUpdate, so ones added or removed while running fall into
 * the grid without a call.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>Lays its children out in rows of <see cref="columns"/> cells from the top, centred across its width.</summary>
public sealed class GridLayout : Behaviour
{
    public int columns = 1;
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing = new(10, 10);

    protected override void LateUpdate()
    {
        int i = 0;
        // With 3 columns of 100 and a spacing of 10 the row is 320 wide, putting cell centres at
        // -110, 0 and 110 from the middle.
        float rowWidth = columns * cellSize.X + (columns - 1) * spacing.X;
        foreach (var child in Owner.Children)
        {
            if (child.GetComponent<RectTransform>() is not { } rect) continue;
            int column = i % columns, row = i / columns;
            rect.At(new Vector2(0.5f, 0), new Vector2(-rowWidth / 2 + column * (cellSize.X + spacing.X) + cellSize.X / 2,
                row * (cellSize.Y + spacing.Y) + cellSize.Y / 2), cellSize, new Vector2(0.5f, 0.5f));
            i++;
        }
    }
}

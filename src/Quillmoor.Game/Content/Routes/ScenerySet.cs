/*
 * Draws one planned piece into a shared mesh builder, letting its variant choose size and colours.
 * The planner gives variants 0 to 3, one for each palette entry, and the modulo wraps higher ones.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Routes;

/// <summary>Turns a planned scenery piece into mesh with the scenery and building kits.</summary>
public static class ScenerySet
{
    private static readonly Color[] Walls = { ModelColors.Plaster, Color.Hex("#D9C7A7"), Color.Hex("#C9D3DC"), Color.Hex("#E3C9B8") };
    private static readonly Color[] Roofs = { ModelColors.RoofTile, ModelColors.RoofSlate, ModelColors.Brick, Color.Hex("#5B6B4A") };
    private static readonly Color[] Blocks = { Color.Hex("#B8A48C"), Color.Hex("#9FB2C4"), Color.Hex("#C9B38F"), Color.Hex("#A4553C") };

    public static void Piece(MeshBuilder b, SceneryPlacement piece)
    {
        int v = piece.Variant;
        switch (piece.Kind)
        {
            case SceneryKind.House:
                // Odd variants are 2.5 taller: variant 2 measures 9 by 4.5 by 9, variant 3
                // measures 10 by 7 by 9.5.
                BuildingKit.House(b, piece.Position, piece.YawDegrees, new Vector3(7f + v, 4.5f + (v % 2) * 2.5f, 8f + v * 0.5f),
                    Walls[v % Walls.Length], Roofs[v % Roofs.Length]);
                break;
            case SceneryKind.Block:
                BuildingKit.Block(b, piece.Position, piece.YawDegrees, new Vector3(12f, 10f + v * 4f, 10f), Blocks[v % Blocks.Length]);
                break;
            case SceneryKind.Tree:
                // The seed comes from the distance along the line, so a tree keeps its shape
                // between builds: 120.6 with variant 2 gives 120 * 7 + 2 = 842.
                SceneryKit.Tree(b, piece.Position, (int)piece.Along * 7 + v, 1f + v * 0.1f);
                break;
            case SceneryKind.Pine:
                SceneryKit.ConiferTree(b, piece.Position, 7f + v * 1.5f, ModelColors.Pine);
                break;
            // Takes bushes and any kind without a case above.
            default:
                SceneryKit.Bush(b, piece.Position, 1.6f + v * 0.3f, ModelColors.Foliage.Scale(1.1f));
                break;
        }
    }
}

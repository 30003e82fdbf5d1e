using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Routes;

/// <summary>At night most windows of a built-up mesh are lit: their glass turns warm, a few stay dark.</summary>
public static class NightWindows
{
    private static readonly Color[] Lit = { Color.Hex("#FFE9A8"), Color.Hex("#FFD27A"), Color.Hex("#FFF4D6") };

    public static void Light(Mesh mesh)
    {
        var colours = mesh.Colors;
        for (int i = 0; i < colours.Count; i++)
        {
            if (!Same(colours[i], ModelColors.GlassLight)) continue;
            uint window = (uint)(i / 4) * 2654435761u;
            colours[i] = (window >> 29) == 0 ? ModelColors.Glass : Lit[(window >> 24) % Lit.Length];
        }
        mesh.MarkChanged();
    }

    private static bool Same(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.002f && MathF.Abs(a.G - b.G) < 0.002f && MathF.Abs(a.B - b.B) < 0.002f;
}

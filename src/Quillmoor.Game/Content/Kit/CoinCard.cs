/*
 * Builds a card at the canvas's top left with a coin icon and a bold number beside it, and returns
 * the number's text so that the caller can write the count into it.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Scenes.TrainLevel;

namespace Quillmoor.Game.Content.Kit;

/// <summary>The coin counter card in the top left corner of a level's screen.</summary>
public static class CoinCard
{
    /// <summary>
    /// The text starts at "0" and nothing here updates it, so the caller has to keep the returned
    /// reference.
    /// </summary>
    public static Text Build(SceneObject canvas)
    {
        var card = HudStyle.Card(canvas, "Coins", UiFactory.TopLeft, new Vector2(20, 20), new Vector2(210, 60));
        HudStyle.Look(card, "Coin", UiFactory.Left, new Vector2(12, 0), new Vector2(40, 40), Color.Clear, "coin").IconColor = Palette.Accent;
        var text = HudStyle.Shadowed(UiFactory.Label(card, "ScoreText", "0", UiFactory.Left, new Vector2(62, 0), new Vector2(140, 44), 30,
            Palette.Accent, TextAlign.Left));
        text.Bold = true;
        return text;
    }
}

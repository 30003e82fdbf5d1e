/*
 * Builds the race's own widgets on an existing canvas and returns handles to the pieces that
 * change during play. The rank card hangs directly on the canvas, while the lamps, countdown and
 * "GO!" share the RaceStart group. Build sets no visibility, so the holder of Parts decides what
 * shows when.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Scenes.TrainLevel;

namespace Quillmoor.Game.Content.Scenes.Racing;

/// <summary>The race's own screen pieces on the driving canvas: the big rank card, the countdown with its lamps, and "GO!".</summary>
public static class RaceHud
{
    /// <summary>
    /// Rank and Countdown are Text because their wording changes; the others are objects to switch
    /// on or off as a whole.
    /// </summary>
    public sealed record Parts(Text Rank, Text Countdown, SceneObject Go, SceneObject RedLamps, SceneObject GreenLamps);

    public static Parts Build(SceneObject canvas)
    {
        var card = HudStyle.Card(canvas, "RankCard", UiFactory.TopLeft, new Vector2(20, 92), new Vector2(210, 130));
        // The label starts empty because Localized.Label supplies the wording in both languages.
        Localized.Label(UiFactory.Label(card, "Caption", "", UiFactory.Top, new Vector2(0, 8), new Vector2(200, 24), 18, Palette.TextDim), "POSITION", "名次").Bold = true;
        var rank = UiFactory.Label(card, "Rankshowtext", "", UiFactory.Center, new Vector2(0, 14), new Vector2(200, 90), 76, Palette.Accent);
        rank.Bold = true;
        HudStyle.Shadowed(rank);

        var start = UiFactory.Group(canvas, "RaceStart");
        var lamps = HudStyle.Card(start, "Lamps", UiFactory.Top, new Vector2(0, 140), new Vector2(230, 84));
        var red = UiFactory.Group(lamps, "Red");
        var green = UiFactory.Group(lamps, "Green");
        for (int i = 0; i < 3; i++)
        {
            // Centres at −70, 0 and 70 leave 12 between lamps 58 wide. Red and green share these
            // spots, so one group should show at a time.
            var at = new Vector2(-70 + i * 70, 0);
            UiFactory.Panel(red, "Lamp" + i, UiFactory.Center, at, new Vector2(58, 58), Color.Hex("#FF3B30"), ImageShape.Circle);
            UiFactory.Panel(green, "Lamp" + i, UiFactory.Center, at, new Vector2(58, 58), Color.Hex("#34E36B"), ImageShape.Circle);
        }
        var count = UiFactory.Label(start, "Countdown", "3", UiFactory.Center, new Vector2(0, -10), new Vector2(400, 220), 180, Palette.Text);
        count.Bold = true;
        HudStyle.Shadowed(count);
        // Sits at the same point as the countdown, so the two would overlap if shown together.
        var go = Localized.Label(UiFactory.Label(start, "Go", "", UiFactory.Center, new Vector2(0, -10), new Vector2(500, 220), 170, Color.Hex("#34E36B")), "GO!", "出发！");
        go.Bold = true;
        go.Wrap = false; // "出发！" is three wide glyphs at this size: one line, never two
        HudStyle.Shadowed(go);
        return new Parts(rank, count, go.Owner, red, green);
    }
}

/*
 * Builds the name badge and the coin badge of the menu's top strip and hands their labels to the
 * menu manager, so the manager must exist first. The name starts empty and the coins start at "0".
 * Both badges switch off RaycastTarget, so they do not catch touches.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>The strip along the top of every panel: the player's name on the left, the coins on the right.</summary>
internal static class MainMenuSceneTopBar
{
    public static void Build(MainMenuSceneParts parts)
    {
        var menu = parts.Menu;
        var bar = UiFactory.Group(parts.Canvas, "TopBar");

        var name = UiFactory.Panel(bar, "PlayerBadge", UiFactory.TopLeft, new Vector2(24, 18), new Vector2(300, 54), Palette.Panel);
        name.GetComponent<Image>()!.RaycastTarget = false;
        MainMenuUi.Icon(name, "train", UiFactory.Left, new Vector2(12, 0), new Vector2(38, 38), Palette.Accent);
        menu.PlayerNameTxt = UiFactory.Label(name, "PlayerNameTxt", "", UiFactory.Left, new Vector2(62, 0), new Vector2(226, 50), 26,
            Palette.Text, TextAlign.Left);
        // The label runs from 62 to 288 in a badge 300 wide, so a long name has to be cut short to
        // stay inside.
        menu.PlayerNameTxt.Ellipsis = true;

        var coins = UiFactory.Panel(bar, "CoinBadge", UiFactory.TopRight, new Vector2(-24, 18), new Vector2(230, 54), Palette.Panel);
        coins.GetComponent<Image>()!.RaycastTarget = false;
        MainMenuUi.Icon(coins, "coin", UiFactory.Left, new Vector2(12, 0), new Vector2(38, 38));
        menu.scoreText = UiFactory.Label(coins, "ScoreText", "0", UiFactory.Left, new Vector2(62, 0), new Vector2(156, 50), 30,
            Palette.Accent, TextAlign.Left);
    }

}

/*
 * Builds the menu's title card on the shared canvas and stores its panel in the menu manager. Each
 * button is created with an empty caption, and Caption then adds the text in both languages and
 * lays the button out again. The finished buttons go into a key layer, so the canvas and the
 * manager must be set in the parts before Build runs.
 */
using System.Numerics;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>The title panel: the game's name over the station, Play, Settings and Quit.</summary>
internal static class MainMenuSceneTitle
{
    public static void Build(MainMenuSceneParts parts)
    {
        var menu = parts.Menu;
        var panel = UiFactory.Group(parts.Canvas, "MenuPanel");
        menu.menuPanel = panel;

        var card = UiFactory.Panel(panel, "Card", UiFactory.Right, new Vector2(-60, 30), new Vector2(440, 540), Palette.Panel);
        card.GetComponent<Image>()!.Outline = 2;
        UiFactory.Label(card, "Title", "QUILLMOOR", UiFactory.Top, new Vector2(0, 40), new Vector2(420, 80), 64, Palette.Accent);
        MainMenuUi.Localize(
            UiFactory.Label(card, "Subtitle", "", UiFactory.Top, new Vector2(0, 118), new Vector2(420, 40), 28, Palette.TextDim),
            "City train driver", "城市列车司机");

        var play = MainMenuUi.Button(menu, card, "PlayButton", "", UiFactory.Top, new Vector2(0, 200), new Vector2(340, 88),
            menu.PlayButton, Palette.ButtonGo, "play", 38);
        MainMenuUi.Caption(play, "Play", "开始");
        var settings = MainMenuUi.Button(menu, card, "SettingsButton", "", UiFactory.Top, new Vector2(0, 312), new Vector2(340, 66),
            menu.SettingsButton, Palette.Button, "settings");
        MainMenuUi.Caption(settings, "Settings", "设置");
        // The lambda reads QuitConfirm when the button is pressed, so the dialog may be built
        // after this panel. While it is null, a press only plays the click.
        var quit = MainMenuUi.Button(menu, card, "QuitButton", "", UiFactory.Top, new Vector2(0, 398), new Vector2(340, 66),
            () => parts.QuitConfirm?.SetActive(true), Palette.ButtonMuted, "close");
        MainMenuUi.Caption(quit, "Quit", "退出");
        MainMenuUi.Localize(UiFactory.Label(card, "Hint", "", UiFactory.Bottom, new Vector2(0, -22), new Vector2(420, 30), 18,
            Palette.TextDim), "Enter: choose   Esc: back   Arrows: move   F1: help", "回车:选择   Esc:返回   方向键:移动   F1:帮助");

        // Going back from the title asks the same question as Quit. The targets keep the order
        // given here, which matches the buttons from top to bottom.
        parts.PanelLayers.Add(MainMenuUi.Layer(panel, () => parts.QuitConfirm?.SetActive(true), play, settings, quit));
    }
}

/*
 * Builds a simple menu scene: a countryside backdrop with the selected train, a camera, and a
 * canvas whose panel shows the title, the coins, the train's name and a quit button. The
 * MenuStandIn component is added to the canvas first, because the coin label is handed to it and
 * the quit button calls it.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Content.Scenes;

/// <summary>
/// The menu scene until the real menu arrives: the player's train at the country station, and a
/// panel with the title, the coin balance and a way out.
/// </summary>
public static class MenuPlaceholderScene
{
    public const string PanelName = "MenuPanel";
    public const string QuitButtonName = "QuitButton";
    public const string ComingLine = "Modes, levels and the train shop are on their way";

    public static void Build(Scene scene)
    {
        // The stored number is normalized once, and the result is used for both the backdrop and
        // the name on the panel, so the two agree.
        int train = TrainModels.Normalize(scene.World.Prefs.GetInt(PrefKeys.SelectTrain));
        CountrysideBackdrop.Build(scene, train, 45f, seed: 11);
        CountrysideBackdrop.AddCamera(scene, new Vector3(7.5f, 3.4f, 58f), new Vector3(-3.0f, 2.6f, 30f), new Vector3(1.0f, 0.3f, -1.5f), 55f);

        var canvas = UiFactory.Canvas(scene);
        var menu = canvas.AddComponent<MenuStandIn>();
        var panel = UiFactory.Panel(canvas, PanelName, UiFactory.Left, new Vector2(40, 0), new Vector2(470, 640), Palette.Panel);
        var title = UiFactory.Label(panel, "Title", "Quillmoor", UiFactory.Top, new Vector2(0, 36), new Vector2(430, 90), 76, Palette.Text);
        title.Shadow = true;
        UiFactory.Panel(panel, "Rule", UiFactory.Top, new Vector2(0, 132), new Vector2(260, 4), Palette.Accent);
        UiFactory.Label(panel, "Tagline", "Drive the line, station to station", UiFactory.Top, new Vector2(0, 146), new Vector2(430, 36), 24,
            Palette.Accent);

        var coins = UiFactory.Panel(panel, "Coins", UiFactory.Top, new Vector2(0, 212), new Vector2(390, 70), Palette.PanelLight);
        // The clear panel hides its own backdrop and serves only to carry the coin icon.
        var icon = UiFactory.Panel(coins, "CoinIcon", UiFactory.Left, new Vector2(18, 0), new Vector2(44, 44), Color.Clear);
        var coin = icon.GetComponent<Image>()!;
        coin.Icon = "coin";
        coin.IconColor = Palette.Accent;
        // The text here is a starting value; keeping the label in CoinsText lets the component
        // reach it later.
        menu.CoinsText = UiFactory.Label(coins, "CoinsText", "Coins: 0", UiFactory.Left, new Vector2(76, 0), new Vector2(300, 50), 34,
            Palette.Text, TextAlign.Left);

        UiFactory.Label(panel, "TrainLabel", "Your train", UiFactory.Top, new Vector2(0, 306), new Vector2(430, 30), 22, Palette.TextDim);
        UiFactory.Label(panel, "TrainName", TrainModels.DisplayName(train), UiFactory.Top, new Vector2(0, 336), new Vector2(430, 40), 32,
            Palette.Text);
        UiFactory.Label(panel, "Coming", ComingLine, UiFactory.Top, new Vector2(0, 404), new Vector2(400, 80), 24, Palette.TextDim);

        // Negative offsets lift items from the panel's bottom edge: the button starts 40 up, just
        // above the key hint, which takes up 10 to 36.
        UiFactory.Button(panel, QuitButtonName, "Quit", UiFactory.Bottom, new Vector2(0, -40), new Vector2(300, 68), menu.QuitButton,
            Palette.ButtonStop, "close");
        UiFactory.Label(panel, "QuitKey", "or press Esc", UiFactory.Bottom, new Vector2(0, -10), new Vector2(300, 26), 18, Palette.TextDim);
    }
}

/*
 * Builds the main menu's dialogs and its loading picture, and decides which of them is offered the
 * keyboard first. Each dialog method creates a panel, stores the parts that must be reached later
 * on the menu or on the shared parts object, and returns a key layer that ties the panel to its
 * back action and buttons. Build collects these layers in parts.DialogLayers, which MainMenuScene
 * places ahead of the ordinary panels' layers.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>The menu's dialogs over every panel: the name entry, not enough coins, quitting, and the loading picture.</summary>
internal static class MainMenuSceneDialogs
{
    public static void Build(MainMenuSceneParts parts)
    {
        // The dialogs are created in one order and listed in another. The list order is the one
        // handed to MenuKeys, so a new dialog needs a deliberate place in it, behind the loading
        // layer, which has a root but no back action or targets.
        var nameLayer = NameEntry(parts);
        var cashLayer = NotEnoughCash(parts);
        var quitLayer = QuitConfirm(parts);
        var buyLayer = BuyConfirm(parts);
        var loading = Loading(parts.Canvas, "LoadingPanel");
        parts.Menu.loadingPanel = loading;
        // While the loading picture shows, the keys do nothing.
        parts.DialogLayers.AddRange(new[] { new MenuKeyLayer { Root = loading }, quitLayer, nameLayer, cashLayer, buyLayer });
    }

    /// <summary>A full-screen loading picture: a dark backdrop, a small train and the word.</summary>
    public static SceneObject Loading(SceneObject parent, string name)
    {
        // The caller owns the returned object and must activate it when loading starts, because it
        // is handed back hidden. Parent and name are parameters, so another canvas can have its
        // own copy.
        var loading = UiFactory.FullPanel(parent, name, Palette.Backdrop);
        MainMenuUi.Icon(loading, "train", UiFactory.Center, new Vector2(0, -50), new Vector2(120, 120), Palette.Accent);
        MainMenuUi.Localize(UiFactory.Label(loading, "Text", "", UiFactory.Center, new Vector2(0, 50), new Vector2(600, 60), 40,
            Palette.Text), "Loading...", "加载中...");
        loading.SetActive(false);
        return loading;
    }

    /// <summary>
    /// Esc and the Skip button share menu.SkipPlayerName, so leaving the dialog by either way has
    /// the same result; only OK goes through menu.EnterPlayerName.
    /// </summary>
    private static MenuKeyLayer NameEntry(MainMenuSceneParts parts)
    {
        var menu = parts.Menu;
        var (root, card) = MainMenuUi.Dialog(parts.Canvas, "InputFieldPanel", new Vector2(640, 380), "Welcome aboard, driver!",
            "欢迎上车,司机!", 24, 38);
        menu.InputFieldPanel = root;
        MainMenuUi.Localize(UiFactory.Label(card, "Question", "", UiFactory.Top, new Vector2(0, 84), new Vector2(600, 40), 26,
            Palette.Text), "What should the conductor call you?", "列车长该怎么称呼你?");

        var box = UiFactory.Panel(card, "NameField", UiFactory.Top, new Vector2(0, 146), new Vector2(520, 70), Color.Hex("#0E1626"));
        box.GetComponent<Image>()!.Outline = 2;
        var typed = UiFactory.Label(box, "Text", "", UiFactory.Center, Vector2.Zero, new Vector2(490, 60), 32, Palette.Text,
            TextAlign.Left);
        // The hint has the same centre, size and left alignment as the typed text, so both begin
        // at the same edge. At 490 wide in a box of 520, they keep 15 units free on each side.
        var hint = MainMenuUi.Localize(UiFactory.Label(box, "Placeholder", "", UiFactory.Center, Vector2.Zero, new Vector2(490, 60), 28,
            Palette.TextDim, TextAlign.Left), "Type your name", "输入你的名字");
        menu.playerNameField = MainMenuNameField.Create(box, typed, hint);
        // This toast is a child of the card, so it can only be seen while the dialog is open.
        var needName = MainMenuUi.Toast(card, "NameNeeded", "Type a name first, or press Skip", "请先输入名字,或点击跳过", -108,
            new Vector2(520, 40), 22);
        menu.nameNeededToast = needName.AddComponent<MenuToast>();

        var ok = MainMenuUi.Button(menu, card, "OkButton", "", UiFactory.Bottom, new Vector2(130, -30), new Vector2(220, 66),
            menu.EnterPlayerName, Palette.ButtonGo, "check");
        MainMenuUi.Caption(ok, "OK", "确定");
        var skip = MainMenuUi.Button(menu, card, "SkipButton", "", UiFactory.Bottom, new Vector2(-130, -30), new Vector2(220, 66),
            menu.SkipPlayerName, Palette.ButtonMuted);
        MainMenuUi.Caption(skip, "Skip", "跳过");

        var layer = MainMenuUi.Layer(root, menu.SkipPlayerName, ok, skip);
        // Two columns match the two buttons standing side by side, so the arrow keys treat them as
        // one row.
        layer.Columns = 2;
        // Links the text field to this layer; the other dialogs have nothing to type into and
        // leave Field unset.
        layer.Field = menu.playerNameField;
        return layer;
    }

    /// <summary>
    /// Purely informative, so it needs no menu method: the button and Esc both just hide the panel.
    /// With a single button, the layer's column count is left as Layer made it.
    /// </summary>
    private static MenuKeyLayer NotEnoughCash(MainMenuSceneParts parts)
    {
        var menu = parts.Menu;
        var (root, card) = MainMenuUi.Dialog(parts.Canvas, "NotEnoughCash", new Vector2(600, 320), "Not enough coins", "金币不足", 26);
        menu.notEnoughCashObj = root;
        MainMenuUi.Localize(UiFactory.Label(card, "Text", "", UiFactory.Center, new Vector2(0, -10), new Vector2(540, 90), 26,
            Palette.Text), "Complete levels to earn coins, then come back for this train.", "完成关卡赚取金币,再来购买这辆列车。");
        var close = MainMenuUi.Button(menu, card, "CloseButton", "", UiFactory.Bottom, new Vector2(0, -30), new Vector2(240, 66),
            () => root.SetActive(false), Palette.Button, "check");
        MainMenuUi.Caption(close, "OK", "确定");
        return MainMenuUi.Layer(root, () => root.SetActive(false), close);
    }

    /// <summary>Asks before coins are spent on a train; Keep is first, so a stray Enter spends nothing.</summary>
    private static MenuKeyLayer BuyConfirm(MainMenuSceneParts parts)
    {
        var menu = parts.Menu;
        var (root, card) = MainMenuUi.Dialog(parts.Canvas, "BuyConfirmPanel", new Vector2(620, 320), "Buy this train?", "购买这辆列车?", 30);
        menu.buyConfirmPanel = root;
        // The label is built empty and kept on the menu, since the wording depends on the purchase
        // and is not known while the scene is built.
        menu.buyConfirmText = UiFactory.Label(card, "Text", "", UiFactory.Center, new Vector2(0, -12), new Vector2(560, 70), 28, Palette.Text);
        var keep = MainMenuUi.Button(menu, card, "KeepButton", "", UiFactory.Bottom, new Vector2(-140, -30), new Vector2(240, 66),
            menu.CancelPurchase, Palette.ButtonMuted);
        MainMenuUi.Caption(keep, "Keep coins", "保留金币");
        var buy = MainMenuUi.Button(menu, card, "BuyButton", "", UiFactory.Bottom, new Vector2(140, -30), new Vector2(240, 66),
            menu.ConfirmPurchase, Palette.ButtonGo, "coin");
        MainMenuUi.Caption(buy, "Buy", "购买");

        // Parented to the canvas and not to the card, so it can still show after the confirm
        // dialog is hidden.
        var bought = MainMenuUi.Toast(parts.Canvas, "PurchasedToast", "", "", -150, new Vector2(640, 70), 30);
        menu.purchasedToast = bought.AddComponent<MenuToast>();
        menu.purchasedToast.Seconds = 3f;
        // Relies on the toast naming its label "Text"; if that child is renamed, this throws while
        // the menu is being built.
        menu.purchasedText = bought.FindChild("Text")!.GetComponent<Text>();

        // Esc runs the same CancelPurchase as the Keep button, so ConfirmPurchase is reached only
        // through Buy.
        var layer = MainMenuUi.Layer(root, menu.CancelPurchase, keep, buy);
        layer.Columns = 2;
        return layer;
    }

    private static MenuKeyLayer QuitConfirm(MainMenuSceneParts parts)
    {
        var menu = parts.Menu;
        var (root, card) = MainMenuUi.Dialog(parts.Canvas, "QuitConfirmPanel", new Vector2(560, 300), "Leave Quillmoor?", "要离开吗?", 30);
        // Stored on the shared parts, not on the menu. Scene builders that run before this one
        // find it set only later, so they have to read it when a button is pressed, not while they
        // build.
        parts.QuitConfirm = root;
        MainMenuUi.Localize(UiFactory.Label(card, "Text", "", UiFactory.Center, new Vector2(0, -16), new Vector2(500, 50), 26,
            Palette.Text), "Your progress is saved.", "你的进度已保存。");
        var stay = MainMenuUi.Button(menu, card, "StayButton", "", UiFactory.Bottom, new Vector2(-120, -30), new Vector2(200, 66),
            () => root.SetActive(false), Palette.Button);
        MainMenuUi.Caption(stay, "Stay", "留下");
        var quit = MainMenuUi.Button(menu, card, "QuitButton", "", UiFactory.Bottom, new Vector2(120, -30), new Vector2(200, 66),
            menu.QuitButon, Palette.ButtonStop, "close");
        MainMenuUi.Caption(quit, "Quit", "退出");
        // Stay comes first, as Keep does in BuyConfirm, so a stray Enter does not quit the game.
        // Esc hides the panel just as Stay does.
        var layer = MainMenuUi.Layer(root, () => root.SetActive(false), stay, quit);
        layer.Columns = 2;
        return layer;
    }
}

/*
 * Builds the puzzle's pop-up dialogs as detached object trees. Host makes a full-screen dimmer and
 * calls Dialog for each message card, and the cards stay hidden until one is chosen. Result makes
 * the separate end-of-level card with its stars and three icon buttons. Both are used as factories
 * by PuzzleCommon.Managers, and PuzzleCommon.DialogHost also places a Host on the canvas. Button
 * actions take a GameManager, which is looked up at the moment of the click, so a click without
 * one has no effect.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Modes.Puzzle;

namespace Quillmoor.Game.Content.Scenes.Puzzle;

/// <summary>The puzzle's dialogs on the 720×1280 canvas: the dialog host with its six dialogs, and the result dialog.</summary>
public static class PuzzleDialogs
{
    /// <summary>
    /// On a canvas 720 wide this leaves 60 free on either side of the card.
    /// </summary>
    private static readonly Vector2 CardSize = new(600, 460);

    /// <summary>The dialog host: a dimmer with every dialog (tagged "dialog"); hidden until a dialog is asked for.</summary>
    public static SceneObject Host()
    {
        // The root is returned active while its dialogs are inactive; PuzzleCommon.DialogHost is
        // what hides the root.
        var root = new SceneObject("GenericDialog");
        root.AddComponent<RectTransform>().Fill();
        root.AddComponent(new Image { Color = Color(0, 0, 0, 0.55f), Shape = ImageShape.Rectangle });
        root.AddComponent<GenericDialog>();
        Dialog(root, PuzzleTags.ExitDialog, ("Leave the game?", "离开游戏?"), ("Your progress is saved.", "进度已保存。"),
            (("Quit", "退出"), PuzzleLook.Orange, m => m.Exit()), (("Stay", "留下"), PuzzleLook.Blue, m => m.CancelDialog()));
        // The message is passed empty so that Dialog skips its localization. This text contains a
        // number, and the EarnHintText added below carries the Chinese format for it.
        var earn = Dialog(root, PuzzleTags.EarnHintsDialog, ("Out of hints", "提示用完了"), ("", ""),
            (("Watch video", "看视频"), PuzzleLook.Go, m => m.ShowRewardedVideo()), (("Not now", "以后再说"), PuzzleLook.Blue, m => m.CancelDialog()));
        var earnText = earn.FindChild("Message")!;
        // {0} is a slot for the number of hints and has to stay in both the English and the
        // Chinese wording.
        earnText.GetComponent<Text>()!.Content = "Watch a short video to get {0} hints.";
        earnText.AddComponent(new EarnHintText { chineseFormat = "看一段短视频,获得 {0} 个提示。" });
        var ok = ("OK", "确定");
        Dialog(root, PuzzleTags.RewardLimitMetDialog, ("That's all for now", "今天就到这里"),
            ("You have earned every hint videos can give today. Come back later!", "今天能通过视频获得的提示已经领完了,请稍后再来!"),
            (ok, PuzzleLook.Blue, m => m.CancelDialog()));
        Dialog(root, PuzzleTags.VideoUnavailableDialog, ("No video right now", "暂时没有视频"),
            ("There is no video to watch at the moment. Please try again later.", "现在没有可看的视频,请稍后再试。"),
            (ok, PuzzleLook.Blue, m => m.CancelDialog()));
        Dialog(root, PuzzleTags.InternetErrorDialog, ("No connection", "没有网络"),
            ("Videos need the internet. Check your connection and try again.", "观看视频需要网络,请检查连接后再试。"),
            (ok, PuzzleLook.Blue, m => m.CancelDialog()));
        Dialog(root, PuzzleTags.CongratsDialog, ("Congratulations!", "恭喜!"),
            ("You have solved every puzzle of every pack. Well driven!", "你已经解开了所有关卡包的全部谜题,开得真好!"),
            (("Rate us", "给我们评分"), PuzzleLook.Orange, m => m.RateUs()), (ok, PuzzleLook.Go, m => m.CancelDialog()));
        return root;
    }

    /// <summary>
    /// Makes one hidden card with a title, a message and a row of buttons. The name is a tag
    /// constant from PuzzleTags and becomes the object's name, while the tag itself is the common
    /// PuzzleTags.Dialog. The order of the buttons matters: they run from left to right and the
    /// last one becomes the default.
    /// </summary>
    private static SceneObject Dialog(SceneObject host, string name, (string English, string Chinese) title,
        (string English, string Chinese) message,
        params ((string English, string Chinese) Caption, Engine.Rendering.Color Color, Action<GameManager> Action)[] buttons)
    {
        var card = UiFactory.Panel(host, name, UiFactory.Center, Vector2.Zero, CardSize, PuzzleLook.Card);
        card.Tag = PuzzleTags.Dialog;
        card.GetComponent<Image>()!.Outline = 4;
        card.GetComponent<Image>()!.OutlineColor = PuzzleLook.Orange;
        var t = UiFactory.Label(card, "Title", title.English, UiFactory.Top, new Vector2(0, 40), new Vector2(540, 70), 46, PuzzleLook.CardText);
        t.Bold = true;
        Localized.Label(t, title.English, title.Chinese);
        var text = UiFactory.Label(card, "Message", message.English, UiFactory.Center, new Vector2(0, -30), new Vector2(520, 160), 30,
            PuzzleLook.CardDim);
        // An empty message gets no localization, which leaves the text free for another component
        // to fill in.
        if (message.English.Length > 0) Localized.Label(text, message.English, message.Chinese);
        float width = buttons.Length == 1 ? 260 : 250, gap = 270;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, color, action) = buttons[i];
            // One button is centred. Two sit at -135 and 135 and, at 250 wide, leave a gap of 20.
            // The formula suits at most two: a third would be centred at 405, beyond the card's
            // edge at 300.
            float x = buttons.Length == 1 ? 0 : (i - 0.5f) * gap;
            // The object name comes from the English caption, so "Watch video" becomes
            // "Watch-video-Button"; changing the caption renames the object too.
            var button = UiFactory.Button(card, caption.English.Replace(' ', '-') + "-Button", caption.English, UiFactory.Bottom,
                new Vector2(x, -40), new Vector2(width, 90), () => { if (GameManager.instance is { } m) action(m); }, color, fontSize: 32);
            if (button.Owner.FindChild("Text")?.GetComponent<Text>() is { } label) Localized.Label(label, caption.English, caption.Chinese);
            // In the exit dialog this picks "Stay", so the default choice there does not quit the
            // game.
            button.IsDefault = i == buttons.Length - 1;
        }
        card.SetActive(false);
        return card;
    }

    /// <summary>The result dialog: three stars that light one by one and the ways on.</summary>
    public static SceneObject Result()
    {
        // Unlike the cards in Host, this tree is returned active, so it is visible as soon as it
        // is put into a scene.
        var root = new SceneObject("LevelCompletedDialog");
        root.AddComponent<RectTransform>().Fill();
        root.AddComponent(new Image { Color = Color(0, 0, 0, 0.5f), Shape = ImageShape.Rectangle });
        var dialog = root.AddComponent<LevelCompletedDialog>();
        dialog.star = PuzzleLook.Gold;
        dialog.emptyStar = PuzzleLook.EmptyStar;
        var card = UiFactory.Panel(root, "Card", UiFactory.Center, new Vector2(0, -20), new Vector2(620, 600), Color(0.18f, 0.55f, 0.95f, 0.97f));
        card.GetComponent<Image>()!.Outline = 6;
        card.GetComponent<Image>()!.OutlineColor = PuzzleLook.Gold;
        var title = UiFactory.Label(card, "Title", "Level complete!", UiFactory.Top, new Vector2(0, 40), new Vector2(560, 80), 54, Engine.Rendering.Color.White);
        title.Bold = true;
        title.Shadow = true;
        Localized.Label(title, "Level complete!", "过关了!");
        for (int i = 0; i < 3; i++)
        {
            // Stars stand at -170, 0 and 170, which leaves 20 between them at a width of 150. The
            // middle one gets y = -30 and so sits higher than its neighbours.
            float x = (i - 1) * 170, y = i == 1 ? -30 : 0;
            var star = UiFactory.Panel(card, "Star" + (i + 1), UiFactory.Center, new Vector2(x, -60 + y), new Vector2(150, 150), Engine.Rendering.Color.Clear);
            // UiStars must hold at least three tags, ordered from left to right like the stars.
            star.Tag = PuzzleTags.UiStars[i];
            var image = star.GetComponent<Image>()!;
            image.Icon = "star";
            image.IconColor = PuzzleLook.EmptyStar;
            image.RaycastTarget = false;
            var burst = new SceneObject("Burst", star);
            burst.AddComponent<RectTransform>().Fill();
            // The two lists are filled in step, so stars[i] and emitters[i] belong to the same
            // star. Keep both calls inside the loop.
            dialog.stars.Add(image);
            dialog.emitters.Add(burst.AddComponent<UiBurst>());
        }
        Localized.Label(UiFactory.Label(card, "Keys", "", UiFactory.Bottom, new Vector2(0, -150), new Vector2(560, 36), 24,
            Color(1, 1, 1, 0.8f)), "Enter next  ·  R again  ·  Esc levels", "Enter 下一关  ·  R 再来  ·  Esc 关卡");
        // Centres 190 apart leave 40 between buttons of 150. They reach 140 above the card's
        // bottom edge, just under the key hint, which starts at 150.
        ResultButton(card, "LevelsButton", "left", -190, PuzzleLook.Orange, m => m.LoadSelectLevelScene());
        ResultButton(card, "RestartButton", "restart", 0, PuzzleLook.Orange, m => m.RestartLevelW());
        ResultButton(card, "NextButton", "next", 190, PuzzleLook.Go, m => m.PlayNextLevelW());
        return root;
    }

    /// <summary>
    /// Same late lookup of the manager as in Dialog. The caption is empty, so the icon alone tells
    /// what the button does.
    /// </summary>
    private static void ResultButton(SceneObject card, string name, string icon, float x, Engine.Rendering.Color color, Action<GameManager> action) =>
        UiFactory.Button(card, name, "", UiFactory.Bottom, new Vector2(x, -30), new Vector2(150, 110),
            () => { if (GameManager.instance is { } m) action(m); }, color, icon);

    /// <summary>
    /// Shortens the calls above. Because this method shares the type's name, an expression such as
    /// Color.White would not reach the type inside this class, so the code writes
    /// Engine.Rendering.Color in full.
    /// </summary>
    private static Engine.Rendering.Color Color(float r, float g, float b, float a) => new(r, g, b, a);
}

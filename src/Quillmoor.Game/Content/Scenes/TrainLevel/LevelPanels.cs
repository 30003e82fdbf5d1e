/*
 * Builds the overlays that cover the driving screen and returns the widgets that scripts need in
 * one PanelParts. Build gets each of the pause, complete and failed panels from Shell, which makes
 * a hidden dimmer and hands back the card inside it, and then fills that card with labels and
 * buttons. Restart and menu buttons are gathered in two lists as the cards are made. The mode
 * notice and the loading overlay do not use Shell. All five start hidden and appear only when
 * something activates them.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>The pause panel, the mission-complete and mission-failed panels, and the loading overlay.</summary>
public static class LevelPanels
{
    /// <summary>
    /// Used when Shell gets no size. Three buttons 180 wide at x -200, 0 and 200 span 580 of the
    /// 620, leaving 20 at each side, so a wider button or caption needs a wider card.
    /// </summary>
    private static readonly Vector2 CardSize = new(620, 420);
    private static readonly Vector2 ButtonSize = new(180, 70);
    private const string RestartZh = "重来 · R";
    private const string MenuZh = "菜单 · M";

    public static PanelParts Build(SceneObject canvas)
    {
        // Filled in the order pause, complete, failed, which is the order of the returned arrays.
        var restarts = new List<Button>();
        var menus = new List<Button>();

        var pause = Shell(canvas, "PausePanel", "Paused", Palette.Accent, out var pauseCard, chinese: "已暂停");
        Localized.Label(UiFactory.Label(pauseCard, "Hint", "", UiFactory.Center, new Vector2(0, -40), new Vector2(560, 40), 26, Palette.TextDim),
            "The train waits for you.", "列车在等你。");
        var resume = Localized.Caption(UiFactory.Button(pauseCard, "Resume", "Resume · P", UiFactory.Bottom, new Vector2(-200, -40), ButtonSize, null, Palette.ButtonGo, "", 22), "继续 · P");
        restarts.Add(Localized.Caption(UiFactory.Button(pauseCard, "Restart", "Restart · R", UiFactory.Bottom, new Vector2(0, -40), ButtonSize, null, Palette.Button, "", 22), RestartZh));
        menus.Add(Localized.Caption(UiFactory.Button(pauseCard, "Menu", "Menu · M", UiFactory.Bottom, new Vector2(200, -40), ButtonSize, null, Palette.ButtonMuted, "", 22), MenuZh));

        var complete = Shell(canvas, "Level Complete", "Mission complete!", Palette.ButtonGo, out var doneCard, chinese: "任务完成！");
        var starRow = UiFactory.Group(doneCard, "Stars");
        // For i = 0, 1, 2 this gives x -70, 0, 70, y 98, 92, 98 and sizes 56, 66, 56, so the
        // middle star is larger and the row stays centred.
        var stars = Enumerable.Range(0, 3).Select(i => HudStyle.Look(starRow, "Star" + i, UiFactory.Top, new Vector2((i - 1) * 70, 98 - (i == 1 ? 6 : 0)),
            new Vector2(i == 1 ? 66 : 56, i == 1 ? 66 : 56), Color.Clear, "star")).ToArray();
        var why = UiFactory.Label(doneCard, "StarReason", "", UiFactory.Top, new Vector2(0, 158), new Vector2(580, 30), 22, Palette.TextDim);
        var earned = UiFactory.Label(doneCard, "CoinsEarned", "", UiFactory.Center, new Vector2(0, 22), new Vector2(560, 50), 36, Palette.Accent);
        earned.Bold = true;
        // The component sits on the canvas because Shell has left the panel holding the label
        // inactive.
        canvas.AddComponent<CoinsEarnedLabel>().Label = earned;
        restarts.Add(Localized.Caption(UiFactory.Button(doneCard, "Restart", "Restart · R", UiFactory.Bottom, new Vector2(-200, -40), ButtonSize, null, Palette.Button, "", 22), RestartZh));
        menus.Add(Localized.Caption(UiFactory.Button(doneCard, "Menu", "Menu · M", UiFactory.Bottom, new Vector2(0, -40), ButtonSize, null, Palette.ButtonMuted, "", 22), MenuZh));
        var next = Localized.Caption(UiFactory.Button(doneCard, "Next", "Next · N", UiFactory.Bottom, new Vector2(200, -40), ButtonSize, null, Palette.ButtonGo, "", 22), "下一关 · N");

        var failed = Shell(canvas, "Level Failed", "Mission failed", Palette.ButtonStop, out var failCard, chinese: "任务失败");
        // General wording that stays unless a script such as FailureReason replaces it with a
        // known cause. This label is not part of the returned PanelParts.
        Localized.Label(UiFactory.Label(failCard, "Why", "", UiFactory.Center, new Vector2(0, -30), new Vector2(560, 80), 26, Palette.Text),
            "Watch the points, the signals and the line ahead.", "注意道岔、信号和前方的线路。");
        restarts.Add(Localized.Caption(UiFactory.Button(failCard, "Restart", "Restart · R", UiFactory.Bottom, new Vector2(-110, -40), ButtonSize, null, Palette.ButtonGo, "", 22), RestartZh));
        menus.Add(Localized.Caption(UiFactory.Button(failCard, "Menu", "Menu · M", UiFactory.Bottom, new Vector2(110, -40), ButtonSize, null, Palette.ButtonMuted, "", 22), MenuZh));

        var unlock = Localized.Caption(HudStyle.Notice(canvas, "ModeUnlockPanel", "New modes are open in the menu!", Palette.Button, 600, "star"), "菜单里有新模式开放了！");

        var loading = UiFactory.FullPanel(canvas, "Loading_Panel", Palette.Backdrop);
        Localized.Label(UiFactory.Label(loading, "Text", "", UiFactory.Center, Vector2.Zero, new Vector2(400, 60), 36, Palette.Text), "Loading...", "加载中……");
        // FullPanel is called directly here, so the hiding that Shell does for the other panels
        // has to be done by hand.
        loading.SetActive(false);

        // The arguments go by position and several share a type, such as the restart and menu
        // arrays, so a swapped pair can still compile. The last one, why, is the star reason from
        // the complete card, not the text of the failed card.
        return new PanelParts(pause, resume, complete, next, failed, unlock, loading, restarts.ToArray(), menus.ToArray(), stars, why);
    }

    /// <summary>A hidden full-screen dimmer holding a centred card with an accent outline and a title (result and pause panels).</summary>
    internal static SceneObject Shell(SceneObject canvas, string name, string title, Color accent, out SceneObject card, Vector2? size = null,
        string chinese = "")
    {
        // The card is a child of the dimmer, so activating or hiding the returned object switches
        // the whole panel, while content belongs on the card handed out.
        var shell = UiFactory.FullPanel(canvas, name, Palette.Dimmer);
        card = UiFactory.Panel(shell, "Card", UiFactory.Center, Vector2.Zero, size ?? CardSize, Palette.Panel);
        var img = card.GetComponent<Image>()!;
        img.Outline = 3;
        img.OutlineColor = accent;
        var heading = UiFactory.Label(card, "Title", title, UiFactory.Top, new Vector2(0, 28), new Vector2(580, 64), 48, accent);
        heading.Bold = true;
        // Without a Chinese title the heading keeps the plain title it was created with.
        if (chinese.Length > 0) Localized.Label(heading, title, chinese);
        shell.SetActive(false);
        return shell;
    }
}

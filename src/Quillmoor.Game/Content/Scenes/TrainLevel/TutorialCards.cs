/*
 * Builds the optional driving lesson under one "Tutorial" group and fills in the fields of the
 * TutorialScript that runs it. Each entry of the Cards table becomes one hidden card, handed to
 * the script in table order. A button added to the pause card resumes the game and opens the
 * dialogue; accepting there calls the script, declining just closes the dialogue. The dialogue's
 * two buttons are also given to the DrivingKeys. Showing and timing the cards is left to the
 * script.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// The card sequence of a train level: seven cards on the controls, the dialogue that offers them (opened from the
/// pause panel's "How to drive" button) and the hint strip, wired to <see cref="TutorialScript"/>.
/// </summary>
public static class TutorialCards
{
    /// <summary>
    /// Order matters: the position decides both the number printed on a card and the script field
    /// it fills. Adding or removing an entry also means changing the Obj assignments in Build and
    /// the "/7" in Card.
    /// </summary>
    private static readonly (string Title, string Text, string ChineseTitle, string ChineseText, string Icon)[] Cards =
    [
        ("Throttle", "Push the lever up to pull away: W or Up arrow. S or Down eases off.",
            "牵引手柄", "把手柄往上推即可起步：W 或上方向键。S 或下方向键减小牵引。", "up"),
        ("Brake", "Hold the brake to slow down and stand: Space.", "刹车", "按住刹车来减速并停稳：空格键。", "brake"),
        ("Horn", "Sound the horn at level crossings: hold H.", "鸣笛", "经过道口时鸣笛：按住 H。", "horn"),
        ("Junctions", "Choose the branch with the turn buttons before the points: A / Left or D / Right.",
            "道岔", "在道岔前用转向按钮选择线路：A / 左方向键 或 D / 右方向键。", "right"),
        ("Stations", "When \"Station ahead\" shows, brake so you stand at the stop mark.",
            "车站", "出现“前方到站”时开始刹车，让列车停在停车标处。", "train"),
        ("Cameras", "Change the view with the camera button (C); drag the screen to look round.",
            "镜头", "用镜头按钮（C）切换视角；拖动屏幕可以四处看看。", "video"),
        ("Route map", "Open the route map with M; zoom with the wheel, drag to pan.",
            "线路图", "按 M 打开线路图；滚轮缩放，拖动平移。", "mode-dispatcher"),
    ];

    public static TutorialScript Build(SceneObject canvas, SceneObject pauseCard, GameMaster gm, DrivingKeys keys)
    {
        var root = UiFactory.Group(canvas, "Tutorial");
        var script = root.AddComponent<TutorialScript>();
        // The index from Select is zero-based; Card adds one for the name and the printed number.
        var cards = Cards.Select((c, i) => Card(root, i, (c.Title, c.ChineseTitle), (c.Text, c.ChineseText), c.Icon)).ToArray();
        // Obj1 takes the first table entry, Throttle, and so on up to Obj7, Route map. With fewer
        // than seven entries these lookups would throw.
        script.Obj1 = cards[0];
        script.Obj2 = cards[1];
        script.Obj3 = cards[2];
        script.Obj4 = cards[3];
        script.Obj5 = cards[4];
        script.Obj6 = cards[5];
        script.Obj7 = cards[6];
        // The script must exist before this call, because the OK button is bound to its
        // OkBtn_Click.
        var (dialogue, ok, no) = Dialogue(root, script);
        script.BtnDialogue = dialogue;
        script.TutAnimatuon = Localized.Caption(HudStyle.Notice(root, "TutAnimatuon", "Watch the cards: 3 s each", Palette.Button, 600, "play"), "看看这些卡片：每张 3 秒");
        script.RaceBtnPanel = UiFactory.Group(root, "TutorialControls");

        var open = Localized.Caption(UiFactory.Button(pauseCard, "HowToDrive", "How to drive", UiFactory.Center, new Vector2(0, 30), new Vector2(260, 56), null,
            Palette.Button, "", 22), "驾驶说明");
        // Resuming is registered ahead of opening the dialogue. The dialogue hangs under the
        // tutorial group and not under the pause card, so hiding that card does not hide it.
        open.OnClick.AddListener(gm.Resume_Click);
        open.OnClick.AddListener(() => dialogue.SetActive(true));
        // Gives the key handling the same two buttons whose captions promise Enter and Esc.
        keys.DialogueOk = ok;
        keys.DialogueNo = no;
        return script;
    }

    /// <summary>
    /// Index 0 yields the object "Card1" with the title "1/7 · Throttle". All cards share one
    /// position, so they are meant to be shown one at a time.
    /// </summary>
    private static SceneObject Card(SceneObject root, int index, (string English, string Chinese) title, (string English, string Chinese) text, string icon)
    {
        var card = HudStyle.Card(root, "Card" + (index + 1), UiFactory.Center, new Vector2(0, -60), new Vector2(560, 200));
        HudStyle.Look(card, "Icon", UiFactory.Left, new Vector2(24, 0), new Vector2(90, 90), Color.Clear, icon).IconColor = Palette.Accent;
        Localized.Label(UiFactory.Label(card, "Title", "", UiFactory.TopLeft, new Vector2(140, 20), new Vector2(400, 40), 30, Palette.Accent,
            TextAlign.Left), $"{index + 1}/7 · {title.English}", $"{index + 1}/7 · {title.Chinese}").Bold = true;
        Localized.Label(UiFactory.Label(card, "Text", "", UiFactory.TopLeft, new Vector2(140, 70), new Vector2(400, 110), 22, Palette.Text, TextAlign.Left),
            text.English, text.Chinese);
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// Returns the panel and both buttons: Build needs the panel to open it and the buttons for the
    /// keyboard.
    /// </summary>
    private static (SceneObject, Button, Button) Dialogue(SceneObject root, TutorialScript script)
    {
        var panel = HudStyle.Card(root, "BtnDialogue", UiFactory.Center, Vector2.Zero, new Vector2(520, 220));
        Localized.Label(UiFactory.Label(panel, "Text", "", UiFactory.Top, new Vector2(0, 30), new Vector2(480, 70), 26, Palette.Text),
            "Learn the controls on seven short cards?", "用七张小卡片学习操作吗？");
        // Nothing here hides the panel on OK; what follows is up to OkBtn_Click.
        var ok = Localized.Caption(UiFactory.Button(panel, "OK", "Show me · Enter", UiFactory.Bottom, new Vector2(-125, -30), new Vector2(220, 62),
            script.OkBtn_Click, Palette.ButtonGo, "", 22), "好的 · Enter");
        var no = Localized.Caption(UiFactory.Button(panel, "No", "Not now · Esc", UiFactory.Bottom, new Vector2(125, -30), new Vector2(220, 62), null,
            Palette.ButtonMuted, "", 22), "以后再说 · Esc");
        // Declining only hides the panel and does not notify the script, so the dialogue can be
        // opened again from the pause card.
        no.OnClick.AddListener(() => panel.SetActive(false));
        panel.SetActive(false);
        return (panel, ok, no);
    }
}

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
    private static readonly (string Title, string Text, string Icon)[] Cards =
    [
        ("Throttle", "Push the lever up to pull away: W or Up arrow. S or Down eases off.", "up"),
        ("Brake", "Hold the brake to slow down and stand: Space.", "brake"),
        ("Horn", "Sound the horn at level crossings: hold H.", "horn"),
        ("Junctions", "Choose the branch with the turn buttons before the points: A / Left or D / Right.", "right"),
        ("Stations", "When \"Station ahead\" shows, brake so you stand at the stop mark.", "train"),
        ("Cameras", "Change the view with the camera button (C); drag the screen to look round.", "video"),
        ("Route map", "Open the route map with M; zoom with the wheel, drag to pan.", "mode-dispatcher"),
    ];

    public static TutorialScript Build(SceneObject canvas, SceneObject pauseCard, GameMaster gm, DrivingKeys keys)
    {
        var root = UiFactory.Group(canvas, "Tutorial");
        var script = root.AddComponent<TutorialScript>();
        var cards = Cards.Select((c, i) => Card(root, i, c.Title, c.Text, c.Icon)).ToArray();
        script.Obj1 = cards[0];
        script.Obj2 = cards[1];
        script.Obj3 = cards[2];
        script.Obj4 = cards[3];
        script.Obj5 = cards[4];
        script.Obj6 = cards[5];
        script.Obj7 = cards[6];
        var (dialogue, ok, no) = Dialogue(root, script);
        script.BtnDialogue = dialogue;
        script.TutAnimatuon = HudStyle.Notice(root, "TutAnimatuon", "Watch the cards: 3 s each", Palette.Button, 600, "play");
        script.RaceBtnPanel = UiFactory.Group(root, "TutorialControls");

        var open = UiFactory.Button(pauseCard, "HowToDrive", "How to drive", UiFactory.Center, new Vector2(0, 30), new Vector2(260, 56), null,
            Palette.Button, "", 22);
        open.OnClick.AddListener(gm.Resume_Click);
        open.OnClick.AddListener(() => dialogue.SetActive(true));
        keys.DialogueOk = ok;
        keys.DialogueNo = no;
        return script;
    }

    private static SceneObject Card(SceneObject root, int index, string title, string text, string icon)
    {
        var card = HudStyle.Card(root, "Card" + (index + 1), UiFactory.Center, new Vector2(0, -60), new Vector2(560, 200));
        HudStyle.Look(card, "Icon", UiFactory.Left, new Vector2(24, 0), new Vector2(90, 90), Color.Clear, icon).IconColor = Palette.Accent;
        UiFactory.Label(card, "Title", $"{index + 1}/7 · {title}", UiFactory.TopLeft, new Vector2(140, 20), new Vector2(400, 40), 30, Palette.Accent,
            TextAlign.Left).Bold = true;
        UiFactory.Label(card, "Text", text, UiFactory.TopLeft, new Vector2(140, 70), new Vector2(400, 110), 22, Palette.Text, TextAlign.Left);
        card.SetActive(false);
        return card;
    }

    private static (SceneObject, Button, Button) Dialogue(SceneObject root, TutorialScript script)
    {
        var panel = HudStyle.Card(root, "BtnDialogue", UiFactory.Center, Vector2.Zero, new Vector2(520, 220));
        UiFactory.Label(panel, "Text", "Learn the controls on seven short cards?", UiFactory.Top, new Vector2(0, 30), new Vector2(480, 70), 26,
            Palette.Text);
        var ok = UiFactory.Button(panel, "OK", "Show me · Enter", UiFactory.Bottom, new Vector2(-125, -30), new Vector2(220, 62), script.OkBtn_Click,
            Palette.ButtonGo, "", 22);
        var no = UiFactory.Button(panel, "No", "Not now · Esc", UiFactory.Bottom, new Vector2(125, -30), new Vector2(220, 62), null,
            Palette.ButtonMuted, "", 22);
        no.OnClick.AddListener(() => panel.SetActive(false));
        panel.SetActive(false);
        return (panel, ok, no);
    }
}

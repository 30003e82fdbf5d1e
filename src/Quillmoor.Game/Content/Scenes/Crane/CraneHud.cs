/*
 * Builds the whole crane screen in code and hands its widgets back unwired. Build makes the
 * canvas, then the control group, whose root also carries the counter card, key legend, zoom bar
 * and hold hint, so that turning this root off hides them together. Controls serves both the
 * playable set and the tutorial's lessons, which ask only for the part they teach. The start
 * message, pause button, coin card, tutorial and panels hang from the canvas and don't depend on
 * the control group. CraneScene attaches the listeners and scripts afterwards.
 */
using Quillmoor.Game.Content.Kit;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Scenes.TrainLevel;

namespace Quillmoor.Game.Content.Scenes.Crane;

/// <summary>
/// Lays out a crane level's screen: turn buttons bottom left, boom up and down and the section buttons bottom right,
/// the delivery counter, the camera zoom bar, the start message, the first-time tutorial and the pause and end panels.
/// </summary>
public static class CraneHud
{
    /// <summary>
    /// Used both as the label's first text and as its English wording, so the two can't drift
    /// apart. The keys named here must agree with those CraneKeys reads.
    /// </summary>
    public const string Legend = "A/D turn · W/S boom up/down · E/Q boom out/in · P pause";
    public const string LegendChinese = "A/D 转动 · W/S 吊臂升降 · E/Q 吊臂伸缩 · P 暂停";

    /// <summary>
    /// Size of a held button. The offsets in Controls follow from it: 30 + 118 + a gap of 20 puts
    /// the second turn button at 168, so a new size needs new offsets.
    /// </summary>
    private static readonly Vector2 Hold = new(118, 118);

    public static CraneHudParts Build(Scene scene, CraneLevel level)
    {
        var canvas = UiFactory.Canvas(scene, "Canvas");
        var controls = Controls(canvas, "CraneControls", true, true, true);
        var counterCard = HudStyle.Card(controls.Root, "CounterCard", UiFactory.Top, new Vector2(0, 16), new Vector2(340, 76));
        Localized.Label(UiFactory.Label(counterCard, "Label", "", UiFactory.Left, new Vector2(20, 0), new Vector2(170, 40), 26, Palette.TextDim,
            TextAlign.Left), "Containers", "集装箱");
        // The 0/0 only holds the place; CraneScene passes this text to the hook controller as its
        // counter.
        var counter = HudStyle.Shadowed(UiFactory.Label(counterCard, "craneCounter", "0/0", UiFactory.Right, new Vector2(-20, 0), new Vector2(130, 56), 42,
            Palette.Accent, TextAlign.Right));
        counter.Bold = true;
        Localized.Label(HudStyle.Shadowed(UiFactory.Label(controls.Root, "Legend", Legend, UiFactory.Bottom, new Vector2(0, -12), new Vector2(760, 24),
            18, Palette.Text)), Legend, LegendChinese);
        var zoom = ZoomBar(controls.Root);
        var hand = Localized.Caption(HudStyle.Notice(controls.Root, "ControllingHand", "Hold a button to move the crane", Palette.Button, 560,
            "left"), "按住按钮来移动吊车");
        // Switched on here, unlike the start message below, which is left as HudStyle.Notice
        // returns it and reaches the crane controller through the returned parts.
        hand.SetActive(true);
        var startMsg = Localized.Caption(HudStyle.Notice(canvas, "StartMsg", "Hook the flashing container", Palette.ButtonGo, 110, "down"),
            "钩住闪烁的集装箱");

        var pause = HudStyle.IconButton(canvas, "Pause", UiFactory.TopRight, new Vector2(-20, 20), new Vector2(68, 68), Palette.ButtonMuted, "pause");
        var coins = Kit.CoinCard.Build(canvas);
        var (tutorial, skip, steps, buttons, dummies) = Tutorial(canvas, level);
        var panels = MachinePanels.Word(LevelPanels.Build(canvas), "The crane waits for you.", "吊车在等你。",
            "Set every container down on its green mark.", "把每个集装箱放到它的绿色标记上。");
        return new CraneHudParts
        {
            Canvas = canvas, Controls = controls, Counter = counter, Zoom = zoom, Hand = hand, StartMsg = startMsg, Pause = pause, Coins = coins,
            Tutorial = tutorial, Skip = skip, Steps = steps, StepButtons = buttons, Dummies = dummies, Panels = panels,
        };
    }

    /// <summary>A set of crane controls in their usual places; a tutorial mock shows only the part it teaches.</summary>
    private static CraneControlSet Controls(SceneObject parent, string name, bool turn, bool boom, bool sections)
    {
        var root = UiFactory.Group(parent, name);
        // A part that isn't asked for stays null, and users of the set allow for that:
        // CraneScene.Bind skips null buttons and CraneKeys finds nothing to press.
        Button? left = null, right = null, up = null, down = null, extend = null, retract = null;
        if (turn)
        {
            left = HoldButton(root, "TurnLeft", UiFactory.BottomLeft, new Vector2(30, -46), "left", "A");
            right = HoldButton(root, "TurnRight", UiFactory.BottomLeft, new Vector2(168, -46), "right", "D");
        }
        if (boom)
        {
            // A negative y lifts a button off the bottom edge: -184 is -46 less the 118 button
            // height and a gap of 20, which stacks up above down.
            up = HoldButton(root, "BoomUp", UiFactory.BottomRight, new Vector2(-30, -184), "up", "W");
            down = HoldButton(root, "BoomDown", UiFactory.BottomRight, new Vector2(-30, -46), "down", "S");
        }
        if (sections)
        {
            extend = Localized.Caption(UiFactory.Button(root, "Extend", "Boom out · E", UiFactory.BottomRight, new Vector2(-172, -128),
                new Vector2(190, 64), null, Palette.ButtonGo, "", 22), "伸出 · E");
            retract = Localized.Caption(UiFactory.Button(root, "Retract", "Boom in · Q", UiFactory.BottomRight, new Vector2(-172, -46),
                new Vector2(190, 64), null, Palette.ButtonMuted, "", 22), "收回 · Q");
        }
        return new CraneControlSet(root, left, right, up, down, extend, retract);
    }

    /// <summary>
    /// Makes a button that acts for as long as it is pressed. It gets no click handler, since
    /// CraneScene.Bind listens to its press and release. The key letter is only a caption; the key
    /// itself is read in CraneKeys.
    /// </summary>
    private static Button HoldButton(SceneObject parent, string name, Vector2 anchor, Vector2 offset, string icon, string key)
    {
        var button = HudStyle.IconButton(parent, name, anchor, offset, Hold, Palette.Button, icon);
        // Relies on IconButton putting an Image on the button's own object; without one the next
        // line would throw.
        var img = button.GetComponent<Image>()!;
        img.Outline = 3;
        img.OutlineColor = HudStyle.GlassEdge;
        UiFactory.Label(button.Owner, "Key", key, UiFactory.TopRight, new Vector2(-6, 4), new Vector2(40, 28), 20, Palette.Accent, TextAlign.Right).Bold = true;
        return button;
    }

    private static Scrollbar ZoomBar(SceneObject parent)
    {
        var card = HudStyle.Card(parent, "Zoom", UiFactory.Left, new Vector2(24, -60), new Vector2(64, 300));
        Localized.Label(UiFactory.Label(card, "Title", "ZOOM", UiFactory.Top, new Vector2(0, 6), new Vector2(64, 24), 16, Palette.TextDim), "ZOOM",
            "缩放");
        var track = UiFactory.Panel(card, "Track", UiFactory.Center, new Vector2(0, 10), new Vector2(26, 230), Color.Hex("#0B1426"));
        var slot = UiFactory.Group(track, "Handle Slide Area");
        // The handle gets a width but no height of its own; its share of the track is the bar's
        // Size below, 0.14.
        var handle = HudStyle.Look(slot, "Handle", UiFactory.Center, Vector2.Zero, new Vector2(44, 0), Palette.Accent);
        var bar = track.AddComponent<Scrollbar>();
        bar.Direction = SlideDirection.BottomToTop;
        bar.Size = 0.14f;
        bar.Handle = handle.Rect;
        // Starts the zoom halfway, leaving room to move both ways. The crane camera receives this
        // same scrollbar.
        bar.Value = 0.5f;
        return bar;
    }

    private static (SceneObject, Button, List<SceneObject>, List<Button>, List<CraneControlSet>) Tutorial(SceneObject canvas, CraneLevel level)
    {
        var tutorial = UiFactory.Group(canvas, "Tutorial");
        // These three lists run in parallel: entry i of each belongs to lesson i, so a lesson must
        // add to all of them.
        var steps = new List<SceneObject>();
        var buttons = new List<Button>();
        var dummies = new List<CraneControlSet>();
        (string Text, string Chinese, string Button, string ButtonChinese, bool Turn, bool Boom, bool Sections)[] lessons =
        [
            ("Hold the arrow buttons (A / D) to turn the crane on its base.", "按住箭头按钮(A / D),让吊车在底座上转动。", "Try it", "试一试",
                true, false, false),
            ("Hold up and down (W / S) to raise and lower the boom.", "按住上和下(W / S),升起和放低吊臂。", "Try it", "试一试", false, true, false),
            ("Push the boom out and pull it in, one section at a time (E / Q). Out reaches farther and lower.",
                "一节一节地伸出和收回吊臂(E / Q)。伸出去能够得更远更低。", "Try it", "试一试", false, false, true),
            ($"Swing the hook onto the flashing container, then lower it onto the green mark. {level.Deliveries.Length} to move!",
                $"把吊钩转到闪烁的集装箱上,再把它放到绿色标记上。共 {level.Deliveries.Length} 个!", "Start", "开始", false, false, false),
        ];
        // The cards share one position and would cover each other if shown together. The count is
        // taken from the array, so a fifth lesson would turn 1/4 into 1/5 by itself.
        for (int i = 0; i < lessons.Length; i++)
        {
            var card = HudStyle.Card(tutorial, "Step" + i, UiFactory.Top, new Vector2(0, 100), new Vector2(700, 190));
            var count = UiFactory.Label(card, "Count", "", UiFactory.Top, new Vector2(0, 12), new Vector2(640, 30), 22, Palette.Accent);
            count.Bold = true;
            Localized.Label(count, $"Crane training {i + 1}/{lessons.Length}", $"吊车训练 {i + 1}/{lessons.Length}");
            Localized.Label(UiFactory.Label(card, "Text", "", UiFactory.Top, new Vector2(0, 48), new Vector2(650, 70), 26, Palette.Text),
                lessons[i].Text, lessons[i].Chinese);
            buttons.Add(Localized.Caption(UiFactory.Button(card, "Next", lessons[i].Button + " · Enter", UiFactory.Bottom, new Vector2(0, -16),
                new Vector2(240, 56), null, Palette.ButtonGo, "", 22), lessons[i].ButtonChinese + " · Enter"));
            steps.Add(card);
            // The last lesson asks for no controls and still gets a set, with null buttons and an
            // empty root, which keeps the indexes of dummies and steps equal.
            var dummy = Controls(tutorial, "Dummy" + i, lessons[i].Turn, lessons[i].Boom, lessons[i].Sections);
            dummy.Root.SetActive(false);
            dummies.Add(dummy);
        }
        var skip = Localized.Caption(UiFactory.Button(tutorial, "Skip", "Skip · Tab", UiFactory.TopRight, new Vector2(-100, 20), new Vector2(170, 64),
            null, Palette.ButtonMuted, "", 22), "跳过 · Tab");
        // Hidden last, once its children exist; the crane controller gets this object through the
        // returned parts.
        tutorial.SetActive(false);
        return (tutorial, skip, steps, buttons, dummies);
    }
}

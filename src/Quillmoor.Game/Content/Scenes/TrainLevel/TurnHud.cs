/*
 * Creates the turn, lesson and warning elements of a train level's screen and hands them back in
 * one TurnHudParts, which is how other code reaches them. Build puts the turn buttons and
 * chosen-turn labels under the race object, and the pointers, notices and speed sign under the
 * canvas. The private helpers make one element each and give it its English and Chinese text.
 * Labels, pointers and the sign are left inactive here, so nothing of them shows until a holder of
 * the parts activates them. No click handler is attached to the turn buttons either; that too is
 * left to the holder.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// Lays out the turn buttons either side of the speed gauge (dimmed until chosen), the label of the chosen turn,
/// the lesson pointers that show which control to use and its key, the busy-track notices and the speed-limit sign.
/// </summary>
public static class TurnHud
{
    /// <summary>
    /// Width and height of the square turn buttons.
    /// </summary>
    public const float ButtonSide = 118f;
    /// <summary>
    /// Sideways distance from the screen's centre shared by the buttons, their labels and their
    /// pointers, so changing it moves all three together.
    /// </summary>
    public const float FromCentre = 232f;
    private static readonly Color TurnColour = Color.Hex("#2F80ED");
    private static readonly Color PointerColour = Color.Hex("#F2C94C");

    public static TurnHudParts Build(SceneObject canvas, SceneObject race)
    {
        // The side argument, -1 or 1, multiplies FromCentre: the left button lands at -232 and the
        // right one at 232.
        var (left, leftImage) = TurnButton(race, "LeftIndicator", -1, "left", "LEFT · A", "向左 · A");
        var (right, rightImage) = TurnButton(race, "RightIndicator", 1, "right", "RIGHT · D", "向右 · D");
        var leftText = Chosen(race, "LeftTxt", "Points set: left", "道岔已扳向左", -1);
        var rightText = Chosen(race, "RightTxt", "Points set: right", "道岔已扳向右", 1);

        // Pointers are placed in coordinates of the 1280 by 720 reference screen, counted from the
        // top left with y growing downwards. Bottom(-232) gives (408, 520), level with the left
        // button's centre line.
        var leftPointer = Pointer(canvas, "leftPointer", ("Junction: press LEFT", "道岔：按“向左”"), ("A or Left arrow", "A 或 左方向键"), Bottom(-FromCentre), "down", Below);
        var rightPointer = Pointer(canvas, "rightPointer", ("Junction: press RIGHT", "道岔：按“向右”"), ("D or Right arrow", "D 或 右方向键"), Bottom(FromCentre), "down", Below);
        var brakePointer = Pointer(canvas, "brakePointer", ("Brake now!", "现在刹车！"), ("hold Space", "按住空格"), new Vector2(1280 - 118, 720 - 250), "down", Below);
        // This card stands to the right of its control, so its arrow hangs 40 outside the left
        // edge instead of below.
        var upFinger = Pointer(canvas, "upFingerPointer", ("Throttle up again", "再次推起手柄"), ("W or Up arrow", "W 或 上方向键"), new Vector2(320, 720 - 250), "left", (UiFactory.Left, new Vector2(-40, 0)));

        var busy = Localized.Caption(HudStyle.Notice(canvas, "busyTrackObj", "Track busy ahead: slow down", Color.Hex("#E67E22"), 214, "close"), "前方线路占用：请减速");
        var busyLine = Localized.Caption(HudStyle.Notice(canvas, "TrackBusyLine", "A train stands on the other line!", Palette.ButtonStop, 284, "train"),
            "另一条线路上停着一列火车！");

        var sign = UiFactory.Panel(canvas, "SpeedLimitUI", UiFactory.TopRight, new Vector2(-20, 110), new Vector2(96, 96), Palette.ButtonStop);
        var signImage = sign.GetComponent<Image>()!;
        signImage.Shape = ImageShape.Circle;
        // Taps on the sign pass through to whatever lies beneath it.
        signImage.RaycastTarget = false;
        // A 72 wide white disc centred on the 96 wide circle leaves a coloured rim of 12 all
        // round.
        var face = HudStyle.Look(sign, "Face", UiFactory.Center, Vector2.Zero, new Vector2(72, 72), Color.White);
        face.Shape = ImageShape.Circle;
        // The "40" is only the initial text; the label is returned as SpeedLimitValue so that the
        // shown limit can be changed.
        var value = UiFactory.Label(sign, "Limit", "40", UiFactory.Center, Vector2.Zero, new Vector2(80, 50), 34, Color.Hex("#1E1F24"));
        value.Bold = true;
        sign.AddComponent<SpeedLimitUIfALSE>();
        sign.SetActive(false);

        return new TurnHudParts
        {
            Left = left, Right = right, LeftImage = leftImage, RightImage = rightImage, LeftText = leftText, RightText = rightText,
            LeftPointer = leftPointer, RightPointer = rightPointer, BrakePointer = brakePointer, UpFingerPointer = upFinger,
            BusyTrack = busy, BusyLine = busyLine, SpeedLimitSign = sign, SpeedLimitValue = value,
        };
    }

    /// <summary>A point on the reference screen above the bottom edge, this far from its centre.</summary>
    private static Vector2 Bottom(float dx) => new(640 + dx, 720 - 200);

    /// <summary>
    /// Returns the image beside the button because the dimming is done through the image's colour.
    /// </summary>
    private static (Button, Image) TurnButton(SceneObject race, string name, float side, string icon, string key, string chineseKey)
    {
        // Both buttons start at the alpha GameMaster uses for a turn that is not chosen, so
        // neither looks selected at first.
        var button = UiFactory.Button(race, name, "", UiFactory.Bottom, new Vector2(side * FromCentre, -44), new Vector2(ButtonSide, ButtonSide),
            null, TurnColour.WithAlpha(GameMaster.OtherTurnAlpha));
        var img = button.Owner.GetComponent<Image>()!;
        HudStyle.Look(button.Owner, "Icon", UiFactory.Center, new Vector2(0, -8), new Vector2(64, 64), Color.Clear, icon).IconColor = Color.White;
        Localized.Label(HudStyle.Shadowed(UiFactory.Label(button.Owner, "Key", key, UiFactory.Bottom, new Vector2(0, -6), new Vector2(140, 24), 17, Palette.Text)), key,
            chineseKey);
        return (button, img);
    }

    /// <summary>
    /// Returns the label's owner, not its text, since callers only need to show or hide it.
    /// </summary>
    private static SceneObject Chosen(SceneObject race, string name, string text, string chinese, float side)
    {
        // The offset of 172 lies beyond the button's own 44 plus its 118 side, which is 162.
        var label = HudStyle.Shadowed(UiFactory.Label(race, name, text, UiFactory.Bottom, new Vector2(side * FromCentre, -172),
            new Vector2(220, 28), 20, Palette.Accent));
        label.Bold = true;
        Localized.Label(label, text, chinese);
        label.Owner.SetActive(false);
        return label.Owner;
    }

    /// <summary>A bright card with an arrow, pointing at a control, naming it and its key; hidden until a lesson shows it.</summary>
    private static readonly (Vector2 Anchor, Vector2 Offset) Below = (UiFactory.Bottom, new Vector2(0, 38));

    /// <summary>
    /// Subtracting (130, 56) centres the 260 wide card on the given point: for (408, 520) the card
    /// starts at (278, 464) and spans x 278 to 538.
    /// </summary>
    private static SceneObject Pointer(SceneObject canvas, string name, (string English, string Chinese) what, (string English, string Chinese) key,
        Vector2 at, string arrow,
        (Vector2 Anchor, Vector2 Offset) tipAt)
    {
        var card = UiFactory.Panel(canvas, name, UiFactory.TopLeft, at - new Vector2(130, 56), new Vector2(260, 84), PointerColour);
        var img = card.GetComponent<Image>()!;
        // The card must not catch taps meant for the control it points at.
        img.RaycastTarget = false;
        img.Outline = 3;
        img.OutlineColor = Color.White;
        Localized.Label(UiFactory.Label(card, "What", "", UiFactory.Top, new Vector2(0, 6), new Vector2(250, 34), 24, Color.Hex("#1E1F24")), what.English, what.Chinese)
            .Bold = true;
        Localized.Label(UiFactory.Label(card, "Key", "", UiFactory.Top, new Vector2(0, 42), new Vector2(250, 28), 19, Color.Hex("#1E1F24")), "Key: " + key.English,
            "按键：" + key.Chinese);
        // The arrow has a clear background and takes the card's colour, so the two read as one
        // shape.
        var tip = HudStyle.Look(card, "Arrow", tipAt.Anchor, tipAt.Offset, new Vector2(48, 48), Color.Clear, arrow);
        tip.IconColor = PointerColour;
        card.SetActive(false);
        return card;
    }
}

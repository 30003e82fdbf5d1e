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
    public const float ButtonSide = 118f;
    public const float FromCentre = 232f;
    private static readonly Color TurnColour = Color.Hex("#2F80ED");
    private static readonly Color PointerColour = Color.Hex("#F2C94C");

    public static TurnHudParts Build(SceneObject canvas, SceneObject race)
    {
        var (left, leftImage) = TurnButton(race, "LeftIndicator", -1, "left", "LEFT · A");
        var (right, rightImage) = TurnButton(race, "RightIndicator", 1, "right", "RIGHT · D");
        var leftText = Chosen(race, "LeftTxt", "Points set: left", -1);
        var rightText = Chosen(race, "RightTxt", "Points set: right", 1);

        var leftPointer = Pointer(canvas, "leftPointer", "Junction: press LEFT", "A or Left arrow", Bottom(-FromCentre), "down", Below);
        var rightPointer = Pointer(canvas, "rightPointer", "Junction: press RIGHT", "D or Right arrow", Bottom(FromCentre), "down", Below);
        var brakePointer = Pointer(canvas, "brakePointer", "Brake now!", "hold Space", new Vector2(1280 - 118, 720 - 250), "down", Below);
        var upFinger = Pointer(canvas, "upFingerPointer", "Throttle up again", "W or Up arrow", new Vector2(320, 720 - 250), "left", (UiFactory.Left, new Vector2(-40, 0)));

        var busy = HudStyle.Notice(canvas, "busyTrackObj", "Track busy ahead: slow down", Color.Hex("#E67E22"), 214, "close");
        var busyLine = HudStyle.Notice(canvas, "TrackBusyLine", "A train stands on the other line!", Palette.ButtonStop, 284, "train");

        var sign = UiFactory.Panel(canvas, "SpeedLimitUI", UiFactory.TopRight, new Vector2(-20, 110), new Vector2(96, 96), Palette.ButtonStop);
        var signImage = sign.GetComponent<Image>()!;
        signImage.Shape = ImageShape.Circle;
        signImage.RaycastTarget = false;
        var face = HudStyle.Look(sign, "Face", UiFactory.Center, Vector2.Zero, new Vector2(72, 72), Color.White);
        face.Shape = ImageShape.Circle;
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

    private static (Button, Image) TurnButton(SceneObject race, string name, float side, string icon, string key)
    {
        var button = UiFactory.Button(race, name, "", UiFactory.Bottom, new Vector2(side * FromCentre, -44), new Vector2(ButtonSide, ButtonSide),
            null, TurnColour.WithAlpha(GameMaster.OtherTurnAlpha));
        var img = button.Owner.GetComponent<Image>()!;
        HudStyle.Look(button.Owner, "Icon", UiFactory.Center, new Vector2(0, -8), new Vector2(64, 64), Color.Clear, icon).IconColor = Color.White;
        HudStyle.Shadowed(UiFactory.Label(button.Owner, "Key", key, UiFactory.Bottom, new Vector2(0, -6), new Vector2(140, 24), 17, Palette.Text));
        return (button, img);
    }

    private static SceneObject Chosen(SceneObject race, string name, string text, float side)
    {
        var label = HudStyle.Shadowed(UiFactory.Label(race, name, text, UiFactory.Bottom, new Vector2(side * FromCentre, -172),
            new Vector2(220, 28), 20, Palette.Accent));
        label.Bold = true;
        label.Owner.SetActive(false);
        return label.Owner;
    }

    /// <summary>A bright card with an arrow, pointing at a control, naming it and its key; hidden until a lesson shows it.</summary>
    private static readonly (Vector2 Anchor, Vector2 Offset) Below = (UiFactory.Bottom, new Vector2(0, 38));

    private static SceneObject Pointer(SceneObject canvas, string name, string what, string key, Vector2 at, string arrow,
        (Vector2 Anchor, Vector2 Offset) tipAt)
    {
        var card = UiFactory.Panel(canvas, name, UiFactory.TopLeft, at - new Vector2(130, 56), new Vector2(260, 84), PointerColour);
        var img = card.GetComponent<Image>()!;
        img.RaycastTarget = false;
        img.Outline = 3;
        img.OutlineColor = Color.White;
        UiFactory.Label(card, "What", what, UiFactory.Top, new Vector2(0, 6), new Vector2(250, 34), 24, Color.Hex("#1E1F24")).Bold = true;
        UiFactory.Label(card, "Key", "Key: " + key, UiFactory.Top, new Vector2(0, 42), new Vector2(250, 28), 19, Color.Hex("#1E1F24"));
        var tip = HudStyle.Look(card, "Arrow", tipAt.Anchor, tipAt.Offset, new Vector2(48, 48), Color.Clear, arrow);
        tip.IconColor = PointerColour;
        card.SetActive(false);
        return card;
    }
}

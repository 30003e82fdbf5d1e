/*
 * Creates the widgets of a taxi level on one canvas and hands them back as TaxiHudParts. Text is
 * given in English and paired with its Chinese version through Localized. Nothing here reacts to
 * the game: TaxiScene later passes the parts to the manager and attaches the click handlers, and
 * only the reward button gets its key at this point.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Scenes.TrainLevel;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.Taxi;

/// <summary>Lays out a taxi level's screen: the driving controls, coins, pause, the objective card, the way to the next stand, hints and panels.</summary>
public static class TaxiHud
{
    /// <summary>
    /// Both strings name the same keys, so a changed control has to be changed in each.
    /// </summary>
    public const string Legend = "W/S drive · A/D steer · Space brake · P pause";
    public const string LegendChinese = "W/S 行驶 · A/D 转向 · 空格 刹车 · P 暂停";

    public static TaxiHudParts Build(Scene scene, TaxiLevel level)
    {
        var canvas = UiFactory.Canvas(scene, "Canvas");
        var driving = VehicleControlsHud.Build(canvas, null);
        // Placed under the controls' root rather than the canvas, so the legend belongs to the
        // controls and goes wherever that root goes.
        Localized.Label(HudStyle.Shadowed(UiFactory.Label(driving.Root, "Legend", Legend, UiFactory.Bottom, new Vector2(0, -150), new Vector2(700, 24), 17,
            Palette.Text)), Legend, LegendChinese);

        var pause = HudStyle.IconButton(canvas, "Pause", UiFactory.TopRight, new Vector2(-20, 20), new Vector2(68, 68), Palette.ButtonMuted, "pause");
        var coins = CoinCard.Build(canvas);
        // The V in both captions is the key bound just below; the three must change together.
        var reward = Localized.Caption(UiFactory.Button(canvas, "AdsRewardBtn", "+ coins · V", UiFactory.TopLeft, new Vector2(20, 90), new Vector2(150, 44), null,
            Palette.ButtonGo, "", 20), "+ 金币 · V");
        reward.Owner.AddComponent<ButtonKeys>().Bind(Key.V, reward).Describe(reward, "watch a video for coins");

        // Spans 16 to 68 from the top, which leaves 16 free above the objective card at 84. Its
        // text starts empty and is written through Pointer.
        var pointerCard = HudStyle.Card(canvas, "StandPointer", UiFactory.Top, new Vector2(0, 16), new Vector2(620, 52));
        var pointer = HudStyle.Shadowed(UiFactory.Label(pointerCard, "Text", "", UiFactory.Center, Vector2.Zero, new Vector2(600, 44), 24, Palette.Text));

        // Anchored to the top like the notices below it, so that no window shape slides one over the other.
        var objective = HudStyle.Card(canvas, "ObjtivePanel", UiFactory.Top, new Vector2(0, 84), new Vector2(720, 150));
        // Falls back to the English title when the level has no Chinese one, so the Chinese
        // heading is never left without a name.
        Localized.Label(HudStyle.Shadowed(UiFactory.Label(objective, "Title", "", UiFactory.Top, new Vector2(0, 14), new Vector2(680, 48), 36, Palette.Accent)),
            $"Taxi level {level.Number}: {level.Title}", $"出租车第 {level.Number} 关：{(level.ChineseTitle.Length > 0 ? level.ChineseTitle : level.Title)}").Bold = true;
        var text = UiFactory.Label(objective, "ObjectiveMsgs", "", UiFactory.Top, new Vector2(0, 72), new Vector2(680, 60), 24, Palette.Text);

        // Hidden from the start, because a visible full-screen panel would cover the level.
        var fade = UiFactory.FullPanel(canvas, "FadingLoadScreen", Color.Hex("#0B1426E6"));
        fade.SetActive(false);
        // The remaining notices are created while this object is filled in. Their texts, and the
        // failure message, call the stands yellow and green, so they depend on the colours
        // PickPaint and DropPaint.
        return new TaxiHudParts
        {
            Canvas = canvas, Driving = driving, Pause = pause, Reward = reward, Coins = coins, Objective = objective, ObjectiveText = text, Pointer = pointer,
            HandCam = Localized.Caption(HudStyle.Notice(canvas, "HandCamTut", "The camera turns to watch your fare get in", Palette.Button, 330, "video"),
                "镜头转过去，看乘客上车"),
            Go = Localized.Caption(HudStyle.Notice(canvas, "GoImage", "GO!", Palette.ButtonGo, 180, "up"), "出发！"),
            SecondPick = Localized.Caption(HudStyle.Notice(canvas, "SecpickObjPanel", "Next fare: drive to the yellow stand", TaxiStands.PickPaint, 110, "star"),
                "下一位乘客：开到黄色站点"),
            Drop = Localized.Caption(HudStyle.Notice(canvas, "DropObjPanel", "Drop-off: drive to the green stand", TaxiStands.DropPaint, 110, "right"),
                "下客：开到绿色站点"),
            Fade = fade,
            Panels = MachinePanels.Word(LevelPanels.Build(canvas), "The taxi waits for you.", "出租车在等你。",
                "The fare was not delivered: pick up at the yellow stand, drop off at the green one.", "乘客没有送到：在黄色站点接客，在绿色站点下客。"),
        };
    }
}

/*
 * Creates the widgets of the driving screen, puts them in their starting state and hands them back
 * in one HudParts, leaving their behaviour to the code that wires them. Build makes the canvas,
 * then the RaceBtnPanel group with the driving controls, then the cards, notices and panels that
 * lie straight on the canvas. The private helpers build one cluster each and return tuples, whose
 * order Build has to follow when it unpacks them. Creation order counts: what is made later on the
 * same parent lies over what was made before.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// Lays out the driving screen: throttle lever, brake, horn, speed gauge, station distance,
/// coins, pause and speed multiplier, the notices and the pause and end panels.
/// Only layout: the scene builder wires the widgets to the scripts.
/// </summary>
public static class TrainLevelHud
{
    /// <summary>
    /// The keys are listed by hand, so a changed key has to be changed here, in the Chinese line
    /// below and in the hints on the lever, horn and brake.
    /// </summary>
    public const string Legend = "W/S lever · Space brake · H horn · A/D turn · C camera · M map · P pause · F1 help";
    public const string ChineseLegend = "W/S 手柄 · 空格 刹车 · H 鸣笛 · A/D 转向 · C 镜头 · M 地图 · P 暂停 · F1 帮助";

    /// <summary>A key hint that follows the language setting.</summary>
    private static Text Hint(Text text, string chinese)
    {
        // Takes the text's present content as the English wording, so the text needs its English
        // content before this call; a later change of the content does not reach EnglishText.
        var label = text.Owner.AddComponent<LanguageLabel>();
        label.EnglishText = text.Content;
        label.ChineseText = chinese;
        return text;
    }

    /// <summary>
    /// The destination is the first stop the player drives to. It goes onto the station card as
    /// plain English text, which the scene builder afterwards rewords or hands to a script.
    /// </summary>
    public static HudParts Build(Scene scene, string destination)
    {
        var canvas = UiFactory.Canvas(scene, "Canvas");
        // First on the canvas, so every control lies over them: the areas that orbit the cameras when dragged.
        var drags = new[] { "MainCameraTouchArea", "CabinCameraTouchArea", "CarCameraTouchArea" }.Select(n => DragArea(canvas, n)).ToArray();
        // Lever, brake, horn, pause, speed button, gauge and legend share this parent, so
        // switching it off hides them in one go. The station card and the coins sit on the canvas
        // itself and stay.
        var race = UiFactory.Group(canvas, "RaceBtnPanel");

        var (throttle, fill) = Lever(race);
        var (brake, brakeOff, brakeOn) = BrakeButton(race);
        var horn = HudStyle.IconButton(race, "Horn", UiFactory.BottomRight, new Vector2(-214, -40), new Vector2(110, 110),
            Color.Hex("#E0A526"), "horn");
        Hint(UiFactory.Label(horn.Owner, "Key", "HORN · H", UiFactory.Bottom, new Vector2(0, 26), new Vector2(140, 24), 18, Palette.Text),
            "鸣笛 · H");
        var pause = HudStyle.IconButton(race, "Pause", UiFactory.TopRight, new Vector2(-20, 20), new Vector2(68, 68),
            Palette.ButtonMuted, "pause");
        var (speedX, down, up1, up2, nitro) = SpeedButton(race);
        var (kph, kphFill) = Gauge(race);
        Hint(HudStyle.Shadowed(UiFactory.Label(race, "Legend", Legend, UiFactory.Bottom, new Vector2(0, -8), new Vector2(900, 24), 17,
            Palette.Text)), ChineseLegend);

        var (name, distance, unit, bar) = StationInfo(canvas, destination);
        var coins = Coins(canvas);

        var stationAhead = Localized.Caption(HudStyle.Notice(canvas, "StationAheadMsg", "Station ahead: brake now", Palette.ButtonGo, 140, "train"), "前方到站：现在刹车");
        var stationCross = Localized.Caption(HudStyle.Notice(canvas, "StationCrossUI", "You ran past the station!", Palette.ButtonStop, 140, "close"), "你冲过车站了！");
        var trackBusy = Localized.Caption(HudStyle.Notice(canvas, "TrackBusyUI", "Level crossing: sound the horn", Color.Hex("#E67E22"), 214, "horn"), "前方道口：请鸣笛");
        var openDoors = Localized.Caption(HudStyle.Notice(canvas, "OpenDoorBtn", "Doors opening", Palette.Button, 214, "right"), "车门正在打开");
        var closeDoors = Localized.Caption(HudStyle.Notice(canvas, "CloseDoorBtn", "Doors closing", Palette.Button, 214, "left"), "车门正在关闭");

        // Made after the notices, so the panels lie over them. The guard below is given these five
        // notices and the two end panels, not the pause panel; a new notice has to be added to its
        // list by hand.
        var panels = LevelPanels.Build(canvas);
        var guard = canvas.AddComponent<NoticesUnderPanels>();
        guard.Notices.AddRange([stationAhead, stationCross, trackBusy, openDoors, closeDoors]);
        guard.Panels.AddRange([panels.Complete, panels.Failed]);
        return new HudParts
        {
            Canvas = canvas, RaceBtnPanel = race, Throttle = throttle, ThrottleFill = fill,
            Brake = brake, BrakeOff = brakeOff, BrakeOn = brakeOn, Horn = horn, Pause = pause,
            SpeedX = speedX, ThrottleDown = down, ThrottleUp1x = up1, ThrottleUp2x = up2, Nitro = nitro,
            Kph = kph, KphFill = kphFill, StationName = name, StationDistance = distance, DistanceUnit = unit, DistanceBar = bar, Coins = coins,
            StationAhead = stationAhead, StationCross = stationCross, TrackBusy = trackBusy, OpenDoors = openDoors, CloseDoors = closeDoors,
            PausePanel = panels.Pause, Resume = panels.Resume, MissionComplete = panels.Complete, NextButton = panels.Next,
            Stars = panels.Stars, StarReason = panels.StarReason,
            MissionFailed = panels.Failed, ModeUnlock = panels.ModeUnlock, Loading = panels.Loading,
            RestartButtons = panels.Restarts, MenuButtons = panels.Menus, DragAreas = drags,
        };
    }

    private static Button DragArea(SceneObject canvas, string name)
    {
        // The three areas cover the same full canvas, so they start inactive, and just the one
        // that is switched on can take a drag.
        var area = UiFactory.FullPanel(canvas, name, Color.Clear);
        area.SetActive(false);
        return area.AddComponent<Button>();
    }

    /// <summary>
    /// Stacks track, fill and handle. The fill is not tied to the scrollbar here: both go back to
    /// the caller and reach TrainMove as two separate fields, so moving the bar does not by itself
    /// colour the track.
    /// </summary>
    private static (Scrollbar, Image) Lever(SceneObject race)
    {
        var card = HudStyle.Card(race, "Lever", UiFactory.BottomLeft, new Vector2(28, -44), new Vector2(118, 380));
        Hint(HudStyle.Shadowed(UiFactory.Label(card, "Title", "THROTTLE", UiFactory.Top, new Vector2(0, 10), new Vector2(110, 26), 18,
            Palette.TextDim)), "牵引手柄");
        var track = UiFactory.Panel(card, "ScrollbarSize", UiFactory.Center, new Vector2(0, 6), new Vector2(54, 290), Color.Hex("#0B1426"));
        // Has the size of the track, so FillAmount is the share of the track that is coloured: 0.5
        // covers 145 of the 290 units.
        var fill = HudStyle.Look(track, "ImagFill", UiFactory.Center, Vector2.Zero, new Vector2(54, 290), Palette.ButtonGo);
        fill.FillMethod = FillMethod.Vertical;
        fill.FillAmount = 0;
        var slot = UiFactory.Group(track, "Handle Slide Area");
        var handle = HudStyle.Look(slot, "Handle", UiFactory.Center, Vector2.Zero, new Vector2(30, 0), Palette.Text);
        handle.Outline = 3;
        handle.OutlineColor = Palette.Backdrop;
        UiFactory.Label(handle.Owner, "Grip", "= =", UiFactory.Center, Vector2.Zero, new Vector2(80, 30), 20, Palette.Backdrop);
        var bar = track.AddComponent<Scrollbar>();
        // From bottom to top, a Value of 0 puts the lever at its lowest point, the resting
        // position. It agrees with the empty fill above, so the two starting values have to be
        // changed together.
        bar.Direction = SlideDirection.BottomToTop;
        bar.Size = 0.16f;
        bar.Handle = handle.Rect;
        bar.Value = 0;
        HudStyle.Shadowed(UiFactory.Label(card, "Keys", "W / S", UiFactory.Bottom, new Vector2(0, -8), new Vector2(110, 26), 18, Palette.TextDim));
        return (bar, fill);
    }

    /// <summary>
    /// Puts two faces of equal size on one button and shows BrakeOff alone, to match a released
    /// brake. Both are returned as objects because the faces are swapped by switching them on and
    /// off; flipping just one would leave two faces on top of each other or none.
    /// </summary>
    private static (Button, SceneObject, SceneObject) BrakeButton(SceneObject race)
    {
        var brake = UiFactory.Button(race, "Brake", "", UiFactory.BottomRight, new Vector2(-40, -40), new Vector2(156, 156), null,
            Palette.ButtonStop);
        var off = HudStyle.Look(brake.Owner, "BrakeOff", UiFactory.Center, Vector2.Zero, new Vector2(156, 156), Palette.ButtonStop, "brake");
        var on = HudStyle.Look(brake.Owner, "BrakeON", UiFactory.Center, Vector2.Zero, new Vector2(156, 156), Color.Hex("#FF8A80"), "brake");
        on.Outline = 5;
        on.OutlineColor = Palette.Accent;
        on.Owner.SetActive(false);
        // Made after the two faces, so the key hint lies over whichever of them is showing.
        Hint(UiFactory.Label(brake.Owner, "Key", "BRAKE · Space", UiFactory.Bottom, new Vector2(0, 26), new Vector2(180, 24), 18,
            Palette.Text), "刹车 · 空格");
        return (brake, off.Owner, on.Owner);
    }

    /// <summary>
    /// Three faces lie on one another and the one with the play icon shows first. The captions are
    /// children of their faces and so appear and vanish with them. They are fixed text, so a
    /// changed multiplier has to be repeated here.
    /// </summary>
    private static (Button, Image, Image, Image, SceneObject) SpeedButton(SceneObject race)
    {
        var button = UiFactory.Button(race, "SpeedX", "", UiFactory.TopRight, new Vector2(-100, 20), new Vector2(68, 68), null, Palette.PanelLight);
        var down = HudStyle.Look(button.Owner, "ThrottleDown", UiFactory.Center, Vector2.Zero, new Vector2(68, 68), Palette.PanelLight, "play");
        var up1 = HudStyle.Look(button.Owner, "ThrottleUp1x", UiFactory.Center, Vector2.Zero, new Vector2(68, 68), Palette.Button, "next");
        var up2 = HudStyle.Look(button.Owner, "ThrottleUp2x", UiFactory.Center, Vector2.Zero, new Vector2(68, 68), Color.Hex("#9B51E0"), "next");
        UiFactory.Label(up1.Owner, "x", "1.2x", UiFactory.Bottom, new Vector2(0, 22), new Vector2(68, 22), 16, Palette.Text);
        UiFactory.Label(up2.Owner, "x", "1.35x", UiFactory.Bottom, new Vector2(0, 22), new Vector2(68, 22), 16, Palette.Text);
        up1.Owner.SetActive(false);
        up2.Owner.SetActive(false);
        // Parented to the driving controls and not to the canvas, so it disappears when they are
        // hidden; it is also not on the list of notices that the guard watches.
        var nitro = Localized.Caption(HudStyle.Notice(race, "NitroEffect", "Fast forward", Color.Hex("#9B51E0C0"), 290), "快进");
        return (button, down, up1, up2, nitro);
    }

    /// <summary>
    /// The back and the fill share one place and size, and the fill is made second, so it covers
    /// the back as FillAmount grows from 0: at 0.5 it colours 130 of the 260 units. The number and
    /// the bar are returned apart and have to be updated together.
    /// </summary>
    private static (Text, Image) Gauge(SceneObject race)
    {
        var card = HudStyle.Card(race, "Speedometer", UiFactory.Bottom, new Vector2(0, -44), new Vector2(300, 128));
        var kph = HudStyle.Shadowed(UiFactory.Label(card, "KPH", "000", UiFactory.Top, new Vector2(-24, 6), new Vector2(190, 76), 64, Palette.Text));
        kph.Bold = true;
        // Created empty, as both wordings of the unit come from Units and are not spelled out
        // here.
        Localized.Label(UiFactory.Label(card, "Unit", "", UiFactory.Top, new Vector2(100, 40), new Vector2(80, 30), 22, Palette.TextDim), Units.Speed, Units.SpeedChinese).Wrap = false;
        HudStyle.Look(card, "GaugeBack", UiFactory.Bottom, new Vector2(0, -16), new Vector2(260, 18), Color.Hex("#0B1426"));
        var fill = HudStyle.Look(card, "FillKPH", UiFactory.Bottom, new Vector2(0, -16), new Vector2(260, 18), Palette.Accent);
        fill.FillAmount = 0;
        return (kph, fill);
    }

    private static (Text, Text, Text, Slider) StationInfo(SceneObject canvas, string destination)
    {
        var card = HudStyle.Card(canvas, "StationInfo", UiFactory.Top, new Vector2(0, 16), new Vector2(480, 104));
        var name = HudStyle.Shadowed(UiFactory.Label(card, "Destination", "Next: " + destination, UiFactory.TopLeft, new Vector2(18, 8),
            new Vector2(320, 34), 24, Palette.Text, TextAlign.Left));
        var distance = HudStyle.Shadowed(UiFactory.Label(card, "StationDistance", "00", UiFactory.TopRight, new Vector2(-62, 4),
            new Vector2(110, 42), 36, Palette.Accent, TextAlign.Right));
        distance.Bold = true;
        var unit = UiFactory.Label(card, "Unit", "km", UiFactory.TopRight, new Vector2(-16, 14), new Vector2(44, 30), 20, Palette.TextDim, TextAlign.Left);
        var back = UiFactory.Panel(card, "DistanceScrolbar", UiFactory.Bottom, new Vector2(0, -18), new Vector2(440, 20), Color.Hex("#0B1426"));
        // The bar is there to be read, not used: the slider below is not interactable, and the
        // backing ignores the pointer so that it does not block a drag on an area beneath it.
        back.GetComponent<Image>()!.RaycastTarget = false;
        var fill = HudStyle.Look(back, "Fill", UiFactory.Center, Vector2.Zero, new Vector2(440, 20), Palette.Button);
        var slider = back.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Direction = SlideDirection.LeftToRight;
        slider.FillImage = fill;
        // A Value of 1 out of 1 starts the bar full. The script that drives it therefore has to
        // write a share of the way, such as 0.25 for a quarter, and not a distance.
        slider.MaxValue = 1;
        slider.Value = 1;
        return (name, distance, unit, slider);
    }

    private static Text Coins(SceneObject canvas)
    {
        var card = HudStyle.Card(canvas, "Coins", UiFactory.TopLeft, new Vector2(20, 20), new Vector2(210, 60));
        // The background is clear, so the icon alone shows, in the same accent colour as the
        // number beside it.
        HudStyle.Look(card, "Coin", UiFactory.Left, new Vector2(12, 0), new Vector2(40, 40), Color.Clear, "coin").IconColor = Palette.Accent;
        var text = HudStyle.Shadowed(UiFactory.Label(card, "ScoreText", "0", UiFactory.Left, new Vector2(62, 0), new Vector2(140, 44), 30,
            Palette.Accent, TextAlign.Left));
        text.Bold = true;
        return text;
    }
}

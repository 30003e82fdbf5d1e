/*
 * Builds the pack list screen and the card that represents one pack. Build lays out the titles,
 * corner buttons and a one-column panel, then adds the hidden dialogs and the keyboard layers. The
 * panel stays empty here: a SelectLevelPack component receives PackButton as a factory together
 * with the key layer for the cards. The home button and the Esc key both lead to GameManager's
 * LoadHomeScene. PackButton returns a detached card whose named children carry the states a pack
 * can be in.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Modes.Puzzle;

namespace Quillmoor.Game.Content.Scenes.Puzzle;

/// <summary>"SelectPack": the pack grid in portrait, with the way home to the main menu.</summary>
public static class PackSelectScene
{
    public static void Build(Scene scene)
    {
        PuzzleCommon.Managers(scene);
        var canvas = PuzzleCommon.Canvas(scene, backdrop: true);
        var title = UiFactory.Label(canvas, "Title", "Track Puzzles", UiFactory.Top, new Vector2(0, 150), new Vector2(640, 100), 72,
            Engine.Rendering.Color.White);
        title.Bold = true;
        title.Shadow = true;
        // The label already shows the English title; this call supplies both languages for the
        // same text component, so the wording has to be changed in both places.
        Localized.Label(title, "Track Puzzles", "轨道拼图");
        // Localized.Label gives back a label, which is why the shadow can be set at the end of the
        // same statement.
        Localized.Label(UiFactory.Label(canvas, "Subtitle", "", UiFactory.Top, new Vector2(0, 240), new Vector2(640, 60), 28,
            Engine.Rendering.Color.White), "Slide the tiles, finish the track, let the train run!", "滑动方块,接好轨道,让火车开起来!").Shadow = true;
        PuzzleCommon.IconButton(canvas, "HomeButton", "home", UiFactory.TopLeft, new Vector2(28, 28), () => GameManager.instance?.LoadHomeScene());
        PuzzleCommon.SoundButton(canvas, UiFactory.TopRight, new Vector2(-28, 28));

        var panel = UiFactory.Group(canvas, "ButtonsPanel");
        panel.GetComponent<RectTransform>()!.At(UiFactory.Top, new Vector2(0, 330), new Vector2(640, 900));
        // The cards are 200 high with gaps of 24, so four take 872 of the panel's 900; a fifth
        // would need 1096 and run past its lower end.
        panel.AddComponent(new GridLayout { columns = 1, cellSize = new Vector2(620, 200), spacing = new Vector2(0, 24) });
        Localized.Label(UiFactory.Label(canvas, "KeyHint", "", UiFactory.Bottom, new Vector2(0, -30), new Vector2(640, 36), 24,
            PuzzleLook.CardText), "Arrows choose · Enter opens · Esc home", "方向键选择 · Enter 打开 · Esc 主页");

        var host = PuzzleCommon.DialogHost(canvas);
        // The column count of 1 must match the grid layout above, or the arrow keys would step
        // differently from what the player sees.
        var layer = PuzzleCommon.Keys(scene, host, 1, () => GameManager.instance?.LoadHomeScene());
        scene.Create("SelectLevelPack").AddComponent(new SelectLevelPack { buttonPrefab = PackButton, keyLayer = layer });
    }

    /// <summary>A pack card: name, stars collected, lock and completed badge.</summary>
    public static SceneObject PackButton()
    {
        // The card has no parent yet; whoever calls the factory has to attach it.
        var card = new SceneObject("Pack");
        card.AddComponent<RectTransform>().At(UiFactory.Top, Vector2.Zero, new Vector2(620, 200));
        card.AddComponent(new Image { Color = PuzzleLook.Card, Shape = ImageShape.Rounded, Outline = 4, OutlineColor = PuzzleLook.Orange });
        card.AddComponent<Button>();
        var badge = UiFactory.Panel(card, "Badge", UiFactory.Left, new Vector2(30, 0), new Vector2(140, 140), PuzzleLook.Orange, ImageShape.Circle);
        badge.GetComponent<Image>()!.Icon = "train";
        // Images on the card are taken out of hit testing so that a tap anywhere on it counts for
        // the card's own button.
        badge.GetComponent<Image>()!.RaycastTarget = false;
        var name = UiFactory.Label(card, "PackName", "Level Pack", UiFactory.TopLeft, new Vector2(200, 34), new Vector2(390, 60), 44,
            PuzzleLook.CardText, TextAlign.Left);
        name.Bold = true;

        // Holds what an open pack shows. The "Locked" group below uses the same place, with star
        // and padlock both at (200, -34), so showing one group means hiding the other. Both are
        // left active here.
        var open = UiFactory.Group(card, "Unlocked");
        var star = UiFactory.Panel(open, "StarIcon", UiFactory.BottomLeft, new Vector2(200, -34), new Vector2(60, 60), Engine.Rendering.Color.Clear);
        star.GetComponent<Image>()!.Icon = "star";
        star.GetComponent<Image>()!.IconColor = PuzzleLook.Gold;
        star.GetComponent<Image>()!.RaycastTarget = false;
        // Starts at x 270, clear of the star icon, which covers 200 to 260.
        UiFactory.Label(open, "StarsCollectedText", "0/120", UiFactory.BottomLeft, new Vector2(270, -38), new Vector2(200, 52), 38,
            PuzzleLook.CardDim, TextAlign.Left);

        var locked = UiFactory.Group(card, "Locked");
        var padlock = UiFactory.Panel(locked, "LockIcon", UiFactory.BottomLeft, new Vector2(200, -34), new Vector2(60, 60), PuzzleLook.Locked, ImageShape.Circle);
        padlock.GetComponent<Image>()!.Icon = "lock";
        padlock.GetComponent<Image>()!.RaycastTarget = false;
        Localized.Label(UiFactory.Label(locked, "LockedText", "", UiFactory.BottomLeft, new Vector2(272, -40), new Vector2(330, 48), 28,
            PuzzleLook.CardDim, TextAlign.Left), "Finish the pack above", "先完成上面的关卡包");

        // Hidden at first, so a card shows no completed badge until it is switched on.
        var done = UiFactory.Panel(card, "PackCompleted", UiFactory.TopRight, new Vector2(-20, 20), new Vector2(64, 64), PuzzleLook.Go, ImageShape.Circle);
        done.GetComponent<Image>()!.Icon = "check";
        done.GetComponent<Image>()!.RaycastTarget = false;
        done.SetActive(false);
        return card;
    }
}

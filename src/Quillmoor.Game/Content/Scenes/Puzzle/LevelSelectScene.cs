/*
 * Builds the level grid screen and the button that fills it. Build sets up managers, canvas, title
 * bar and an empty grid panel, then the hidden dialogs and the keyboard layers. A SelectLevel
 * component gets LevelButton as its factory and the grid's key layer, since no level buttons are
 * created here. The order matters towards the end: PuzzleCommon.Keys needs both the canvas and the
 * dialog host to exist.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Modes.Puzzle;

namespace Quillmoor.Game.Content.Scenes.Puzzle;

/// <summary>"SelectLevel": the 40 levels of the chosen pack, five to a row, with their stars and locks.</summary>
public static class LevelSelectScene
{
    /// <summary>
    /// Shared by the grid layout and the keyboard layer, so that moving up or down by arrow key
    /// matches the rows on screen.
    /// </summary>
    public const int Columns = 5;

    public static void Build(Scene scene)
    {
        PuzzleCommon.Managers(scene);
        var canvas = PuzzleCommon.Canvas(scene, backdrop: true);
        var bar = UiFactory.Group(canvas, "TopBar");
        bar.GetComponent<RectTransform>()!.At(UiFactory.Top, Vector2.Zero, new Vector2(720, 150));
        var title = UiFactory.Label(bar, "PackTitle", "Level Pack", UiFactory.Top, new Vector2(0, 40), new Vector2(440, 80), 52, Engine.Rendering.Color.White);
        title.Bold = true;
        title.Shadow = true;
        PuzzleCommon.IconButton(bar, "BackButton", "left", UiFactory.TopLeft, new Vector2(28, 28), () => GameManager.instance?.LoadSelectPackScene());
        PuzzleCommon.SoundButton(bar, UiFactory.TopRight, new Vector2(-28, 28));

        var panel = UiFactory.Group(canvas, "Buttons-Panel");
        panel.GetComponent<RectTransform>()!.At(UiFactory.Top, new Vector2(0, 160), new Vector2(680, 1060));
        // Five cells of 112 with four gaps of 18 take 632 of the panel's 680. Eight rows with gaps
        // of 16 take 1008 of its 1060, so 40 levels fit without scrolling.
        panel.AddComponent(new GridLayout { columns = Columns, cellSize = new Vector2(112, 112), spacing = new Vector2(18, 16) });
        Localized.Label(UiFactory.Label(canvas, "KeyHint", "", UiFactory.Bottom, new Vector2(0, -22), new Vector2(640, 34), 24,
            PuzzleLook.CardText), "Arrows choose · Enter plays · Esc packs", "方向键选择 · Enter 开始 · Esc 关卡包");

        var host = PuzzleCommon.DialogHost(canvas);
        var layer = PuzzleCommon.Keys(scene, host, Columns, () => GameManager.instance?.LoadSelectPackScene());
        // The method itself is passed, not a finished button, so a new button is built on each
        // call.
        scene.Create("SelectLevel").AddComponent(new SelectLevel { buttonPrefab = LevelButton, keyLayer = layer });
    }

    /// <summary>A level button: its number, its three stars, and a lock until it opens.</summary>
    public static SceneObject LevelButton()
    {
        var root = new SceneObject("Level");
        root.AddComponent<RectTransform>().At(UiFactory.Top, Vector2.Zero, new Vector2(112, 112));
        root.AddComponent(new Image { Color = PuzzleLook.Locked, Shape = ImageShape.Rounded, Outline = 3, OutlineColor = new Engine.Rendering.Color(1, 1, 1, 0.8f) });
        root.AddComponent<Button>();
        var script = root.AddComponent(new LevelButtonScript { star = PuzzleLook.Gold, levelUnlocked = PuzzleLook.Orange });
        var number = UiFactory.Label(root, "Text", "1", UiFactory.Top, new Vector2(0, 10), new Vector2(100, 60), 44, Engine.Rendering.Color.White);
        number.Bold = true;
        number.Shadow = true;
        // The star strip starts hidden while the padlock below starts visible, so a fresh button
        // looks locked until something changes it.
        var glow = UiFactory.Panel(root, "LevelUnlocked", UiFactory.Bottom, new Vector2(0, -6), new Vector2(100, 34), new Engine.Rendering.Color(0, 0, 0, 0.18f));
        glow.GetComponent<Image>()!.RaycastTarget = false;
        glow.SetActive(false);
        for (int i = 0; i < 3; i++)
        {
            // Centres at -30, 0 and 30 put three stars of 30 side by side in the strip's 100. They
            // enter script.stars from left to right, so index 0 is the left star.
            var star = UiFactory.Panel(glow, "Star" + (i + 1), UiFactory.Center, new Vector2((i - 1) * 30, 0), new Vector2(30, 30), Engine.Rendering.Color.Clear);
            var image = star.GetComponent<Image>()!;
            image.Icon = "star";
            image.IconColor = PuzzleLook.DimStar;
            // Taps on the decoration should reach the button beneath it, so the icons do not take
            // part in hit testing.
            image.RaycastTarget = false;
            script.stars.Add(image);
        }
        var padlock = UiFactory.Panel(root, "LockImage", UiFactory.Bottom, new Vector2(0, -10), new Vector2(40, 40), Engine.Rendering.Color.Clear);
        padlock.GetComponent<Image>()!.Icon = "lock";
        padlock.GetComponent<Image>()!.IconColor = new Engine.Rendering.Color(1, 1, 1, 0.9f);
        padlock.GetComponent<Image>()!.RaycastTarget = false;
        return root;
    }
}

/*
 * Assembles the puzzle's play scene in code: shared managers first, then light, camera, table
 * mesh, keyboard and level-loading objects, and last the canvas with its bar, hint button and
 * dialogs. The tiles are not made here: a LevelLoader is placed in the scene, and BoardTemplates
 * is reachable through the GameConfig that PuzzleCommon.Managers adds. Buttons look up
 * GameManager.instance or Hint.instance when clicked, so a click does nothing while there is no
 * instance. The camera sits at negative z, so in the scenery a smaller z is nearer the viewer.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Modes.Puzzle;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.Puzzle;

/// <summary>"Main": the board on a wooden table in a meadow, seen from above, with its top bar and hint button.</summary>
public static class BoardScene
{
    public const float CameraDistance = 18.5f;

    public static void Build(Scene scene)
    {
        PuzzleCommon.Managers(scene);
        scene.Render.Sky = PuzzleLook.Grass;
        scene.Render.Ambient = new Color(0.62f, 0.64f, 0.66f);
        scene.Render.LightColor = new Color(1f, 0.97f, 0.9f);
        scene.Render.LightDirection = Vector3.Normalize(new Vector3(0.35f, -0.6f, 0.75f));
        scene.Render.FogEnabled = false;

        var camera = scene.Create("Main Camera");
        camera.Transform.Position = new Vector3(0, -0.25f, -CameraDistance);
        camera.AddComponent(new Camera { FieldOfView = 40, Near = 1f, Far = 60f });

        var table = scene.Create("Table");
        table.AddComponent(new MeshRenderer { Mesh = TableMesh(), IsStatic = true });

        // The frame starts hidden and is handed to BoardKeys, which also receives the restart and
        // hint buttons further down, once they exist.
        var focus = scene.Create("Focus");
        focus.AddComponent(new MeshRenderer { Mesh = PuzzleMeshes.FocusFrame() });
        focus.SetActive(false);
        var keys = scene.Create("BoardKeys").AddComponent(new BoardKeys { focusFrame = focus });
        scene.Create("LevelLoader").AddComponent<LevelLoader>();

        // No backdrop here, because its full-screen panel would cover the 3D table behind the
        // canvas.
        var canvas = PuzzleCommon.Canvas(scene, backdrop: false);
        var bar = UiFactory.Panel(canvas, "TopBar", UiFactory.Top, new Vector2(0, 14), new Vector2(690, 130), new Color(1, 1, 1, 0.88f));
        bar.GetComponent<Image>()!.Outline = 4;
        bar.GetComponent<Image>()!.OutlineColor = PuzzleLook.Orange;
        UiFactory.Label(bar, "LevelPackText", "Level Pack 1", UiFactory.Top, new Vector2(0, 14), new Vector2(380, 40), 28, PuzzleLook.CardDim);
        var level = UiFactory.Label(bar, "LevelText", "Level 1", UiFactory.Top, new Vector2(0, 52), new Vector2(380, 64), 50, PuzzleLook.CardText);
        level.Bold = true;
        PuzzleCommon.IconButton(bar, "BackButton", "left", UiFactory.Left, new Vector2(18, 0), () => GameManager.instance?.LoadSelectLevelScene());
        keys.restartButton = PuzzleCommon.IconButton(bar, "RestartButton", "restart", UiFactory.Right, new Vector2(-130, 0),
            () => GameManager.instance?.RestartLevelW(), PuzzleLook.Blue);
        PuzzleCommon.SoundButton(bar, UiFactory.Right, new Vector2(-18, 0));

        keys.hintButton = UiFactory.Button(canvas, "Hint-Button", "Hint (5)", UiFactory.Bottom, new Vector2(0, -70), new Vector2(300, 100),
            () => Hint.instance?.ShowHint(), PuzzleLook.Gold, "star", 36);
        var hint = UiFactory.Label(canvas, "KeyHint", "", UiFactory.Bottom, new Vector2(0, -24), new Vector2(700, 34), 22, Color.White);
        hint.Shadow = true;
        Localized.Label(hint, "Drag or tap a tile · arrows + Space · H hint · R restart · Esc levels",
            "拖动或点击方块 · 方向键 + 空格 · H 提示 · R 重来 · Esc 关卡");
        // The host comes back inactive, which is why the button search below passes true. The
        // targets are gathered once, so a button added to a dialog later would not be reached by
        // the keys.
        var host = PuzzleCommon.DialogHost(canvas);
        // The dialogs' buttons take arrows and Enter; Esc stays with the board's own keys, which close the dialog.
        scene.Create("DialogKeys").AddComponent<MenuKeys>().Layers.Add(new MenuKeyLayer
        {
            Root = host, Columns = 2, Targets = host.GetComponentsInChildren<Button>(true).Select(b => new MenuKeyTarget(b)).ToList(),
        });
    }

    // The wooden board with its raised rim, on a meadow with trees, bushes and a pond around it.
    private static Mesh TableMesh()
    {
        var b = new MeshBuilder();
        // h is half the inner width of the tray. At 6.7 across it leaves 0.35 free on either side
        // of a board that spans BoardTemplates.BoardSpan, which is 6; change the two together.
        const float h = 3.35f, rim = 0.3f;
        b.Quad(new(-30, -30, 1.2f), new(-30, 30, 1.2f), new(30, 30, 1.2f), new(30, -30, 1.2f), PuzzleLook.Grass);
        // A dark slab as large as the rim's outer edge (7.3), moved right and down to match the
        // light's direction. The table hides the rest, leaving a shadow strip of 0.15 on the right
        // and 0.2 at the bottom.
        b.Box(new Vector3(0.15f, -0.2f, 0.9f), new Vector3(2 * h + 0.6f, 2 * h + 0.6f, 0.6f), new Color(0, 0, 0, 1).Scale(0.2f) with { A = 1 });
        b.Box(new Vector3(0, 0, 0.7f), new Vector3(2 * h, 2 * h, 0.76f), PuzzleLook.BoardSlot);
        // The top and bottom strips are 7.3 long and cover the corners, so the side strips are
        // just 6.7 long and fit between them without overlapping.
        foreach (var (c, s) in new[]
                 {
                     (new Vector3(0, h + rim / 2, 0.45f), new Vector3(2 * h + 2 * rim, rim, 1.2f)),
                     (new Vector3(0, -h - rim / 2, 0.45f), new Vector3(2 * h + 2 * rim, rim, 1.2f)),
                     (new Vector3(h + rim / 2, 0, 0.45f), new Vector3(rim, 2 * h, 1.2f)),
                     (new Vector3(-h - rim / 2, 0, 0.45f), new Vector3(rim, 2 * h, 1.2f)),
                 })
            b.Box(c, s, PuzzleLook.BoardWood);
        // The fixed seed makes the meadow come out the same on each build. Trees and flowers share
        // this generator and a tree takes one draw, so adding or removing a tree also moves the
        // flowers.
        var random = new Random(7);
        foreach (var (x, y, r) in new[] { (-3.0f, 5.6f, 0.7f), (-1.2f, 6.3f, 0.5f), (2.6f, 5.5f, 0.8f), (-3.2f, -5.2f, 0.8f), (3.1f, -5.9f, 0.6f),
                     (0.9f, -6.4f, 0.45f), (-4.2f, 1.5f, 0.7f), (4.3f, -2.0f, 0.7f), (4.2f, 3.8f, 0.5f), (-4.3f, -3.4f, 0.55f) })
            Tree(b, x, y, r, random);
        // Matrices apply from left to right: the disc is first turned to face the camera, then
        // stretched along x, then moved. Scaling before the turn would be harmless for x but not
        // for the other axes.
        b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateScale(1.6f, 1f, 1f) * Matrix4x4.CreateTranslation(0.6f, 5.2f, 1.15f),
            0.55f, 0.04f, 14, Color.Hex("#5BB8E8"));
        for (int i = 0; i < 26; i++)
        {
            float x = (float)(random.NextDouble() * 9 - 4.5), y = (float)(random.NextDouble() * 15 - 7.5);
            // Drops flowers that would land on the table, whose rim ends at 3.65. Both coordinates
            // must be inside, so (4.1, 0) stays and (2, -3) goes; fewer than 26 flowers may
            // therefore appear.
            if (MathF.Abs(x) < 3.8f && MathF.Abs(y) < 3.8f) continue;
            var flower = i % 3 == 0 ? Color.Hex("#FFD84D") : i % 3 == 1 ? Color.White : Color.Hex("#FF8FB1");
            b.Box(new Vector3(x, y, 1.15f), new Vector3(0.12f, 0.12f, 0.06f), flower);
        }
        return b.Build();
    }

    /// <summary>
    /// Stacks a flat shadow, a wide crown of radius r and a smaller, lighter crown nearer the
    /// camera. The shadow shifts right and down while the top crown shifts left and up, which gives
    /// height to a tree seen from above.
    /// </summary>
    private static void Tree(MeshBuilder b, float x, float y, float r, Random random)
    {
        var up = Matrix4x4.CreateRotationX(MathF.PI / 2);
        b.Cylinder(up * Matrix4x4.CreateTranslation(x + 0.15f, y - 0.15f, 1.15f), r * 1.05f, 0.02f, 10, new Color(0, 0, 0, 1).Scale(0.25f) with { A = 1 });
        var green = random.Next(2) == 0 ? Color.Hex("#3E9B4F") : Color.Hex("#4FAE5A");
        b.Cylinder(up * Matrix4x4.CreateTranslation(x, y, 0.6f), r, 0.9f, 9, green.Scale(0.85f), green);
        b.Cylinder(up * Matrix4x4.CreateTranslation(x - r * 0.2f, y + r * 0.2f, 0.1f), r * 0.6f, 0.3f, 9, green.Scale(1.1f), green.Scale(1.2f));
    }
}

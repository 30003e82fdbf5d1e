/*
 * Assembles the dispatcher board in dependency order: light, camera and table, then the manager
 * object with its input helpers, then the canvas, then the levels. The canvas needs the manager
 * and the key map, and each level needs the manager, the canvas parts and the labels, so the order
 * of these steps matters. One level list feeds both the canvas and the level loop, which keeps
 * titles and level objects at the same index.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Modes.TopDown;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.TopDown;

/// <summary>
/// "TopDownModeScene": the dispatcher board. A wooden table with a grass diorama under a steep orthographic
/// camera, the manager with its mouse and keyboard helpers, the canvas, and one level object per level.
/// </summary>
public static class TopDownScene
{
    public const float CameraPitch = 54f;

    public static void Build(Scene scene)
    {
        Light(scene.Render);
        var camera = scene.Create("Main Camera");
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitX, CameraPitch * MathF.PI / 180f);
        camera.Transform.Rotation = q;
        // Steps back 260 along the view direction from the point (0, 0, -4), which puts the camera
        // near (0, 210, -157). The projection is orthographic, so this distance does not change
        // the scale; it only has to keep the board between Near and Far.
        camera.Transform.Position = new Vector3(0, 0, -4f) - Vector3.Transform(Vector3.UnitZ, q) * 260f;
        camera.AddComponent(new Camera { OrthographicSize = 55f, Near = 10f, Far = 600f });
        camera.AddComponent<BoardCamera>();

        var table = scene.Create("Table");
        var mb = new MeshBuilder();
        // The table spans y -5 to -0.2 and the grass -0.6 to 0, so the playing surface lies at y =
        // 0. The overlap hides any seam, and a rim 8 wide shows all round.
        mb.Box(Matrix4x4.CreateTranslation(0, -2.6f, 0), new Vector3(200f, 4.8f, 116f), BoardColors.TableRim, BoardColors.Table);
        mb.Box(Matrix4x4.CreateTranslation(0, -0.3f, 0), new Vector3(184f, 0.6f, 100f), BoardColors.GrassDark, BoardColors.Grass);
        table.AddComponent(new MeshRenderer { Mesh = mb.Build(), IsStatic = true });

        var managerObj = scene.Create("GameManager");
        var gm = managerObj.AddComponent<GAmeManager>();
        managerObj.AddComponent<TrainBtnControler>();
        var keys = managerObj.AddComponent<ButtonKeys>();
        var labels = managerObj.AddComponent<BoardLabels>();
        var pointer = managerObj.AddComponent<BoardPointer>();
        pointer.HoverRing = Ring(scene, "HoverRing", BoardColors.Hover);
        var boardKeys = managerObj.AddComponent<BoardKeys>();
        boardKeys.Manager = gm;
        boardKeys.FocusRing = Ring(scene, "FocusRing", BoardColors.Focus);

        var levels = TopDownLevels.All;
        var hud = TopDownHud.Build(scene, gm, keys, levels);
        // Levels are appended in list order, so an index in LevelDataGObjs matches the canvas
        // titles.
        foreach (var level in levels)
            gm.LevelDataGObjs.Add(scene.Add(BoardLevelBuilder.Build(level, gm, hud, labels)));
    }

    /// <summary>
    /// The ring starts hidden; the component that receives it decides when it appears.
    /// </summary>
    private static SceneObject Ring(Scene scene, string name, Color color)
    {
        var ring = scene.Create(name);
        ring.AddComponent<MeshRenderer>().Mesh = BoardMeshes.Ring(color);
        ring.SetActive(false);
        return ring;
    }

    private static void Light(RenderSettings render)
    {
        render.Sky = Color.Hex("#2B3A4E");
        render.Ambient = Color.Hex("#8A93A3");
        render.LightColor = Color.Hex("#FFF3DE");
        render.LightDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));
        render.FogEnabled = false;
    }
}

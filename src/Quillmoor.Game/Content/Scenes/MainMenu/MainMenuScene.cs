using Quillmoor.Engine.Rendering;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>
/// The main menu scene ("MainMenu"): a train depot beside a station in the evening sun, the
/// title panel, the train shop, the mode panel with its five level lists, the settings, the
/// name entry and the driver selection set.
/// </summary>
public static class MainMenuScene
{
    public const float CameraSpeed = 20f;

    public static void Build(Scene scene)
    {
        scene.Render.Sky = Color.Hex("#9CC7E8");
        scene.Render.Ambient = new Color(0.5f, 0.5f, 0.55f);
        scene.Render.FogColor = Color.Hex("#B9D3E6");
        scene.Render.FogStart = 90f;
        scene.Render.FogEnd = 320f;

        var menu = scene.Create("MainMenuManager").AddComponent<MainMenuManager>();
        menu.cam_speed = CameraSpeed;
        menu.btn_click = UiSounds.Click;

        var canvas = UiFactory.Canvas(scene, "MainMenuCanvas");
        menu.MainMenuCanvas = canvas;
        var keys = canvas.AddComponent<MenuKeys>();
        var parts = new MainMenuSceneParts(scene, menu, canvas);

        MainMenuSceneWorld.Build(parts);
        MainMenuSceneTitle.Build(parts);
        MainMenuSceneShop.Build(parts);
        MainMenuSceneModes.Build(parts);
        MainMenuSceneLevels.Build(parts);
        MainMenuSceneSettings.Build(parts);
        MainMenuSceneTopBar.Build(parts);
        MainMenuSceneDialogs.Build(parts);
        MainMenuSceneDriverSelection.Build(parts);

        keys.Layers.AddRange(parts.DialogLayers);
        keys.Layers.AddRange(parts.PanelLayers);
    }
}

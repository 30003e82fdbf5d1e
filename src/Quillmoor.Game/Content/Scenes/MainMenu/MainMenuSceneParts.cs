using Quillmoor.Engine;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>What the pieces of the main menu scene share while they are being built.</summary>
internal sealed class MainMenuSceneParts
{
    public MainMenuSceneParts(Scene scene, MainMenuManager menu, SceneObject canvas)
    {
        Scene = scene;
        Menu = menu;
        Canvas = canvas;
    }

    public Scene Scene { get; }

    public MainMenuManager Menu { get; }

    /// <summary>The menu's whole user interface.</summary>
    public SceneObject Canvas { get; }

    /// <summary>The dialog that asks before quitting; built after the panels that open it.</summary>
    public SceneObject? QuitConfirm { get; set; }

    /// <summary>Keyboard layers of the dialogs, topmost first; the panels' layers follow them.</summary>
    public List<MenuKeyLayer> DialogLayers { get; } = new();

    /// <summary>Keyboard layers of the panels, in the order they are built.</summary>
    public List<MenuKeyLayer> PanelLayers { get; } = new();
}

using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Scenes;

/// <summary>The driver selection set the menu hands over to before a challenge level, and its loading picture.</summary>
internal static class MainMenuSceneDriverSelection
{
    public static void Build(MainMenuSceneParts parts)
    {
        var selector = parts.Scene.Create("TrainDriverSelector");
        selector.SetActive(false);
        parts.Menu.TrainDriverSelector = selector;

        var canvas = UiFactory.Canvas(parts.Scene, "DriverSelectorLoadingCanvas", sortOrder: 20);
        parts.Menu.LoadingPanelDriverSelector = MainMenuSceneDialogs.Loading(canvas, "LoadingPanelDriverSelector");
    }
}

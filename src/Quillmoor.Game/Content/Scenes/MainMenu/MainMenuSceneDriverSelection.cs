using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Scenes.DriverSelection;
namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>The driver selection set the menu hands over to before a challenge level, and its loading picture.</summary>
internal static class MainMenuSceneDriverSelection
{
    public static void Build(MainMenuSceneParts parts)
    {
        var panels = UiFactory.Canvas(parts.Scene, "DriverSelectionCanvas", sortOrder: 10);
        parts.Menu.TrainDriverSelector = DriverSelectionSet.Build(parts.Scene, panels);

        var loading = UiFactory.Canvas(parts.Scene, "DriverSelectorLoadingCanvas", sortOrder: 20);
        parts.Menu.LoadingPanelDriverSelector = MainMenuSceneDialogs.Loading(loading, "LoadingPanelDriverSelector");
    }
}

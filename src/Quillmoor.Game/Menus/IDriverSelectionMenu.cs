namespace Quillmoor.Game.Menus;

/// <summary>
/// What the driver selection needs of the main menu: its loading panel, the cutscene load and
/// the way back. The menu's manager implements it; the selection finds it in the scene.
/// </summary>
public interface IDriverSelectionMenu
{
    /// <summary>Shows the menu's <c>loadingPanel</c>.</summary>
    void ShowLoadingPanel();

    /// <summary>Shows the driver selection's loading picture and starts loading "NewScene" asynchronously.</summary>
    void LoadTrainLvl();

    /// <summary>Hides the driver selection and shows the menu again.</summary>
    void BackFromDriverSelection();
}

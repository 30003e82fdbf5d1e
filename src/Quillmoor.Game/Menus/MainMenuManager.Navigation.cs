/*
 * Moves the main menu between its panels by showing the target and hiding what it replaces. The
 * current panel is not recorded, so each back handler has a fixed destination: a level list
 * returns to the modes, the modes to train selection, and train selection to the menu. The loading
 * picture and the lock messages are timed, and close through Invoke or a coroutine.
 */
using System.Collections;
using Quillmoor.Engine;

namespace Quillmoor.Game.Menus;

public sealed partial class MainMenuManager
{
    public const float CloseLoadingDelay = 3f;
    public const float LockMessageSeconds = 2f;

    public void PlayButton()
    {
        Show(trainSelectionPanel);
        // The loading picture is shown together with the train selection and goes when
        // CloseLoadingScreen runs 3 seconds later.
        Show(loadingPanel);
        Hide(menuPanel);
        ShowStoredTrain();
        Invoke(CloseLoadingScreen, CloseLoadingDelay);
    }

    public void CloseLoadingScreen() => Hide(loadingPanel);

    public void TrainSelectionBackButton()
    {
        Show(menuPanel);
        Hide(trainSelectionPanel);
    }

    public void SettingsButton()
    {
        Show(settingsPanel);
        Hide(menuPanel);
        Hide(trainSelectionPanel);
        Hide(modePanel);
    }

    /// <summary>
    /// Leads to the main menu, whichever panel was showing before SettingsButton hid it.
    /// </summary>
    public void SettingsBackButton()
    {
        Show(menuPanel);
        Hide(trainSelectionPanel);
        Hide(modePanel);
        Hide(settingsPanel);
    }

    public void ChallengeModeButton() => OpenLevelList(challengeModeLevelsPanel);

    public void RacingModeButton() => OpenLevelList(racingModeLevelsPanel);

    public void ForkliftModeButton() => OpenLevelList(forkliftModeLevelsPanel);

    public void CraneModeButton() => OpenLevelList(craneModeLevelsPanel);

    public void TopDownModeButton() => OpenLevelList(topdownModeLevelsPanel);

    private void OpenLevelList(SceneObject? list)
    {
        Show(list);
        Hide(modePanel);
    }

    public void ModeSelectionBackButton()
    {
        Show(trainSelectionPanel);
        DispalyCorrectTrain();
        Hide(modePanel);
    }

    public void LevelSelectionBackButon()
    {
        Show(modePanel);
        // Which list was open is not known here, so all five are hidden; the list of a new mode
        // needs its own line.
        Hide(challengeModeLevelsPanel);
        Hide(racingModeLevelsPanel);
        Hide(forkliftModeLevelsPanel);
        Hide(craneModeLevelsPanel);
        Hide(topdownModeLevelsPanel);
    }

    public void ModeLockButton()
    {
        Show(modeLockmsgPanel);
        StartRoutine(CloseModeLockMessagePanel());
    }

    public void PuzzleModeLock() => StartRoutine(MainMenuPuzzleLockMessage());

    /// <summary>
    /// Only hides the panel, after 2 seconds, so the caller has to show it first;
    /// MainMenuPuzzleLockMessage does both itself.
    /// </summary>
    public IEnumerator CloseModeLockMessagePanel()
    {
        yield return new WaitForSeconds(LockMessageSeconds);
        Hide(modeLockmsgPanel);
    }

    public IEnumerator MainMenuPuzzleLockMessage()
    {
        Show(menuPuzzlemsg);
        yield return new WaitForSeconds(LockMessageSeconds);
        Hide(menuPuzzlemsg);
    }

    /// <summary>Settings: asks the advertising question again, so the player can change the answer.</summary>
    public void AdChoicesButton()
    {
        if (World.FindObjectOfType<Services.UmpManagerz>() is { } consent) consent.ChangeChoice();
        else Log.Write("Ad choices: no advertising object yet");
    }

    /// <summary>Settings: over to the older city-train menu.</summary>
    public void ClassicMenuButton()
    {
        Show(loadingPanel);
        StartRoutine(Load());
        Scenes.LoadScene(Context.SceneMap.ClassicMenu);
    }

    public void QuitButon()
    {
        // Runs before Quit, while the game is still up, and is skipped when there is no instance.
        Services.LocalNotficationAndroidNew.Instance?.QuitYes();
        Device.Quit();
    }

    public void OpenUrl(string address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Write("OpenUrl: the button has no address");
            return;
        }
        Device.OpenUrl(address);
    }
}

using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Menus;

public sealed partial class MainMenuManager
{
    public const float DriverSelectorDelay = 2.5f;

    /// <summary>How long the loading picture stays after coming back from the driver selection.</summary>
    public const float BackFromDriverSelectionLoadingSeconds = 1f;

    public void ChallengeModeLevelButton(int level)
    {
        if (SingletonClass.instance is { } context)
        {
            context.currentMode = ModeNames.Challenge;
            context.challengeModeLevelNumber = level;
        }
        ChallengelvlNu = SceneMap.ChallengeIndex(level);
        Prefs.SetInt(PrefKeys.ChallengelvlNu, ChallengelvlNu);
        ShowInterstetial();
        Show(loadingPanel);
        Invoke(ShowDriverSelector, DriverSelectorDelay);
    }

    public void RacingModeLevelButton(int level) => StartModeLevel(ModeCatalogue.Racing, level);

    public void ForkliftModeLevelButton(int level) => StartModeLevel(ModeCatalogue.Forklift, level);

    public void CraneModeLevelButton(int level) => StartModeLevel(ModeCatalogue.Crane, level);

    /// <summary>The level buttons of the modes that load their level straight away.</summary>
    private void StartModeLevel(GameMode mode, int level)
    {
        ShowInterstetial();
        if (SingletonClass.instance is { } context)
        {
            context.currentMode = mode.Name;
            mode.SetLevel?.Invoke(context, level);
        }
        LoadLevelScene(mode.BuildIndex(level));
    }

    public void TopdownLevelButton(int level)
    {
        ShowInterstetial();
        if (SingletonClass.instance is { } context) context.currentMode = ModeNames.Topdown;
        Show(loadingPanel);
        StartRoutine(Load());
        Prefs.SetInt(PrefKeys.Currentlevel, level);
        Scenes.LoadScene(SceneMap.TopDownScene);
    }

    public void PuzzleModeButton()
    {
        Device.Orientation = ScreenOrientation.Portrait;
        Show(loadingPanel);
        Scenes.LoadScene(SceneMap.PuzzlePacks);
    }

    private void LoadLevelScene(int buildIndex)
    {
        StartRoutine(Load());
        Scenes.LoadScene(buildIndex);
        Show(loadingPanel);
    }

    /// <summary>Hands the screen to the driver selection, 2.5 s after a challenge level button.</summary>
    public void ShowDriverSelector()
    {
        Hide(DirectionalightMainMenu);
        Hide(loadingPanel);
        Hide(MainMenuCanvas);
        Show(TrainDriverSelector);
    }

    /// <summary>
    /// Back from the driver selection to the level list. The loading picture shows while the menu
    /// comes back and then goes, so that the menu does not stay hidden behind it.
    /// </summary>
    public void BackFromDriverSelection()
    {
        Show(MainMenuCanvas);
        Show(loadingPanel);
        Show(DirectionalightMainMenu);
        Hide(TrainDriverSelector);
        Invoke(CloseLoadingScreen, BackFromDriverSelectionLoadingSeconds);
    }

    public void ShowLoadingPanel() => Show(loadingPanel);

    /// <summary>Called by the driver selection when its sequence ends: the intro cutscene loads.</summary>
    public void LoadTrainLvl()
    {
        Show(LoadingPanelDriverSelector);
        Scenes.LoadSceneAsync(SceneMap.IntroCutscene);
    }

    public void ShowInterstetial()
    {
        try
        {
            AdsCallerManager.Instance?.ShowInterstitialAd();
        }
        catch (Exception ex)
        {
            Log.Write("Exception: " + ex.Message);
        }
    }
}

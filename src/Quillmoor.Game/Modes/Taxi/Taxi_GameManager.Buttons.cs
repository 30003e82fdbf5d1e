/*
 * Handles the buttons of the taxi screen. Pausing sets the time scale to 0, and resume, restart,
 * next level and main menu each set it back to 1. The last three then show the loading screen and
 * load a scene.
 */
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Modes.Taxi;

public sealed partial class Taxi_GameManager
{
    /// <summary>
    /// The music is raised to this under the pause panel; resume and restart bring it down to the
    /// playing volume.
    /// </summary>
    public const float PausedMusicVolume = 1f;
    public const float PlayingMusicVolume = 0.5f;

    public void PauseBtn()
    {
        if (BGMusic is { } music) music.Volume = PausedMusicVolume;
        PausePanel?.SetActive(true);
        AdCalls.Interstitial(Log);
        AdCalls.Guarded(Log, a => a.ShowBottomCenterBanner());
        AdCalls.LargeBanner(Log);
        CustomAnalytics.eventMessage(Event("_pause"));
        Time.TimeScale = 0f;
    }

    public void ResumeBtn()
    {
        Time.TimeScale = 1f;
        if (BGMusic is { } music) music.Volume = PlayingMusicVolume;
        PausePanel?.SetActive(false);
        AdCalls.HideLargeBanner(Log);
        CustomAnalytics.eventMessage(Event("_resume"));
    }

    public void Restart_Click()
    {
        if (BGMusic is { } music) music.Volume = PlayingMusicVolume;
        Time.TimeScale = 1f;
        LoadingScreen?.SetActive(true);
        Scenes.LoadScene(Index);
    }

    /// <summary>Build index 40 + k loads build index 2 + k.</summary>
    public void NextLevelBtn()
    {
        Time.TimeScale = 1f;
        LoadingScreen?.SetActive(true);
        SceneMap.TaxiNext(Index).Load(Scenes);
    }

    public void MainMenu()
    {
        Time.TimeScale = 1f;
        LoadingScreen?.SetActive(true);
        Scenes.LoadScene(SceneMap.MainMenuIndex);
    }

    /// <summary>
    /// Stores a request flag and nothing else; Update refreshes the coin text when a different key,
    /// RewardWacthed, reads 1.
    /// </summary>
    public void RewardAdForCoins() => Prefs.SetInt(PrefKeys.RewardAdCallDB, 1);
}

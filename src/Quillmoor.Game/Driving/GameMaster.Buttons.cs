using Quillmoor.Engine.Audio;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Driving;

public sealed partial class GameMaster
{
    /// <summary>Forklift scenes that keep their own controls when the game resumes.</summary>
    public static readonly string[] OwnControlScenes =
        { "CargoLoadnew01", "CargoLoadnew03", "CargoLoadnew04", "CargoLoadnew06", "CargoLoadnew07" };

    public const int RateUsCounterValue = 11;

    /// <summary>The pause button holds the level's sounds; the resume button lets go only of a hold it made.</summary>
    private bool _soundHeldByPause;

    public void Pause_Click()
    {
        AdCalls.LargeBanner(Log);
        RecordEvent("_pause");
        RaceBtnPanel?.SetActive(false);
        PausePanel?.SetActive(true);
        var audio = World.GetSystem<AudioSystem>();
        if (!audio.Paused) audio.Paused = _soundHeldByPause = true;
        ButtonClick();
        Time.TimeScale = 0f;
    }

    public void Resume_Click()
    {
        Time.TimeScale = 1f;
        if (_soundHeldByPause) World.GetSystem<AudioSystem>().Paused = _soundHeldByPause = false;
        AdCalls.HideLargeBanner(Log);
        if (Array.IndexOf(OwnControlScenes, Scenes.ActiveSceneName) < 0) RaceBtnPanel?.SetActive(true);
        PausePanel?.SetActive(false);
        ButtonClick();
    }

    public void Restart_Click()
    {
        RecordEvent("_restart");
        LeaveLevel();
        Scenes.LoadScene(Scenes.ActiveSceneIndex);
        ButtonClick();
    }

    public void Menu_Click()
    {
        LeaveLevel();
        ButtonClick();
        Scenes.LoadScene(SceneMap.MainMenuIndex);
    }

    /// <summary>
    /// Raises the mode's level and loads it (or the menu past the mode's last level); the event names the raised level.
    /// A second press before that load has happened (a click and N in one frame) is ignored, so no level is skipped.
    /// </summary>
    public void Next()
    {
        if (Scenes.HasPendingLoad) return;
        Time.TimeScale = 1f;
        if (SingletonClass.instance is { } context)
            SceneMap.Next(context, Log).Load(Scenes);
        else
        {
            Log.Write("GameMaster: no game context; next goes back to the menu");
            Scenes.LoadScene(SceneMap.MainMenu);
        }
        AdCalls.Interstitial(Log);
        AdCalls.HideLargeBanner(Log);
        RecordEvent("_next");
    }

    /// <summary>The racing panel's next button: the event names the level before the raise.</summary>
    public void RaceNextBtn()
    {
        if (Scenes.HasPendingLoad) return;
        StartNextLeg();
        if (Mode == ModeNames.Racing && SingletonClass.instance is { } context)
            SceneMap.RacingNext(context, Log).Load(Scenes);
        ButtonClick();
    }

    public void CareerNextBtn()
    {
        StartNextLeg();
        SceneMap.CareerNext(Scenes.ActiveSceneIndex)?.Load(Scenes);
        ButtonClick();
    }

    private void StartNextLeg()
    {
        Time.TimeScale = 1f;
        AdCalls.Interstitial(Log);
        AdCalls.HideLargeBanner(Log);
        RecordEvent("_next");
        Loading_Panel?.SetActive(true);
        StartRoutine(LoadingSpinner.Spin(Device));
    }

    /// <summary>The steps restart and menu share before the load.</summary>
    private void LeaveLevel()
    {
        Loading_Panel?.SetActive(true);
        if (SelectedHandler is { } handler) handler.MissionFailedBool = false;
        AdCalls.HideLargeBanner(Log);
        StartRoutine(LoadingSpinner.Spin(Device));
    }

    /// <summary>The click sound, once at full volume, when sound is on; it is heard through the pause as well.</summary>
    public void ButtonClick()
    {
        if (!PrefKeys.IsOn(Prefs.GetString(PrefKeys.SoundStatus)) || btn_click is null) return;
        var source = GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
        source.IgnorePause = true;
        source.PlayOneShot(btn_click, 1f);
    }

    public void Rate_Us()
    {
        if (Prefs.GetInt(PrefKeys.Rateusclick) == 0)
        {
            if (Device.NetworkReachable)
            {
                Device.OpenUrl(StoreLinks.DetailsPage);
                Prefs.SetInt(PrefKeys.RateUsCounter, RateUsCounterValue);
            }
            else
            {
                Log.Write("no internet");
            }
        }
        RateUs_Panel?.SetActive(false);
    }

    public void MissionCompleteMessage()
    {
        if (Prefs.GetInt(PrefKeys.RateDB) == 0) return;
        AdCalls.Interstitial(Log);
        AdCalls.LargeBanner(Log);
    }

    /// <summary>Records the request for a coin reward; nothing reads it yet.</summary>
    public void RewardAdForCoins() => Prefs.SetInt(PrefKeys.RewardAdCallDB, 1);

    public void ReduceSpeedMsg_Disable()
    {
        ReduceSpeedMsg?.SetActive(false);
        ReduceSpeedShowBool = false;
    }

    // Bindings the scenes may use; they have no effect.
    public void ShowLoadAd() { }

    public void ShowRewardVideoAd() { }

    public void ShowAccidentCutScene() { }

    public void GearPoundingSound() { }
}

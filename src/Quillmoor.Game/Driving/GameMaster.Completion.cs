using System.Collections;
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Driving;

public sealed partial class GameMaster
{
    /// <summary>The one scene whose completion shows no advertising.</summary>
    public const int NoCompletionAdsIndex = 12;
    public const float CompletionAdDelay = 1.8f;
    public const float UnloadCompleteDelay = 2f;

    /// <summary>Completion: panel and hand-over every time; coins, unlocks and advertising the first time; analytics every time.</summary>
    public void MissionCompleteMsg()
    {
        RaceBtnPanel?.SetActive(false);
        MissionComplete?.SetActive(true);
        Prefs.SetInt(PrefKeys.Next, 1);
        int level = GetCurrentLevel();
        if (Mode == ModeNames.Challenge && !Racingmode) RateStop(level);
        else HideStars();
        if (LevelClearAd)
        {
            if (Scenes.ActiveSceneIndex != NoCompletionAdsIndex) StartRoutine(ShowAds());
            ScoreTextBool = true;
            AddCoins(LevelRewards.CoinsFor(Mode, level));
            CheckNextLevelUnlock();
            LevelClearAd = false;
        }
        var firstKey = PrefKeys.FirstAttemptOf(Mode, level);
        if (Prefs.GetInt(firstKey) == 0)
        {
            CustomAnalytics.eventMessage(LevelEvent("_clear_1stattempt", level));
            Prefs.SetInt(firstKey, 1);
        }
        CustomAnalytics.eventMessage(LevelEvent("_clear_overall", level));
    }

    /// <summary>The forklift and crane controllers end their levels through this.</summary>
    public void Unloadcomplete() => Invoke(MissionCompleteMsg, UnloadCompleteDelay);

    private void AddCoins(int coins)
    {
        if (coins == 0) return;
        Prefs.SetInt(PrefKeys.ScoreDB, LevelRewards.AddCoins(Prefs.GetInt(PrefKeys.ScoreDB), coins));
        ShowCoins();
    }

    /// <summary>Large banner, then an interstitial 1.8 s later.</summary>
    public IEnumerator ShowAds()
    {
        AdCalls.LargeBanner(Log);
        yield return new WaitForSeconds(CompletionAdDelay);
        AdCalls.Interstitial(Log);
    }
}

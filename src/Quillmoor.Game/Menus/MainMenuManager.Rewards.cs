/*
 * Opens a locked level in return for a rewarded video, in two steps joined by one field per mode.
 * A request stores the level number and sets RewardAdCallDB to 1; the grant of that mode reads the
 * field, so it must come after the request, and a newer request in the same mode replaces the
 * level. CheckLvlUnlockAfterRewardAd_ChallengeLvls reads the granted keys and hides the same
 * overlays again.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Menus;

public sealed partial class MainMenuManager
{
    public void RewardAdForCoins()
    {
        RequestRewardAd();
        Log.Write("showing reward ad");
    }

    // Requests: remember the locked level whose video button was pressed.

    public void UnlockChallengeLvl_RewardAd(int level)
    {
        // Holds the level number itself, while the similarly named ChallengelvlNu holds a build
        // index.
        challengeLvlNu = level;
        RequestRewardAd();
    }

    public void UnlockRaceLvl_RewardAd(int level)
    {
        RaceLvlNu = level;
        RequestRewardAd();
    }

    public void UnlockForkliftLvl_RewardAd(int level)
    {
        ForkliftLeveNu = level;
        RequestRewardAd();
    }

    public void UnlockCraneLvl_RewardAd(int level)
    {
        cranelvlnu = level;
        RequestRewardAd();
    }

    public void UnlockTopDownLvl_RewardAd(int level)
    {
        topdownlvlnu = level;
        RequestRewardAd();
    }

    private void RequestRewardAd() => Prefs.SetInt(PrefKeys.RewardAdCallDB, 1);

    // Grants: run when the video has paid out; they open the remembered level itself.

    public void ChallengeLvlLock_RewardAd() =>
        GrantRewardedLevel(PrefKeys.ChallengeModeLevelsLockedAd, challengeLvlNu, challengeLevels, nameof(challengeLevels));

    public void RaceLvlLock_RewardAd() =>
        GrantRewardedLevel(PrefKeys.RaceModeLevelsLockedAd, RaceLvlNu, racingLevels, nameof(racingLevels));

    public void ForkliftLvlLock_RewardAd() =>
        GrantRewardedLevel(PrefKeys.ForkliftModeLevelsLockedAd, ForkliftLeveNu, forkliftLevels, nameof(forkliftLevels));

    public void CraneLvlLock_RewardAd() =>
        GrantRewardedLevel(PrefKeys.CraneModeLevelsLockedAd, cranelvlnu, craneLevels, nameof(craneLevels));

    public void TopDownLvlLock_RewardAd() =>
        GrantRewardedLevel(PrefKeys.TopDownModeLevelsLockedAd, topdownlvlnu, topDownLevels, nameof(topDownLevels));

    /// <summary>
    /// Level 7 sets the key of 7 and hides overlay 6, as the lists count from 0; HideOverlay logs
    /// an index outside the list.
    /// </summary>
    private void GrantRewardedLevel(string stem, int level, List<SceneObject> overlays, string listName)
    {
        string key = PrefKeys.Stem(stem, level);
        Prefs.SetInt(key, 1);
        if (Prefs.GetInt(key) == 1) HideOverlay(overlays, level - 1, listName);
    }
}

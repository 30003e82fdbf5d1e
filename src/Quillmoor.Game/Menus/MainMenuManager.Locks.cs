using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;

namespace Quillmoor.Game.Menus;

public sealed partial class MainMenuManager
{
    /// <summary>Challenge level whose completion opens the racing and forklift modes.</summary>
    public const int ModesOpenAfterChallengeLevel = 5;

    private static readonly string[] CounterKeys =
    {
        PrefKeys.ChallengeModeLevelsLocked, PrefKeys.RacingModeLevelsLocked, PrefKeys.ForkliftModeLevelsLocked,
        PrefKeys.CraneModeLevelsLocked, PrefKeys.TopDownModeLevelsUnlocked,
    };

    /// <summary>Creates the unlock counters the first time the menu opens.</summary>
    public void InitialUnlockLevels()
    {
        foreach (var key in CounterKeys)
            if (!Prefs.HasKey(key)) Prefs.SetInt(key, 1);
    }

    /// <summary>Reads every key that opens a level or a mode. Level overlays are only ever hidden here.</summary>
    public void CheckLocks()
    {
        CheckNewLocks();
        CheckOldLocks();
        CheckModeLocks();
        CheckLvlUnlockAfterRewardAd_ChallengeLvls();
    }

    /// <summary>Completion flags: flag j hides overlay j, so completing level L opens level L + 1.</summary>
    public void CheckNewLocks()
    {
        HideByCompletionFlags(challengeLevels, PrefKeys.ChallengeModeLevelsLocked);
        HideByCompletionFlags(racingLevels, PrefKeys.RacingModeLevelsLocked);
        HideByCompletionFlags(forkliftLevels, PrefKeys.ForkliftModeLevelsLocked);
        HideByCompletionFlags(craneLevels, PrefKeys.CraneModeLevelsLocked);
    }

    public void CheckOldLocks()
    {
        CheckOldChallengeLocks();
        CheckOldRacingLocks();
        CheckOldForkliftLocks();
        int topDownOpen = Prefs.GetInt(PrefKeys.UnlockLevels);
        for (int i = 0; i < topDownOpen; i++) HideOverlay(topDownLevels, i, nameof(topDownLevels));
    }

    public void CheckOldChallengeLocks()
    {
        HideByOlderKeys(challengeLevels, nameof(challengeLevels), 10, 21, 10);
        HideByOlderKeys(challengeLevels, nameof(challengeLevels), 46, 53, 34);
    }

    public void CheckOldRacingLocks()
    {
        HideByOlderKeys(racingLevels, nameof(racingLevels), 22, 26, 22);
        HideByOlderKeys(racingLevels, nameof(racingLevels), 40, 44, 34);
    }

    public void CheckOldForkliftLocks() => HideByOlderKeys(forkliftLevels, nameof(forkliftLevels), 32, 38, 32);

    /// <summary>Racing and forklift open once challenge level 5 is complete; the other covers keep their scene state.</summary>
    public void CheckModeLocks()
    {
        bool open = Prefs.GetInt(PrefKeys.Stem(PrefKeys.ChallengeModeLevelsLocked, ModesOpenAfterChallengeLevel)) == 1;
        SetShown(forkliftModeLock, !open);
        SetShown(racingModeLock, !open);
    }

    /// <summary>Rewarded flags of all five modes: the flag of level l hides overlay l − 1, opening level l itself.</summary>
    public void CheckLvlUnlockAfterRewardAd_ChallengeLvls()
    {
        HideByRewardFlags(challengeLevels, PrefKeys.ChallengeModeLevelsLockedAd, nameof(challengeLevels));
        HideByRewardFlags(forkliftLevels, PrefKeys.ForkliftModeLevelsLockedAd, nameof(forkliftLevels));
        HideByRewardFlags(craneLevels, PrefKeys.CraneModeLevelsLockedAd, nameof(craneLevels));
        HideByRewardFlags(topDownLevels, PrefKeys.TopDownModeLevelsLockedAd, nameof(topDownLevels));
        HideByRewardFlags(racingLevels, PrefKeys.RaceModeLevelsLockedAd, nameof(racingLevels));
    }

    private void HideByCompletionFlags(List<SceneObject> overlays, string stem)
    {
        for (int j = 0; j < overlays.Count; j++)
            if (Prefs.GetInt(PrefKeys.Stem(stem, j)) == 1) overlays[j].SetActive(false);
    }

    private void HideByOlderKeys(List<SceneObject> overlays, string listName, int first, int last, int offset)
    {
        for (int n = first; n <= last; n++)
            if (Prefs.GetInt(PrefKeys.Stem(PrefKeys.UnlockedLevel, n)) == 1) HideOverlay(overlays, n - offset, listName);
    }

    private void HideByRewardFlags(List<SceneObject> overlays, string stem, string listName)
    {
        for (int level = 1; level <= overlays.Count; level++)
            if (Prefs.GetInt(PrefKeys.Stem(stem, level)) == 1) HideOverlay(overlays, level - 1, listName);
    }

    /// <summary>Hides one lock overlay; an index the list does not hold is a content fault and is logged.</summary>
    private void HideOverlay(List<SceneObject> overlays, int index, string listName)
    {
        if (index < 0 || index >= overlays.Count)
        {
            Log.Write($"Lock overlay {index} of {listName} does not exist ({overlays.Count} overlays); key ignored");
            return;
        }
        overlays[index].SetActive(false);
    }
}

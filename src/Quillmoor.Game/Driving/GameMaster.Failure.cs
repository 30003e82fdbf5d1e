using Quillmoor.Game.Context;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Driving;

public sealed partial class GameMaster
{
    /// <summary>
    /// Failure: advertising, the failure panel, analytics, and the level stands still. Coins and unlocks are untouched.
    /// A level that has already been completed stays completed: a late failure (the train rolling on past the
    /// platform after the completion panel) is only logged, so that a level never ends both ways.
    /// </summary>
    public void MissionFailedFunction()
    {
        if (!LevelClearAd)
        {
            Log.Write("Mission failed after the level was completed; the completion stands");
            return;
        }
        AdCalls.Interstitial(Log);
        AdCalls.LargeBanner(Log);
        RaceBtnPanel?.SetActive(false);
        MissionFailed?.SetActive(true);
        int level = GetCurrentLevel();
        var firstKey = PrefKeys.FirstAttemptFailedOf(Mode, level);
        if (Prefs.GetInt(firstKey) == 0)
        {
            CustomAnalytics.eventMessage(LevelEvent("_Failed_1stattempt", level));
            Prefs.SetInt(firstKey, 1);
        }
        CustomAnalytics.eventMessage(LevelEvent("_Failed_overall", level));
        Time.TimeScale = 0f;
    }
}

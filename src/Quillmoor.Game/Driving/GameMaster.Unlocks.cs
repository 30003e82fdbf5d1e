using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Driving;

public sealed partial class GameMaster
{
    /// <summary>Cleared challenge levels that open the other modes.</summary>
    public const int ClearedLevelsForAllModes = 5;
    public const string OldAllModesKey = "UnlockedLevel12";

    /// <summary>Both unlock steps, the older keys first.</summary>
    public void CheckNextLevelUnlock()
    {
        UnlockUsingOldPrefs();
        UnlockUsingNewPrefs();
    }

    /// <summary>
    /// The older key family: players who opened level 12 there get every mode. The older family
    /// itself is only named in the log (writing it would open modes a player has not earned).
    /// </summary>
    public void UnlockUsingOldPrefs()
    {
        int level = GetCurrentLevel();
        if (Mode == ModeNames.Challenge && Prefs.GetInt(OldAllModesKey) == 1 && !Prefs.HasKey(PrefKeys.UnlockedAllModes))
        {
            Prefs.SetInt(PrefKeys.UnlockedAllModes, 1);
            ModeUnlockPanel?.SetActive(true);
        }
        Log.Write(OldFamilyLine(Mode, level));
    }

    private static string OldFamilyLine(string mode, int level)
    {
        int? number = mode switch
        {
            ModeNames.Challenge when level <= 10 => level + 11,
            ModeNames.Challenge when level <= 20 => level + 35,
            ModeNames.Racing when level <= 3 => level + 24,
            ModeNames.Racing when level <= 9 => level + 36,
            ModeNames.Forklift when level <= 7 => level + 33,
            _ => null,
        };
        return number is { } n
            ? $"Unlock (older keys): {mode} level {level} stands for {PrefKeys.Stem(PrefKeys.UnlockedLevel, n)}"
            : $"Unlock (older keys): all {mode} levels are open in the older keys";
    }

    /// <summary>
    /// Per-mode counter and flag keys; in challenge mode also the count that opens the other modes.
    /// A replay of a level whose flag is already set changes neither, so replays cannot use up the
    /// counter before the later levels are opened.
    /// </summary>
    public void UnlockUsingNewPrefs()
    {
        int level = GetCurrentLevel();
        if (ModeUnlock.For(Mode) is not { } unlock) return;
        int count = Prefs.GetInt(unlock.CounterKey);
        if (Prefs.GetInt(unlock.FlagKey(level)) == 1)
        {
            // Only a first completion opens a level, so only a first completion may use up the counter.
            Log.Write($"Unlock: {Mode} level {level} was completed before; {unlock.CounterKey} stays at {count}");
        }
        else if (count <= unlock.MaxCounter)
        {
            Prefs.SetInt(unlock.FlagKey(level), 1);
            Prefs.SetInt(unlock.CounterKey, count + 1);
            Log.Write($"Unlock: {unlock.CounterKey} is now {count + 1}");
        }
        else
        {
            Log.Write($"Unlock: {unlock.CounterKey} stays at {count}; every level of the mode is open");
        }
        if (Mode == ModeNames.Challenge) CountClearedChallengeLevels(unlock);
    }

    private void CountClearedChallengeLevels(ModeUnlock unlock)
    {
        if (MainMenuManager.mainmenu is not { } menu)
        {
            Log.Write("Unlock: no main menu has been created yet; the cleared challenge levels are not counted");
            return;
        }
        menu.ClrChallengeNu = 0;
        for (int n = 0; n < menu.challengeLevels.Count; n++)
            if (Prefs.GetInt(unlock.FlagKey(n)) == 1) menu.ClrChallengeNu++;
        Log.Write($"Unlock: {menu.ClrChallengeNu} challenge levels cleared");
        if (menu.ClrChallengeNu != ClearedLevelsForAllModes) return;
        Prefs.SetInt(PrefKeys.UnlockedAllModes, 1);
        ModeUnlockPanel?.SetActive(true);
    }
}

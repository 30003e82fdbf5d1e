using Quillmoor.Engine;

namespace Quillmoor.Game.Context;

/// <summary>
/// The first-run rule: a store without "FirstTimePlay" is emptied before anything else is written,
/// then marked. Whatever such a store held on disk is first copied aside, so nothing is lost.
/// </summary>
public static class FirstRun
{
    public const string CopyReason = "before-first-run";

    /// <summary>Applies the rule; true when this was a first run.</summary>
    public static bool Apply(IPreferenceStore prefs, GameLog log)
    {
        if (prefs.HasKey(PrefKeys.FirstTimePlay)) return false;
        if (prefs.KeepCopy(CopyReason) is { } copy)
            log.Write($"First run: the stored preferences have no \"{PrefKeys.FirstTimePlay}\"; a copy is kept as {copy} before they are emptied");
        prefs.DeleteAll();
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        return true;
    }

    /// <summary>For a start that skips the start-up scene: marks the store, keeping what it holds.</summary>
    public static void MarkStarted(IPreferenceStore prefs, GameLog log)
    {
        if (prefs.HasKey(PrefKeys.FirstTimePlay)) return;
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        log.Write($"First run: started past the start-up scene; \"{PrefKeys.FirstTimePlay}\" is stored so the next start keeps this progress");
    }
}

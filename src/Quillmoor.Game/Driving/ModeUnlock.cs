using Quillmoor.Game.Context;

namespace Quillmoor.Game.Driving;

/// <summary>
/// A mode's unlock keys: the counter key (no suffix) and its per-level flags (counter key + level).
/// A completion writes only while the counter is at most <see cref="MaxCounter"/>.
/// </summary>
public sealed record ModeUnlock(string CounterKey, int MaxCounter)
{
    public static ModeUnlock? For(string mode) => mode switch
    {
        ModeNames.Challenge => new ModeUnlock(PrefKeys.ChallengeModeLevelsLocked, 13),
        ModeNames.Racing => new ModeUnlock(PrefKeys.RacingModeLevelsLocked, 7),
        ModeNames.Forklift => new ModeUnlock(PrefKeys.ForkliftModeLevelsLocked, 5),
        ModeNames.Crane => new ModeUnlock(PrefKeys.CraneModeLevelsLocked, 9),
        _ => null,
    };

    public string FlagKey(int level) => PrefKeys.Stem(CounterKey, level);
}

using Quillmoor.Engine;

namespace Quillmoor.Game.Context;

/// <summary>
/// The game context: the current mode and the level chosen in each mode. One lives for the
/// whole run, created in the start-up scene and kept across scene loads.
/// </summary>
public sealed class SingletonClass : Behaviour
{
    public static SingletonClass? instance;

    public int challengeModeLevelNumber;
    public int racingModeLevelNumber;
    public int forkliftModeLevelNumber;
    public int craneModeLevelNumber;
    /// <summary>Kept for save compatibility; the top-down mode keeps its level in "Currentlevel".</summary>
    public int TopdownModeLevelNumber;
    public string currentMode = "";

    protected override void Awake()
    {
        Prefs.SetInt(PrefKeys.Next, 0);
        Time.TargetFrameRate = 60;
        if (instance is not null && !instance.IsDestroyed) return;
        instance = this;
        Owner.MarkKeepAcrossLoads();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The level number of the current mode (0 for modes that keep their level elsewhere, like the top-down one).</summary>
    public int CurrentLevel => ModeCatalogue.ByName(currentMode)?.GetLevel?.Invoke(this) ?? 0;
}

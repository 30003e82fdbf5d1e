using Quillmoor.Engine;
using Quillmoor.Engine.Audio;

namespace Quillmoor.Game.Context;

/// <summary>
/// Applies the player's sound settings to the engine's audio every frame, in every scene: "Sound
/// Status" is the master switch (a stored value other than "True" is silence; before the first menu
/// start has stored one, sound is on) and the three volume settings set the master, music and
/// effects levels. A volume setting is heard squared, so the middle of a
/// slider sounds like half as loud rather than nearly as loud.
/// </summary>
public sealed class SoundLevels : EngineSystem
{
    protected override void OnInput()
    {
        var prefs = World.Prefs;
        var audio = World.GetSystem<AudioSystem>();
        bool on = !prefs.HasKey(PrefKeys.SoundStatus) || PrefKeys.IsOn(prefs.GetString(PrefKeys.SoundStatus));
        audio.MasterVolume = on ? Level(prefs, PrefKeys.MasterVolume) : 0f;
        audio.MusicVolume = Level(prefs, PrefKeys.MusicVolume);
        audio.EffectsVolume = Level(prefs, PrefKeys.EffectsVolume);
    }

    /// <summary>A stored volume (0 to 100, 100 when absent) as a gain.</summary>
    public static float Level(IPreferenceStore prefs, string key)
    {
        float v = Math.Clamp(prefs.GetInt(key, PrefKeys.FullVolume), 0, PrefKeys.FullVolume) / (float)PrefKeys.FullVolume;
        return v * v;
    }
}

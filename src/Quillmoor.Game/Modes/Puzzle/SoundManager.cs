using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>
/// The puzzle's sounds, one per run and kept across scene loads (a second copy removes itself).
/// Every sound plays only while "SoundSettings" is 1; the music runs in the puzzle's scenes only.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public AudioSource? clickSound, moveTileSound, star1Sound, star2Sound, star3Sound, pathCompletedSound, hintSound, scoreSound, goalSound, music;

    /// <summary>The scenes in which the music plays (the puzzle's own).</summary>
    public Func<string, bool> isPuzzleScene = _ => true;

    public static bool SoundOn(IPreferenceStore prefs) => prefs.GetInt(PrefKeys.SoundSettings, 1) == 1;

    protected override void Awake()
    {
        if (instance is not null && !ReferenceEquals(instance, this) && instance.IsLive)
        {
            Destroy(Owner);
            return;
        }
        instance = this;
        Owner.MarkKeepAcrossLoads();
        Scenes.SceneLoaded += FollowScene;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) Scenes.SceneLoaded -= FollowScene;
    }

    protected override void Start()
    {
        if (SoundOn(Prefs)) music?.Play();
    }

    /// <summary>Plays a sound once if sound is on.</summary>
    public void Play(AudioSource? source)
    {
        if (source is not null && SoundOn(Prefs)) source.Play();
    }

    public void StartMusic()
    {
        if (music is { IsPlaying: false } && SoundOn(Prefs)) music.Play();
    }

    public void StopMusic() => music?.Stop();

    // Leaving for the main menu must not leave the puzzle's music playing over the menu's.
    private void FollowScene(Scene scene)
    {
        if (isPuzzleScene(scene.Name)) StartMusic();
        else StopMusic();
    }
}

using Quillmoor.Engine.Audio;
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;

namespace Quillmoor.Game.Menus;

/// <summary>The menu music: one of two loops, picked at random each visit, played only while sound is on.</summary>
public sealed class BackgroundMusic : Behaviour
{
    public AudioClip? otherClip1;
    public AudioClip? otherClip2;
    public SceneObject? A1;
    public int Counter;

    protected override void Awake() => Counter = Random.Shared.Next(0, 2);

    private bool _started;

    protected override void Start()
    {
        if (A1?.GetComponent<AudioSource>() is not { } source)
        {
            Log.Write("BackgroundMusic: no audio source to play on");
            return;
        }
        source.Clip = Counter == 1 ? otherClip2 : otherClip1;
        source.Loop = true;
        source.Group = AudioGroup.Music;
        _started = true;
        PlayWhileSoundIsOn(source);
    }

    /// <summary>Hiding the music object stops the music; showing it again starts it over while sound is on.</summary>
    protected override void OnEnable()
    {
        if (_started && A1?.GetComponent<AudioSource>() is { IsPlaying: false } source) PlayWhileSoundIsOn(source);
    }

    private void PlayWhileSoundIsOn(AudioSource source)
    {
        if (PrefKeys.IsOn(Prefs.GetString(PrefKeys.SoundStatus))) source.Play();
    }
}

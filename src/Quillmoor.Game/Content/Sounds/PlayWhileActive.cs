using Quillmoor.Engine;
using Quillmoor.Engine.Audio;

namespace Quillmoor.Game.Content.Sounds;

/// <summary>Plays its object's sound from the start each time the object is shown, and stops it when hidden.</summary>
public sealed class PlayWhileActive : Behaviour
{
    protected override void OnEnable() => GetComponent<AudioSource>()?.Play();

    protected override void OnDisable() => GetComponent<AudioSource>()?.Stop();
}

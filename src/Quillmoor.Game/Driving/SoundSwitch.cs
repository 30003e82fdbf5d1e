using Quillmoor.Engine.Audio;

namespace Quillmoor.Game.Driving;

/// <summary>Switching a looping sound source on and off: on starts it unless it already plays, off stops it.</summary>
public static class SoundSwitch
{
    public static void Enable(AudioSource? source, bool on)
    {
        if (source is null) return;
        if (on && !source.IsPlaying) source.Play();
        else if (!on && source.IsPlaying) source.Stop();
    }
}

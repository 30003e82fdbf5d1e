namespace Quillmoor.Engine.Audio;

/// <summary>Which volume control a source answers to besides the master volume.</summary>
public enum AudioGroup
{
    Effects,
    Music,
}

namespace Quillmoor.Engine.Animation;

/// <summary>A named clip of a <see cref="ClipPlayer"/>: how long it lasts and whether it repeats.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = float.IsFinite(length) && length > 0 ? length : 0f;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds; a clip of length 0 ends as soon as it starts.</summary>
    public float Length { get; }

    public bool Loop { get; set; }
}

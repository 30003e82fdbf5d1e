namespace Quillmoor.Engine.Timeline;

/// <summary>
/// A stretch of a timeline that is evaluated on every frame that overlaps it, with its progress
/// from 0 to 1 (camera moves, lights, fades).
/// </summary>
public sealed record TimelineClip(float Start, float Duration, string Name, Action<float> Evaluate)
{
    public float End => Start + Duration;

    /// <summary>Progress of the clip at timeline time <paramref name="time"/>, held at 0 before and 1 after.</summary>
    public float ProgressAt(float time) => Duration <= 0 ? (time >= Start ? 1f : 0f) : MathUtil.Clamp01((time - Start) / Duration);
}

namespace Quillmoor.Engine.Physics;

/// <summary>Two volumes whose world boxes meet this step; <see cref="A"/> has the lower id.</summary>
internal readonly record struct CandidatePair(Collider A, Collider B)
{
    public bool IsTrigger => A.IsTrigger || B.IsTrigger;

    public static CandidatePair Of(Collider x, Collider y) => x.Id < y.Id ? new(x, y) : new(y, x);
}

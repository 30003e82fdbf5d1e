namespace Quillmoor.Engine.Splines;

// Stand-in until the engine's spline package lands; removed when it does.
public sealed class SplineFollower : Component
{
    public float Speed { get; set; }
}

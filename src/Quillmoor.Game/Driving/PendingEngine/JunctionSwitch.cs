namespace Quillmoor.Engine.Splines;

// Stand-in until the engine's spline package lands; removed when it does.
public sealed class JunctionSwitch : Component
{
    public bool TakeBranch { get; set; }
}

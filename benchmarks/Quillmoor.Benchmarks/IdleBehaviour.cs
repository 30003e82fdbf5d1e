using Quillmoor.Engine;

namespace Quillmoor.Benchmarks;

/// <summary>A behaviour with a frame step that does nothing: the bare cost of running one.</summary>
public sealed class IdleBehaviour : Behaviour
{
    protected override void Update() { }
}

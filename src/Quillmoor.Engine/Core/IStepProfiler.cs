namespace Quillmoor.Engine;

/// <summary>Hears how long each script step and each system hook of a frame took, for profiling tools.</summary>
public interface IStepProfiler
{
    /// <param name="who">The behaviour or the engine system that ran.</param>
    /// <param name="step">"Update", "FixedUpdate", "LateUpdate", or the system hook's name.</param>
    /// <param name="ticks">Stopwatch ticks the step took.</param>
    void Record(object who, string step, long ticks);
}

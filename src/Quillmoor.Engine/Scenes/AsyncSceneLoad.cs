namespace Quillmoor.Engine;

/// <summary>An asynchronous scene load in progress. Routines can yield it to wait for its end.</summary>
public sealed class AsyncSceneLoad
{
    internal AsyncSceneLoad(SceneDefinition target) => Target = target;

    public SceneDefinition Target { get; }

    /// <summary>0 to 0.9 while loading, 1 when done.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false the load waits at 0.9 until it is set.</summary>
    public bool AllowSceneActivation { get; set; } = true;
}

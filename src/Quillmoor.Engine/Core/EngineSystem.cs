namespace Quillmoor.Engine;

/// <summary>
/// A world-wide service with hooks into the frame (UI hit testing, physics, audio playback).
/// Created on first use through <see cref="World.GetSystem{T}"/>.
/// </summary>
public abstract class EngineSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>Runs in the input phase, before the pending scene load.</summary>
    protected internal virtual void OnInput() { }

    /// <summary>Runs once per fixed step, after the behaviours' physics steps.</summary>
    protected internal virtual void OnFixedStep(float dt) { }

    /// <summary>Runs at the end of every frame, after the late frame steps.</summary>
    protected internal virtual void OnFrameEnd(float unscaledDt) { }

    /// <summary>Runs after a scene load destroyed the objects that were not kept.</summary>
    protected internal virtual void OnSceneUnloaded() { }
}

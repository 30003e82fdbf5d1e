namespace Quillmoor.Engine;

/// <summary>A piece of data or behaviour attached to a scene object.</summary>
public abstract class Component
{
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public World World => Owner.World ?? throw new InvalidOperationException($"'{Owner.Name}' is not in a world");

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the component exists and its object is active in the hierarchy.</summary>
    public bool IsLive => !IsDestroyed && Owner.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Called when the component joins a live world (after its object is attached).</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the component leaves the world for good.</summary>
    internal virtual void OnDetached() { }

    /// <summary>Called whenever the component's effective activity may have changed.</summary>
    internal virtual void RefreshActivity() { }
}

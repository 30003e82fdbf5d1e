using System.Numerics;

namespace Quillmoor.Engine;

/// <summary>A node of the scene tree: a name, a tag, a layer, an active flag, a pose and components.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent is not null) SetParent(parent, false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public int Layer { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The world this object lives in; empty while it is a detached template copy.</summary>
    public World? World { get; internal set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Kept across scene loads (only meaningful on root objects).</summary>
    public bool KeepAcrossLoads { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Where the world lists this object among its roots; −1 when it is not a root of a world.</summary>
    internal int RootIndex { get; set; } = -1;

    /// <summary>Physics volumes registered on this object and its descendants.</summary>
    internal int VolumesBelow { get; set; }

    /// <summary>Set while the physics holds this object in its list of moved objects.</summary>
    internal bool MovedQueued { get; set; }

    /// <summary>Adds <paramref name="delta"/> to the volume count of this object and every ancestor.</summary>
    internal void CountVolumes(int delta)
    {
        for (var o = this; o is not null; o = o.Parent) o.VolumesBelow += delta;
    }

    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>Slash-separated names from the root down to this object.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActivityTree();
    }

    public void MarkKeepAcrossLoads()
    {
        if (Parent is not null) SetParent(null, true);
        KeepAcrossLoads = true;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Owner is not null && !ReferenceEquals(component.Owner, this))
            throw new InvalidOperationException("component already belongs to another object");
        component.Owner = this;
        _components.Add(component);
        if (World is not null) component.OnAttached();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        AddComponentsTo(list);
        return list;
    }

    private void AddComponentsTo<T>(List<T> list) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    /// <summary>Adds the components of this object and its descendants, depth first; inactive ones only when asked.</summary>
    internal void CollectComponents<T>(List<T> list, bool includeInactive) where T : class
    {
        if (includeInactive || ActiveInHierarchy) CollectBelow(list, includeInactive);
    }

    // Below an active object a child is active in the hierarchy exactly when it is active itself.
    private void CollectBelow<T>(List<T> list, bool includeInactive) where T : class
    {
        AddComponentsTo(list);
        foreach (var child in _children)
            if (includeInactive || (child._activeSelf && !child.IsDestroyed)) child.CollectBelow(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class =>
        GetComponent<T>() ?? Parent?.GetComponentInParent<T>();

    /// <summary>Finds a descendant by a slash-separated path of names, active or not.</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var c in current._children)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Every object below this one, depth first, this one included.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        for (int i = 0; i < _children.Count; i++)
            foreach (var d in _children[i].SelfAndDescendants())
                yield return d;
    }

    /// <summary>Calls <paramref name="visit"/> on this object and every descendant, depth first, without an iterator.</summary>
    internal void ForEachInTree<T>(T arg, Action<SceneObject, T> visit)
    {
        visit(this, arg);
        for (int i = 0; i < _children.Count; i++) _children[i].ForEachInTree(arg, visit);
    }

    /// <summary>Like the other overload, but enters only the branches <paramref name="enter"/> accepts.</summary>
    internal void ForEachInTree<T>(T arg, Action<SceneObject, T> visit, Func<SceneObject, bool> enter)
    {
        if (!enter(this)) return;
        visit(this, arg);
        for (int i = 0; i < _children.Count; i++) _children[i].ForEachInTree(arg, visit, enter);
    }

    /// <summary>The first non-null answer of <paramref name="match"/> on this object and its descendants, depth first.</summary>
    internal TResult? FirstInTree<TArg, TResult>(TArg arg, Func<SceneObject, TArg, TResult?> match) where TResult : class
    {
        if (match(this, arg) is { } hit) return hit;
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].FirstInTree(arg, match) is { } below) return below;
        return null;
    }

    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, false);
        return child;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("an object cannot become its own descendant");

        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        bool wasInWorld = World is not null;
        Parent?.CountVolumes(-VolumesBelow);
        Parent?._children.Remove(this);
        if (Parent is null && World is not null && parent is not null) World.RemoveRoot(this);
        Parent = parent;
        parent?._children.Add(this);
        parent?.CountVolumes(VolumesBelow);
        Transform.Touch();
        if (keepWorldPose)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }

        if (parent is null)
        {
            if (wasInWorld) World!.AddRootInternal(this);
        }
        else if (parent.World is not null && World is null)
        {
            parent.World.AttachTree(this);
        }
        RefreshActivityTree();
    }

    internal void RefreshActivityTree()
    {
        if (World is null) return;
        foreach (var c in _components) c.RefreshActivity();
        for (int i = 0; i < _children.Count; i++) _children[i].RefreshActivityTree();
    }

    internal void AttachComponents()
    {
        foreach (var c in _components.ToArray()) c.OnAttached();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in _components) c.IsDestroyed = true;
    }

    internal void DetachFromParent()
    {
        Parent?.CountVolumes(-VolumesBelow);
        Parent?._children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Path;

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
}

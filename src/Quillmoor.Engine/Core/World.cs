using System.Numerics;

namespace Quillmoor.Engine;

/// <summary>
/// The running game: the object tree, the clock, the scheduler and every service the scripts use.
/// One call of <see cref="Step"/> is one frame, in this order: input, pending scene load,
/// created/enabled/started, physics steps, frame steps, due operations and routines,
/// late frame steps, end of frame (destroys, systems).
/// </summary>
public sealed class World
{
    // Destroyed or re-parented roots leave a hole (null) that the next read of the list closes,
    // so adding and removing a root are O(1) and the roots keep the order they were added in.
    private readonly List<SceneObject?> _roots = new();
    private int _rootHoles;
    private readonly List<Behaviour> _behaviours = new();
    // The behaviours with a body of their own for each step, in the order they were registered.
    private readonly List<Behaviour> _fixedSteppers = new();
    private readonly List<Behaviour> _frameSteppers = new();
    private readonly List<Behaviour> _lateSteppers = new();
    private readonly List<Behaviour> _startQueue = new();
    private List<Behaviour> _deferred = new();
    private List<Behaviour> _deferredBatch = new();
    private readonly List<(SceneObject Target, float Due)> _destroyQueue = new();
    private readonly List<SceneObject> _dueDestroys = new();
    private readonly Dictionary<Type, EngineSystem> _systems = new();
    // Systems are only ever added; a hook that creates one leaves it for the next pass.
    private readonly List<EngineSystem> _systemOrder = new();
    private int _deferDepth;
    private float _fixedAccumulator;
    private int _destroyedBehaviours;

    public World(IPreferenceStore prefs, GameLog? log = null, DeviceServices? device = null)
    {
        Prefs = prefs;
        Log = log ?? new GameLog();
        Device = device ?? new DeviceServices();
        Clock = new Clock();
        Input = new InputState();
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        GetSystem<UI.UiSystem>();
        GetSystem<Audio.AudioSystem>();
    }

    public Clock Clock { get; }
    public IPreferenceStore Prefs { get; }
    public GameLog Log { get; }
    public DeviceServices Device { get; }
    public InputState Input { get; }
    public Scheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }

    /// <summary>The physics system once something created it; transforms tell it when volumes move.</summary>
    internal Physics.PhysicsWorld? Physics { get; set; }

    /// <summary>When set, every behaviour's frame and physics steps and every system's hooks are timed and reported to it.</summary>
    public IStepProfiler? Profiler { get; set; }

    /// <summary>When set, a failure inside a script step is thrown to the caller of <see cref="Step"/> instead of logged.</summary>
    public bool RethrowScriptFailures { get; set; }

    public IReadOnlyList<SceneObject> Roots
    {
        get
        {
            CloseRootHoles();
            return _roots!;
        }
    }

    public int BehaviourCount => _behaviours.Count - _destroyedBehaviours;

    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (_systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var sys = new T { World = this };
        _systems[typeof(T)] = sys;
        _systemOrder.Add(sys);
        return sys;
    }

    public T? FindSystem<T>() where T : EngineSystem =>
        _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- the frame ----

    public void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        for (int i = 0, n = _systemOrder.Count; i < n; i++) RunSystem(_systemOrder[i], SystemHook.Input, 0f);
        Scenes.ProcessPending();
        long mark = Profiler is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
        RunStarts();
        mark = Phase("Starts", mark);
        RunFixedSteps();
        ForEachLive(_frameSteppers, UpdateStep, "Update");
        mark = Profiler is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
        Scheduler.RunDue(Clock.Time);
        mark = Phase("Scheduled operations", mark);
        Routines.RunDue();
        Phase("Routines", mark);
        ForEachLive(_lateSteppers, LateUpdateStep, "LateUpdate");
        mark = Profiler is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
        RunDestroyQueue();
        Phase("Destroys", mark);
        for (int i = 0, n = _systemOrder.Count; i < n; i++) RunSystem(_systemOrder[i], SystemHook.FrameEnd, Clock.UnscaledDeltaTime);
        Input.EndFrame();
        CompactBehaviours();
    }

    private void RunStarts()
    {
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b.StartQueued = false;
            if (b.Started || b.IsDestroyed || !b.EnabledState) continue;
            b.Started = true;
            Guard(b, "Start", static (x, _) => x.Start(), 0);
        }
        _startQueue.Clear();
    }

    private void RunFixedSteps()
    {
        float step = Clock.FixedDeltaTime;
        _fixedAccumulator += Clock.FrameDelta;
        Clock.InFixedStep = true;
        try
        {
            while (_fixedAccumulator >= step - 1e-6f)
            {
                _fixedAccumulator -= step;
                ForEachLive(_fixedSteppers, FixedUpdateStep, "FixedUpdate");
                for (int i = 0, n = _systemOrder.Count; i < n; i++) RunSystem(_systemOrder[i], SystemHook.FixedStep, step);
            }
        }
        finally { Clock.InFixedStep = false; }
    }

    private static readonly Action<Behaviour> UpdateStep = b => b.Update();
    private static readonly Action<Behaviour> LateUpdateStep = b => b.LateUpdate();
    private static readonly Action<Behaviour> FixedUpdateStep = b => b.FixedUpdate();

    /// <summary>Reports the time since <paramref name="since"/> as a phase of the frame; returns now.</summary>
    private long Phase(string name, long since)
    {
        if (Profiler is not { } p) return 0;
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        p.Record(this, name, now - since);
        return now;
    }

    private enum SystemHook { Input, FixedStep, FrameEnd }

    private void RunSystem(EngineSystem system, SystemHook hook, float dt)
    {
        long start = Profiler is null ? 0 : System.Diagnostics.Stopwatch.GetTimestamp();
        switch (hook)
        {
            case SystemHook.Input: system.OnInput(); break;
            case SystemHook.FixedStep: system.OnFixedStep(dt); break;
            default: system.OnFrameEnd(dt); break;
        }
        Profiler?.Record(system, hook == SystemHook.Input ? "OnInput" : hook == SystemHook.FixedStep ? "OnFixedStep" : "OnFrameEnd",
            System.Diagnostics.Stopwatch.GetTimestamp() - start);
    }

    private void ForEachLive(List<Behaviour> steppers, Action<Behaviour> step, string name)
    {
        if (Profiler is not null)
        {
            ForEachLiveTimed(steppers, step, name, Profiler);
            return;
        }
        int count = steppers.Count;
        for (int i = 0; i < count; i++)
        {
            var b = steppers[i];
            if (!b.EnabledState || !b.Started || b.IsDestroyed) continue;
            if (RethrowScriptFailures)
            {
                step(b);
                continue;
            }
            try { step(b); }
            catch (Exception ex) { LogFailure(b, name, ex); }
        }
    }

    private void ForEachLiveTimed(List<Behaviour> steppers, Action<Behaviour> step, string name, IStepProfiler profiler)
    {
        int count = steppers.Count;
        for (int i = 0; i < count; i++)
        {
            var b = steppers[i];
            if (!b.EnabledState || !b.Started || b.IsDestroyed) continue;
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            try { step(b); }
            catch (Exception ex) when (!RethrowScriptFailures) { LogFailure(b, name, ex); }
            profiler.Record(b, name, System.Diagnostics.Stopwatch.GetTimestamp() - start);
        }
    }

    internal void LogFailure(Component owner, string step, Exception ex) =>
        Log.Write($"Exception: {ex.Message} ({owner.GetType().Name}.{step} on '{owner.Owner.Path}')");

    /// <summary>Runs a script step of <paramref name="owner"/>; a failure is logged (or thrown, see <see cref="RethrowScriptFailures"/>).</summary>
    internal void Guard(Component owner, string step, Action action) =>
        Guard(owner, step, static (_, run) => run(), action);

    /// <summary>Like the other overload, with an argument handed through so that hot callers need no closure.</summary>
    internal void Guard<TOwner, T>(TOwner owner, string step, Action<TOwner, T> action, T arg) where TOwner : Component
    {
        if (RethrowScriptFailures) { action(owner, arg); return; }
        try { action(owner, arg); }
        catch (Exception ex) { LogFailure(owner, step, ex); }
    }

    // ---- lifecycle bookkeeping ----

    internal bool IsDeferring => _deferDepth > 0;

    /// <summary>Holds back awake/enable calls until the returned scope ends, so that fields can be wired first.</summary>
    public IDisposable DeferActivation() => new DeferScope(this);

    internal void DeferActivation(Behaviour b)
    {
        if (b.DeferQueued) return;
        b.DeferQueued = true;
        _deferred.Add(b);
    }

    private void EndDefer()
    {
        if (--_deferDepth > 0) return;
        while (_deferred.Count > 0)
        {
            // Behaviours deferred while this batch runs go to the other list and make the next batch.
            (_deferred, _deferredBatch) = (_deferredBatch, _deferred);
            for (int i = 0; i < _deferredBatch.Count; i++) _deferredBatch[i].DeferQueued = false;
            for (int i = 0; i < _deferredBatch.Count; i++) _deferredBatch[i].RefreshActivity();
            _deferredBatch.Clear();
        }
    }

    internal void RegisterBehaviour(Behaviour b)
    {
        _behaviours.Add(b);
        var steps = b.OwnSteps;
        if ((steps & StepOverrides.Steps.Fixed) != 0) _fixedSteppers.Add(b);
        if ((steps & StepOverrides.Steps.Frame) != 0) _frameSteppers.Add(b);
        if ((steps & StepOverrides.Steps.Late) != 0) _lateSteppers.Add(b);
    }

    internal void QueueStart(Behaviour b)
    {
        b.StartQueued = true;
        _startQueue.Add(b);
    }

    private static readonly Predicate<Behaviour> Gone = static b => b.IsDestroyed;

    private void CompactBehaviours()
    {
        if (_destroyedBehaviours < 64) return;
        _behaviours.RemoveAll(Gone);
        _fixedSteppers.RemoveAll(Gone);
        _frameSteppers.RemoveAll(Gone);
        _lateSteppers.RemoveAll(Gone);
        _destroyedBehaviours = 0;
    }

    // ---- the object tree ----

    /// <summary>Adds a root object (and its subtree) to the world.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (root.Parent is not null) throw new InvalidOperationException("only root objects can be added");
        if (root.World is not null) return root;
        AddRootInternal(root);
        AttachTree(root);
        return root;
    }

    internal void AddRootInternal(SceneObject root)
    {
        if (root.RootIndex >= 0) return;
        root.RootIndex = _roots.Count;
        _roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root)
    {
        int i = root.RootIndex;
        if (i < 0 || i >= _roots.Count || !ReferenceEquals(_roots[i], root)) return;
        _roots[i] = null;
        root.RootIndex = -1;
        _rootHoles++;
    }

    private void CloseRootHoles()
    {
        if (_rootHoles == 0) return;
        int kept = 0;
        for (int i = 0; i < _roots.Count; i++)
        {
            if (_roots[i] is not { } r) continue;
            r.RootIndex = kept;
            _roots[kept++] = r;
        }
        _roots.RemoveRange(kept, _roots.Count - kept);
        _rootHoles = 0;
    }

    /// <summary>A copy of the roots, for walks during which objects may come and go.</summary>
    private SceneObject[] RootsSnapshot()
    {
        CloseRootHoles();
        return _roots.ToArray()!;
    }

    internal void AttachTree(SceneObject top)
    {
        using var scope = DeferActivation();
        top.ForEachInTree(this, static (o, world) => o.World = world);
        top.ForEachInTree(this, static (o, _) => o.AttachComponents());
    }

    /// <summary>Builds a fresh copy of a template and places it in the world.</summary>
    public SceneObject Instantiate(Func<SceneObject> template, Vector3? position = null, Quaternion? rotation = null,
        SceneObject? parent = null)
    {
        using var scope = DeferActivation();
        var obj = template();
        if (parent is not null) obj.SetParent(parent, false);
        if (position is { } p) obj.Transform.Position = p;
        if (rotation is { } r) obj.Transform.Rotation = r;
        if (parent is null) Add(obj);
        return obj;
    }

    /// <summary>Destroys an object at the end of this frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public void Destroy(SceneObject target, float delay = 0f) => _destroyQueue.Add((target, Clock.Time + delay));

    public void DestroyImmediate(SceneObject target)
    {
        if (target.IsDestroyed) return;
        var all = target.SelfAndDescendants().ToArray();
        foreach (var o in all)
            foreach (var c in o.Components)
                if (c is Behaviour b && !b.IsDestroyed) { b.Teardown(this); _destroyedBehaviours++; }
        foreach (var o in all)
            foreach (var c in o.Components)
                c.OnDetached();
        foreach (var o in all) o.MarkDestroyed();
        if (target.Parent is null) RemoveRoot(target);
        target.DetachFromParent();
    }

    private void RunDestroyQueue()
    {
        if (_destroyQueue.Count == 0) return;
        var now = Clock.Time;
        // Destroys run after the due entries left the queue, in the order they were asked for, so that a
        // destroy asked for meanwhile waits for the next frame.
        _dueDestroys.Clear();
        int kept = 0;
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var d = _destroyQueue[i];
            if (d.Due <= now) _dueDestroys.Add(d.Target);
            else _destroyQueue[kept++] = d;
        }
        _destroyQueue.RemoveRange(kept, _destroyQueue.Count - kept);
        for (int i = 0; i < _dueDestroys.Count; i++) DestroyImmediate(_dueDestroys[i]);
        _dueDestroys.Clear();
    }

    internal void UnloadSceneObjects()
    {
        foreach (var root in RootsSnapshot())
            if (!root.KeepAcrossLoads) DestroyImmediate(root);
        _destroyQueue.RemoveAll(d => d.Target.IsDestroyed || !Root(d.Target).KeepAcrossLoads);
        _fixedAccumulator = 0;
        foreach (var s in _systemOrder.ToArray()) s.OnSceneUnloaded();
    }

    private static SceneObject Root(SceneObject o)
    {
        while (o.Parent is not null) o = o.Parent;
        return o;
    }

    /// <summary>Destroys everything, kept objects included.</summary>
    public void Shutdown()
    {
        foreach (var root in RootsSnapshot()) DestroyImmediate(root);
        _destroyQueue.Clear();
    }

    // ---- finding ----

    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var r in RootsSnapshot())
            foreach (var o in r.SelfAndDescendants())
                yield return o;
    }

    /// <summary>Finds an active object by name, or by a path of names such as "Canvas/Pause/Resume".</summary>
    public SceneObject? Find(string nameOrPath) => FindPath(nameOrPath, activeOnly: true);

    /// <summary>Like <see cref="Find"/> but also returns inactive objects.</summary>
    public SceneObject? FindIncludingInactive(string nameOrPath) => FindPath(nameOrPath, activeOnly: false);

    private SceneObject? FindPath(string nameOrPath, bool activeOnly)
    {
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        string? rest = parts.Length == 1 ? null : string.Join('/', parts, 1, parts.Length - 1);
        SceneObject? found = null;
        First((parts[0], rest, activeOnly), static (o, q) =>
        {
            if (o.Name != q.Item1 || (q.activeOnly && !o.ActiveInHierarchy)) return null;
            var hit = q.rest is null ? o : o.FindChild(q.rest);
            return hit is not null && (!q.activeOnly || hit.ActiveInHierarchy) ? hit : null;
        }, ref found);
        return found;
    }

    public SceneObject? FindWithTag(string tag)
    {
        SceneObject? found = null;
        First(tag, static (o, t) => o.ActiveInHierarchy && o.CompareTag(t) ? o : null, ref found);
        return found;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        CloseRootHoles();
        foreach (var root in _roots) root!.ForEachInTree((list, tag), static (o, q) =>
        {
            if (o.ActiveInHierarchy && o.CompareTag(q.tag)) q.list.Add(o);
        });
        return list;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        T? found = null;
        First(includeInactive, static (o, inactiveToo) =>
        {
            if (!inactiveToo && !o.ActiveInHierarchy) return null;
            if (o.GetComponent<T>() is not { } t) return null;
            return !inactiveToo && t is Behaviour b && !b.Enabled ? null : t;
        }, ref found);
        return found;
    }

    /// <summary>
    /// The first non-null answer of <paramref name="match"/> over every object, roots in order, each depth first
    /// (the order of <see cref="AllObjects"/>), without an iterator.
    /// </summary>
    private void First<TArg, TResult>(TArg arg, Func<SceneObject, TArg, TResult?> match, ref TResult? found) where TResult : class
    {
        CloseRootHoles();
        for (int i = 0; i < _roots.Count && found is null; i++) found = _roots[i]!.FirstInTree(arg, match);
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        FindObjectsOfType(new List<T>(), includeInactive);

    /// <summary>The same, written into <paramref name="into"/> (cleared first), for a caller that asks every frame.</summary>
    public List<T> FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        CloseRootHoles();
        foreach (var root in _roots) root!.CollectComponents(into, includeInactive);
        return into;
    }

    // ---- application events ----

    public void SetApplicationFocus(bool focused) => Broadcast(b => b.OnApplicationFocus(focused), "OnApplicationFocus");

    public void SetApplicationPause(bool paused) => Broadcast(b => b.OnApplicationPause(paused), "OnApplicationPause");

    private void Broadcast(Action<Behaviour> message, string name)
    {
        foreach (var b in _behaviours.ToArray())
            if (b.EnabledState && !b.IsDestroyed) Guard(b, name, () => message(b));
    }

    private sealed class DeferScope : IDisposable
    {
        private World? _world;

        public DeferScope(World world)
        {
            _world = world;
            world._deferDepth++;
        }

        public void Dispose()
        {
            _world?.EndDefer();
            _world = null;
        }
    }
}

using System.Collections;

namespace Quillmoor.Engine;

/// <summary>
/// A scripted component. The world calls its lifecycle steps in a fixed order each frame;
/// deactivating the object or disabling the behaviour cancels what it scheduled.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Registered;
    internal bool Awoken;
    internal bool EnabledState;
    internal bool Started;
    internal bool StartQueued;
    internal bool DeferQueued;

    /// <summary>The steps and reports this behaviour's type has a body of its own for.</summary>
    internal readonly StepOverrides.Steps OwnSteps;

    protected Behaviour() => OwnSteps = StepOverrides.Of(GetType());

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshActivity();
        }
    }

    /// <summary>Scheduling and routines are accepted from awake on, while the object is active and the behaviour enabled.</summary>
    private bool CanRunWork => !IsDestroyed && _enabled && Owner.World is not null && Owner.ActiveInHierarchy;

    /// <summary>Enabled, awake and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnabledState && !IsDestroyed;

    public Clock Time => World.Clock;

    public IPreferenceStore Prefs => World.Prefs;

    public DeviceServices Device => World.Device;

    public InputState Input => World.Input;

    public GameLog Log => World.Log;

    public SceneManager Scenes => World.Scenes;

    // Lifecycle steps, in the order the world calls them.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    protected internal virtual void OnTriggerStay(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }
    protected internal virtual void OnCollisionEnter(Physics.Collision collision) { }
    protected internal virtual void OnCollisionStay(Physics.Collision collision) { }
    protected internal virtual void OnCollisionExit(Physics.Collision collision) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    // Scheduling: named operations run a number of scaled seconds ahead.

    /// <summary>Runs <paramref name="operation"/> once after <paramref name="delay"/> scaled seconds; its method name names it.</summary>
    public void Invoke(Action operation, float delay) => Add(null, delay, -1f, operation);

    /// <summary>Runs <paramref name="operation"/> after <paramref name="delay"/> and then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(Action operation, float delay, float interval) => Add(null, delay, interval, operation);

    public void Schedule(string name, float delay, float interval, Action operation) => Add(name, delay, interval, operation);

    // The method's name of an operation scheduled by method is looked up only when a cancel or a failure needs it.
    private void Add(string? name, float delay, float interval, Action operation)
    {
        if (!CanRunWork) return;
        World.Scheduler.Add(this, name, World.Clock.Time + delay, interval, operation);
    }

    public void CancelInvoke(string name) => World.Scheduler.Cancel(this, name);

    public void CancelInvoke() => World.Scheduler.CancelAll(this);

    public bool IsInvoking(string name) => Owner.World is { } w && w.Scheduler.IsPending(this, name);

    // Routines: step-wise iterators that wait a frame, scaled seconds or real seconds.

    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (!CanRunWork)
        {
            routine.Stop();
            return routine;
        }
        World.Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Owner.World?.Routines.StopAll(this);

    // Object helpers.

    public SceneObject Instantiate(Func<SceneObject> template, System.Numerics.Vector3? position = null,
        System.Numerics.Quaternion? rotation = null, SceneObject? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    public void Destroy(SceneObject target, float delay = 0f) => World.Destroy(target, delay);

    internal override void OnAttached()
    {
        if (Registered) return;
        Registered = true;
        World.RegisterBehaviour(this);
        RefreshActivity();
    }

    internal override void RefreshActivity()
    {
        if (IsDestroyed || Owner.World is not { } world || !Registered) return;
        if (world.IsDeferring)
        {
            world.DeferActivation(this);
            return;
        }
        if (!Awoken && Owner.ActiveInHierarchy)
        {
            Awoken = true;
            world.Guard(this, "Awake", static (b, _) => b.Awake(), 0);
            if (IsDestroyed) return;
        }
        bool should = Awoken && _enabled && Owner.ActiveInHierarchy;
        if (should && !EnabledState)
        {
            EnabledState = true;
            world.Guard(this, "OnEnable", static (b, _) => b.OnEnable(), 0);
            if (!Started && !StartQueued && EnabledState) world.QueueStart(this);
        }
        else if (!should && EnabledState)
        {
            Disable(world);
        }
    }

    internal void Teardown(World world)
    {
        if (EnabledState) Disable(world);
        if (Awoken) world.Guard(this, "OnDestroy", static (b, _) => b.OnDestroy(), 0);
        IsDestroyed = true;
    }

    /// <summary>Leaves the enabled state: what it scheduled is cancelled, then it hears OnDisable.</summary>
    private void Disable(World world)
    {
        EnabledState = false;
        world.Scheduler.CancelAll(this);
        world.Routines.StopAll(this);
        world.Guard(this, "OnDisable", static (b, _) => b.OnDisable(), 0);
    }
}

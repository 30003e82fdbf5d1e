using Quillmoor.Engine;

namespace Quillmoor.Testing.Machines;

/// <summary>
/// A player stand-in that works a level through its keys, one frame at a time: <see cref="Steps"/> yields once per
/// frame, in the frame's input phase. Held keys are pressed again every frame, so the pilot also plays in the window,
/// whose keyboard lets go of every key not physically held.
/// </summary>
public abstract class Pilot : Behaviour
{
    private readonly HashSet<Key> _held = new();
    private IEnumerator<bool>? _steps;

    /// <summary>Where the pilot is (or where it gave up).</summary>
    public string Stage { get; protected set; } = "start";

    public bool Done { get; private set; }

    public bool Failed { get; private set; }

    /// <summary>The stage at which the pilot gave up, empty while it has not.</summary>
    public string FailedAt { get; private set; } = "";

    protected abstract IEnumerable<bool> Steps();

    protected override void OnEnable() => World.GetSystem<PilotInput>().Add(this);

    /// <summary>One frame of the pilot, in the input phase.</summary>
    internal void Act()
    {
        if (Done) return;
        foreach (var k in _held) Input.KeyDown(k);
        _steps ??= Steps().GetEnumerator();
        if (!_steps.MoveNext() || Failed)
        {
            ReleaseAll();
            Done = true;
            Log.Write(Failed ? $"{GetType().Name}: gave up at {FailedAt}" : $"{GetType().Name}: done");
        }
    }

    /// <summary>Waits (doing <paramref name="each"/> every frame) until the condition holds; gives up after <paramref name="seconds"/>.</summary>
    protected IEnumerable<bool> Until(Func<bool> condition, float seconds, Action? each = null)
    {
        float end = Time.Time + seconds;
        while (!condition())
        {
            if (Time.Time > end)
            {
                if (!Failed) FailedAt = Stage;
                Failed = true;
                yield break;
            }
            each?.Invoke();
            yield return true;
        }
    }

    protected IEnumerable<bool> Wait(float seconds)
    {
        float end = Time.Time + seconds;
        while (Time.Time < end) yield return true;
    }

    protected IEnumerable<bool> Tap(Key key)
    {
        Set(key, true);
        yield return true;
        Set(key, false);
        yield return true;
    }

    protected void Set(Key key, bool down)
    {
        if (down && _held.Add(key)) Input.KeyDown(key);
        else if (!down && _held.Remove(key)) Input.KeyUp(key);
    }

    protected void ReleaseAll()
    {
        foreach (var k in _held.ToList()) Set(k, false);
    }

    /// <summary>Adds a pilot that lives across scene loads, ahead of the scene's own scripts.</summary>
    public static T Attach<T>(World world) where T : Pilot, new()
    {
        var obj = world.Add(new SceneObject(typeof(T).Name));
        obj.MarkKeepAcrossLoads();
        return obj.AddComponent<T>();
    }
}

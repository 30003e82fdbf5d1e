namespace Quillmoor.Engine;

/// <summary>The build list and scene loading by index, by name and asynchronously.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<SceneDefinition> _buildList = new();
    private SceneDefinition? _pending;
    private readonly List<AsyncSceneLoad> _async = new();

    internal SceneManager(World world) => _world = world;

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    public Scene? ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene?.Name ?? "";

    public int ActiveSceneIndex => ActiveScene?.BuildIndex ?? -1;

    /// <summary>Raised after a scene has been built and its objects woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Count of completed loads, useful to tell one load from the next.</summary>
    public int LoadCount { get; private set; }

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        _buildList.Clear();
        _buildList.AddRange(scenes.OrderBy(s => s.BuildIndex));
    }

    public SceneDefinition? Lookup(int index) => _buildList.FirstOrDefault(s => s.BuildIndex == index);

    public SceneDefinition? Lookup(string name) => _buildList.FirstOrDefault(s => s.Name == name);

    /// <summary>A scene named on a command line: a build index written in decimal, or else a scene name.</summary>
    public SceneDefinition? LookupIndexOrName(string indexOrName) =>
        int.TryParse(indexOrName, out var index) ? Lookup(index) : Lookup(indexOrName);

    /// <summary>Loads a scene by build index when the current frame ends.</summary>
    public void LoadScene(int buildIndex) => Request(Lookup(buildIndex), $"build index {buildIndex}");

    public void LoadScene(string name) => Request(Lookup(name), $"scene \"{name}\"");

    public AsyncSceneLoad? LoadSceneAsync(string name) => StartAsync(Lookup(name), $"scene \"{name}\"");

    public AsyncSceneLoad? LoadSceneAsync(int buildIndex) => StartAsync(Lookup(buildIndex), $"build index {buildIndex}");

    private AsyncSceneLoad? StartAsync(SceneDefinition? def, string what)
    {
        if (def is null)
        {
            _world.Log.Write($"Scene load failed: no {what} in the build list");
            return null;
        }
        var op = new AsyncSceneLoad(def);
        _async.Add(op);
        return op;
    }

    public bool HasPendingLoad => _pending is not null || _async.Count > 0;

    /// <summary>True when the next step starts by building a scene (a plain load, or an async one about to activate).</summary>
    public bool BuildDue => _pending is not null
        || (_async.Count > 0 && _async[0].AllowSceneActivation && MathF.Min(0.9f, _async[0].Progress + 0.45f) >= 0.9f);

    private volatile bool _building;

    /// <summary>
    /// Called once the old scene's objects are gone and before the new scene is built, on the thread
    /// that builds it: the place to hand the old scene's memory back, so that it and the new scene
    /// are never held at once.
    /// </summary>
    public Action? BetweenScenes { get; set; }

    /// <summary>True while a scene handed to <see cref="BuildDueWith"/> is being built.</summary>
    public bool IsBuilding => _building;

    /// <summary>What stopped the last build handed to <see cref="BuildDueWith"/> (taken by <see cref="TakeBuildFailure"/>).</summary>
    private Exception? _buildFailure;

    /// <summary>
    /// Builds the scene that is due (see <see cref="BuildDue"/>) through <paramref name="run"/>, for
    /// example on a worker thread while the window shows a loading picture. Until
    /// <see cref="IsBuilding"/> is false again nothing else may touch the world: no step, no drawing.
    /// </summary>
    public void BuildDueWith(Action<Action> run)
    {
        if (!BuildDue) return;
        _building = true;
        run(() =>
        {
            try { ProcessPending(); }
            catch (Exception ex) { _buildFailure = ex; }
            finally { _building = false; }
        });
    }

    /// <summary>Rethrows, on the caller's thread, what failed in the last build handed off, once it is over.</summary>
    public void TakeBuildFailure()
    {
        if (_building || _buildFailure is not { } failure) return;
        _buildFailure = null;
        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
    }

    private void Request(SceneDefinition? def, string what)
    {
        if (def is null)
        {
            _world.Log.Write($"Scene load failed: no {what} in the build list");
            return;
        }
        _pending = def;
    }

    /// <summary>Loads a scene at once (used at boot, before the first frame).</summary>
    public void LoadNow(SceneDefinition def) => Load(def);

    internal void ProcessPending()
    {
        if (_pending is { } def)
        {
            _pending = null;
            _async.Clear();
            Load(def);
            return;
        }
        if (_async.Count == 0) return;
        var op = _async[0];
        op.Progress = MathF.Min(0.9f, op.Progress + 0.45f);
        if (op.Progress >= 0.9f && op.AllowSceneActivation)
        {
            _async.RemoveAt(0);
            Load(op.Target);
            op.Progress = 1f;
            op.IsDone = true;
        }
    }

    private void Load(SceneDefinition def)
    {
        _world.UnloadSceneObjects();
        BetweenScenes?.Invoke();
        var scene = new Scene(_world, def);
        ActiveScene = scene;
        using (_world.DeferActivation())
        {
            try { def.Build(scene); }
            catch (Exception ex) when (!_world.RethrowScriptFailures)
            {
                _world.Log.Write($"Exception: building scene \"{def.Name}\" failed: {ex.Message}");
            }
        }
        LoadCount++;
        SceneLoaded?.Invoke(scene);
    }
}

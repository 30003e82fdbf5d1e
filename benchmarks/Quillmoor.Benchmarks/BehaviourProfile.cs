/*
 * Finds which scripts and systems take the time in a train level's warm frames. Run plays the
 * level with the autopilot and calls Step in place of the world's own, and Step drives the
 * engine's phases one at a time through reflection. Each times behaviours by type and Time wraps
 * everything else; both hand their ticks to Add, which keeps them only while _counting is set. All
 * repeats add to one dictionary, which Run finally turns into microseconds per warm frame. The
 * order of phases in Step and PhysicsStep has to match the engine's, or the profile describes a
 * different game.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Quillmoor.Engine;
using Quillmoor.Game.Content;

namespace Quillmoor.Benchmarks;

/// <summary>
/// Plays a train level headless like <c>--level-run</c>, but steps the world itself so that every
/// behaviour's FixedUpdate/Update/LateUpdate and every system's hooks are timed, then prints where the
/// warm frames went, by script type. The stepper follows the world's frame order; it reaches the
/// world's private parts by reflection, so it is for looking, not for the figures in the README.
/// </summary>
public sealed class BehaviourProfile
{
    /// <summary>
    /// Lookups with these flags find instance members of any visibility. A renamed engine member
    /// still compiles and only fails at run time, because the null-forgiving marks check nothing.
    /// </summary>
    private const BindingFlags Any = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
    /// <summary>
    /// Open delegates bound once: the target is passed at each call and overrides are still
    /// reached. They avoid the argument array and wrapped exceptions of MethodInfo.Invoke, so Each
    /// can log a script's own message.
    /// </summary>
    private static readonly Action<Behaviour> FixedStep = Open<Behaviour>("FixedUpdate");
    private static readonly Action<Behaviour> FrameStep = Open<Behaviour>("Update");
    private static readonly Action<Behaviour> LateStep = Open<Behaviour>("LateUpdate");
    private static readonly Action<EngineSystem> SystemInput = Open<EngineSystem>("OnInput");
    /// <summary>
    /// These two take an argument and go through Invoke, so boxing and the argument array are part
    /// of their rows.
    /// </summary>
    private static readonly MethodInfo SystemFixed = typeof(EngineSystem).GetMethod("OnFixedStep", Any)!;
    private static readonly MethodInfo SystemEnd = typeof(EngineSystem).GetMethod("OnFrameEnd", Any)!;
    private static readonly FieldInfo EnabledField = typeof(Behaviour).GetField("EnabledState", Any)!;
    private static readonly FieldInfo StartedField = typeof(Behaviour).GetField("Started", Any)!;

    private readonly World _world;
    private readonly List<Behaviour> _behaviours;
    private readonly List<EngineSystem> _systems;
    private readonly FieldInfo _accumulator = typeof(World).GetField("_fixedAccumulator", Any)!;
    private readonly Action<World> _runStarts = World("RunStarts");
    private readonly Action<World> _runDestroys = World("RunDestroyQueue");
    private readonly Action<World> _compact = World("CompactBehaviours");
    /// <summary>
    /// Stopwatch ticks by row name, shared by the profiles of all repeats.
    /// </summary>
    private readonly Dictionary<string, double> _ticks;
    /// <summary>
    /// False during the first 60 frames of a run, so that warm-up is played but not recorded.
    /// </summary>
    private bool _counting;

    private BehaviourProfile(World world, Dictionary<string, double> ticks)
    {
        _world = world;
        _ticks = ticks;
        // These are the world's own lists, not copies, so objects added later show up here without
        // another lookup.
        _behaviours = (List<Behaviour>)typeof(World).GetField("_behaviours", Any)!.GetValue(world)!;
        _systems = (List<EngineSystem>)typeof(World).GetField("_systemOrder", Any)!.GetValue(world)!;
    }

    /// <summary>
    /// Returns 2 when the scene is not in the build list, otherwise 0 after printing.
    /// </summary>
    public static int Run(string scene, int repeats)
    {
        var ticks = new Dictionary<string, double>();
        long total = 0;
        int warm = 0;
        for (int r = 0; r < repeats; r++)
        {
            var world = GameSetup.CreateWorld(new MemoryPreferenceStore(), new GameLog(), new DeviceServices(), null);
            if (!BuildListCheck.Exists(world, scene)) return 2;
            var profile = new BehaviourProfile(world, ticks);
            GameSetup.Boot(world, scene);
            Autopilot.Attach(world);
            // The first frame after the boot goes through the world's own Step and enters no
            // figure.
            world.Step(FrameTimer.FrameTime);
            int frames = 0;
            float played = 0;
            while (played < LevelRunBenchmark.MaxGameSeconds && !Autopilot.LevelEnded)
            {
                // Frame 61 is the first one counted, which agrees with the sum below: 100 frames
                // give 40 warm ones, and 30 give none.
                profile._counting = ++frames > 60;
                long start = Stopwatch.GetTimestamp();
                profile.Step(FrameTimer.FrameTime);
                if (profile._counting) total += Stopwatch.GetTimestamp() - start;
                played += world.Clock.FrameDelta;
            }
            warm += Math.Max(0, frames - 60);
            if (r == 0) DumpPhysics(world);
        }
        // Factor from summed ticks to microseconds per warm frame. At 10,000,000 ticks a second
        // and 2,000 warm frames it is 0.00005, so 40,000,000 ticks print as 2,000 us. Max avoids a
        // division by zero when no frame was warm.
        double perFrame = 1e6 / Stopwatch.Frequency / Math.Max(1, warm);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "level {0}: {1} warm frames, {2:0.0} us per frame (timers included)",
            scene, warm, total * perFrame));
        // The rows add up to less than the total above: the clock's advance, the input's end of
        // frame, the compaction and the timing itself have no row, and only the 45 largest are
        // shown.
        foreach (var (name, t) in ticks.OrderByDescending(p => p.Value).Take(45))
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,9:0.00} us  {1}", t * perFrame, name));
        return 0;
    }

    /// <summary>
    /// Prints what the world holds as the first run ends, to explain the timings: colliders per
    /// grid cell, oversized and body colliders, live behaviours and wheels, grouped by owner or
    /// type with the most frequent first.
    /// </summary>
    private static void DumpPhysics(World world)
    {
        var physics = world.GetSystem<Quillmoor.Engine.Physics.PhysicsWorld>();
        var grid = typeof(Quillmoor.Engine.Physics.PhysicsWorld).GetField("_grid", Any)!.GetValue(physics)!;
        var cells = (System.Collections.IDictionary)grid.GetType().GetField("_cells", Any)!.GetValue(grid)!;
        var sizes = new List<(int, string)>();
        foreach (System.Collections.DictionaryEntry e in cells)
        {
            var list = (System.Collections.IList)e.Value!;
            // Empty cells stay out of the list, so the printed cell count is that of occupied
            // cells.
            if (list.Count == 0) continue;
            var names = list.Cast<Quillmoor.Engine.Physics.Collider>().GroupBy(c => c.Owner.Name).OrderByDescending(g => g.Count()).Take(4)
                .Select(g => $"{g.Key}x{g.Count()}");
            sizes.Add((list.Count, string.Join(", ", names)));
        }
        var over = (System.Collections.IList)grid.GetType().GetField("_oversized", Any)!.GetValue(grid)!;
        Console.WriteLine($"oversized {over.Count}: " + string.Join(", ", over.Cast<Quillmoor.Engine.Physics.Collider>()
            .GroupBy(c => c.Owner.Name).OrderByDescending(g => g.Count()).Take(12).Select(g => $"{g.Key}x{g.Count()}")));
        Console.WriteLine($"grid: {sizes.Count} cells, largest:");
        foreach (var (n, names) in sizes.OrderByDescending(x => x.Item1).Take(6)) Console.WriteLine($"  {n}: {names}");
        var behaviours = (List<Behaviour>)typeof(World).GetField("_behaviours", Any)!.GetValue(world)!;
        var live = behaviours.Where(b => !b.IsDestroyed && (bool)EnabledField.GetValue(b)!).ToList();
        Console.WriteLine($"behaviours {behaviours.Count}, live {live.Count}: " + string.Join(", ", live.GroupBy(b => b.GetType().Name)
            .OrderByDescending(g => g.Count()).Take(25).Select(g => $"{g.Key}x{g.Count()}")));
        var wheels = world.FindObjectsOfType<Quillmoor.Engine.Physics.WheelCollider>(true);
        Console.WriteLine($"wheels {wheels.Count}, enabled {wheels.Count(w => w.Enabled)}");
        var bodies = (System.Collections.IList)typeof(Quillmoor.Engine.Physics.PhysicsWorld).GetField("_bodyColliders", Any)!.GetValue(physics)!;
        Console.WriteLine($"body colliders {bodies.Count}: " + string.Join(", ", bodies.Cast<Quillmoor.Engine.Physics.Collider>()
            .GroupBy(c => c.Owner.Name).OrderByDescending(g => g.Count()).Take(12).Select(g => $"{g.Key}x{g.Count()}")));
    }

    /// <summary>
    /// Plays one frame. Pending scene work and starts run before any update, so that Each finds new
    /// behaviours already started.
    /// </summary>
    private void Step(float dt)
    {
        var clock = _world.Clock;
        typeof(Clock).GetMethod("Advance", Any)!.Invoke(clock, [dt]);
        foreach (var s in _systems) Time(s.GetType().Name + ".OnInput", () => SystemInput(s));
        Time("Scenes", () => typeof(SceneManager).GetMethod("ProcessPending", Any)!.Invoke(_world.Scenes, null));
        Time("Starts", () => _runStarts(_world));
        float step = clock.FixedDeltaTime;
        // Time left over from earlier frames is carried on. With a fixed step of 0.02 s and frames
        // of 0.0167 s, the first frame takes no step, the second takes one and keeps 0.0133 s.
        float acc = (float)_accumulator.GetValue(_world)! + clock.FrameDelta;
        var inFixed = typeof(Clock).GetProperty("InFixedStep")!;
        inFixed.SetValue(clock, true);
        // The small tolerance lets a step run when float rounding leaves the sum a hair short.
        while (acc >= step - 1e-6f)
        {
            acc -= step;
            // Stored before the callbacks and read back after them, so a change they make to the
            // field is respected.
            _accumulator.SetValue(_world, acc);
            Each(FixedStep, ".FixedUpdate");
            foreach (var s in _systems)
            {
                // Physics is run in parts instead of through its OnFixedStep; doing both would
                // advance it twice.
                if (s is Quillmoor.Engine.Physics.PhysicsWorld physics) PhysicsStep(physics, step);
                else Time(s.GetType().Name + ".OnFixedStep", () => SystemFixed.Invoke(s, [step]));
            }
            acc = (float)_accumulator.GetValue(_world)!;
        }
        _accumulator.SetValue(_world, acc);
        inFixed.SetValue(clock, false);
        Each(FrameStep, ".Update");
        Time("Scheduler", () => typeof(Scheduler).GetMethod("RunDue", Any)!.Invoke(_world.Scheduler, [clock.Time]));
        Time("Routines", () => typeof(RoutineRunner).GetMethod("RunDue", Any)!.Invoke(_world.Routines, null));
        Each(LateStep, ".LateUpdate");
        Time("Destroys", () => _runDestroys(_world));
        foreach (var s in _systems) Time(s.GetType().Name + ".OnFrameEnd", () => SystemEnd.Invoke(s, [clock.UnscaledDeltaTime]));
        typeof(InputState).GetMethod("EndFrame", Any)!.Invoke(_world.Input, null);
        // Comes last, when no pass is walking the list by index.
        _compact(_world);
    }

    /// <summary>The physics step in its parts, the same order as the physics system's own.</summary>
    private void PhysicsStep(Quillmoor.Engine.Physics.PhysicsWorld physics, float dt)
    {
        var type = physics.GetType();
        object Field(string name) => type.GetField(name, Any)!.GetValue(physics)!;
        void Call(string name, params object[] args) => type.GetMethod(name, Any)!.Invoke(physics, args);
        // Held true for the whole step and cleared at the end, as the engine's code may look at it
        // meanwhile.
        type.GetField("_inStep", Any)!.SetValue(physics, true);
        Time("Physics.RefreshAll", () => Call("RefreshAll"));
        Time("Physics.StepWheels", () => Call("StepWheels", dt));
        var bodies = (System.Collections.IList)Field("_bodies");
        var integrate = typeof(Quillmoor.Engine.Physics.Rigidbody).GetMethod("Integrate", Any)!;
        Time("Physics.Integrate", () =>
        {
            // Reflection is paid once per live body, so this row grows with the number of bodies
            // by more than the integration alone.
            foreach (Quillmoor.Engine.Physics.Rigidbody b in bodies)
                if (b.IsLive) integrate.Invoke(b, [dt, physics.Gravity]);
        });
        // A separate name keeps this refresh, after the bodies were integrated, apart from the one
        // before the wheels.
        Time("Physics.RefreshAll2", () => Call("RefreshAll"));
        Time("Physics.FindPairs", () => Call("FindPairs"));
        // Read only after FindPairs, so the solver and the tracker get this step's pairs.
        var pairs = Field("_pairs");
        var solver = Field("_solver");
        Time("Physics.Solve", () => solver.GetType().GetMethod("Solve")!.Invoke(solver,
            [pairs, physics.SolverIterations, physics.Friction, Field("_bodyVersion")]));
        var tracker = Field("_tracker");
        Time("Physics.Report", () => tracker.GetType().GetMethod("Report")!.Invoke(tracker, [_world, pairs, physics.ContactOffset]));
        type.GetField("_inStep", Any)!.SetValue(physics, false);
    }

    private void Each(Action<Behaviour> step, string suffix)
    {
        // The count is taken once, so behaviours added during a pass wait for the next one. The
        // flags are read at each turn, so one that an earlier script disabled or destroyed is
        // skipped.
        for (int i = 0, n = _behaviours.Count; i < n; i++)
        {
            var b = _behaviours[i];
            if (!(bool)EnabledField.GetValue(b)! || !(bool)StartedField.GetValue(b)! || b.IsDestroyed) continue;
            long start = Stopwatch.GetTimestamp();
            // A script that throws is logged and the pass goes on; its time up to the exception is
            // still recorded.
            try { step(b); }
            catch (Exception ex) { _world.Log.Write($"Exception: {ex.Message} ({b.GetType().Name}{suffix})"); }
            Add(b.GetType().Name + suffix, Stopwatch.GetTimestamp() - start);
        }
    }

    /// <summary>
    /// The caller builds the closure before the clock starts, so that cost falls in the frame
    /// total, not in the row. An exception from the action passes through and records nothing.
    /// </summary>
    private void Time(string name, Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        Add(name, Stopwatch.GetTimestamp() - start);
    }

    private void Add(string name, long ticks)
    {
        if (!_counting) return;
        _ticks[name] = _ticks.GetValueOrDefault(name) + ticks;
    }

    private static Action<T> Open<T>(string method) =>
        (Action<T>)Delegate.CreateDelegate(typeof(Action<T>), typeof(T).GetMethod(method, Any)!);

    /// <summary>
    /// Shares its name with the World class: a call such as World("RunStarts") means this method,
    /// while typeof(World) means the class.
    /// </summary>
    private static Action<World> World(string method) =>
        (Action<World>)Delegate.CreateDelegate(typeof(Action<World>), typeof(World).GetMethod(method, Any)!);
}

using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>
/// The physics of a world, reached with <c>world.GetSystem&lt;PhysicsWorld&gt;()</c>. Each fixed step, after the
/// behaviours' physics steps: wheels act on their bodies, dynamic bodies are integrated, overlapping solids
/// are pushed apart, and trigger and contact changes are reported. Volumes are read at their current world
/// pose every step, so objects moved by code report their entries and exits like any body.
/// <para>Reports: a trigger pair needs a body on at least one side (a kinematic one counts); a solid pair is
/// reported when at least one side is a dynamic body or both sides have a body. Pairs on ignored layers
/// produce nothing. When a volume is disabled, deactivated or destroyed while touching, the side that remains
/// hears an exit at the next step (after a scene load, pairs with unloaded volumes are dropped silently).
/// Every touching pair of volumes reports on its own: a body made of three boxes that enters one trigger
/// hears three entries.</para>
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    public const int AllLayers = ~0;

    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _changed = new();
    private readonly List<SceneObject> _moved = new();
    private readonly List<Collider> _active = new();
    private readonly List<Collider> _bodyColliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<WheelCollider> _wheels = new();
    private readonly List<CandidatePair> _pairs = new();
    private readonly List<Collider> _query = new();
    private readonly List<Collider> _wheelGround = new();
    private readonly List<Rigidbody> _wheeled = new();
    private readonly SpatialGrid _grid = new();
    private readonly LayerMatrix _layers = new();
    private readonly ContactSolver _solver = new();
    private readonly ContactTracker _tracker = new();
    private int _nextId;
    private int _bodyVersion;
    private int _removedColliders;
    private bool _inStep;
    private bool _dirtyAll = true;
    private static readonly Comparison<CandidatePair> ById = (x, y) =>
        x.A.Id != y.A.Id ? x.A.Id.CompareTo(y.A.Id) : x.B.Id.CompareTo(y.B.Id);
    private static readonly Action<SceneObject, PhysicsWorld> RefreshObject = static (o, physics) => physics.RefreshVolumesOf(o);

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Solids closer than this count as touching for contact reports.</summary>
    public float ContactOffset { get; set; } = 0.01f;

    /// <summary>Sliding friction between solids (ratio of the sideways to the pushing impulse).</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>Passes of the overlap solver per step.</summary>
    public int SolverIterations { get; set; } = 4;

    /// <summary>Makes volumes on layers <paramref name="a"/> and <paramref name="b"/> pass through and ignore each other.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if (!LayerMatrix.IsValid(a) || !LayerMatrix.IsValid(b))
        {
            World.Log.Write($"IgnoreLayerCollision: layers {a} and {b} must be 0 to {LayerMatrix.LayerCount - 1}; nothing changed");
            return;
        }
        _layers.Set(a, b, ignore);
    }

    public bool GetIgnoreLayerCollision(int a, int b) => !_layers.Collides(a, b);

    /// <summary>The nearest volume along a ray, triggers included, on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit) =>
        Raycast(origin, direction, out hit, maxDistance, layerMask);

    /// <summary>The nearest volume along a ray. A ray that starts inside a volume does not report that volume.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = true)
    {
        hit = default;
        float len = direction.Length();
        if (!(len > 1e-9f) || !float.IsFinite(len) || !IsFinite(origin) || float.IsNaN(maxDistance))
        {
            World.Log.Write($"Raycast ignored: origin {origin}, direction {direction}, length {maxDistance}");
            return false;
        }
        if (!_inStep) RefreshAll();
        return Cast(origin, direction / len, maxDistance, layerMask, hitTriggers, -1, null, out hit);
    }

    /// <summary>Gathers the volumes around a body's wheels once, for the wheels' ground rays that follow.</summary>
    internal void GatherForWheels(Bounds area)
    {
        _wheelGround.Clear();
        _grid.Query(area, _wheelGround);
    }

    /// <summary>A wheel's ground ray, within the volumes of the last <see cref="GatherForWheels"/>, which must span it.</summary>
    internal bool CastForWheel(Vector3 origin, Vector3 direction, float maxDistance, int wheelLayer, Rigidbody own, out RaycastHit hit) =>
        Cast(origin, direction, maxDistance, AllLayers, false, wheelLayer, own, out hit, _wheelGround);

    // ---- registration ----

    internal void Register(Collider c)
    {
        if (c.System is not null) return;
        World.Physics ??= this;
        c.System = this;
        c.Id = ++_nextId;
        _colliders.Add(c);
        c.Owner.CountVolumes(1);
        MarkChanged(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.System != this) return;
        c.System = null;
        c.Owner.CountVolumes(-1);
        _grid.Remove(c);
        Unlist(c);
        _removedColliders++;
    }

    /// <summary>Something other than a transform changed on a volume (switched on or off, resized, added).</summary>
    internal void MarkChanged(Collider c)
    {
        if (c.ChangeQueued) return;
        c.ChangeQueued = true;
        _changed.Add(c);
    }

    /// <summary>An object carrying volumes (on itself or below) moved: they are brought up to date at the next refresh.</summary>
    internal void MarkMoved(SceneObject o)
    {
        if (o.MovedQueued) return;
        o.MovedQueued = true;
        _moved.Add(o);
    }

    internal void Register(Rigidbody b)
    {
        if (b.Registered) return;
        b.Registered = true;
        _bodies.Add(b);
        _bodyVersion++;
        _dirtyAll = true;
    }

    internal void Unregister(Rigidbody b)
    {
        if (!b.Registered) return;
        b.Registered = false;
        _bodies.Remove(b);
        _bodyVersion++;
        _dirtyAll = true;
    }

    internal void Register(WheelCollider w)
    {
        if (w.Registered) return;
        w.Registered = true;
        _wheels.Add(w);
    }

    internal void Unregister(WheelCollider w)
    {
        if (!w.Registered) return;
        w.Registered = false;
        _wheels.Remove(w);
    }

    // ---- the step ----

    protected internal override void OnFixedStep(float dt)
    {
        if (dt <= 0f) return;
        _inStep = true;
        try
        {
            RefreshAll();
            StepWheels(dt);
            for (int i = 0; i < _bodies.Count; i++)
                if (_bodies[i].IsLive) _bodies[i].Integrate(dt, Gravity);
            RefreshAll();
            FindPairs();
            _solver.Solve(_pairs, SolverIterations, Friction, _bodyVersion);
            _tracker.Report(World, _pairs, ContactOffset);
        }
        finally { _inStep = false; }
    }

    protected internal override void OnSceneUnloaded()
    {
        RefreshAll();
        _tracker.DropDestroyed();
    }

    /// <summary>
    /// Brings the shape, body and grid place of every volume that moved or changed up to date; after a change
    /// of the body set, every volume's.
    /// </summary>
    private void RefreshAll()
    {
        if (_removedColliders > 64 && _removedColliders > _colliders.Count / 2)
        {
            _colliders.RemoveAll(c => c.System != this);
            _removedColliders = 0;
        }
        if (_dirtyAll)
        {
            _dirtyAll = false;
            foreach (var c in _colliders)
                if (c.System == this) RefreshOne(c);
        }
        // A refresh can move nothing, so these lists do not grow while they are read.
        for (int i = 0; i < _moved.Count; i++)
        {
            var o = _moved[i];
            o.MovedQueued = false;
            if (!o.IsDestroyed) o.ForEachInTree(this, RefreshObject, static v => v.VolumesBelow > 0);
        }
        _moved.Clear();
        for (int i = 0; i < _changed.Count; i++)
        {
            var c = _changed[i];
            c.ChangeQueued = false;
            if (c.System == this) RefreshOne(c);
        }
        _changed.Clear();
    }

    private void RefreshVolumesOf(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { } c && c.System == this) RefreshOne(c);
    }

    private void RefreshOne(Collider c)
    {
        if (!c.Refresh(_bodyVersion, out _))
        {
            _grid.Remove(c);
            Unlist(c);
            return;
        }
        // Placing is cheap when the cells stay the same, and it catches shapes the solver moved.
        _grid.Place(c, c.Shape.Bounds);
        if (c.ActiveIndex < 0)
        {
            c.ActiveIndex = _active.Count;
            _active.Add(c);
        }
        if (ReferenceEquals(c.ListedBody, c.Body)) return;
        c.ListedBody?.StepColliders.Remove(c);
        c.ListedBody = c.Body;
        if (c.Body is { } body)
        {
            body.StepColliders.Add(c);
            if (c.BodyIndex < 0)
            {
                c.BodyIndex = _bodyColliders.Count;
                _bodyColliders.Add(c);
            }
        }
        else RemoveAt(_bodyColliders, c, c.BodyIndex, static (x, i) => x.BodyIndex = i);
    }

    /// <summary>Takes an inactive or removed volume out of the step's lists.</summary>
    private void Unlist(Collider c)
    {
        RemoveAt(_active, c, c.ActiveIndex, static (x, i) => x.ActiveIndex = i);
        RemoveAt(_bodyColliders, c, c.BodyIndex, static (x, i) => x.BodyIndex = i);
        c.ListedBody?.StepColliders.Remove(c);
        c.ListedBody = null;
    }

    /// <summary>Removes <paramref name="c"/> from <paramref name="list"/> by moving the last one into its place.</summary>
    private static void RemoveAt(List<Collider> list, Collider c, int index, Action<Collider, int> setIndex)
    {
        if (index < 0) return;
        int last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        setIndex(moved, index);
        list.RemoveAt(last);
        setIndex(c, -1);
    }

    private void StepWheels(float dt)
    {
        if (_wheels.Count == 0) return;
        _wheeled.Clear();
        foreach (var w in _wheels)
        {
            if (!w.Enabled || !w.IsLive || w.AttachedRigidbody is not { IsLive: true } body) continue;
            if (body.StepWheels.Count == 0) _wheeled.Add(body);
            body.StepWheels.Add(w);
        }
        foreach (var body in _wheeled)
        {
            WheelSolver.Step(this, body, body.StepWheels, dt);
            body.StepWheels.Clear();
        }
    }

    /// <summary>Every pair with a body on at least one side whose world boxes meet, in id order.</summary>
    private void FindPairs()
    {
        _pairs.Clear();
        float margin = MathF.Max(ContactOffset, 0f);
        foreach (var c in _bodyColliders)
        {
            var box = c.Shape.Bounds.Expanded(margin);
            _query.Clear();
            _grid.Query(box, _query);
            foreach (var o in _query)
            {
                if (ReferenceEquals(o, c) || ReferenceEquals(o.Body, c.Body)) continue;
                if (o.Body is not null && o.Id < c.Id) continue;
                if (!_layers.Collides(c.Owner.Layer, o.Owner.Layer)) continue;
                if (!box.Intersects(o.Shape.Bounds)) continue;
                _pairs.Add(CandidatePair.Of(c, o));
            }
        }
        _pairs.Sort(ById);
    }

    private bool Cast(Vector3 origin, Vector3 dir, float maxDistance, int layerMask, bool hitTriggers, int layer,
        Rigidbody? ignore, out RaycastHit hit, List<Collider>? gathered = null)
    {
        hit = default;
        List<Collider> candidates = _active;
        if (float.IsFinite(maxDistance) && maxDistance <= 8 * SpatialGrid.CellSize)
        {
            if (gathered is not null) candidates = gathered;
            else
            {
                _query.Clear();
                _grid.Query(Bounds.Enclosing(origin, origin + dir * maxDistance), _query);
                candidates = _query;
            }
        }
        float best = float.PositiveInfinity;
        Collider? bestCollider = null;
        var bestNormal = Vector3.Zero;
        foreach (var c in candidates)
        {
            if (c.IsTrigger && !hitTriggers) continue;
            if (ignore is not null && ReferenceEquals(c.Body, ignore)) continue;
            int objectLayer = c.Owner.Layer;
            if (LayerMatrix.IsValid(objectLayer) && (layerMask & (1 << objectLayer)) == 0) continue;
            if (layer >= 0 && !_layers.Collides(layer, objectLayer)) continue;
            var shape = c.Shape;
            if (!ShapeRaycast.HitsBounds(shape.Bounds, origin, dir, MathF.Min(maxDistance, best))) continue;
            if (!c.IsActive) continue;
            if (!ShapeRaycast.Cast(shape, origin, dir, maxDistance, out float d, out var n)) continue;
            if (d < best || (d == best && bestCollider is not null && c.Id < bestCollider.Id))
                (best, bestCollider, bestNormal) = (d, c, n);
        }
        if (bestCollider is null) return false;
        hit = new RaycastHit(origin + dir * best, bestNormal, best, bestCollider);
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

/*
 * Starts a new routine at once, up to its first wait, and lists it only if it is still waiting;
 * RunDue later resumes the ready ones and drops the finished ones.
 */
namespace Quillmoor.Engine;

/// <summary>Advances every running routine whose wait is over.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();
    private readonly World _world;

    internal RoutineRunner(World world) => _world = world;

    public int RunningCount => _routines.Count(r => !r.IsDone);

    internal void Start(Routine routine)
    {
        if (routine.Advance(_world)) _routines.Add(routine);
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    internal void RunDue()
    {
        // Routines started by a step join the end of the list and first resume in a later pass.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone || !r.IsReady(_world)) continue;
            r.Advance(_world);
        }
        _routines.RemoveAll(r => r.IsDone);
    }
}

/*
 * Runs a script's iterator in pieces, with a stack so that a yielded iterator runs to its end
 * before the one that yielded it goes on. Advance steps the top iterator until it yields something
 * to wait for, and IsReady tells the runner when that wait is over. Stop only sets a flag, which
 * Advance and the runner check.
 */
using System.Collections;

namespace Quillmoor.Engine;

/// <summary>A running step-wise routine. Each yielded value says how long to wait before the next step.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; private set; }

    internal object? Waiting { get; set; }

    internal int ResumeFrame { get; set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs steps until one asks to wait; returns false once the routine has ended.</summary>
    internal bool Advance(World world)
    {
        while (!IsDone)
        {
            if (_stack.Count == 0) { IsDone = true; break; }
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception ex)
            {
                world.Log.Write("Exception: " + ex.Message);
                IsDone = true;
                break;
            }
            // The step itself may have stopped this routine, and what it yielded is then dropped.
            if (IsDone) break;
            if (!more) { _stack.Pop(); continue; }
            var yielded = top.Current;
            if (yielded is IEnumerator nested) { _stack.Push(nested); continue; }
            if (yielded is WaitInstruction wait) wait.Begin(world.Clock);
            Waiting = yielded;
            // A yield in frame 10 resumes in frame 11 at the earliest, even when its wait is
            // already over.
            ResumeFrame = world.Clock.FrameCount + 1;
            return true;
        }
        return false;
    }

    internal bool IsReady(World world)
    {
        if (world.Clock.FrameCount < ResumeFrame) return false;
        return Waiting switch
        {
            null => true,
            WaitInstruction w => !w.KeepWaiting(world.Clock),
            Routine r => r.IsDone,
            AsyncSceneLoad l => l.IsDone,
            _ => true,
        };
    }
}

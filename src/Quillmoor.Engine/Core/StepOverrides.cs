using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmoor.Engine;

/// <summary>
/// Which of the per-frame steps and contact reports a behaviour type gives a body of its own, so that the world
/// and the physics call only the behaviours that do something there: one that leaves a step to the empty base
/// costs nothing in it.
/// </summary>
internal static class StepOverrides
{
    [Flags]
    public enum Steps
    {
        None = 0,
        Fixed = 1,
        Frame = 2,
        Late = 4,
        TriggerEnter = 8,
        TriggerStay = 16,
        TriggerExit = 32,
        CollisionEnter = 64,
        CollisionStay = 128,
        CollisionExit = 256,
    }

    private static readonly ConcurrentDictionary<Type, Steps> Known = new();

    public static Steps Of(Type type) => Known.GetOrAdd(type, static t =>
        Flag(t, nameof(Behaviour.FixedUpdate), null, Steps.Fixed)
        | Flag(t, nameof(Behaviour.Update), null, Steps.Frame)
        | Flag(t, nameof(Behaviour.LateUpdate), null, Steps.Late)
        | Flag(t, nameof(Behaviour.OnTriggerEnter), typeof(Physics.Collider), Steps.TriggerEnter)
        | Flag(t, nameof(Behaviour.OnTriggerStay), typeof(Physics.Collider), Steps.TriggerStay)
        | Flag(t, nameof(Behaviour.OnTriggerExit), typeof(Physics.Collider), Steps.TriggerExit)
        | Flag(t, nameof(Behaviour.OnCollisionEnter), typeof(Physics.Collision), Steps.CollisionEnter)
        | Flag(t, nameof(Behaviour.OnCollisionStay), typeof(Physics.Collision), Steps.CollisionStay)
        | Flag(t, nameof(Behaviour.OnCollisionExit), typeof(Physics.Collision), Steps.CollisionExit));

    /// <summary>True when <paramref name="b"/>'s type has a body of its own for <paramref name="step"/>.</summary>
    public static bool Has(Behaviour b, Steps step) => (b.OwnSteps & step) != 0;

    private static Steps Flag(Type type, string name, Type? argument, Steps step)
    {
        // Anything unexpected (a step hidden by a method of the same name) counts as a body of its own.
        try
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                argument is null ? Type.EmptyTypes : new[] { argument });
            return method is null || method.DeclaringType != typeof(Behaviour) ? step : Steps.None;
        }
        catch (AmbiguousMatchException)
        {
            return step;
        }
    }
}

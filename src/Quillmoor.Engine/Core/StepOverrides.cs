using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmoor.Engine;

/// <summary>
/// Which of the per-frame steps a behaviour type gives a body of its own, so that the world walks only the
/// behaviours that do something in a step: one that leaves a step to the empty base costs nothing there.
/// </summary>
internal static class StepOverrides
{
    [Flags]
    public enum Steps { None = 0, Fixed = 1, Frame = 2, Late = 4 }

    private static readonly ConcurrentDictionary<Type, Steps> Known = new();

    public static Steps Of(Type type) => Known.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Behaviour.FixedUpdate)) ? Steps.Fixed : Steps.None)
        | (Overrides(t, nameof(Behaviour.Update)) ? Steps.Frame : Steps.None)
        | (Overrides(t, nameof(Behaviour.LateUpdate)) ? Steps.Late : Steps.None));

    private static bool Overrides(Type type, string step)
    {
        // Anything unexpected (a step hidden by a method of the same name) counts as a body of its own.
        try
        {
            var method = type.GetMethod(step, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            return method is null || method.DeclaringType != typeof(Behaviour);
        }
        catch (AmbiguousMatchException)
        {
            return true;
        }
    }
}

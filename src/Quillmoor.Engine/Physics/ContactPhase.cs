/*
 * Selects which callback ContactTracker sends for a pair.
 */
namespace Quillmoor.Engine.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    /// <summary>
    /// Dispatched before the step's other phases, without contact points.
    /// </summary>
    Exit,
}

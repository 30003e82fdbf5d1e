using Quillmoor.Engine;

namespace Quillmoor.Game.Driving;

/// <summary>The review prompt of a level. It has no behaviour of its own; the level manager only looks it up.</summary>
public sealed class ShowReviewManager : Behaviour
{
}

using Quillmoor.Engine.Splines;
using Quillmoor.Game.Modes.TopDown;

namespace Quillmoor.Game.Tests.Modes.TopDown;

/// <summary>Reading a board train's place from its front.</summary>
internal static class BoardTrainExtensions
{
    /// <summary>The front car's follower.</summary>
    public static SplineFollower Lead(this AiTrainCollision front) => front.Driver!.splineController[0];
}

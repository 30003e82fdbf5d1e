using Quillmoor.Engine;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Content.Scenes;

/// <summary>
/// Holds the braked cutscene train at rest once it has stopped: the last brake step can leave
/// its speed a hair below zero, which would let it creep backwards along the platform and keep
/// its doors from opening.
/// </summary>
public sealed class IntroTrainRest : Behaviour
{
    public TrainMove? Motion;

    protected override void LateUpdate()
    {
        if (Motion is not { ApplyBrakesBool: true } motion) return;
        bool creeping = false;
        foreach (var follower in motion.splineController)
        {
            if (follower.Speed >= 0f) continue;
            follower.Speed = 0f;
            creeping = true;
        }
        if (creeping && motion.TrainManagerScript is { } group) group.Speed = 0f;
    }
}

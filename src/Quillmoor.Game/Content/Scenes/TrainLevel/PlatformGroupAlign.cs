using Quillmoor.Engine;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// Keeps a station's passenger group laid out around the train wherever along the platform it has come to
/// rest: the group is built around the stop mark, and while shown it rides with the train's nose until the
/// train stands; then its walkers are let out to board and alight through the doors where they are.
/// </summary>
public sealed class PlatformGroupAlign : Behaviour
{
    public SplineFollower? Lead;
    public TrackPath? Path;

    /// <summary>The walkers and their waypoints, shown once the train stands.</summary>
    public SceneObject? Walkers;

    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (Walkers is null || Walkers.ActiveSelf) return;
        if (Lead is not null && Path is not null)
        {
            // The lead follower runs at the locomotive's middle, its offset behind the nose the walkers are laid out from.
            var pose = Path.PoseAt(Lead.Distance - Lead.Offset);
            Transform.Position = pose.Position;
            Transform.Rotation = pose.Rotation;
        }
        if (Lead is null || Lead.EffectiveSpeed <= 0f) Walkers.SetActive(true);
    }
}

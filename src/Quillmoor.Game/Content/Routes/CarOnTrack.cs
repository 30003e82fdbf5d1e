using Quillmoor.Engine;
using Quillmoor.Engine.Splines;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// Carries one car along the line at its follower's speed, its middle at <see cref="Distance"/>
/// and its body along the chord between its two ends.
/// </summary>
public sealed class CarOnTrack : Behaviour
{
    public SplineFollower? Follower;
    public TrackPath? Path;
    public float Distance;
    public float Length = 20f;
    public float Height = TrackMeshes.RailTop;

    protected override void Start() => Place();

    protected override void Update()
    {
        if (Follower is null) return;
        Distance += Follower.Speed * Time.DeltaTime;
        Place();
    }

    public void Place()
    {
        if (Path is null) return;
        var front = Path.PoseAt(Distance + Length / 2).Position;
        var back = Path.PoseAt(Distance - Length / 2).Position;
        var dir = front - back;
        Transform.Position = (front + back) / 2 + new System.Numerics.Vector3(0, Height, 0);
        if (dir.LengthSquared() > 1e-6f) Transform.Rotation = MathUtil.LookRotation(dir, System.Numerics.Vector3.UnitY);
    }
}

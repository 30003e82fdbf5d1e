using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Splines;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// Keeps a station's stop volumes out of reach of a train that comes in too fast: they are
/// there only while the train is at or below the arrival limit, so a train that is still fast
/// at the platform runs on into the overrun zone. Once the train has reached them slowly the
/// stop is taken and the overrun zone is lifted, so that the train can leave again.
/// </summary>
public sealed class StationBerthGate : Behaviour
{
    /// <summary>How far ahead of the stop mark the gate starts watching the train.</summary>
    public const float WatchFrom = 160f;

    public SplineFollower? Follower;
    public Transform? Nose;
    public SceneObject[] StopVolumes = [];
    public SceneObject? OverrunZone;
    public Vector3 StopMark;
    public Vector3 Heading = Vector3.UnitZ;
    public float ArrivalSpeedLimit = StationStop.DefaultArrivalLimit;
    public float StopVolumeStart = -RouteLayout.StopVolumeLength / 2;
    public bool Taken;

    protected override void FixedUpdate()
    {
        if (Taken || Follower is null || Nose is null) return;
        float along = Vector3.Dot(Nose.Position - StopMark, Heading);
        if (along < -WatchFrom) return;
        bool slow = Follower.Speed <= ArrivalSpeedLimit;
        foreach (var v in StopVolumes) v.SetActive(slow);
        if (slow && along >= StopVolumeStart)
        {
            Taken = true;
            OverrunZone?.SetActive(false);
        }
    }
}

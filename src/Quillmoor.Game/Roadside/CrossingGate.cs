using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Roadside;

/// <summary>
/// The barriers and lights of a level crossing. When the train's approach is signalled the lights start
/// to flash, and a few seconds later (time for the cars already moving to get across) the barriers come down;
/// once they are down the road is held ("StopTraffic" markers that cars' sensors see) and the crossing
/// notice on the driver's screen goes. After the train has gone over, the barriers rise and the lights stop.
/// </summary>
public sealed class CrossingGate : Behaviour
{
    public const float LowerDelay = 3.5f;
    public const float Travel = 2f;
    public const float RaiseDelay = 1.5f;
    public const float RaisedAngle = -82f;
    public const float FlashRate = 1.5f;

    public SceneObject[] Arms = Array.Empty<SceneObject>();
    /// <summary>Lamps that light in turn: even entries with the first beat, odd with the second.</summary>
    public SceneObject[] Lamps = Array.Empty<SceneObject>();
    public Collider[] StopVolumes = Array.Empty<Collider>();
    public SceneObject? Notice;

    /// <summary>0 up (open), 1 down (closed).</summary>
    public float Lowered { get; private set; }

    public bool Flashing { get; private set; }

    public bool Closed => Lowered >= 1f;

    private float _goal;
    private float _flashClock;

    protected override void Start() => Pose();

    /// <summary>The train is coming: lights now, barriers after a moment.</summary>
    public void Close()
    {
        if (Flashing) return;
        Flashing = true;
        CancelInvoke(nameof(Raise));
        Invoke(Lower, LowerDelay);
    }

    /// <summary>The train is over: the barriers rise a moment later.</summary>
    public void Open()
    {
        CancelInvoke(nameof(Lower));
        Invoke(Raise, RaiseDelay);
    }

    public void Lower() => _goal = 1f;

    public void Raise()
    {
        _goal = 0f;
        Flashing = false;
        foreach (var v in StopVolumes) v.Enabled = false;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        bool wasClosed = Closed;
        Lowered = MathUtil.MoveTowards(Lowered, _goal, dt / Travel);
        if (Closed && !wasClosed)
        {
            foreach (var v in StopVolumes) v.Enabled = true;
            Notice?.SetActive(false);
        }
        _flashClock = Flashing ? _flashClock + dt : 0f;
        Pose();
    }

    private void Pose()
    {
        var arm = Quaternion.CreateFromAxisAngle(Vector3.UnitX, RaisedAngle * (1f - Lowered) * MathUtil.Deg2Rad);
        foreach (var a in Arms) a.Transform.LocalRotation = arm;
        bool beat = (int)(_flashClock * FlashRate * 2f) % 2 == 0;
        for (int i = 0; i < Lamps.Length; i++) Lamps[i].SetActive(Flashing && beat == (i % 2 == 0));
    }
}

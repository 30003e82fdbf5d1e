using Quillmoor.Engine;
using Quillmoor.Game.Driving;

namespace Quillmoor.Benchmarks;

/// <summary>
/// Drives a train level for a benchmark the way a steady player would: lever full, then the brake
/// held once the station is within braking distance; at a junction lesson it presses the turn the
/// pointer shows, and it lets off brakes that went on by themselves once the train stands. A race it drives flat out.
/// </summary>
public sealed class Autopilot : Behaviour
{
    /// <summary>Speed to creep up to the stop mark with.</summary>
    public float ArrivalSpeed = 4f;

    public bool Braking { get; private set; }

    /// <summary>When set, the autopilot presses the completion panel's menu button after this many seconds on it.</summary>
    public float MenuAfter = -1f;

    /// <summary>Stops while a crossing or single-line notice shows and goes on once it has gone; off runs straight through.</summary>
    public bool Careful = true;

    private float _onPanel;
    private bool _heldForNotice;

    /// <summary>Camera-button presses to make once the level is under way (QUILLMOOR_BENCH_CAMERA), to measure the other cameras.</summary>
    public int CameraPresses = int.TryParse(Environment.GetEnvironmentVariable("QUILLMOOR_BENCH_CAMERA"), out int n) ? n : 0;

    /// <summary>Open the route map zoomed in once under way (QUILLMOOR_BENCH_MAP), to measure and look at it.</summary>
    public bool OpenMap = Environment.GetEnvironmentVariable("QUILLMOOR_BENCH_MAP") == "1";

    /// <summary>Leave turn lessons paused (QUILLMOOR_BENCH_LESSONS=wait), to look at them.</summary>
    public bool WaitAtLessons = Environment.GetEnvironmentVariable("QUILLMOOR_BENCH_LESSONS") == "wait";

    protected override void Update()
    {
        if (GameMaster.gamemaster is not { } master || master.trainmovescript is not { } motion) return;
        if (MenuAfter >= 0 && master.MissionComplete is { ActiveInHierarchy: true })
        {
            _onPanel += Time.UnscaledDeltaTime;
            if (_onPanel >= MenuAfter)
            {
                MenuAfter = -1f;
                master.Menu_Click();
            }
            return;
        }
        if (master.camControlScript is { SkipBtn.ActiveInHierarchy: true } cameras) cameras.AnimationCam_False();
        if (master.RaceBtnPanel is { ActiveInHierarchy: false }) return;
        for (; CameraPresses > 0; CameraPresses--) master.camControlScript?.CameraChangeBtn_Click();
        if (OpenMap && World.Find("RouteMap") is { } mapRoot && mapRoot.GetComponent<FullScreenMapShow>() is { } map)
        {
            OpenMap = false;
            map.MapShowBtn();
            if (map.MapCamera?.GetComponent<Engine.Rendering.Camera>() is { } cam) cam.OrthographicSize *= 0.45f;
        }
        if (!WaitAtLessons && master.leftPointer is { ActiveInHierarchy: true }) master.LeftIndicator?.Click();
        if (!WaitAtLessons && master.rightPointer is { ActiveInHierarchy: true }) master.RightIndicator?.Click();
        if (master.Racingmode && motion.ScrollbarSize is { } throttle)
        {
            // A race is won flat out: the finish is a line to cross, not a platform to stop at.
            throttle.Value = 1f;
            return;
        }
        float v = master.speed;
        bool notice = Careful && TrainCollisionScript.trainCollisionScript?.TrackBusyUI is { ActiveInHierarchy: true };
        if (notice || _heldForNotice)
        {
            _heldForNotice = notice;
            SetBrake(motion, notice);
            if (notice) return;
        }
        if (!Braking && motion.ApplyBrakesBool && v < TrainMove.StandingBelow && !master.AutoBrakeHit) motion.BrakesApplyOFF_Click();
        // Inside a stop zone (the final one, or a station on the way) the brake stays on until the train stands.
        bool stopping = TrainCollisionScript.trainCollisionScript is { TrainStopBool: true } or { TrainStopBoolMulti: true };
        float room = master.Distance - 2f;
        float toArrive = MathF.Max(0f, v * v - ArrivalSpeed * ArrivalSpeed) / (2f * TrainMove.BrakeRate / TrainMove.BrakePressDelay) + v / 30f;
        if (stopping || (room <= toArrive && v > ArrivalSpeed)) SetBrake(motion, true);
        else if (Braking && v <= ArrivalSpeed) SetBrake(motion, false);
        if (Braking || motion.ScrollbarSize is not { } lever) return;
        lever.Value = room < 40f ? ArrivalSpeed / TrainMove.LeverToSpeed : 1f;
    }

    private void SetBrake(TrainMove motion, bool on)
    {
        if (on == Braking) return;
        Braking = on;
        if (on) motion.BrakesApply_Click();
        else motion.BrakesApplyOFF_Click();
    }

    public static Autopilot Attach(World world)
    {
        var pilot = world.Add(new SceneObject("Autopilot")).AddComponent<Autopilot>();
        pilot.Owner.MarkKeepAcrossLoads();
        return pilot;
    }

    public static bool LevelEnded => GameMaster.gamemaster is { } m &&
        ((m.MissionComplete?.ActiveInHierarchy ?? false) || (m.MissionFailed?.ActiveInHierarchy ?? false));
}

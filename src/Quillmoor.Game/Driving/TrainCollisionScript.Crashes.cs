using Quillmoor.Engine.Physics;
using System.Numerics;

namespace Quillmoor.Game.Driving;

public sealed partial class TrainCollisionScript
{
    public const float FailureDelay = 2f;
    public const float HeadOnWreckDelay = 0.5f;
    public const float ObstacleWreckDelay = 0.2f;
    public static readonly Vector3 CarPush = new(0f, 50f, 0f);

    /// <summary>Sparks and the metal sound at <see cref="MetalEffectPos"/>; a missing piece does not stop the crash.</summary>
    private void CrashEffect() => Wreckage.Crash(this, Metal_effectPrefab, MetalEffectPos, MetalSound);

    /// <summary>The failure step: mark the handler failed and fail the level.</summary>
    public void LevelFailDelay()
    {
        MissionFailedBool = true;
        if (Manager is { } manager) manager.MissionFailedFunction();
        else Log.Write("TrainCollisionScript: the level failed but there is no level manager");
    }

    /// <summary>Head-on crash with the level's other train: the wrecks replace both live trains.</summary>
    public void DelayTrainActive()
    {
        Wreckage.HeadOn(DupPlayerTrainPos, DupAITrainPos, TrainManager, AiTrainManager);
        ScheduleFailure();
    }

    /// <summary>Crash with the train of the several started last.</summary>
    public void DelayTrainActiveMulti()
    {
        int last = j - 1;
        Wreckage.SwapIn(DupPlayerTrainPos);
        if (last >= 0 && last < DupAITrainPosMulti.Length) Wreckage.SwapIn(DupAITrainPosMulti[last]);
        else Log.Write("TrainCollisionScript: a crash with another train before any was started; only the player's wreck shows");
        if (last >= 0 && last < AiTrainManagerMulti.Length) AiTrainManagerMulti[last]?.SetActive(false);
        TrainManager?.SetActive(false);
        ScheduleFailure();
    }

    /// <summary>Crash with a road obstacle.</summary>
    public void DelayTrafficAccident()
    {
        CrashEffect();
        Wreckage.SwapIn(DupPlayerTrainPos);
        TrainManager?.SetActive(false);
        ScheduleFailure();
    }

    /// <summary>
    /// The failure 2 s after a wreck swap. This handler usually rides inside the train that the swap
    /// has just hidden, which would drop its own schedule, so the level manager keeps the time then.
    /// </summary>
    private void ScheduleFailure()
    {
        if (IsActiveAndEnabled) Invoke(LevelFailDelay, FailureDelay);
        else if (Manager is { } manager) manager.Schedule(nameof(LevelFailDelay), FailureDelay, -1f, LevelFailDelay);
        else Log.Write("TrainCollisionScript: the wrecked train has no level manager to fail the level");
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Object;
        if (other.CompareTag("trafficCar"))
        {
            if (JeepPushScript is not null) JeepPushScript.Enabled = false;
            collision.Rigidbody?.AddForce(CarPush);
            ContactSparks(collision);
            Invoke(LevelFailDelay, FailureDelay);
            Wreckage.Vibrate(this);
        }
        else if (other.CompareTag("trainCol"))
        {
            ContactSparks(collision);
            Wreckage.Vibrate(this);
            Invoke(DelayTrafficAccident, ObstacleWreckDelay);
            Log.Write("function invoked collision");
        }
    }

    private void ContactSparks(Collision collision)
    {
        if (collision.Contacts.Count == 0) return;
        var contact = collision.Contacts[0];
        Wreckage.Sparks(this, Metal_effectPrefab, contact.Point, Wreckage.UpTo(contact.Normal));
    }
}

using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Driving;

public sealed partial class TrainCollisionScript
{
    public const float SignalStopDelay = 1f;

    /// <summary>A full stop met faster than this squeals and jolts.</summary>
    public const float HardStopFeltAbove = 1f;

    /// <summary>The speed at which the full stop at the final mark met the train; negative while it has not.</summary>
    public float FinalFullStopSpeed = -1f;

    /// <summary>"StopPoint": the flags of every end the level can have, each opening the doors; audio goes quiet unless braking.</summary>
    private void FinalStop()
    {
        if (Manager is not { } manager)
        {
            Log.Write("TrainCollisionScript: a stop point without a level manager is ignored");
            return;
        }
        if (!manager.Racingmode)
        {
            TrainStopBool = MissionCompleteBool = true;
            manager.OpenDoors(false);
        }
        if (manager.Racingmode)
        {
            racingmodeStop = racingmissioncomplete = true;
            manager.OpenDoors(false);
        }
        if (manager.Cargomode)
        {
            CargomModeStop = CargoMissionCompleteBool = true;
            manager.OpenDoors(false);
        }
        if (SingletonClass.instance?.currentMode == ModeNames.Crane)
        {
            craneModeStop = craneMissionCompleteBool = true;
            manager.OpenDoors(false);
        }
        if (TrainmoveScript is not { ApplyBrakesBool: true }) World.GetSystem<AudioSystem>().Paused = true;
    }

    /// <summary>"StopPointMulti": the intermediate station's door sequence.</summary>
    private void IntermediateStop()
    {
        TrainStopBoolMulti = true;
        TrainStopCounter = 1;
        Manager?.OpenDoors(true);
        fullstopObj?.SetActive(false);
    }

    /// <summary>"FullStop": brakes on and the train stands dead in the same frame.</summary>
    private void FullStop(SceneObject trigger)
    {
        Log.Write("full stop");
        fullstopObj = trigger;
        if (Manager?.trainmovescript is not { } motion) return;
        float speed = motion.splineController.Length > 0 ? motion.splineController[0].Speed : 0f;
        if (TrainStopBool && FinalFullStopSpeed < 0f) FinalFullStopSpeed = MathF.Max(0f, speed);
        motion.ApplyBrakesBool = true;
        motion.speedDelay = TrainMove.BrakePressDelay;
        SetAllFollowers(motion, 0f);
        if (speed > HardStopFeltAbove) Manager.HardStop(speed);
    }

    /// <summary>"PlayerTrainStop": the signal lesson's stop.</summary>
    private void SignalStop()
    {
        if (traincollision?.RedLight is { ActiveInHierarchy: true }) DownfingerObj?.SetActive(false);
        Invoke(StopTrain, SignalStopDelay);
        TrainTrafficStop = false;
        StopmodecCollider?.SetActive(false);
    }

    /// <summary>"racingmode": the race is over for the player's train.</summary>
    private void RacingFinish()
    {
        racingmodeStop = racingmissioncomplete = true;
        RacemodecCollider?.SetActive(false);
        if (Slowspeed is not null) Slowspeed.Value = 0f;
        if (TrainmoveScript is { } motion)
        {
            motion.BrakesApply_Click();
            SilenceBrakeSqueal(motion);
        }
        Manager?.MissionCompleteMsg();
    }

    /// <summary>"CargoModeStop": the forklift level's loading stop.</summary>
    private void CargoStop()
    {
        if (Manager is { Cargomode: true }) CargomModeStop = true;
        if (TrainmoveScript is not { ApplyBrakesBool: true }) Invoke(StopTrain, SignalStopDelay);
    }

    /// <summary>Every follower of the train to 0.</summary>
    public void StopTrain() => SetAllFollowers(TrainmoveScript, 0f);

    /// <summary>For the scene: releases the brakes and silences the squeal.</summary>
    public void Brakeoff()
    {
        if (TrainmoveScript is not { } motion) return;
        motion.BrakesApplyOFF_Click();
        SilenceBrakeSqueal(motion);
    }

    private static void SilenceBrakeSqueal(TrainMove motion)
    {
        if (motion.TrainBrakeSound?.GetComponent<AudioSource>() is { } squeal) squeal.Volume = 0f;
    }
}

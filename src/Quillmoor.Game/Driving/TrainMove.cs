using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Driving;

/// <summary>
/// Turns the throttle lever and the brake into follower speeds every frame: driving gains or
/// loses 1 unit per second toward lever × 26; braking loses 5 / <see cref="speedDelay"/> per second
/// and pulls the lever down with the train. Also plays the running, idle, brake and horn sounds.
/// </summary>
public sealed class TrainMove : Behaviour
{
    public const float LeverToSpeed = 26f;
    public const float SpeedWithoutLever = 180f;
    public const float BrakeRate = 5f;
    public const float LeverSpeedAtFull = 16f;
    public const float StandingBelow = 0.5f;
    public const float PitchDivisor = 20f;
    public const float BrakePressDelay = 0.5f;
    public const float BrakeReleaseDelay = 2f;

    public SplineFollower[] splineController = Array.Empty<SplineFollower>();
    public TrainGroup? TrainManagerScript;
    public SceneObject[] Wheels = Array.Empty<SceneObject>();
    public SceneObject[] TrainWheels2 = Array.Empty<SceneObject>();
    public SceneObject[] TrainWheels3 = Array.Empty<SceneObject>();
    public Scrollbar? ScrollbarSize;
    public Image? ImagFill;
    public float speedDelay = 1f;
    public bool ApplyBrakesBool;
    public float pitch;
    public AudioSource? TrainSound;
    public SceneObject? BrakeOff;
    public SceneObject? BrakeON;
    public SceneObject? TrainIdleSound;
    public bool TrainIdleSoundBool;
    public SceneObject? TrainBrakeSound;
    public SceneObject? TrainHornSound;
    public bool TrainTrafficStop;
    public bool LimitCrossBool;
    public TrainCollisionScript[] trainCollisionScripts = Array.Empty<TrainCollisionScript>();
    public bool SteamEngineGoBool;
    public GameMaster? gameMaster;
    public bool rukgai;
    public float temp;
    public float maxspeed;

    protected override void Start()
    {
        gameMaster = World.FindObjectOfType<GameMaster>();
        foreach (var follower in splineController)
        {
            follower.Speed = 0f;
            if (TrainManagerScript is not null) TrainManagerScript.Speed = follower.Speed;
        }
    }

    protected override void Update()
    {
        if (SelectedHandler is { MissionCompleteBool: true, racingmissioncomplete: true, CargoMissionCompleteBool: true })
        {
            Owner.SetActive(false);
            return;
        }
        if (ImagFill is not null) ImagFill.FillAmount = ScrollbarSize?.Value ?? 0f;
        float dt = Time.DeltaTime;
        foreach (var follower in splineController)
        {
            PlayRunningSounds(follower.Speed);
            if (!LimitCrossBool)
            {
                if (ApplyBrakesBool) Brake(follower, dt);
                else Drive(follower, dt);
            }
            if (gameMaster is not null) gameMaster.speed = follower.Speed;
        }
        ShareSpeedWithConsist();
    }

    /// <summary>
    /// The consist controller holds the last follower's speed. Giving it the speed sets every car's
    /// follower to it, so it is given once, after all followers have been driven: given per follower
    /// it would put the cars already driven back to the speed of the one not yet driven.
    /// </summary>
    private void ShareSpeedWithConsist()
    {
        if (TrainManagerScript is not null && splineController.Length > 0) TrainManagerScript.Speed = splineController[^1].Speed;
    }

    /// <summary>The trigger handler of the chosen train, or nothing when the list does not reach it.</summary>
    private TrainCollisionScript? SelectedHandler => trainCollisionScripts.ElementAtOrDefault(ChoiceInList(Prefs.GetInt(PrefKeys.SelectTrain)));

    private int ChoiceInList(int stored) => stored >= 0 && stored < trainCollisionScripts.Length ? stored : 0;

    /// <summary>
    /// A standing train's speed wavers by a frame's step around 0, which would switch the running
    /// sound on and off every few frames; within the standstill band the followers hold the train
    /// still, and the sounds treat it as standing too.
    /// </summary>
    private void PlayRunningSounds(float current)
    {
        if (current >= StandingBelow)
        {
            SoundSwitch.Enable(TrainSound, true);
            TrainIdleSound?.SetActive(false);
            pitch = current / PitchDivisor;
            if (GetComponent<AudioSource>() is { } own) own.Pitch = pitch;
        }
        else
        {
            SoundSwitch.Enable(TrainSound, false);
            if (TrainIdleSoundBool) TrainIdleSound?.SetActive(true);
        }
    }

    /// <summary>No lower clamp: a step may leave the speed slightly below 0, after which braking leaves it there.</summary>
    private void Brake(SplineFollower follower, float dt)
    {
        if (follower.Speed > 0f)
        {
            follower.Speed -= dt * BrakeRate / speedDelay;
            bool silenced = TrainCollisionScript.trainCollisionScript is { TrainStopBool: true } || rukgai;
            if (!silenced) TrainBrakeSound?.SetActive(true);
            temp = Math.Clamp(follower.Speed / LeverSpeedAtFull, 0f, 1f);
            if (ScrollbarSize is not null) ScrollbarSize.Value = temp;
        }
        else
        {
            TrainBrakeSound?.SetActive(false);
        }
        if (follower.Speed < StandingBelow)
        {
            rukgai = true;
            TrainBrakeSound?.SetActive(false);
        }
        maxspeed = 0f;
    }

    /// <summary>At the target the speed alternates by one frame's step around it.</summary>
    private void Drive(SplineFollower follower, float dt)
    {
        TrainBrakeSound?.SetActive(false);
        float target = ScrollbarSize is not null ? ScrollbarSize.Value * LeverToSpeed : SpeedWithoutLever;
        if (ScrollbarSize is { Value: > 0f }) TrainIdleSoundBool = true;
        maxspeed = target;
        follower.Speed = follower.Speed < target ? follower.Speed + dt : follower.Speed - dt;
    }

    /// <summary>Brake button pressed; also ends a brake lesson pause.</summary>
    public void BrakesApply_Click()
    {
        speedDelay = BrakePressDelay;
        ApplyBrakesBool = true;
        BrakeOff?.SetActive(false);
        BrakeON?.SetActive(true);
        gameMaster?.ResumeAfterTutorialStep();
    }

    /// <summary>Brake button released; an automatic brake zone keeps the brakes on, only the button's look changes.</summary>
    public void BrakesApplyOFF_Click()
    {
        if (gameMaster is not { AutoBrakeHit: true })
        {
            speedDelay = BrakeReleaseDelay;
            ApplyBrakesBool = false;
        }
        BrakeOff?.SetActive(true);
        BrakeON?.SetActive(false);
    }

    public void Horn_Click() => TrainHornSound?.SetActive(true);

    public void Horn_UnClick() => TrainHornSound?.SetActive(false);
}

/*
 * Starts the engine sound if the sound setting is on, then samples the parent TrainGroup's speed
 * every second and sets the pitch of its own AudioSource from it.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Driving;

/// <summary>Bends the engine sound with the consist's speed, once a second.</summary>
public sealed class TrainEngineSound : Behaviour
{
    public const float MinPitch = 0.8f;
    public const float MaxPitch = 1.25f;

    public TrainGroup? trainManager;
    public float speed;

    protected override void Start()
    {
        if (PrefKeys.IsOn(Prefs.GetString(PrefKeys.SoundStatus))) GetComponent<AudioSource>()?.Play();
        trainManager = Owner.GetComponentInParent<TrainGroup>();
        InvokeRepeating(SoundSpeedControl, 1f, 1f);
    }

    public void SoundSpeedControl()
    {
        if (trainManager is null) return;
        // Only speeds from 8 to 12.5 bend the pitch: 5 gives 0.5, raised to 0.8; 10 gives 1; 20
        // gives 2, cut to 1.25.
        speed = Math.Clamp(trainManager.Speed / 10f, MinPitch, MaxPitch);
        if (GetComponent<AudioSource>() is { } source) source.Pitch = speed;
    }
}

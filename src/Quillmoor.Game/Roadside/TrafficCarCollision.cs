using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Roadside;

/// <summary>
/// A crossing car the player's train can strike: every car of the crossing stops, the struck car is thrown,
/// sparks fly and metal screams, the wrecked train takes the live one's place, and the level fails 2 s later.
/// A strike happens once; later touches change nothing.
/// </summary>
public sealed class TrafficCarCollision : Behaviour
{
    public const float TriggerDelay = 0.2f;
    public const float FailDelay = 2f;

    /// <summary>The push on the struck car, given as an impulse so that the car is thrown.</summary>
    public static readonly Vector3 Throw = new(0f, 1000f, 1000f);

    /// <summary>Our cars are light (600 kg of game mass): the push is scaled so that a struck car is seen to fly.</summary>
    public const float ThrowScale = 6f;

    public AICarScript?[] AICarScriptArray = Array.Empty<AICarScript?>();
    public Func<SceneObject>? Metal_effectPrefab;
    public SceneObject? MetalEffectPos;
    public AudioClip? MetalSound;
    public SceneObject?[] DupPlayerTrain = Array.Empty<SceneObject?>();
    public SceneObject? TrainManager;

    /// <summary>The train has struck this car.</summary>
    public bool Struck { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || !Strike()) return;
        Invoke(DelayTrafficAccident, TriggerDelay);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Object.CompareTag("Player") && Strike()) DelayTrafficAccident();
    }

    private bool Strike()
    {
        if (Struck) return false;
        Struck = true;
        foreach (var car in AICarScriptArray)
            if (car is not null) car.Enabled = false;
        return true;
    }

    public void DelayTrafficAccident()
    {
        GetComponent<RoadCarDriver>()?.Wake(); // a resting car would not fly
        GetComponent<Rigidbody>()?.AddForce(Throw * ThrowScale, ForceMode.Impulse);
        Wreckage.Crash(this, Metal_effectPrefab, MetalEffectPos, MetalSound);
        int choice = Prefs.GetInt(PrefKeys.SelectTrain);
        int slot = choice switch
        {
            0 => 0,
            1 => 1,
            >= 2 and <= 5 => 2,
            _ => -1,
        };
        if (slot >= 0 && slot < DupPlayerTrain.Length) Wreckage.SwapIn(DupPlayerTrain[slot]);
        TrainManager?.SetActive(false);
        Invoke(LevelFailDelay, FailDelay);
    }

    public void LevelFailDelay()
    {
        if (World.FindObjectOfType<GameMaster>() is { } manager) manager.MissionFailedFunction();
        else Log.Write("TrafficCarCollision: a car was struck but there is no level manager to fail the level");
    }
}

using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>
/// Drives a computer-driven train, beside its train group. While <see cref="AiTrainStartBool"/> is clear it
/// leaves the followers alone; while set it gives every follower the train group's speed
/// (<see cref="StationManager"/> set) or <see cref="Aispeed"/> (clear) every frame. The player's train starts it
/// by setting the flag; in the dispatcher scene it starts at once and the level's speeds reach it through the
/// train group.
/// </summary>
public class TrainAiControllerzz : Behaviour
{
    public const float DefaultSpeed = 17f;

    /// <summary>The followers that carry the train's cars.</summary>
    public List<SplineFollower> splineController = new();

    /// <summary>The train may move.</summary>
    public bool AiTrainStartBool;

    public AudioClip? TrainHorn;

    /// <summary>Follower speed used while <see cref="StationManager"/> is clear.</summary>
    public float Aispeed = DefaultSpeed;

    /// <summary>The train group on the same object, looked up when the train starts.</summary>
    public TrainGroup? TrainManagerScript;

    /// <summary>Set: the followers take the train group's speed; clear: they take <see cref="Aispeed"/>.</summary>
    public bool StationManager;

    /// <summary>The speed the followers are given each frame while the train may move.</summary>
    public float DrivingSpeed => StationManager ? TrainManagerScript?.Speed ?? 0f : Aispeed;

    protected override void Start()
    {
        TrainManagerScript = Owner.GetComponent<TrainGroup>() ?? TrainManagerScript;
        if (Scenes.ActiveSceneName != SceneMap.TopDownScene) return;
        AiTrainStartBool = true;
        SetFollowers(TrainManagerScript?.Speed ?? 0f);
    }

    protected override void Update()
    {
        if (AiTrainStartBool) SetFollowers(DrivingSpeed);
    }

    /// <summary>Halts the train where it is: clears <see cref="AiTrainStartBool"/> and stops every follower.</summary>
    public void Halt()
    {
        AiTrainStartBool = false;
        SetFollowers(0f);
    }

    /// <summary>Gives every follower of the train the same speed at once.</summary>
    public void SetFollowers(float speed)
    {
        foreach (var f in splineController)
            if (f is not null) f.Speed = speed;
    }

    /// <summary>Sets the train group's speed (the whole train's speed value), when there is one.</summary>
    public void SetGroupSpeed(float speed)
    {
        if (TrainManagerScript is { } group) group.Speed = speed;
    }

    /// <summary>Plays the horn once at full volume.</summary>
    public void TraiNHornn()
    {
        if (TrainHorn is null) return;
        var source = Owner.GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
        source.PlayOneShot(TrainHorn, 1f);
    }
}

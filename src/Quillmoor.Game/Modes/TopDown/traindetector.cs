using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>
/// A destination: counts the trains meant for it and removes them, fails the level at once for a train meant
/// elsewhere, and ignores trains that start through it. The first detector to reach its own
/// <see cref="completecounter"/> completes the level.
/// </summary>
#pragma warning disable CS8981 // the scenes know it by its lower-case name
public class traindetector : Behaviour
#pragma warning restore CS8981
{
    /// <summary>The destination number this detector accepts.</summary>
    public int TrainPathNum;

    /// <summary>Trains whose start path has this number start through here and are ignored.</summary>
    public int startpathnum;

    public GAmeManager? GMScript;

    /// <summary>Correct arrivals that complete the level.</summary>
    public int completecounter = 1;

    public int CdTraincounter;

    protected override void Start() => GMScript = World.FindObjectOfType<GAmeManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(DispatcherTags.Train) || other.Owner.GetComponent<AiTrainCollision>() is not { } train) return;
        if (train.startNum == startpathnum) return;
        if (train.trainum != TrainPathNum)
        {
            GMScript?.LevelFailed();
            train.trainAIMangr?.SetActive(false);
            return;
        }
        CdTraincounter++;
        if (CdTraincounter >= completecounter) GMScript?.LevelComplete();
        train.trainAIMangr?.SetActive(false);
    }
}

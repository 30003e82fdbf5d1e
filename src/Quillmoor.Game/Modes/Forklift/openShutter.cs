using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Modes.Forklift;

/// <summary>
/// A warehouse shutter's trigger: when the forklift drives up, the shutter rolls up (its depth scale shrinks to
/// <see cref="minHeight"/> in <see cref="steps"/> steps of 0.01 s) and the trigger goes away. It opens once.
/// </summary>
public sealed class openShutter : Behaviour
{
    public const string PlayerTag = "ForkLiftPlayer";
    public const float StepSeconds = 0.01f;

    public List<SceneObject> directionObjects = new();
    public SceneObject? door;
    public float minHeight;
    public int steps = 95;
    public int currentStep;
    public float addValue;
    public bool doorOpened;
    public AudioSource? audio;

    private float currentHeight;

    protected override void Start()
    {
        if (door is null)
        {
            Log.Write($"openShutter on '{Owner.Path}': no door wired; the shutter cannot open");
            return;
        }
        currentHeight = door.Transform.LocalScale.Z;
        addValue = (currentHeight - minHeight) / Math.Max(steps, 1);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag) || doorOpened) return;
        doorOpened = true;
        foreach (var o in directionObjects) o?.SetActive(false);
        audio?.Play();
        InvokeRepeating(RollUp, StepSeconds, StepSeconds);
    }

    private void RollUp()
    {
        if (door is not null)
        {
            var s = door.Transform.LocalScale;
            door.Transform.LocalScale = s with { Z = s.Z - addValue };
        }
        currentStep++;
        if (currentStep < steps) return;
        CancelInvoke(nameof(RollUp));
        Destroy(Owner);
    }
}

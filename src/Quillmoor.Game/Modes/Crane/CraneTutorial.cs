using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Crane;

/// <summary>
/// The first-time crane tutorial: one step at a time, each with a mock of the control it teaches that the player
/// can try for a moment before the next step shows; the last step hands the level over.
/// </summary>
public sealed class CraneTutorial : Behaviour
{
    public const float StepPause = 3.5f;

    public List<SceneObject> steps = new();
    public List<SceneObject> dummyControls = new();
    public int index_;
    public CraneController? craneController;

    protected override void OnEnable()
    {
        craneController = World.FindObjectOfType<CraneController>(includeInactive: true);
        foreach (var s in steps) s?.SetActive(false);
        if (index_ < steps.Count) steps[index_]?.SetActive(true);
    }

    public void NextStep()
    {
        if (index_ >= steps.Count) return;
        steps[index_]?.SetActive(false);
        if (index_ < dummyControls.Count) dummyControls[index_]?.SetActive(true);
        index_++;
        if (index_ < steps.Count) Invoke(ShowNextStep, StepPause);
        else craneController?.EndTutorial();
    }

    private void ShowNextStep()
    {
        craneController?.StopAllMovements();
        if (index_ - 1 < dummyControls.Count) dummyControls[index_ - 1]?.SetActive(false);
        if (index_ < steps.Count) steps[index_]?.SetActive(true);
    }
}

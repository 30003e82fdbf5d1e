/*
 * Start schedules SwitchObjects after 2 s and then every second; Oncedo and OffOnce are raised on
 * the first tick, so later ticks change nothing.
 */
using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;

#pragma warning disable CS8981 // the class keeps its scene name
namespace Quillmoor.Game.Modes.Forklift;

/// <summary>The level's set-up step: 2 s after start it swaps the start-up objects for the forklift's own, once.</summary>
public sealed class unloadingcargomngr : Behaviour
{
    public List<SceneObject> Onobject = new();
    public List<SceneObject> OffObject = new();
    public SceneObject? PanelRaceButton;
    public bool Oncedo;
    public bool OffOnce;

    protected override void Start() => InvokeRepeating(SwitchObjects, 2f, 1f);

    private void SwitchObjects()
    {
        if (!Oncedo)
        {
            Oncedo = true;
            // Off runs before on, so an object in both lists ends up active.
            foreach (var o in OffObject) o?.SetActive(false);
            foreach (var o in Onobject) o?.SetActive(true);
        }
        if (!OffOnce)
        {
            OffOnce = true;
            PanelRaceButton?.SetActive(false);
        }
    }
}

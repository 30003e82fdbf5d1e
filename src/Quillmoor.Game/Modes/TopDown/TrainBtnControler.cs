/*
 * Keeps two lists of tagged signals and switches, which a delayed routine fills, and polls the
 * touches each frame. When touch index 1 begins, a ray from the main camera finds a collider; its
 * tag picks the list and its owner's name the entries to tap. An object missing from its list gets
 * no tap, so the lists must be collected again when the board's objects change.
 */
using System.Collections;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>
/// The second-finger route to signals and switches: while one finger is down, a second touch that lands on a
/// signal or switch taps every signal or switch of that name.
/// </summary>
public class TrainBtnControler : Behaviour
{
    public List<SceneObject> buttons_triggers = new();
    public List<SceneObject> path_triggers = new();

    protected override void Start()
    {
        if (Scenes.ActiveSceneName == SceneMap.TopDownScene) StartRoutine(Collect());
    }

    public void refreshRefernces() => StartRoutine(Collect());

    protected override void Update()
    {
        var touches = Input.Touches;
        // Only the Began phase passes, so a second finger held down does not toggle its target
        // again every frame.
        if (touches.Count < 2 || touches[1].Phase != TouchPhase.Began || Camera.Main(World) is not { } camera) return;
        var (origin, direction) = camera.ScreenPointToRay(touches[1].Position, new Vector2(Device.ScreenWidth, Device.ScreenHeight));
        if (!World.GetSystem<PhysicsWorld>().Raycast(origin, direction, out var hit)) return;
        var name = hit.Collider.Owner.Name;
        if (hit.Collider.CompareTag(DispatcherTags.Signal))
        {
            // This route toggles the signal without its start or stop sound, unlike Tap.
            foreach (var o in buttons_triggers)
                if (o.Name == name) o.GetComponent<Stop_Trigger>()?.trainTriggered();
        }
        else if (hit.Collider.CompareTag(DispatcherTags.Switch))
        {
            foreach (var o in path_triggers)
                if (o.Name == name) o.GetComponent<Change_Path>()?.pathChangeClicked();
        }
    }

    /// <summary>
    /// Signals are replaced about 1 s after the start, switches about 2 s.
    /// </summary>
    private IEnumerator Collect()
    {
        yield return new WaitForSeconds(1f);
        buttons_triggers = World.FindAllWithTag(DispatcherTags.Signal);
        yield return new WaitForSeconds(1f);
        path_triggers = World.FindAllWithTag(DispatcherTags.Switch);
    }
}

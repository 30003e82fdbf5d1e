using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// Keeps the level's notices ("You ran past the station!", the crossing warning) off the end
/// panels: while a completion or failure panel is up, every notice is taken down.
/// </summary>
public sealed class NoticesUnderPanels : Behaviour
{
    public List<SceneObject> Notices = new();
    public List<SceneObject> Panels = new();

    protected override void LateUpdate()
    {
        if (!Panels.Any(p => p.ActiveInHierarchy)) return;
        foreach (var notice in Notices)
            if (notice.ActiveSelf) notice.SetActive(false);
    }
}

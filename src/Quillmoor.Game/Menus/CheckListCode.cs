using Quillmoor.Engine;

namespace Quillmoor.Game.Menus;

/// <summary>The pre-drive checklist's items, as set in the scene; it has no behaviour of its own.</summary>
public sealed class CheckListCode : Behaviour
{
    public List<SceneObject> checklistItems = new();
}

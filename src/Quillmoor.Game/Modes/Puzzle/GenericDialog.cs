using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>The dialog host: shows one of its dialogs (the objects tagged "dialog") by name.</summary>
public sealed class GenericDialog : Behaviour
{
    public List<SceneObject> dialogs = new();

    public void SetActiveDialog(string name)
    {
        if (dialogs.Count == 0)
            dialogs = Owner.SelfAndDescendants().Where(o => o.CompareTag(PuzzleTags.Dialog)).ToList();
        bool found = false;
        foreach (var dialog in dialogs)
        {
            bool match = dialog.Name == name;
            found |= match;
            dialog.SetActive(match);
        }
        if (!found) Log.Write($"Puzzle: no dialog named \"{name}\"");
    }

    /// <summary>The dialog shown now, or null while the host is hidden.</summary>
    public string? ActiveDialog => Owner.ActiveInHierarchy ? dialogs.FirstOrDefault(d => d.ActiveSelf)?.Name : null;
}

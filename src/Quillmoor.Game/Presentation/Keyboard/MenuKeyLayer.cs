using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Presentation.Keyboard;

/// <summary>
/// A panel as the keyboard sees it: its buttons in reading order (laid out in
/// <see cref="Columns"/> columns), what Esc does, and optional actions that replace moving the
/// focus left and right.
/// </summary>
public sealed class MenuKeyLayer
{
    public SceneObject? Root;
    public List<MenuKeyTarget> Targets = new();
    public int Columns = 1;
    public Action? Back;
    public Action? Left;
    public Action? Right;

    /// <summary>A text field that takes the keyboard when the panel appears.</summary>
    public InputField? Field;

    public bool IsShown => Root is { ActiveInHierarchy: true };
}

/*
 * Adds an input field to the box, empties the typed text and enables the placeholder, so that the
 * prompt shows at first.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes;

/// <summary>Makes the name entry box a text field.</summary>
internal static class MainMenuNameField
{
    public static InputField Create(SceneObject box, Text typed, Text placeholder)
    {
        var field = box.AddComponent<InputField>();
        typed.Content = "";
        placeholder.Enabled = true;
        return field;
    }
}

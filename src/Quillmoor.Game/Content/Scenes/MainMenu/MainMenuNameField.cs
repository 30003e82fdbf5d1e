using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>Makes the name entry box a text field that shows what is typed, or a hint while empty.</summary>
internal static class MainMenuNameField
{
    public const int MaxLength = 16;

    public static InputField Create(SceneObject box, Text typed, Text placeholder)
    {
        var field = box.AddComponent<InputField>();
        field.CharacterLimit = MaxLength;
        typed.Ellipsis = true;
        field.TextComponent = typed;
        field.Placeholder = placeholder;
        return field;
    }
}

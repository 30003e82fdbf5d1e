using Quillmoor.Engine;

namespace Quillmoor.Game.Menus;

/// <summary>Temporary text entry until the engine's input field arrives.</summary>
public sealed class InputField : Component
{
    public string Text { get; set; } = "";
}

using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Presentation.Keyboard;

/// <summary>
/// One place the keyboard focus can stop: a button, or, while <paramref name="Lock"/> covers it,
/// the lock's own button (a level's video button). A slot with nothing to press is skipped.
/// </summary>
public sealed record MenuKeyTarget(Button? Open, SceneObject? Lock = null, Button? Locked = null)
{
    public Button? Current => Lock is { ActiveInHierarchy: true } ? Locked : Open;

    public bool IsAvailable => Current is { IsLive: true, Interactable: true };
}

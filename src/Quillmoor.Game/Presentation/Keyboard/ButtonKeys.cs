using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Presentation.Keyboard;

/// <summary>
/// Keyboard shortcuts for on-screen buttons: a pressed key clicks the first button bound to it
/// that is on screen, so a key does only what the screen offers at that moment. The press is used
/// up, so a screen the click brings up does not take the same press as well.
/// </summary>
public sealed class ButtonKeys : Behaviour
{
    private readonly List<(Key Key, Button Button)> _bindings = new();
    private readonly HashSet<Key> _usedThisFrame = new();

    public ButtonKeys Bind(Key key, Button button)
    {
        _bindings.Add((key, button));
        return this;
    }

    protected override void Update()
    {
        _usedThisFrame.Clear();
        foreach (var (key, button) in _bindings)
        {
            if (_usedThisFrame.Contains(key) || !Input.WasPressed(key) || !IsOnScreen(button)) continue;
            _usedThisFrame.Add(key);
            Input.Consume(key);
            button.Click();
        }
    }

    private static bool IsOnScreen(Button button) =>
        button.Interactable && button.IsLive && button.GetComponent<Graphic>() is not { IsShown: false };
}

using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Presentation.Keyboard;

/// <summary>
/// Keyboard shortcuts for on-screen buttons: a pressed key clicks the first button bound to it
/// that is on screen, so a key does only what the screen offers at that moment. The press is used
/// up, so a screen the click brings up does not take the same press as well.
/// </summary>
public sealed class ButtonKeys : Behaviour, IKeyHelp
{
    private readonly List<(Key Key, Button Button)> _bindings = new();
    private readonly HashSet<Key> _usedThisFrame = new();
    private readonly Dictionary<Button, string> _does = new();

    public ButtonKeys Bind(Key key, Button button)
    {
        _bindings.Add((key, button));
        return this;
    }

    /// <summary>Words for the F1 help where the button's own caption does not say what it does (a bare key letter).</summary>
    public ButtonKeys Describe(Button button, string does)
    {
        _does[button] = does;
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

    public void AddHelp(List<(string Keys, string Does)> lines)
    {
        foreach (var group in _bindings.Where(b => IsOnScreen(b.Button)).GroupBy(b => b.Button))
            lines.Add((KeyNames.Of(group.Select(b => b.Key).Distinct()), _does.TryGetValue(group.Key, out var does) ? does : CaptionOf(group.Key)));
    }

    /// <summary>What a button says on screen; its name when it shows no words.</summary>
    public static string CaptionOf(Button button)
    {
        var words = button.Owner.GetComponentsInChildren<Text>().FirstOrDefault(t => t.Enabled && t.Content.Trim().Length > 0);
        return words?.Content.Trim() ?? button.Owner.Name.Replace("Button", "", StringComparison.Ordinal).Trim();
    }

    private static bool IsOnScreen(Button button) =>
        button.Interactable && button.IsLive && button.GetComponent<Graphic>() is not { IsShown: false };
}

/*
 * Applies a frame's key presses to the widgets after UiSystem.OnInput has handled the touches, so
 * typing reaches a field tapped in that same frame. The focus itself lives in UiSystem; fields and
 * buttons are looked up anew at each press.
 */
namespace Quillmoor.Engine.UI;

/// <summary>
/// The keys the widgets understand: typing, Backspace, Enter and Tab go to the focused text
/// field; without one, Enter clicks the topmost default button and Tab focuses the first field.
/// </summary>
internal sealed class UiKeyboard
{
    private readonly UiSystem _ui;

    public UiKeyboard(UiSystem ui) => _ui = ui;

    public void Process(InputState input)
    {
        if (_ui.FocusedField is { } field)
        {
            foreach (var c in input.TypedCharacters) field.Type(c);
            if (input.WasPressed(Key.Backspace)) field.Backspace();
            if (input.WasPressed(Key.Tab)) _ui.Focus(NextField(field));
            else if (input.WasPressed(Key.Enter)) field.EndEdit();
            // Without this return, the Enter that ends an edit would also click the default
            // button.
            return;
        }
        if (input.WasPressed(Key.Tab)) _ui.Focus(NextField(null));
        else if (input.WasPressed(Key.Enter)) DefaultButton()?.Click();
    }

    private InputField? NextField(InputField? current)
    {
        var fields = _ui.CanvasesInDrawOrder()
            .SelectMany(c => c.Owner.GetComponentsInChildren<InputField>())
            .Where(f => f.Interactable)
            .ToList();
        if (fields.Count == 0) return current;
        // A current field missing from the list gives -1, as null does, so the first field
        // follows; with three fields, index 2 wraps to 3 % 3 = 0.
        int at = current is null ? -1 : fields.IndexOf(current);
        return fields[(at + 1) % fields.Count];
    }

    private Button? DefaultButton()
    {
        var canvases = _ui.CanvasesInDrawOrder();
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var buttons = canvases[c].Owner.GetComponentsInChildren<Button>();
            for (int i = buttons.Count - 1; i >= 0; i--)
            {
                var b = buttons[i];
                // A button without a Graphic still qualifies, because null does not match the
                // pattern.
                if (b.IsDefault && b.Interactable && b.GetComponent<Graphic>() is not { IsShown: false }) return b;
            }
        }
        return null;
    }
}

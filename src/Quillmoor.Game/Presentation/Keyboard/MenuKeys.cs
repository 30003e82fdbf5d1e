/*
 * Runs the menu from the keyboard, one panel at a time. Each Update takes the first shown layer in
 * Layers, puts the focus on its first usable target when the layer has changed, lets at most one
 * key act, and then moves the ring to the button now in focus. The ring is not an object of its
 * own: ShowRing borrows the outline of the focused button's image and gives it back when the focus
 * leaves. Layers must be listed topmost first, or a covered panel would take the keys.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Presentation.Keyboard;

/// <summary>
/// Keyboard control of the menu: the topmost shown panel owns the keys. Arrows and Tab move a
/// visible focus ring, Enter presses the focused button, Esc goes back one step.
/// </summary>
public sealed class MenuKeys : Behaviour, IKeyHelp
{
    public const float FocusOutline = 4f;
    public static readonly Color FocusColor = Color.Hex("#F2C94C");

    /// <summary>Panels from the topmost (dialogs) to the bottom (title panel).</summary>
    public List<MenuKeyLayer> Layers = new();

    /// <summary>
    /// The layer found by the latest Update, kept to notice a change of panel; _focus is an index
    /// into its Targets.
    /// </summary>
    private MenuKeyLayer? _layer;
    private int _focus;
    private Image? _ring;
    /// <summary>
    /// The image's own outline, saved while _ring holds it; it has meaning only when _ring is not
    /// null.
    /// </summary>
    private float _ringOutline;
    private Color _ringColor;

    /// <summary>The button Enter would press now.</summary>
    public Button? Focused => _layer is not null && _focus < _layer.Targets.Count ? _layer.Targets[_focus].Current : null;

    protected override void Update()
    {
        var layer = Layers.FirstOrDefault(l => l.IsShown);
        if (!ReferenceEquals(layer, _layer))
        {
            _layer = layer;
            _focus = FirstAvailable(layer);
            layer?.Field?.Focus();
        }
        if (layer is null)
        {
            ShowRing(null);
            return;
        }
        // A target can lose its usable button while the panel stays up, so the focus is checked
        // again before any key acts.
        if (_focus >= layer.Targets.Count || !layer.Targets[_focus].IsAvailable) _focus = FirstAvailable(layer);

        // While a text field has the keyboard, keys type; Esc only ends the typing.
        if (World.GetSystem<UiSystem>().FocusedField is { } typing)
        {
            if (Input.WasPressed(Key.Escape)) typing.EndEdit();
        }
        else if (Input.WasPressed(Key.Escape))
        {
            // Used up before Back runs, so a panel that Back brings up does not answer the same
            // press.
            Input.Consume(Key.Escape);
            layer.Back?.Invoke();
        }
        else if (Input.WasPressed(Key.Enter))
        {
            Input.Consume(Key.Enter);
            Press(layer);
        }
        else if (Input.WasPressed(Key.Left)) Horizontal(layer, layer.Left, -1);
        else if (Input.WasPressed(Key.Right)) Horizontal(layer, layer.Right, 1);
        else if (Input.WasPressed(Key.Up)) Move(layer, -layer.Columns, false);
        else if (Input.WasPressed(Key.Down)) Move(layer, layer.Columns, false);
        else if (Input.WasPressed(Key.Tab)) Move(layer, 1, true);

        ShowRing(Focused);
    }

    public void AddHelp(List<(string Keys, string Does)> lines)
    {
        var layer = Layers.FirstOrDefault(l => l.IsShown);
        if (layer is null || layer.Targets.Count == 0) return;
        if (World.GetSystem<UiSystem>().FocusedField is not null)
        {
            lines.Add(("Type", "your name; Backspace rubs out"));
            lines.Add(("Enter / Esc", "finish typing"));
            return;
        }
        lines.Add(("Arrows / Tab", "move the yellow ring"));
        lines.Add(("Enter", "press the ringed button" + (Focused is { } b ? $" ({ButtonKeys.CaptionOf(b)})" : "")));
        if (layer.Left is not null || layer.Right is not null) lines.Add(("Left / Right", "browse"));
        if (layer.Back is not null) lines.Add(("Esc", "back one step"));
    }

    private void Press(MenuKeyLayer layer)
    {
        // IsAvailable is true only for a non-null Current, which is what makes the ! hold.
        if (_focus < layer.Targets.Count && layer.Targets[_focus].IsAvailable) layer.Targets[_focus].Current!.Click();
    }

    private void Horizontal(MenuKeyLayer layer, Action? replacement, int delta)
    {
        if (replacement is not null) replacement();
        else Move(layer, delta, false);
    }

    /// <summary>Moves the focus by <paramref name="delta"/> places, skipping places with nothing to press.</summary>
    private void Move(MenuKeyLayer layer, int delta, bool wrap)
    {
        int count = layer.Targets.Count;
        if (count == 0) return;
        int at = _focus;
        for (int tries = 0; tries < count; tries++)
        {
            at += delta;
            // The second modulo keeps the index from going negative: with 5 targets, 4 + 1 gives 0
            // and 0 - 1 gives 4. Without wrap, running off either end leaves the focus where it
            // was.
            if (wrap) at = ((at % count) + count) % count;
            else if (at < 0 || at >= count) return;
            if (layer.Targets[at].IsAvailable)
            {
                _focus = at;
                return;
            }
            // After a row jump lands on an unusable target, the search goes on one place at a time
            // in the same direction. With 3 columns, Down from 1 tries 4, then 5, then 6.
            if (!wrap && Math.Abs(delta) > 1) delta = Math.Sign(delta);
        }
    }

    private static int FirstAvailable(MenuKeyLayer? layer)
    {
        if (layer is null) return 0;
        int index = layer.Targets.FindIndex(t => t.IsAvailable);
        // With nothing usable the focus rests on 0, so the index is never negative and callers
        // need to check only the upper bound.
        return index < 0 ? 0 : index;
    }

    private void ShowRing(Button? button)
    {
        var image = button?.GetComponent<Image>();
        // Leaving early for the same image also keeps the saved outline from being overwritten
        // with the ring's own.
        if (ReferenceEquals(image, _ring)) return;
        if (_ring is not null)
        {
            _ring.Outline = _ringOutline;
            _ring.OutlineColor = _ringColor;
        }
        _ring = image;
        if (_ring is null) return;
        _ringOutline = _ring.Outline;
        _ringColor = _ring.OutlineColor;
        _ring.Outline = FocusOutline;
        _ring.OutlineColor = FocusColor;
    }

    /// <summary>
    /// Update stops while this is disabled, so the borrowed outline is given back here.
    /// </summary>
    protected override void OnDisable() => ShowRing(null);
}

using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>
/// A one-line text entry. A press focuses it; while focused it takes the typed characters,
/// Backspace removes the last one, and Enter or a press elsewhere ends the edit. Shows its
/// text in <see cref="TextComponent"/> and, while empty, the <see cref="Placeholder"/>.
/// Catches touches through a graphic on its object (usually the box image).
/// </summary>
public sealed class InputField : Component, IPointerTarget
{
    private string _text = "";
    private int _limit;
    private char? _highSurrogate;
    private Text? _textComponent;
    private Text? _placeholder;

    public bool Interactable { get; set; } = true;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; internal set; }

    public string Text
    {
        get => _text;
        set => Set(value, true);
    }

    /// <summary>Most characters (text elements: an emoji or a letter with its accents counts once) the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _limit;
        set { _limit = Math.Max(0, value); Set(_text, true); }
    }

    public Text? TextComponent
    {
        get => _textComponent;
        set { _textComponent = value; UpdateVisuals(); }
    }

    public Text? Placeholder
    {
        get => _placeholder;
        set { _placeholder = value; UpdateVisuals(); }
    }

    public void SetTextWithoutNotify(string text) => Set(text, false);

    /// <summary>Takes the keyboard, ending any other field's edit.</summary>
    public void Focus()
    {
        if (Interactable && IsLive) World.GetSystem<UiSystem>().Focus(this);
    }

    /// <summary>Gives up the keyboard and reports the text to <see cref="OnEndEdit"/>.</summary>
    public void EndEdit()
    {
        if (IsFocused) World.GetSystem<UiSystem>().Focus(null);
    }

    internal void Type(char c)
    {
        if (char.IsControl(c)) return;
        if (char.IsHighSurrogate(c))
        {
            _highSurrogate = c;
            return;
        }
        string typed = c.ToString();
        if (char.IsLowSurrogate(c))
        {
            if (_highSurrogate is not { } high) return;
            typed = new string([high, c]);
        }
        _highSurrogate = null;
        var longer = _text + typed;
        if (_limit > 0 && TextElements.Count(longer) > _limit) return;
        Text = longer;
    }

    internal void Backspace()
    {
        if (_text.Length == 0) return;
        var starts = System.Globalization.StringInfo.ParseCombiningCharacters(_text);
        Text = _text[..starts[^1]];
    }

    private void Set(string? text, bool notify)
    {
        text ??= "";
        if (_limit > 0) text = TextElements.Cut(text, _limit);
        bool changed = text != _text;
        _text = text;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(text);
    }

    private void UpdateVisuals()
    {
        if (_textComponent is not null) _textComponent.Content = _text;
        if (_placeholder is not null) _placeholder.Enabled = _text.Length == 0;
    }

    void IPointerTarget.PointerDown(Vector2 canvasPoint) => Focus();
    void IPointerTarget.PointerDrag(Vector2 canvasPoint) { }
    void IPointerTarget.PointerUp(Vector2 canvasPoint, bool stillOver) { }

    internal override void RefreshActivity()
    {
        if (IsFocused && !IsLive) World.GetSystem<UiSystem>().DropFocus(this);
    }
}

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

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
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
        if (_limit > 0 && _text.Length >= _limit) return;
        Text = _text + c;
    }

    internal void Backspace()
    {
        if (_text.Length == 0) return;
        int cut = _text.Length >= 2 && char.IsSurrogatePair(_text[^2], _text[^1]) ? 2 : 1;
        Text = _text[..^cut];
    }

    private void Set(string? text, bool notify)
    {
        text ??= "";
        if (_limit > 0 && text.Length > _limit) text = text[.._limit];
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

using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>A pressable widget: press and release events, and a click when released over it.</summary>
public sealed class Button : Component, IPointerTarget
{
    public bool Interactable { get; set; } = true;

    public UiEvent OnClick { get; } = new();
    public UiEvent OnPress { get; } = new();
    public UiEvent OnRelease { get; } = new();

    /// <summary>True while a touch that began on the button is held.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Frame count of the last click, so that the window can flash feedback.</summary>
    public int LastClickFrame { get; private set; } = -1000;

    /// <summary>Clicked by the Enter key while it is on screen.</summary>
    public bool IsDefault { get; set; }

    public void Press()
    {
        if (!Interactable || !IsLive) return;
        IsHeld = true;
        OnPress.Invoke();
    }

    public void Release(bool click)
    {
        if (!IsHeld) return;
        IsHeld = false;
        OnRelease.Invoke();
        if (click && Interactable && IsLive) Click();
    }

    /// <summary>Clicks without a touch (keyboard shortcut or test).</summary>
    public void Click()
    {
        if (!Interactable || !IsLive) return;
        LastClickFrame = Owner.World?.Clock.FrameCount ?? 0;
        OnClick.Invoke();
    }

    void IPointerTarget.PointerDown(Vector2 canvasPoint) => Press();
    void IPointerTarget.PointerDrag(Vector2 canvasPoint) { }
    void IPointerTarget.PointerUp(Vector2 canvasPoint, bool stillOver) => Release(stillOver);

    internal override void RefreshActivity()
    {
        if (IsHeld && !IsLive) Release(false);
    }
}

using Quillmoor.Engine;

namespace Quillmoor.Game.Menus;

/// <summary>A short notice that shows itself for a few seconds.</summary>
public sealed class MenuToast : Behaviour
{
    public float Seconds = 2f;

    public void Show()
    {
        Owner.SetActive(true);
        CancelInvoke(nameof(HideToast));
        Invoke(HideToast, Seconds);
    }

    public void HideToast() => Owner.SetActive(false);
}

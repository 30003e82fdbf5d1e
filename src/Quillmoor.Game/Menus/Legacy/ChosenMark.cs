using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Menus.Legacy;

/// <summary>
/// The tick on a settings choice of the briefing menu. The menu marks the chosen option by scaling this
/// part up; panels draw without scale, so the tick shows on the scaled one and hides on the other.
/// </summary>
public sealed class ChosenMark : Behaviour
{
    public Color Shown = Color.White;

    protected override void Update()
    {
        if (GetComponent<Image>() is not { } image) return;
        bool chosen = Transform.LocalScale.X > 1.5f;
        image.Color = chosen ? Shown : Color.Clear;
        image.IconColor = chosen ? Color.White : Color.Clear;
    }
}

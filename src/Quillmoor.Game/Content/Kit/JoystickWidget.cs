/*
 * Builds the stick as one round base panel that carries four direction marks, the knob and the
 * OnScreenJoystick component. The caller chooses the place and the names of the two axes, and gets
 * the component back already wired to its knob.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Controls;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Scenes.TrainLevel;

namespace Quillmoor.Game.Content.Kit;

/// <summary>Lays out an on-screen stick: a round base with a cross of direction marks and a knob that follows the drag.</summary>
public static class JoystickWidget
{
    public const float Size = 190f;

    public static OnScreenJoystick Build(SceneObject parent, string name, Vector2 anchor, Vector2 offset, string horizontalAxis,
        string verticalAxis)
    {
        var baseObj = UiFactory.Panel(parent, name, anchor, offset, new Vector2(Size, Size), HudStyle.Glass, ImageShape.Circle);
        var img = baseObj.GetComponent<Image>()!;
        img.Outline = 3;
        img.OutlineColor = HudStyle.GlassEdge;
        // Each word serves as icon name and as part of the object's name, so it must match a name
        // in GameIcons. Offsets are from the base's centre with y downwards, hence -66 for up.
        foreach (var (icon, at) in new[] { ("up", new Vector2(0, -66)), ("down", new Vector2(0, 66)), ("left", new Vector2(-66, 0)), ("right", new Vector2(66, 0)) })
            HudStyle.Look(baseObj, "Mark " + icon, UiFactory.Center, at, new Vector2(34, 34), Color.Clear, icon).IconColor = Palette.TextDim;
        var knob = HudStyle.Look(baseObj, "Knob", UiFactory.Center, Vector2.Zero, new Vector2(84, 84), Palette.Accent);
        knob.Shape = ImageShape.Circle;
        knob.Outline = 4;
        knob.OutlineColor = Palette.Backdrop;
        var stick = baseObj.AddComponent<OnScreenJoystick>();
        stick.HorizontalAxis = horizontalAxis;
        stick.VerticalAxis = verticalAxis;
        stick.Knob = knob.Rect!;
        // The range follows the base's size: 190 * 0.34 = 64.6, just short of the marks at 66. The
        // marks and the knob have fixed sizes, so changing Size means adjusting them too.
        stick.Range = Size * 0.34f;
        return stick;
    }
}

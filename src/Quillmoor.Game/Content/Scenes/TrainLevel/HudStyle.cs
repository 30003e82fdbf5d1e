using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>Small layout helpers for the driving screen on top of <see cref="UiFactory"/>.</summary>
public static class HudStyle
{
    public static readonly Color Glass = Color.Hex("#13203AC8");
    public static readonly Color GlassEdge = Color.Hex("#F4F6FB40");

    public static SceneObject Card(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var obj = UiFactory.Panel(parent, name, anchor, offset, size, Glass);
        var img = obj.GetComponent<Image>()!;
        img.Outline = 2;
        img.OutlineColor = GlassEdge;
        return obj;
    }

    public static Text Shadowed(Text text)
    {
        text.Shadow = true;
        return text;
    }

    /// <summary>An image that only shows (does not catch touches), optionally with an icon.</summary>
    public static Image Look(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, string icon = "")
    {
        var obj = UiFactory.Panel(parent, name, anchor, offset, size, color);
        var img = obj.GetComponent<Image>()!;
        img.RaycastTarget = false;
        img.Icon = icon;
        return img;
    }

    public static readonly Vector2 NoticeSize = new(640, 76);
    public const float NoticeFontSize = 26;

    /// <summary>A round-cornered button showing only a drawn icon (and an optional key hint under it).</summary>
    public static Button IconButton(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, string icon)
    {
        var button = UiFactory.Button(parent, name, "", anchor, offset, size, null, color);
        float side = MathF.Min(size.X, size.Y) * 0.62f;
        Look(button.Owner, "Icon", UiFactory.Center, Vector2.Zero, new Vector2(side, side), Color.Clear, icon).IconColor = Color.White;
        return button;
    }

    /// <summary>
    /// A banner notice across the upper middle of the screen, hidden until a script shows it. It is tall enough for
    /// two lines, so a longer instruction wraps inside it instead of spilling over its edges.
    /// </summary>
    public static SceneObject Notice(SceneObject parent, string name, string text, Color color, float y, string icon = "")
    {
        var obj = UiFactory.Panel(parent, name, UiFactory.Top, new Vector2(0, y), NoticeSize, color);
        obj.GetComponent<Image>()!.RaycastTarget = false;
        if (icon.Length > 0) Look(obj, "Icon", UiFactory.Left, new Vector2(14, 0), new Vector2(40, 40), Color.Clear, icon).IconColor = Color.White;
        float width = NoticeSize.X - (icon.Length > 0 ? 100 : 40);
        Shadowed(UiFactory.Label(obj, "Text", text, UiFactory.Center, new Vector2(icon.Length > 0 ? 20 : 0, 0), new Vector2(width, NoticeSize.Y - 6),
            NoticeFontSize)).Bold = true;
        obj.SetActive(false);
        return obj;
    }
}

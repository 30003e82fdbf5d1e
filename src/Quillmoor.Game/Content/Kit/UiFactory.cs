using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Kit;

/// <summary>Short-hands for laying out panels the way a scene editor would.</summary>
public static class UiFactory
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>A root canvas object with a 1280×720 reference layout (720×1280 when portrait).</summary>
    public static SceneObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0, bool portrait = false)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        if (portrait) canvas.ReferenceResolution = new Vector2(720, 1280);
        scene.Add(obj);
        return obj;
    }

    /// <summary>An empty layout node stretched over its parent.</summary>
    public static SceneObject Group(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Fill();
        return obj;
    }

    /// <summary>A coloured rectangle at an anchor of its parent.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color,
        ImageShape shape = ImageShape.Rounded)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().At(anchor, offset, size);
        var img = obj.AddComponent<Image>();
        img.Color = color;
        img.Shape = shape;
        return obj;
    }

    /// <summary>A coloured rectangle over the whole parent (backdrops, dimmers).</summary>
    public static SceneObject FullPanel(SceneObject parent, string name, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().Fill();
        var img = obj.AddComponent<Image>();
        img.Color = color;
        img.Shape = ImageShape.Rectangle;
        return obj;
    }

    /// <summary>A bar across the whole width of its parent, along its top (edge 0) or its bottom (edge 1): letterboxes.</summary>
    public static Image EdgeBar(SceneObject parent, string name, float edge, float height, Color color)
    {
        var bar = new SceneObject(name, parent);
        var rect = bar.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0, edge);
        rect.AnchorMax = new Vector2(1, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        rect.SizeDelta = new Vector2(0, height);
        return bar.AddComponent(new Image { Color = color, Shape = ImageShape.Rectangle });
    }

    public static Text Label(SceneObject parent, string name, string content, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize = 28, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>().At(anchor, offset, size);
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Align = align;
        return text;
    }

    /// <summary>A rounded button with a caption (and an optional drawn icon) that calls <paramref name="onClick"/>.</summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size,
        Action? onClick, Color? color = null, string icon = "", float fontSize = 26)
    {
        var obj = Panel(parent, name, anchor, offset, size, color ?? Palette.Button);
        if (icon.Length > 0)
        {
            var iconObj = new SceneObject("Icon", obj);
            float side = MathF.Min(size.X, size.Y) * 0.6f;
            bool withCaption = caption.Length > 0;
            iconObj.AddComponent<RectTransform>().At(withCaption ? Left : Center,
                withCaption ? new Vector2(size.Y * 0.2f, 0) : Vector2.Zero, new Vector2(side, side));
            var img = iconObj.AddComponent<Image>();
            img.Icon = icon;
            img.Color = Color.Clear;
            img.IconColor = Color.White;
            img.RaycastTarget = false;
        }
        if (caption.Length > 0)
        {
            var inset = icon.Length > 0 ? size.Y * 0.5f : 0;
            Label(obj, "Text", caption, Center, new Vector2(inset / 2, 0), new Vector2(size.X - inset - 8, size.Y), fontSize);
        }
        var button = obj.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }
}

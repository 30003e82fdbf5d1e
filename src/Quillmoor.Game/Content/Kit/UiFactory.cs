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

    /// <summary>
    /// A rounded button with a caption (and an optional drawn icon) that calls <paramref name="onClick"/>; the icon stands
    /// above the caption on a tall button and beside it on a wide one (<see cref="ButtonLayout"/>).
    /// </summary>
    public static Button Button(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size,
        Action? onClick, Color? color = null, string icon = "", float fontSize = 26)
    {
        var obj = Panel(parent, name, anchor, offset, size, color ?? Palette.Button);
        if (icon.Length > 0)
        {
            var iconObj = new SceneObject("Icon", obj);
            iconObj.AddComponent<RectTransform>();
            var img = iconObj.AddComponent<Image>();
            img.Icon = icon;
            img.Color = Color.Clear;
            img.IconColor = Color.White;
            img.RaycastTarget = false;
        }
        if (caption.Length > 0) Label(obj, "Text", caption, TopLeft, Vector2.Zero, size, fontSize);
        var button = obj.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        LayOut(button);
        return button;
    }

    /// <summary>Sets a button's icon and caption out again for its present size (after it was resized or given a caption).</summary>
    public static void LayOut(Button button)
    {
        var size = button.Owner.GetComponent<RectTransform>()!.SizeDelta;
        var icon = button.Owner.FindChild("Icon")?.GetComponent<RectTransform>();
        var caption = button.Owner.FindChild("Text");
        var text = caption?.GetComponent<Text>();
        var layout = ButtonLayout.For(size, icon is not null, text is not null, text?.FontSize ?? 0f);
        icon?.At(TopLeft, layout.Icon.Min, layout.Icon.Size);
        caption?.GetComponent<RectTransform>()?.At(TopLeft, layout.Caption.Min, layout.Caption.Size);
    }

    /// <summary>Moves and resizes a button, its caption set in <paramref name="fontSize"/> when given, and lays it out again.</summary>
    public static void Resize(Button button, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 0f)
    {
        button.Owner.GetComponent<RectTransform>()!.At(anchor, offset, size);
        if (fontSize > 0f && button.Owner.FindChild("Text")?.GetComponent<Text>() is { } text) text.FontSize = fontSize;
        LayOut(button);
    }
}

using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>Draws the named icons of images with plain shapes; names it does not know draw nothing.</summary>
internal static class IconPainter
{
    private static readonly Dictionary<string, Action<IconCanvas>> Icons = new(StringComparer.Ordinal)
    {
        ["pause"] = ControlIcons.Pause,
        ["play"] = ControlIcons.Play,
        ["next"] = ControlIcons.Next,
        ["restart"] = ControlIcons.Restart,
        ["home"] = ControlIcons.Home,
        ["lock"] = ControlIcons.Lock,
        ["left"] = ControlIcons.Left,
        ["right"] = ControlIcons.Right,
        ["up"] = ControlIcons.Up,
        ["down"] = ControlIcons.Down,
        ["close"] = ControlIcons.Close,
        ["check"] = ControlIcons.Check,
        ["settings"] = ControlIcons.Settings,
        ["horn"] = ThingIcons.Horn,
        ["brake"] = ThingIcons.Brake,
        ["coin"] = ThingIcons.Coin,
        ["sound"] = ThingIcons.Sound,
        ["mute"] = ThingIcons.Mute,
        ["vibration"] = ThingIcons.Vibration,
        ["star"] = ThingIcons.Star,
        ["train"] = ThingIcons.Train,
        ["video"] = ThingIcons.Video,
    };

    /// <summary>Draws an icon in a square box; <paramref name="detail"/> is the colour behind it.</summary>
    public static void Draw(UiPen pen, string name, Rectangle box, Color ink, Color detail)
    {
        if (ink.A == 0 || !Icons.TryGetValue(name, out var draw)) return;
        draw(new IconCanvas(pen, box, ink, detail));
    }
}

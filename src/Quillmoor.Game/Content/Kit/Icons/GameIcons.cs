/*
 * Maps icon names to the methods that draw them and hands the finished drawings to the engine's
 * icon library. Register runs each method once on a drawing of its own and stores the result under
 * the name. Code that asks for an icon by name, such as "coin" on the coin card, depends on the
 * spelling used here.
 */
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Kit.Icons;

/// <summary>Every icon the game's images can name, registered with the engine's icon library at start.</summary>
public static class GameIcons
{
    /// <summary>
    /// Names are compared ordinally, so case counts. A name entered twice would not throw: the
    /// later entry silently replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<string, Action<IconDrawing>> Drawings = new(StringComparer.Ordinal)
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
        ["mode-challenge"] = ModeIcons.Challenge,
        ["mode-racing"] = ModeIcons.Racing,
        ["mode-forklift"] = ModeIcons.Forklift,
        ["mode-crane"] = ModeIcons.Crane,
        ["mode-dispatcher"] = ModeIcons.Dispatcher,
        ["mode-puzzle"] = ModeIcons.Puzzle,
        ["mode-taxi"] = ModeIcons.Taxi,
    };

    public static IEnumerable<string> Names => Drawings.Keys;

    /// <summary>Puts every drawing into the engine's icon library (again, harmlessly, for each new world).</summary>
    public static void Register()
    {
        foreach (var (name, draw) in Drawings)
        {
            // Drawing methods only add shapes, so each icon needs a fresh drawing; a shared one
            // would carry the shapes of the icons before it.
            var drawing = new IconDrawing();
            draw(drawing);
            IconLibrary.Register(name, drawing);
        }
    }
}

/*
 * Turns keys into help text, joining several with slashes as in "W / Up"; HelpWording.Chinese
 * searches for these same words.
 */
using Quillmoor.Engine;

namespace Quillmoor.Game.Presentation.Keyboard;

/// <summary>Key names as the help shows them.</summary>
public static class KeyNames
{
    /// <summary>
    /// A digit key shows its distance from Digit0, so Digit7 gives "7".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Backspace => "Backspace",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };

    public static string Of(IEnumerable<Key> keys) => string.Join(" / ", keys.Select(Of));
}

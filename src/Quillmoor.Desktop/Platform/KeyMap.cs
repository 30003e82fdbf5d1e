/*
 * Builds the table once, when the type is first used, by running KeysFor over every game key
 * except None. InputPump walks it each frame and holds a game key down while at least one of its
 * keyboard keys is down.
 */
using Quillmoor.Engine;
using Raylib_cs;

namespace Quillmoor.Desktop.Platform;

/// <summary>Which keyboard keys stand for each of the game's keys.</summary>
public static class KeyMap
{
    /// <summary>Every game key with the keyboard keys that hold it down.</summary>
    public static readonly IReadOnlyList<(Key Key, KeyboardKey[] Keys)> All =
        Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => (k, KeysFor(k))).ToArray();

    /// <summary>
    /// The range arms add the distance from the first key, so both enums must number those runs in
    /// the same order: Digit3 gives Zero + 3 and Kp0 + 3. A key without an arm gets an empty array,
    /// which InputPump reports as up.
    /// </summary>
    public static KeyboardKey[] KeysFor(Key key) => key switch
    {
        >= Key.A and <= Key.Z => [KeyboardKey.A + (key - Key.A)],
        >= Key.Digit0 and <= Key.Digit9 => [KeyboardKey.Zero + (key - Key.Digit0), KeyboardKey.Kp0 + (key - Key.Digit0)],
        >= Key.F1 and <= Key.F12 => [KeyboardKey.F1 + (key - Key.F1)],
        Key.Space => [KeyboardKey.Space],
        Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
        Key.Escape => [KeyboardKey.Escape],
        Key.Backspace => [KeyboardKey.Backspace],
        Key.Tab => [KeyboardKey.Tab],
        Key.Delete => [KeyboardKey.Delete],
        Key.Left => [KeyboardKey.Left],
        Key.Right => [KeyboardKey.Right],
        Key.Up => [KeyboardKey.Up],
        Key.Down => [KeyboardKey.Down],
        Key.LeftShift => [KeyboardKey.LeftShift],
        Key.RightShift => [KeyboardKey.RightShift],
        Key.LeftControl => [KeyboardKey.LeftControl],
        Key.RightControl => [KeyboardKey.RightControl],
        _ => [],
    };
}

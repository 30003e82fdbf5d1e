using Raylib_cs;

namespace Quillmoor.Desktop.Platform;

/// <summary>
/// The keys pressed since the last frame. A key pressed and released again before the window looks
/// (a quick tap) is not down in either frame, so the window's queue of presses is read as well.
/// </summary>
public sealed class KeyPresses
{
    private readonly HashSet<KeyboardKey> _queued = new();

    /// <summary>Reads this frame's presses; call once per frame, before anything asks.</summary>
    public void Read()
    {
        _queued.Clear();
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
            _queued.Add(k);
    }

    public bool WasPressed(KeyboardKey key) => _queued.Contains(key) || Raylib.IsKeyPressed(key);
}

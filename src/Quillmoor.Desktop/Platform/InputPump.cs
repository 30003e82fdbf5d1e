using System.Text;
using Quillmoor.Engine;
using Raylib_cs;

namespace Quillmoor.Desktop.Platform;

/// <summary>Copies this frame's mouse, wheel, keys and typed text from the window into the game's input.</summary>
public static class InputPump
{
    public static void Feed(InputState input, KeyPresses presses, MouseButtonQueue buttons)
    {
        // Each press and release in the order they came, so a click inside one frame still clicks.
        foreach (var (position, down) in buttons.Events) input.Pointer(position, down);
        buttons.Clear();
        input.Pointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);

        foreach (var (key, keys) in KeyMap.All)
        {
            bool down = false, tapped = false;
            foreach (var k in keys)
            {
                down |= Raylib.IsKeyDown(k);
                tapped |= presses.WasPressed(k);
            }
            // A key pressed and released between two frames still counts as one press.
            if (down || tapped) input.KeyDown(key);
            if (!down) input.KeyUp(key);
        }

        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (!Rune.IsValid(c)) continue;
            foreach (var ch in new Rune(c).ToString()) input.Type(ch);
        }
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using Quillmoor.Engine;
using Raylib_cs;

namespace Quillmoor.Desktop.Platform;

/// <summary>
/// Every press and release of the left mouse button in the order the window got them. raylib keeps
/// only the button's state at the end of a frame, so a click that goes down and up between two
/// frames (a touchpad tap) would be lost; this listens to the window layer's button events instead
/// and passes each on to raylib.
/// </summary>
public sealed class MouseButtonQueue
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonCallback(nint window, int button, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint SetButtonCallback(nint window, nint callback);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint GetContext();

    private readonly List<(Vector2 Position, bool Down)> _events = new();
    private readonly ButtonCallback _callback;
    private ButtonCallback? _previous;

    private MouseButtonQueue() => _callback = OnButton;

    /// <summary>Whether the events are heard; when not, only the state per frame is known.</summary>
    public bool Listening { get; private set; }

    public IReadOnlyList<(Vector2 Position, bool Down)> Events => _events;

    /// <summary>Starts listening on the open window; logs and carries on without it where that cannot be done.</summary>
    public static MouseButtonQueue Attach(WindowLibrary library, GameLog log)
    {
        var queue = new MouseButtonQueue();
        var context = library.Get<GetContext>(WindowLibrary.CurrentContext);
        var set = library.Get<SetButtonCallback>(WindowLibrary.SetMouseButtonCallback);
        nint window = context?.Invoke() ?? 0;
        if (set is null || window == 0)
        {
            log.Write("Input: mouse button events not available; clicks are read once per frame");
            return queue;
        }
        nint previous = set(window, Marshal.GetFunctionPointerForDelegate(queue._callback));
        if (previous != 0) queue._previous = Marshal.GetDelegateForFunctionPointer<ButtonCallback>(previous);
        queue.Listening = true;
        return queue;
    }

    public void Clear() => _events.Clear();

    private void OnButton(nint window, int button, int action, int mods)
    {
        _previous?.Invoke(window, button, action, mods);
        if (button == (int)MouseButton.Left && action is 0 or 1)
            _events.Add((Raylib.GetMousePosition(), action == 1));
    }
}

using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>Keeps the whole board in view: the orthographic height grows when the window is narrower than the board.</summary>
public class BoardCamera : Behaviour
{
    /// <summary>Half the board's width and half its (foreshortened) height in world units, bars included.</summary>
    public float HalfWidth = 90f;
    public float HalfHeight = 55f;

    protected override void LateUpdate()
    {
        if (Owner.GetComponent<Camera>() is not { } camera || Device.ScreenHeight <= 0) return;
        float aspect = Device.ScreenWidth / (float)Device.ScreenHeight;
        camera.OrthographicSize = MathF.Max(HalfHeight, HalfWidth / aspect);
    }
}

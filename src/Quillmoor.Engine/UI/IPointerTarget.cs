using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>A widget that reacts to a touch that began on it.</summary>
public interface IPointerTarget
{
    bool Interactable { get; }
    void PointerDown(Vector2 canvasPoint);
    void PointerDrag(Vector2 canvasPoint);
    void PointerUp(Vector2 canvasPoint, bool stillOver);
}

using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>
/// The mouse on the dispatcher board: a click on a signal or a switch taps it (unless a panel or button is under
/// the pointer), and whatever can be clicked shows a ring while the pointer is over it.
/// </summary>
public class BoardPointer : Behaviour
{
    /// <summary>Ring shown under the piece the pointer is over.</summary>
    public SceneObject? HoverRing;

    public IBoardTappable? Hovered { get; private set; }

    protected override void Update()
    {
        var pointer = Input.PointerPosition;
        Hovered = OverUi(pointer) ? null : PieceAt(pointer);
        ShowRing(HoverRing, Hovered);
        foreach (var touch in Input.Touches)
            if (touch.Id == 0 && touch.Phase == TouchPhase.Began && !OverUi(touch.Position))
                PieceAt(touch.Position)?.Tap();
    }

    /// <summary>The signal or switch drawn at a screen point, if any.</summary>
    public IBoardTappable? PieceAt(Vector2 pixel)
    {
        if (Camera.Main(World) is not { } camera) return null;
        var (origin, direction) = camera.ScreenPointToRay(pixel, new Vector2(Device.ScreenWidth, Device.ScreenHeight));
        if (!World.GetSystem<PhysicsWorld>().Raycast(origin, direction, out var hit)) return null;
        return TappableOf(hit.Collider.Owner);
    }

    /// <summary>Puts <paramref name="ring"/> under <paramref name="piece"/>, or hides it.</summary>
    public static void ShowRing(SceneObject? ring, IBoardTappable? piece)
    {
        if (ring is null) return;
        if (piece is not Component { Owner: var owner })
        {
            ring.SetActive(false);
            return;
        }
        ring.Transform.Position = owner.Transform.Position;
        ring.SetActive(true);
    }

    private bool OverUi(Vector2 pixel) => World.GetSystem<UiSystem>().HitTest(pixel).Graphic is not null;

    private static IBoardTappable? TappableOf(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is IBoardTappable t && !c.IsDestroyed) return t;
        return null;
    }
}

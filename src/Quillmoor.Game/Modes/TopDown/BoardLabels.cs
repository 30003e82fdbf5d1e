using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>
/// Keeps the number badges of stations and trains over their pieces on the board: each badge follows its
/// anchor's place on screen and shows only while the anchor is on the board.
/// </summary>
public class BoardLabels : Behaviour
{
    private readonly List<(RectTransform Badge, SceneObject Anchor, Vector3 Lift)> _badges = new();

    public void Follow(RectTransform badge, SceneObject anchor, Vector3 lift) => _badges.Add((badge, anchor, lift));

    protected override void LateUpdate()
    {
        if (Camera.Main(World) is not { } camera) return;
        var ui = World.GetSystem<UiSystem>();
        var screen = new Vector2(Device.ScreenWidth, Device.ScreenHeight);
        foreach (var (badge, anchor, lift) in _badges)
        {
            bool shown = anchor.ActiveInHierarchy;
            if (badge.Owner.ActiveSelf != shown) badge.Owner.SetActive(shown);
            if (!shown || badge.Canvas is not { } canvas) continue;
            badge.AnchoredPosition = ui.ToCanvas(canvas, camera.WorldToScreenPoint(anchor.Transform.Position + lift, screen));
        }
    }
}

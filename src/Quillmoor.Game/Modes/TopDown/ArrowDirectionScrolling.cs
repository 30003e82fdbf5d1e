using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>Scrolls the arrow pattern of its object's surface along the track, so the direction of travel reads at a glance.</summary>
public class ArrowDirectionScrolling : Behaviour
{
    public float horizontalScrollSpeed = 0.25f;
    public float verticalScrollSpeed = 0.25f;
    public bool scroll = true;

    protected override void LateUpdate()
    {
        if (Prefs.GetInt(PrefKeys.ADSafeDB) != 0 || !scroll || Owner.GetComponent<MeshRenderer>() is not { } renderer) return;
        renderer.TextureOffset = new Vector2(Time.Time * horizontalScrollSpeed, Time.Time * verticalScrollSpeed);
    }

    public void DoActivateTrigger() => scroll = !scroll;
}

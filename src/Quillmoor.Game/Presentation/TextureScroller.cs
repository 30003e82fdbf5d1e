using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Presentation;

/// <summary>
/// Scrolls the surface pattern of its object's mesh every physics step: the offset is the time
/// since the game started times the speeds, while <see cref="scroll"/> is set.
/// </summary>
public abstract class TextureScroller : Behaviour
{
    public float horizontalScrollSpeed;
    public float verticalScrollSpeed;
    public bool scroll = true;

    private MeshRenderer? _renderer;

    protected TextureScroller(float horizontal, float vertical)
    {
        horizontalScrollSpeed = horizontal;
        verticalScrollSpeed = vertical;
    }

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer is null) Log.Write($"{GetType().Name} on '{Owner.Path}' has no mesh to scroll");
    }

    protected override void FixedUpdate()
    {
        if (!scroll || _renderer is null) return;
        float t = Time.Time;
        _renderer.TextureOffset = new Vector2(t * horizontalScrollSpeed, t * verticalScrollSpeed);
    }

    /// <summary>Switches scrolling on or off.</summary>
    public void DoActivateTrigger() => scroll = !scroll;
}

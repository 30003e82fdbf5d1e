namespace Quillmoor.Game.Presentation;

/// <summary>Moving surfaces (water, belts): the pattern runs sideways.</summary>
public sealed class ScrollingTextures : TextureScroller
{
    public ScrollingTextures() : base(-0.85f, 0f) { }
}

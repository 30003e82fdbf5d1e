using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Roadside;

/// <summary>A waterfall: the water's pattern runs down (and a little across) the fall.</summary>
public sealed class WaterFallmOVE : TextureScroller
{
    public WaterFallmOVE() : base(0.25f, 0.25f) { }
}

namespace Quillmoor.Game.Presentation;

/// <summary>Animated direction arrows: the pattern drifts diagonally.</summary>
public sealed class ScrollingArrows : TextureScroller
{
    public ScrollingArrows() : base(0.25f, 0.25f) { }
}

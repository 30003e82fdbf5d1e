namespace Quillmoor.Game.Presentation;

/// <summary>Kinds of screen fade of <see cref="UIFader"/>.</summary>
public enum FADE
{
    FadeIn = 0,
    FadeOut = 1,
    FadeInOut = 2,
}

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>A piece of the dispatcher board that reacts to a direct tap (a click on its volume).</summary>
public interface IBoardTappable
{
    void Tap();
}

namespace Quillmoor.Game.Presentation.Keyboard;

/// <summary>Something that handles keys on the current screen and can say which, for the F1 help.</summary>
public interface IKeyHelp
{
    /// <summary>Adds a line (the keys, what they do) for each binding that works on screen right now.</summary>
    void AddHelp(List<(string Keys, string Does)> lines);
}

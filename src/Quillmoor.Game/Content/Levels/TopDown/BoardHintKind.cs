namespace Quillmoor.Game.Content.Levels.TopDown;

/// <summary>The three tutorial cards a train can bring up on the board.</summary>
public enum BoardHintKind
{
    Speed,
    Switch,
    Signal,
}

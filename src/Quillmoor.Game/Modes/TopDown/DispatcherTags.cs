namespace Quillmoor.Game.Modes.TopDown;

/// <summary>The tags the dispatcher board's volumes carry.</summary>
public static class DispatcherTags
{
    /// <summary>Every car volume of a computer-driven train on the board.</summary>
    public const string Train = "AiTrainColMulti";
    public const string Stop = "Stop";
    public const string ClearTrain = "cleartrain";
    public const string LevelComplete = "levelcomplete";
    public const string OkPath = "okpath";
    public const string AutoChangeTrack = "AutoChangeTrack";
    public const string SpeedTutorial = "speedtutorialtrigger";
    public const string TrackChangeTutorial = "trackchangetutorialtrigger";
    public const string SignalTutorial = "signaltutorialtrigger";
    public const string Signal = "traintrigger";
    public const string Switch = "pathtrigger";
}

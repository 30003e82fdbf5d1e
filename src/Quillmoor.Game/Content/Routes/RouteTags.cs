namespace Quillmoor.Game.Content.Routes;

/// <summary>The tags the train's trigger handler reacts to on the volumes a route lays out.</summary>
public static class RouteTags
{
    public const string Player = "Player";
    public const string StopPoint = "StopPoint";
    public const string StopPointMulti = "StopPointMulti";
    public const string FullStop = "FullStop";
    public const string MissionFailed = "MissionFailed";
    public const string TrafficCar = "trafficCar";
    public const string Obstacle = "trainCol";
    public const string SpeedLimit = "SpeedLimit";

    /// <summary>Just past a level crossing: the crossing notice goes away.</summary>
    public const string CrossingClear = "CrossingClear";
}

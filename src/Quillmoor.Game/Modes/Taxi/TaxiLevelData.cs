using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Taxi;

/// <summary>The data of one taxi level: where the taxi is created, its stands in order and the objective text in both languages.</summary>
public sealed class TaxiLevelData : Behaviour
{
    public SceneObject? Spawnpoint;
    public string Level_name = "";
    public List<StopData> TaxiStops = new();
    public string Objective_Message = "";
    public string ChineseObjective_Message = "";
    public int vechileType;
    public int CurrentActivestop = 1;
    public bool PickPassenger;
    public List<SceneObject> MyCharacters = new();
    public int NextUnlockLevel;
    public bool Unlocklevels = true;
}

namespace Quillmoor.Game.Modes.Taxi;

/// <summary>The tags the taxi scenes use.</summary>
public static class TaxiTags
{
    public const string Stop = "TaxiStop";
    public const string Character = "TaxiCharacter";
    public const string Player = "Player";
}

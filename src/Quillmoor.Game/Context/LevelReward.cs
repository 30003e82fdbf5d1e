namespace Quillmoor.Game.Context;

/// <summary>Coins a completion adds: the small amount up to a level, the large one after it.</summary>
public sealed record LevelReward(int LastSmallLevel)
{
    public const int Small = 500;
    public const int Large = 1000;

    public int CoinsFor(int level) => level <= LastSmallLevel ? Small : Large;
}

using Quillmoor.Game.Context;

namespace Quillmoor.Game.Driving;

/// <summary>Coins a completed level adds to "ScoreDB".</summary>
public static class LevelRewards
{
    public const int Small = 500;
    public const int Large = 1000;
    public const int LastSmallChallengeLevel = 14;
    public const int LastSmallRacingLevel = 5;

    public static int CoinsFor(string mode, int level) => mode switch
    {
        ModeNames.Challenge => level <= LastSmallChallengeLevel ? Small : Large,
        ModeNames.Racing => level <= LastSmallRacingLevel ? Small : Large,
        ModeNames.Forklift or ModeNames.Crane => Large,
        _ => 0,
    };

    /// <summary>The balance after a reward; it stops at the largest balance instead of wrapping negative.</summary>
    public static int AddCoins(int balance, int coins) => (int)Math.Clamp((long)balance + coins, int.MinValue, int.MaxValue);
}

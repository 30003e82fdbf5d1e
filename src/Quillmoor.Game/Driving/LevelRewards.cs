using Quillmoor.Game.Context;

namespace Quillmoor.Game.Driving;

/// <summary>Coins a completed level adds to "ScoreDB", by the mode's reward rule.</summary>
public static class LevelRewards
{
    public const int Small = LevelReward.Small;
    public const int Large = LevelReward.Large;

    public static int CoinsFor(string mode, int level) => ModeCatalogue.ByName(mode)?.Reward?.CoinsFor(level) ?? 0;

    /// <summary>The balance after a reward; it stops at the largest balance instead of wrapping negative.</summary>
    public static int AddCoins(int balance, int coins) => (int)Math.Clamp((long)balance + coins, int.MinValue, int.MaxValue);
}

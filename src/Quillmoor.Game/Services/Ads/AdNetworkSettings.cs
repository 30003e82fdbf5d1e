namespace Quillmoor.Game.Services.Ads;

/// <summary>
/// How the house advertising network behaves: it can be told to be offline, to fail its first
/// loads, or to be slow, so that retries and "not ready" paths can be seen and tested.
/// </summary>
public sealed record AdNetworkSettings
{
    public const float QuickLoadSeconds = 0.5f;
    public const float SlowLoadSeconds = 6f;

    /// <summary>Every load fails and the network reports itself unreachable.</summary>
    public bool Offline { get; init; }

    /// <summary>This many loads fail (counted over all kinds) before loads succeed.</summary>
    public int FailLoads { get; init; }

    /// <summary>Seconds of game time a load takes.</summary>
    public float LoadSeconds { get; init; } = QuickLoadSeconds;

    /// <summary>The settings the next advertising object starts with (the program sets them from its command line).</summary>
    public static AdNetworkSettings Current { get; set; } = new();
}

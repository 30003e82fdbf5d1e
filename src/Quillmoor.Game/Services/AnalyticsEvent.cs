namespace Quillmoor.Game.Services;

/// <summary>One recorded analytics event.</summary>
public readonly record struct AnalyticsEvent(string Name, DateTime Time);

namespace Quillmoor.Game.Services.Ads;

/// <summary>What a rewarded advertisement pays: a type text and an amount.</summary>
public readonly record struct AdReward(string Type, double Amount);

namespace Quillmoor.Game.Services.Ads;

/// <summary>Whether the player still has to answer the advertising question.</summary>
public enum ConsentStatus
{
    Required,
    Obtained,
}

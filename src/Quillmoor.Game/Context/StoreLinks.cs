namespace Quillmoor.Game.Context;

/// <summary>The game's own identifier and the addresses built from it.</summary>
public static class StoreLinks
{
    public const string ApplicationId = "com.quillmoor.citytrain";

    /// <summary>The store's details page of this game.</summary>
    public const string DetailsPage = "https://play.google.com/store/apps/details?id=" + ApplicationId;
}

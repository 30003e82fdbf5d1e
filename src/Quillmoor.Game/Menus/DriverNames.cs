namespace Quillmoor.Game.Menus;

/// <summary>The drivers' names by driver index. Only these indices have a name.</summary>
public static class DriverNames
{
    public const string Eric = "ERIC";
    public const string David = "DAVID";

    public static string? Of(int driver) => driver switch
    {
        0 => Eric,
        1 => David,
        _ => null,
    };
}

namespace Quillmoor.Game.Context;

/// <summary>The exact mode names written into the game context (compared case-sensitively).</summary>
public static class ModeNames
{
    public const string Challenge = "Challenge";
    public const string Racing = "Racing";
    public const string Forklift = "Forklift";
    public const string Crane = "Crane";
    public const string Topdown = "Topdown";
}

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// What grows and stands beside the line: <see cref="Density"/> is a rough count of pieces per
/// 100 units of track on each side; <see cref="TownShare"/> the part of them that are buildings.
/// </summary>
public sealed record SceneryStyle(float Density = 6f, float TownShare = 0.5f, int Seed = 1)
{
    /// <summary>Roads running beside the line for a stretch: (from, to, side).</summary>
    public IReadOnlyList<(float From, float To, TrackSide Side)> Roads { get; init; } = [];

    public bool Hills { get; init; } = true;

    public bool Fences { get; init; } = true;

    /// <summary>Extra room kept free on the left of the line (for the lanes of a race).</summary>
    public float LeftClearance { get; init; }

    /// <summary>A coast line: the sea lies on this side, beyond a beach.</summary>
    public TrackSide? Sea { get; init; }
}

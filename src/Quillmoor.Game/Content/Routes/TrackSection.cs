namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// One piece of the line: a straight run, or a curve of constant radius that turns the heading
/// by <see cref="TurnDegrees"/> (positive to the right) over its length. It climbs <see cref="Rise"/>
/// over its length (negative: drops), at an even grade eased into its neighbours' (<see cref="HeightProfile"/>).
/// </summary>
public readonly record struct TrackSection(float Length, float TurnDegrees = 0f, float Rise = 0f)
{
    public static TrackSection Straight(float length) => new(length);

    public static TrackSection Right(float length, float degrees) => new(length, MathF.Abs(degrees));

    public static TrackSection Left(float length, float degrees) => new(length, -MathF.Abs(degrees));

    public bool IsCurve => TurnDegrees != 0f;

    /// <summary>The same section climbing <paramref name="height"/> over its length.</summary>
    public TrackSection Rising(float height) => this with { Rise = MathF.Abs(height) };

    /// <summary>The same section dropping <paramref name="height"/> over its length.</summary>
    public TrackSection Falling(float height) => this with { Rise = -MathF.Abs(height) };
}

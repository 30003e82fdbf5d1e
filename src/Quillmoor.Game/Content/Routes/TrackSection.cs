namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// One piece of the line: a straight run, or a curve of constant radius that turns the heading
/// by <see cref="TurnDegrees"/> (positive to the right) over its length.
/// </summary>
public readonly record struct TrackSection(float Length, float TurnDegrees = 0f)
{
    public static TrackSection Straight(float length) => new(length);

    public static TrackSection Right(float length, float degrees) => new(length, MathF.Abs(degrees));

    public static TrackSection Left(float length, float degrees) => new(length, -MathF.Abs(degrees));

    public bool IsCurve => TurnDegrees != 0f;
}

namespace Quillmoor.Game.Content.Routes;

/// <summary>Short-hands for the shapes lines are laid in.</summary>
public static class RouteShape
{
    /// <summary>
    /// A line that weaves: a straight run of <paramref name="lead"/>, then bends each followed by its straight, the first
    /// turning to <paramref name="first"/> and each after it to the other side.
    /// </summary>
    public static IReadOnlyList<TrackSection> Weave(float lead, TrackSide first, params (float Curve, float Degrees, float Straight)[] bends)
    {
        var sections = new List<TrackSection>(1 + 2 * bends.Length) { TrackSection.Straight(lead) };
        var side = first;
        foreach (var (curve, degrees, straight) in bends)
        {
            sections.Add(side == TrackSide.Right ? TrackSection.Right(curve, degrees) : TrackSection.Left(curve, degrees));
            sections.Add(TrackSection.Straight(straight));
            side = side == TrackSide.Right ? TrackSide.Left : TrackSide.Right;
        }
        return sections;
    }
}

using System.Numerics;

namespace Quillmoor.Game.Content.Routes;

/// <summary>Where the builder puts the pieces of a junction, measured along the line from its points.</summary>
public static class JunctionLayout
{
    /// <summary>The junction's turn trigger lies this far before the points.</summary>
    public const float TriggerBefore = 60f;

    /// <summary>The marker that resets the turn buttons lies this far past the points, where the siding is well clear.</summary>
    public const float MarkerAfter = 70f;

    /// <summary>The siding bends away from the route over this length by <see cref="SpurBend"/> degrees, then runs straight.</summary>
    public const float SpurCurve = 50f;
    public const float SpurBend = 9f;
    public const float SpurStraight = 130f;

    /// <summary>The siding's overrun zone, measured along it from the points.</summary>
    public const float FailFrom = 70f;
    public const float FailTo = 130f;

    /// <summary>Where a train stands on a busy siding, measured along it to its rear.</summary>
    public const float BusyTrainAt = 100f;

    /// <summary>How far apart the route and the siding must be at the marker; closer and they would share volumes.</summary>
    public const float LeastSeparation = 6f;

    /// <summary>Least line between a junction and a station's stop mark or the next junction.</summary>
    public const float LeastGap = 150f;

    public static float SpurLength => SpurCurve + SpurStraight;

    /// <summary>The siding of a junction: from the points, bending away from the way the route turns.</summary>
    public static TrackPath SpurPath(TrackPath line, Junction junction)
    {
        var pose = line.PoseAt(junction.At);
        float away = -(float)junction.Turn * SpurBend;
        return new TrackPath([new TrackSection(SpurCurve, away), TrackSection.Straight(SpurStraight)], pose.Position, pose.Heading);
    }

    /// <summary>How far the route has moved toward its turn side from the siding at the marker.</summary>
    public static float Separation(TrackPath line, Junction junction)
    {
        var spur = SpurPath(line, junction);
        var right = line.PoseAt(junction.At).Right;
        var onLine = line.PoseAt(junction.At + MarkerAfter).Position;
        var onSpur = spur.PoseAt(MarkerAfter).Position;
        return Vector3.Dot(onLine - onSpur, right) * (float)junction.Turn;
    }
}

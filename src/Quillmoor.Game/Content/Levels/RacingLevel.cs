using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// A race: the player's line (start platform, terminus beyond the finish), the finish line along it, the opponents
/// on parallel lanes beside it and how often a score gate crosses the lanes for the running rank.
/// </summary>
public sealed record RacingLevel
{
    public required string Title { get; init; }
    public required RouteData Route { get; init; }

    /// <summary>Where the finish gantry stands, along the player's line.</summary>
    public required float FinishAt { get; init; }

    public required IReadOnlyList<RaceRival> Rivals { get; init; }

    public float GateSpacing { get; init; } = 50f;

    /// <summary>Seconds on the countdown at the start; the lights go green when fewer than one is left ("3", "2", "1", go).</summary>
    public float Countdown { get; init; } = 3.45f;

    /// <summary>Night: lit lamps along the lanes and the trains' head lamps matter.</summary>
    public bool Night { get; init; }

    /// <summary>Big hills close beside the line.</summary>
    public bool HillCountry { get; init; }

    /// <summary>The run from the start mark to the finish.</summary>
    public float RaceLength => FinishAt - Route.Start.StopAt;

    /// <summary>Seconds a train needs for the race pulling away at once on full throttle (1 unit/s² up to full speed).</summary>
    public float BestTime
    {
        get
        {
            float top = TrainMove.LeverToSpeed;
            float rampLength = top * top / 2f;
            return RaceLength <= rampLength ? MathF.Sqrt(2f * RaceLength) : top + (RaceLength - rampLength) / top;
        }
    }

    /// <summary>The steady speed of an opponent that a best run beats by its margin.</summary>
    public float SpeedOf(RaceRival rival) => RaceLength / (BestTime + rival.BeatenBy);
}

namespace Quillmoor.Game.Content.Routes;

/// <summary>A waterfall down a cliff on <see cref="Side"/>, in view of the line.</summary>
public sealed record Waterfall(float At, TrackSide Side) : LineFeature(At)
{
    /// <summary>Half the length of line over which the cliff and the view of it from the train are kept clear.</summary>
    public const float ClearAlong = 45f;

    /// <summary>Beyond this distance from the line on its side, the ground belongs to the cliff and its view.</summary>
    public const float ClearFrom = 16f;

    /// <summary>True where a house or tree would stand in the cliff or between it and the line.</summary>
    public bool Covers(float along, TrackSide side, float lateral) =>
        side == Side && MathF.Abs(along - At) < ClearAlong && lateral > ClearFrom;
}

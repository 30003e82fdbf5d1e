using Quillmoor.Engine;
using Quillmoor.Engine.Splines;

namespace Quillmoor.Game.Content.Routes;

/// <summary>The live objects of a junction, for the level to wire.</summary>
public sealed class JunctionSite
{
    public required Junction Junction { get; init; }

    /// <summary>Carries the points' junction switch; the level manager toggles it in driving order.</summary>
    public required SceneObject Points { get; init; }

    public required JunctionSwitch Switch { get; init; }

    /// <summary>The siding the points start set for.</summary>
    public required SplineTrack Siding { get; init; }

    /// <summary>The turn trigger before the points, and the marker past them that resets the turn buttons.</summary>
    public required SceneObject Trigger { get; init; }
    public required SceneObject Marker { get; init; }
}

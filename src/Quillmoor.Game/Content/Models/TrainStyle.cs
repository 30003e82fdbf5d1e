using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>Everything that makes one train look like itself: its shape, its lengths and its livery.</summary>
public sealed record TrainStyle
{
    public required string Name { get; init; }
    public required LocomotiveKind Kind { get; init; }
    public required int Carriages { get; init; }
    public required float LocoLength { get; init; }
    public required float CarLength { get; init; }
    public required BodyProfile Profile { get; init; }
    public required Color Body { get; init; }
    public required Color Accent { get; init; }
    public required Color Roof { get; init; }
    public required Color Skirt { get; init; }
    public required Color Door { get; init; }

    /// <summary>A band of colour behind the windows; none leaves the windows on the body colour.</summary>
    public Color? WindowBand { get; init; }

    /// <summary>Two thin lines above and below the windows instead of one stripe.</summary>
    public bool Pinstripes { get; init; }

    public int DoorsPerSide { get; init; } = 2;

    public bool Pantograph { get; init; }
}

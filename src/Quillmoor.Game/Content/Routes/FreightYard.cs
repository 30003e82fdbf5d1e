namespace Quillmoor.Game.Content.Routes;

/// <summary>A container yard beside the line on <see cref="Side"/>, from <see cref="LineFeature.At"/> for <see cref="Length"/>, under a gantry crane.</summary>
public sealed record FreightYard(float At, float Length, TrackSide Side) : LineFeature(At);

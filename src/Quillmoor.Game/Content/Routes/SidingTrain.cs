namespace Quillmoor.Game.Content.Routes;

/// <summary>Another train standing on a siding beside the line (model index 0 to 5), for company.</summary>
public readonly record struct SidingTrain(float At, int Model, TrackSide Side = TrackSide.Left);

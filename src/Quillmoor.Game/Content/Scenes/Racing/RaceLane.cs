using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Scenes.Racing;

/// <summary>An opponent's track beside the player's line: its own centre line, the spline it runs on, and where on it the race starts and ends.</summary>
public sealed record RaceLane(float Lateral, TrackPath Path, SplineTrack Track, float StartAt, float FinishAt);

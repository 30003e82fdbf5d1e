namespace Quillmoor.Engine.Splines;

/// <summary>A stretch of a route on one track: from route distance <see cref="RouteStart"/>, which is <see cref="CurveStart"/> along the track.</summary>
internal readonly record struct RouteLeg(SplineTrack Track, double RouteStart, float CurveStart);

namespace Quillmoor.Engine.Splines;

/// <summary>A place on a route: the track, the distance along it, and the world sample there.</summary>
internal readonly record struct RoutePoint(SplineTrack Track, float Distance, TrackSample Sample);

using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>Where two solid volumes touch, and the surface normal there (pointing toward the receiver).</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>
/// How two volumes meet: the direction from the first toward the second along which they are pushed apart,
/// and the depth of the overlap (negative: a lower bound of the gap between them).
/// </summary>
internal readonly record struct ContactInfo(Vector3 Normal, float Depth);

using System.Numerics;

namespace Quillmoor.Desktop.Rendering;

/// <summary>A vertex as the packer holds it: world position, normal and tinted colour.</summary>
internal readonly record struct PackedVertex(Vector3 Position, Vector3 Normal, Vector4 Color);

using System.Numerics;

namespace Quillmoor.Game.Content.Routes;

/// <summary>One piece of scenery: what it is, where it stands, which way it faces and its variant.</summary>
public readonly record struct SceneryPlacement(SceneryKind Kind, Vector3 Position, float YawDegrees, int Variant, float Along);

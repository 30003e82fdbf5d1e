using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Models;

/// <summary>One sliding door panel of a carriage: where it sits shut and where it sits open (local positions).</summary>
public sealed record DoorLeaf(SceneObject Panel, Vector3 ClosedPosition, Vector3 OpenPosition);

using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>The door leaves of one side of a carriage that slide the same way, as one mesh.</summary>
public sealed record DoorLeafGroup(string Name, Mesh Mesh, Vector3 Slide);

using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Tests.Driving;

/// <summary>A tagged volume the fixture hands to a trigger handler.</summary>
public sealed class TestVolume : Collider
{
}

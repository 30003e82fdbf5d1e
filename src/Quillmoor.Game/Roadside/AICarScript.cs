using Quillmoor.Engine;

namespace Quillmoor.Game.Roadside;

/// <summary>The driver of a road car at a level crossing; the player's train enables it.</summary>
public class AICarScript : Behaviour
{
}

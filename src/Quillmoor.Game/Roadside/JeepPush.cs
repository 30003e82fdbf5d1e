using Quillmoor.Engine;

namespace Quillmoor.Game.Roadside;

/// <summary>The jeep beside the track; the player's train enables it.</summary>
public class JeepPush : Behaviour
{
}

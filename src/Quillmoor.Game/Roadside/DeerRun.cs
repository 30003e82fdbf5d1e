using Quillmoor.Engine;

namespace Quillmoor.Game.Roadside;

/// <summary>A deer that runs across the track once the player's train enables it.</summary>
public class DeerRun : Behaviour
{
}

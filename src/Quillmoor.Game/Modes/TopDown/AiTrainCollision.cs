using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>The front of a computer-driven train, with the signal lamps it switches.</summary>
public class AiTrainCollision : Behaviour
{
    public SceneObject? RedLight;
    public SceneObject? GreenLight;
}

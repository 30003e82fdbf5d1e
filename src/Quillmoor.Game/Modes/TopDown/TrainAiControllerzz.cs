using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>A computer-driven train. The player's train starts it by setting <see cref="AiTrainStartBool"/>.</summary>
public class TrainAiControllerzz : Behaviour
{
    /// <summary>The train may move.</summary>
    public bool AiTrainStartBool;
}

using Quillmoor.Engine.Animation;

namespace Quillmoor.Game.Driving;

public sealed partial class GameMaster
{
    /// <summary>The door animation state machines of one train model's cars.</summary>
    public sealed class TrainAnims
    {
        public Animator[] anims = Array.Empty<Animator>();
    }
}

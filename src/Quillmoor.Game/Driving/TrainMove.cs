using Quillmoor.Engine;

namespace Quillmoor.Game.Driving;

// Stand-in until the level's train motion lands; removed when it is merged.
public sealed class TrainMove : Behaviour
{
    public float speedDelay = 1f;
    public bool ApplyBrakesBool;
}

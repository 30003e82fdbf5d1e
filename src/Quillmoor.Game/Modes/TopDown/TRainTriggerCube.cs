using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>A signal's stop volume: a train that stopped here stays stopped while <see cref="StopTrain"/> is set.</summary>
public class TRainTriggerCube : Behaviour
{
    public bool StopTrain;
}

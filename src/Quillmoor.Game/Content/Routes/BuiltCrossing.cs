using Quillmoor.Engine;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Content.Routes;

/// <summary>A level crossing as laid out, for the level to wire to the train and the screen.</summary>
public sealed class BuiltCrossing
{
    public required SceneObject Root { get; init; }

    /// <summary>The volume before the crossing, tagged "trafficCar": the train's handler starts the crossing's cars there.</summary>
    public required SceneObject Warning { get; init; }

    /// <summary>The volume before the warning that hands the crossing's cars to the train's handlers.</summary>
    public required NextCrossingCars Arming { get; init; }

    public required CrossingGate Gate { get; init; }

    /// <summary>The crossing's cars, switched off until the warning.</summary>
    public required AICarScript[] Cars { get; init; }

    /// <summary>One per car: the train striking it ends the level.</summary>
    public required TrafficCarCollision[] Strikes { get; init; }
}

using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.Vehicles;

namespace Quillmoor.Game.Content.Kit;

/// <summary>The on-screen driving controls of a road vehicle, as laid out by <see cref="VehicleControlsHud"/>.</summary>
public sealed record VehicleControlParts(
    SceneObject Root, Button Gas, Button Reverse, Button Brake, Button Left, Button Right, Text Speed, VehiclePedals Pedals);

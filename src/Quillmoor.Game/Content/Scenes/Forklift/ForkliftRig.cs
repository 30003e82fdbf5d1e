using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Vehicles;
using Quillmoor.Game.Modes.Forklift;

namespace Quillmoor.Game.Content.Scenes.Forklift;

/// <summary>The forklift as built: its body, the fork parts the lifter moves and the fork's trigger.</summary>
public sealed record ForkliftRig(
    SceneObject Root, Rigidbody Body, VehicleController Vehicle, LifterController Lifter,
    SceneObject Carriage, SceneObject LeftArm, SceneObject RightArm, SceneObject ForkTrigger);

using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Game.Modes.Forklift;

namespace Quillmoor.Game.Content.Scenes.Forklift;

/// <summary>The warehouse's moving parts as built: the shutter and its trigger, the floor arrows to it, the gate.</summary>
public sealed record WarehouseParts(SceneObject ShutterDoor, openShutter Shutter, SceneObject Unload, Engine.Animation.Animator? Gate);

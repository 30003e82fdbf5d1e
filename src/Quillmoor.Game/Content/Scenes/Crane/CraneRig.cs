using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Engine.Rigging;
using Quillmoor.Game.Modes.Crane;

namespace Quillmoor.Game.Content.Scenes.Crane;

/// <summary>The crane as built: the controller with its moving parts, the boom tip and the hook with its container.</summary>
public sealed record CraneRig(CraneController Controller, SceneObject Tip, HangingHook Hook, HookController HookController, SceneObject HookPackage);

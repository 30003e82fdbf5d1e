using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Scenes.Crane;

/// <summary>One set of crane controls (the real panel, or a tutorial step's mock of part of it); absent buttons are null.</summary>
public sealed record CraneControlSet(SceneObject Root, Button? Left, Button? Right, Button? Up, Button? Down, Button? Extend, Button? Retract);

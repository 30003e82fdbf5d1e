using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>The pause and end panels of a train level.</summary>
public sealed record PanelParts(
    SceneObject Pause, Button Resume,
    SceneObject Complete, Button Next,
    SceneObject Failed,
    SceneObject ModeUnlock, SceneObject Loading,
    Button[] Restarts, Button[] Menus,
    Image[] Stars, Text StarReason);

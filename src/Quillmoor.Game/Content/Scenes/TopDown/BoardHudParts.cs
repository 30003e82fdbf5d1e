using Quillmoor.Engine;
using Quillmoor.Game.Content.Levels.TopDown;

namespace Quillmoor.Game.Content.Scenes.TopDown;

/// <summary>The canvas pieces the board's levels and manager are wired to.</summary>
public sealed class BoardHudParts
{
    public required SceneObject Canvas { get; init; }
    public required SceneObject Labels { get; init; }
    public required IReadOnlyDictionary<BoardHintKind, SceneObject> HintCards { get; init; }
}

using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>In the board scene: loads the level when the scene starts and runs the board every frame.</summary>
public sealed class LevelLoader : Behaviour
{
    protected override void Start()
    {
        if (GameManager.instance is { } manager) manager.LoadLevel();
        else Log.Write("Puzzle: no puzzle manager in the board scene; nothing to load");
    }

    protected override void Update() => GameManager.instance?.UpdateLevel();
}

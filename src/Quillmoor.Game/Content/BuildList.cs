using Quillmoor.Engine;

namespace Quillmoor.Game.Content;

/// <summary>Every scene of the game by build index and name.</summary>
public static class BuildList
{
    public static IEnumerable<SceneDefinition> All()
    {
        yield return new SceneDefinition(0, "Splash", _ => { });
        yield return new SceneDefinition(1, "MainMenu", _ => { });
    }
}

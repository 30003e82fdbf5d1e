using Quillmoor.Engine;

namespace Quillmoor.Game.Content;

/// <summary>Creates the game's world with its build list and loads the first scene.</summary>
public static class GameSetup
{
    public static World CreateWorld(IPreferenceStore prefs, GameLog log, DeviceServices device, string? dataFolder)
    {
        var world = new World(prefs, log, device);
        world.Scenes.SetBuildList(BuildList.All());
        return world;
    }

    /// <summary>Loads the start scene: a build index ("5") or a scene name; empty means the first scene.</summary>
    public static void Boot(World world, string? startScene)
    {
        SceneDefinition? def = null;
        if (!string.IsNullOrWhiteSpace(startScene))
        {
            def = int.TryParse(startScene, out var index) ? world.Scenes.Lookup(index) : world.Scenes.Lookup(startScene);
            if (def is null) world.Log.Write($"No scene \"{startScene}\" in the build list; starting from the beginning");
        }
        world.Scenes.LoadNow(def ?? world.Scenes.BuildList[0]);
    }
}

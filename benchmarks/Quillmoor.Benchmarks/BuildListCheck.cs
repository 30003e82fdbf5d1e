using Quillmoor.Engine;

namespace Quillmoor.Benchmarks;

internal static class BuildListCheck
{
    /// <summary>True when the build list has the scene (by index or by name); otherwise says so on standard error.</summary>
    public static bool Exists(World world, string scene)
    {
        bool found = int.TryParse(scene, out var i) ? world.Scenes.Lookup(i) is not null : world.Scenes.Lookup(scene) is not null;
        if (!found) Console.Error.WriteLine($"Quillmoor.Benchmarks: no scene \"{scene}\" in the build list");
        return found;
    }
}

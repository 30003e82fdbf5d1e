using Quillmoor.Engine;

namespace Quillmoor.Benchmarks;

internal static class BuildListCheck
{
    /// <summary>True when the build list has the scene (by index or by name); otherwise says so on standard error.</summary>
    public static bool Exists(World world, string scene)
    {
        bool found = world.Scenes.LookupIndexOrName(scene) is not null;
        if (!found) Console.Error.WriteLine($"Quillmoor.Benchmarks: no scene \"{scene}\" in the build list");
        return found;
    }
}

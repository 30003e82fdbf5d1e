/*
 * Parses the command line, then either exits early or hands DesktopApp.Run two callbacks, one
 * creating the world and one booting the chosen scene.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Content;

namespace Quillmoor.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, DataFolder.Default(), out var error);
        // Null options mean the parse failed, so the exit code is 2; help exits with 0.
        if (options is null)
        {
            Console.Error.WriteLine($"Quillmoor: {error}; {DesktopOptions.Usage}");
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        return DesktopApp.Run(options,
            (prefs, log, device, dataDir) => GameSetup.CreateWorld(prefs, log, device, dataDir, ads: options.Ads),
            world => GameSetup.Boot(world, options.Scene, advertising: true));
    }
}

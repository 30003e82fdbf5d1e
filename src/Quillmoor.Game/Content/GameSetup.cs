using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit.Icons;
using Quillmoor.Game.Content.Scenes.Splash;
using Quillmoor.Game.Context;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Presentation.Keyboard;
using Quillmoor.Game.Services;
using Quillmoor.Game.Services.Ads;

namespace Quillmoor.Game.Content;

/// <summary>Creates the game's world with its build list and loads the first scene.</summary>
public static class GameSetup
{
    public const string ContextObjectName = "GameContext";

    public static World CreateWorld(IPreferenceStore prefs, GameLog log, DeviceServices device, string? dataFolder,
        IAnalyticsSdk? analytics = null, AdNetworkSettings? ads = null)
    {
        AdNetworkSettings.Current = ads ?? new AdNetworkSettings();
        GameStatics.Reset();
        GameIcons.Register();
        var world = new World(prefs, log, device);
        world.Scenes.SetBuildList(BuildList.All());
        world.GetSystem<SoundLevels>();
        CustomAnalytics.Bind(prefs, log, analytics ?? new LocalAnalyticsSdk(dataFolder));
        return world;
    }

    /// <summary>
    /// Loads the start scene: a build index ("5") or a scene name; empty means the start-up scene.
    /// Starting anywhere else first creates the game context the start-up scene would have made.
    /// </summary>
    /// <remarks>The program also gives such a start the advertising object, as the start-up scene would have by then.</remarks>
    public static void Boot(World world, string? startScene, bool advertising = false)
    {
        SceneDefinition? def = null;
        if (!string.IsNullOrWhiteSpace(startScene))
        {
            def = world.Scenes.LookupIndexOrName(startScene);
            if (def is null) world.Log.Write($"No scene \"{startScene}\" in the build list; starting from the beginning");
        }
        def ??= world.Scenes.BuildList[0];
        if (def.BuildIndex != 0)
        {
            // The start-up scene and its first-run rule are skipped: mark the store as past its first
            // run, so that the next normal start keeps what this run stores.
            FirstRun.MarkStarted(world.Prefs, world.Log);
            CreateContext(world);
            if (advertising) world.Add(SplashScene.AdvertisingObject());
        }
        world.Scenes.LoadNow(def);
    }

    /// <summary>The kept game context object, as the start-up scene creates it.</summary>
    public static SingletonClass CreateContext(World world)
    {
        var obj = new SceneObject(ContextObjectName);
        var context = obj.AddComponent<SingletonClass>();
        world.Add(obj);
        if (world.FindObjectOfType<HelpOverlay>(includeInactive: true) is null) world.Add(HelpOverlayBuilder.Create());
        return context;
    }
}

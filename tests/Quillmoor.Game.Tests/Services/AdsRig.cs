/*
 * Boots the menu and adds one object carrying the house network, the card overlay and the ads
 * manager, which tests then drive through the harness. The constructor runs one frame before it
 * returns, so the components have been through a frame when a test first touches them. Disposing
 * the rig disposes the game.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;
using Quillmoor.Game.Services.Ads;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Services;

/// <summary>The menu with an advertising object on the house network, as the start-up scene makes it.</summary>
public sealed class AdsRig : IDisposable
{
    public AdsRig(AdNetworkSettings? settings = null, int memoryMb = 8192, bool network = true, Action<IPreferenceStore>? store = null)
    {
        Game = GameHarness.Boot(new HarnessOptions { StartScene = "1", SystemMemoryMb = memoryMb, NetworkReachable = network });
        // Runs before the advertising object is created, so its components start with the caller's
        // preferences already in the store.
        store?.Invoke(Game.Prefs);
        var obj = new SceneObject("AdsManager");
        Network = obj.AddComponent<HouseAdNetwork>();
        Network.Settings = settings ?? new AdNetworkSettings();
        Overlay = obj.AddComponent<AdCardOverlay>();
        Ads = obj.AddComponent<AdsCallerManager>();
        Game.World.Add(obj);
        Game.Frames(1);
    }

    public GameHarness Game { get; }
    public HouseAdNetwork Network { get; }
    public AdCardOverlay Overlay { get; }
    public AdsCallerManager Ads { get; }

    public int Count(string line) => Game.LogLines.Count(l => l == line);

    public void Close() => Game.Click("AdsManager/" + AdCardOverlay.CanvasName + "/AdCard/Card/Close");

    public void Dispose() => Game.Dispose();
}

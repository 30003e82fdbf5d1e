using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Intro;

/// <summary>The game booted straight into "NewScene" with the keys the menu would have written.</summary>
internal static class IntroRig
{
    public static GameHarness Boot(int challengelvlNu = 4, int selectTrain = 0)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.ChallengelvlNu, challengelvlNu);
        store.SetInt(PrefKeys.SelectTrain, selectTrain);
        return GameHarness.Boot(new HarnessOptions { StartScene = SceneMap.IntroCutscene, Store = store });
    }

    public static TmeLineManager Manager(this GameHarness game) => game.Find<TmeLineManager>()!;
}

using Quillmoor.Engine;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.MainMenuScreen;

/// <summary>Boots the main menu headless and walks its panels as a player would.</summary>
internal static class MenuKit
{
    public const string Canvas = "MainMenuCanvas";

    public static GameHarness Boot(HarnessOptions? options = null)
    {
        var harness = GameHarness.Boot((options ?? new HarnessOptions()) with { StartScene = "MainMenu" });
        harness.Frames(1);
        return harness;
    }

    public static MainMenuManager Menu => MainMenuManager.mainmenu ?? throw new InvalidOperationException("no menu has started");

    /// <summary>Loads the menu again, as coming back from a level does.</summary>
    public static void Reload(GameHarness harness) => harness.LoadScene("MainMenu");

    public static void OpenShop(GameHarness harness)
    {
        harness.Click($"{Canvas}/MenuPanel/Card/PlayButton");
        harness.Frames(1);
    }

    /// <summary>Title → shop → train 0 selected → mode panel.</summary>
    public static void OpenModes(GameHarness harness)
    {
        OpenShop(harness);
        harness.Click($"{Canvas}/TrainSelectionPanel/SelectButton");
        harness.Frames(1);
    }

    public static void OpenLevels(GameHarness harness, string modeCard)
    {
        OpenModes(harness);
        harness.Click($"{Canvas}/ModePanel/{modeCard}");
        harness.Frames(1);
    }

    public static bool Shown(SceneObject? obj) => obj is { ActiveInHierarchy: true };
}

using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Scenes.DriverSelection;
using Quillmoor.Game.Content.Scenes;
using Quillmoor.Game.Content;
using Quillmoor.Game.Menus;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Intro;

/// <summary>
/// The whole game booted headless on a test menu scene that holds the driver selection set and a
/// stand-in menu; <see cref="Show"/> does what the menu's ShowDriverSelector does.
/// </summary>
internal sealed class SelectionRig : IDisposable
{
    public const string SceneName = "DriverSelectionTest";

    private SelectionRig(GameHarness game) => Game = game;

    public GameHarness Game { get; }
    public FakeMenu Menu { get; private set; } = null!;
    public SceneObject Root { get; private set; } = null!;
    public TrainDriverSelector Selector => Root.GetComponent<TrainDriverSelector>()!;

    public static SelectionRig Boot(int playerName = 1)
    {
        var game = GameHarness.Boot(HarnessOptions.At(Quillmoor.Game.Context.SceneMap.MainMenu));
        var rig = new SelectionRig(game);
        int index = BuildList.All().Max(s => s.BuildIndex) + 1;
        game.World.Scenes.SetBuildList(BuildList.All().Append(new SceneDefinition(index, SceneName, rig.BuildScene)));
        game.Prefs.SetInt(Quillmoor.Game.Context.PrefKeys.PlayerName, playerName);
        game.LoadScene(SceneName);
        return rig;
    }

    private void BuildScene(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, "OverlayCanvas", 5);
        Root = DriverSelectionSet.Build(scene, canvas);
        Menu = scene.Create("MainMenuManager").AddComponent(new FakeMenu { Selector = Root });
    }

    /// <summary>Activates the selection and runs its first frame.</summary>
    public SelectionRig Show()
    {
        Root.SetActive(true);
        Game.Frames(1);
        return this;
    }

    public bool Shown(string name) => Game.IsActive(name);

    public void Dispose() => Game.Dispose();
}

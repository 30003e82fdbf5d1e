using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Content.Scenes.Placeholder;

/// <summary>Behaviour of a scene that is not built yet: its only way on is back to the main menu.</summary>
public sealed class PlaceholderScreen : Behaviour
{
    public void BackToMenu() => Scenes.LoadScene(SceneMap.MainMenu);

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape) || Input.WasPressed(Key.Enter)) BackToMenu();
    }
}

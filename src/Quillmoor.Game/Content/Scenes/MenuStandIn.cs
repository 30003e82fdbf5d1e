using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Content.Scenes;

/// <summary>The menu scene's behaviour until the real menu exists: the coin balance, and quitting.</summary>
public sealed class MenuStandIn : Behaviour
{
    public Text? CoinsText;

    protected override void Start() => Device.StopActivityIndicator();

    protected override void Update()
    {
        if (CoinsText is not null) CoinsText.Content = "Coins: " + Prefs.GetInt(PrefKeys.ScoreDB);
        if (Input.WasPressed(Key.Escape)) QuitButton();
    }

    public void QuitButton() => Device.Quit();
}

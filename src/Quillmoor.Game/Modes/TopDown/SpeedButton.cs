using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>The one speed button of the board: fast while slow, slow while fast; its caption says what a press does.</summary>
public class SpeedButton : Behaviour
{
    public GAmeManager? Manager;
    public Text? Caption;

    public void Toggle()
    {
        if (Manager is null) return;
        if (Manager.Increaseabool) Manager.SpeedDecrease();
        else Manager.SpeedIncrease();
    }

    protected override void LateUpdate()
    {
        if (Caption is null || Manager is null) return;
        var text = GameLanguage.IsChinese(Prefs) ? Manager.Increaseabool ? "慢速 · F" : "快速 · F" : Manager.Increaseabool ? "Slow · F" : "Fast · F";
        if (Caption.Content != text) Caption.Content = text;
    }
}

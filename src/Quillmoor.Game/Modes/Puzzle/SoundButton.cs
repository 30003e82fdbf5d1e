using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>The sound button: shows the picture of the current setting and flips it on a tap.</summary>
public sealed class SoundButton : Behaviour
{
    public string soundButtonEnabled = "sound", soundButtonDisabled = "mute";
    public Image? icon;

    protected override void Start() => Refresh();

    public void ToggleSoundButton()
    {
        bool on = !SoundManager.SoundOn(Prefs);
        Prefs.SetInt(PrefKeys.SoundSettings, on ? 1 : 0);
        if (on) SoundManager.instance?.StartMusic();
        else SoundManager.instance?.StopMusic();
        Refresh();
    }

    private void Refresh()
    {
        if (icon is not null) icon.Icon = SoundManager.SoundOn(Prefs) ? soundButtonEnabled : soundButtonDisabled;
    }
}

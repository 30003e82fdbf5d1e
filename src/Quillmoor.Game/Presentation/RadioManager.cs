using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Presentation;

/// <summary>
/// The cab radio: cycles background tracks with next and previous, shows the track's name and
/// plays or stops. Track 0 is the opening name only; the cycles run over tracks 1 to the last.
/// </summary>
public sealed class RadioManager : Behaviour
{
    public Button? nextBtn;
    public Button? previousBtn;
    public Button? pausePlayMusic;
    public Button? radioButton;
    public Image? pausePlayImage;
    public Text? clipNameText;
    /// <summary>Icon names shown on the play/pause button.</summary>
    public string pauseIcon = "pause";
    public string playIcon = "play";
    public AudioSource? bgm;
    public AudioClip[] musicClip = Array.Empty<AudioClip>();
    public int currentBgMusic;
    public string bgMusicName = "";

    protected override void Start()
    {
        if (clipNameText is not null) clipNameText.Content = bgMusicName;
        radioButton?.OnClick.AddListener(() => PlayNextMusic(clipNameText));
        ShowMusicName(clipNameText);
        PlayNextMusic(clipNameText);
    }

    public void PlayNextMusic(Text? name)
    {
        if (!HasCycle()) return;
        currentBgMusic = currentBgMusic >= musicClip.Length - 1 ? 1 : currentBgMusic + 1;
        PlayCurrent(name);
    }

    public void PlayPreviousMusic(Text? name)
    {
        if (!HasCycle()) return;
        currentBgMusic = currentBgMusic < 2 ? musicClip.Length - 1 : currentBgMusic - 1;
        PlayCurrent(name);
    }

    public void ShowMusicName(Text? name)
    {
        if (currentBgMusic < 0 || currentBgMusic >= musicClip.Length) return;
        bgMusicName = musicClip[currentBgMusic].Name;
        if (name is not null) name.Content = bgMusicName;
    }

    public void PlayPauseBGMusic(Image? ppButton, string pause, string play)
    {
        if (bgm is null) return;
        if (bgm.IsPlaying)
        {
            bgm.Stop();
            if (ppButton is not null) ppButton.Icon = play;
        }
        else
        {
            bgm.Play();
            if (ppButton is not null) ppButton.Icon = pause;
        }
    }

    private void PlayCurrent(Text? name)
    {
        if (bgm is not null)
        {
            bgm.Clip = musicClip[currentBgMusic];
            bgm.Play();
        }
        ShowMusicName(name);
    }

    /// <summary>The cycles need track 0 and at least one track after it.</summary>
    private bool HasCycle()
    {
        if (musicClip.Length >= 2) return true;
        Log.Write($"RadioManager on '{Owner.Path}' needs at least two tracks; it has {musicClip.Length}");
        return false;
    }
}

/*
 * Checks how RadioManager picks tracks, wraps round at the ends of the list, and keeps the clip,
 * the name label and the play/pause icon in step. Boot builds a radio with a given number of clips
 * and runs one frame, after which the first track is already playing. Track 0 is never chosen, so
 * a list of n clips has n - 1 playable tracks, and a list with fewer than two has none.
 */
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Tests.Presentation;

public class RadioManagerTests
{
    private sealed record Radio(SceneRig Rig, RadioManager Manager, AudioSource Bgm, Text Name, Button RadioButton, Image PlayPause);

    private static Radio Boot(int tracks)
    {
        RadioManager? radio = null;
        AudioSource? bgm = null;
        Text? name = null;
        Button? button = null;
        Image? pp = null;
        var rig = SceneRig.Build(scene =>
        {
            var obj = scene.Create("Radio");
            bgm = obj.AddComponent<AudioSource>();
            name = scene.Create("Name").AddComponent<Text>();
            button = scene.Create("RadioButton").AddComponent<Button>();
            pp = scene.Create("PlayPause").AddComponent<Image>();
            // Each clip's name carries its index, so the tests can match the playing clip and the
            // label against currentBgMusic.
            radio = obj.AddComponent(new RadioManager
            {
                bgm = bgm,
                clipNameText = name,
                radioButton = button,
                pausePlayImage = pp,
                musicClip = Enumerable.Range(0, tracks).Select(i => new AudioClip("Track" + i, new float[44100])).ToArray(),
            });
        });
        rig.Step(SceneRig.Frame);
        return new Radio(rig, radio!, bgm!, name!, button!, pp!);
    }

    /// <summary>
    /// With three clips only 1 and 2 are playable, so both directions give the same sequence:
    /// forward wraps from 2 to 1, and back wraps from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 2, 1, 2, 1 })]
    [InlineData(false, new[] { 2, 1, 2, 1 })]
    public void Three_tracks_cycle_between_1_and_2_and_never_play_track_0(bool next, int[] expected)
    {
        var radio = Boot(3);
        Assert.Equal(1, radio.Manager.currentBgMusic);
        Assert.Equal("Track1", radio.Bgm.Clip!.Name);
        Assert.True(radio.Bgm.IsPlaying);
        Assert.Equal("Track1", radio.Name.Content);

        var heard = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            if (next) radio.Manager.PlayNextMusic(radio.Name);
            else radio.Manager.PlayPreviousMusic(radio.Name);
            heard.Add(radio.Manager.currentBgMusic);
            // The number, the clip and the label are compared after each change, so none of them
            // can lag behind the others.
            Assert.Equal("Track" + radio.Manager.currentBgMusic, radio.Bgm.Clip!.Name);
            Assert.Equal(radio.Bgm.Clip.Name, radio.Name.Content);
        }
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Four_tracks_go_forward_1_2_3_1_and_back_3_2_1_3()
    {
        var radio = Boot(4);
        var forward = new List<int>();
        // Starting from 1, three steps forward end on 1 again, which is where the backward run
        // below begins. Its first step wraps to 3, the last clip, and not to 0.
        for (int i = 0; i < 3; i++) { radio.Manager.PlayNextMusic(radio.Name); forward.Add(radio.Manager.currentBgMusic); }
        Assert.Equal(new[] { 2, 3, 1 }, forward);
        var back = new List<int>();
        for (int i = 0; i < 4; i++) { radio.Manager.PlayPreviousMusic(radio.Name); back.Add(radio.Manager.currentBgMusic); }
        Assert.Equal(new[] { 3, 2, 1, 3 }, back);
    }

    [Fact]
    public void The_radio_button_plays_the_next_track()
    {
        var radio = Boot(3);
        // The click goes through the button itself, so this also proves that the radio attached
        // its own listener; Boot adds none.
        radio.RadioButton.Click();
        Assert.Equal(2, radio.Manager.currentBgMusic);
        Assert.Equal("Track2", radio.Name.Content);
    }

    [Fact]
    public void Play_pause_stops_a_playing_radio_showing_play_and_starts_it_again_showing_pause()
    {
        var radio = Boot(3);
        var m = radio.Manager;
        // The icon shows what the next press will do: play while the music is stopped, pause while
        // it runs.
        m.PlayPauseBGMusic(radio.PlayPause, m.pauseIcon, m.playIcon);
        Assert.False(radio.Bgm.IsPlaying);
        Assert.Equal(m.playIcon, radio.PlayPause.Icon);

        m.PlayPauseBGMusic(radio.PlayPause, m.pauseIcon, m.playIcon);
        Assert.True(radio.Bgm.IsPlaying);
        Assert.Equal(m.pauseIcon, radio.PlayPause.Icon);
    }

    /// <summary>
    /// One clip counts as too few because it would be track 0, which is skipped.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Too_few_tracks_leave_it_silent_with_a_log_line(int tracks)
    {
        var radio = Boot(tracks);
        // The rig rethrows script failures, and these calls come straight from the test, so an
        // index error or a division by zero on the short list would fail here.
        radio.Manager.PlayNextMusic(radio.Name);
        radio.Manager.PlayPreviousMusic(radio.Name);
        Assert.False(radio.Bgm.IsPlaying);
        Assert.Contains(radio.Rig.World.Log.Lines, l => l.Contains("needs at least two tracks"));
    }
}

/*
 * Checks how an AudioSource follows the visibility of its object: with PlayOnAwake it starts on
 * each showing, without it hiding only stops it. Source builds the object and adds it to the
 * world, and the tests then toggle the object or its parent.
 */
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Tests.Core;

namespace Quillmoor.Engine.Tests.Audio;

public sealed class PlayOnShowTests
{
    private static AudioSource Source(World world, bool playOnAwake, bool active)
    {
        var obj = new SceneObject("Sound");
        // The active flag and the source's settings are all in place before the object joins the
        // world, so they already hold when it wakes.
        obj.SetActive(active);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = new AudioClip("tone", new float[44100]);
        // Looping keeps the tone from running out, so a stopped source can only be the result of
        // hiding.
        source.Loop = true;
        source.PlayOnAwake = playOnAwake;
        world.Add(obj);
        return source;
    }

    [Fact]
    public void A_play_on_awake_source_plays_each_time_its_object_is_shown_and_stops_when_hidden()
    {
        var world = TestWorld.Create();
        var source = Source(world, playOnAwake: true, active: false);
        Assert.False(source.IsPlaying);

        source.Owner.SetActive(true);
        Assert.True(source.IsPlaying);
        world.Run(0.5f);
        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Owner.SetActive(true);
        Assert.True(source.IsPlaying);
        // Showing the object again starts the clip from the beginning; the half second played
        // before is not resumed.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Other_sources_only_stop_when_hidden()
    {
        var world = TestWorld.Create();
        var source = Source(world, playOnAwake: false, active: true);
        source.Play();
        var parent = world.Add(new SceneObject("Parent"));
        source.Owner.SetParent(parent);
        Assert.True(source.IsPlaying);

        // The source's own object stays switched on here, so the stop has to come down from the
        // parent.
        parent.SetActive(false);
        Assert.False(source.IsPlaying);
        parent.SetActive(true);
        Assert.False(source.IsPlaying);
    }
}

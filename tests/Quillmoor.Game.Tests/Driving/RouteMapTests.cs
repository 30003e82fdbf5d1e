/*
 * Plays a real challenge level through key presses, clicks and the mouse wheel to check the route
 * map. Opening the map swaps the canvas and main camera, stops time and turns off fog; closing it
 * puts these back and sets the speed to 1. Input is queued first and takes effect in the frame
 * that follows, so a frame is run after it and before the checks.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Tests.Playthrough;

namespace Quillmoor.Game.Tests.Driving;

public sealed class RouteMapTests
{
    [Fact]
    public void M_shows_the_map_paused_without_haze_and_M_again_resumes_at_normal_speed_even_after_the_speed_multiplier()
    {
        using var game = ChallengeRun.Start(2);
        // The speed is first put at 1.2, so that closing the map can be seen to set 1 and not the
        // earlier value.
        game.Key(Key.X);
        game.Frames(1);
        Assert.Equal(1.2f, game.TimeScale);

        game.Key(Key.M);
        game.Frames(1);
        Assert.Equal(0f, game.TimeScale);
        Assert.True(game.IsActive("MapCanvas"));
        Assert.False(game.IsActive("Canvas"));
        Assert.Same(game.Find("RouteMap/MapCamera")!.GetComponent<Camera>(), Camera.Main(game.World));
        Assert.False(game.World.Scenes.ActiveScene!.Render.FogEnabled);
        Assert.True(game.Find("RouteMap/Path")!.ActiveInHierarchy);

        game.Key(Key.M);
        game.Frames(1);
        Assert.Equal(1f, game.TimeScale);
        Assert.False(game.IsActive("MapCanvas"));
        Assert.True(game.IsActive("Canvas"));
        Assert.True(game.World.Scenes.ActiveScene!.Render.FogEnabled);
    }

    [Fact]
    public void The_wheel_zooms_the_map_and_Esc_closes_it_from_a_lesson_pause()
    {
        using var game = ChallengeRun.Start(1);
        // Time is already stopped before the map opens, as in a lesson. Closing must still end at
        // 1, not return to this 0.
        game.World.Clock.TimeScale = 0f;
        game.Click("Canvas/RaceBtnPanel/MapBtn");
        game.Frames(1);
        var cam = game.Find("RouteMap/MapCamera")!.GetComponent<Camera>()!;
        float before = cam.OrthographicSize;

        game.World.Input.Scroll(1f);
        game.Frames(1);
        // A smaller orthographic size covers less ground, which means a closer view.
        Assert.True(cam.OrthographicSize < before, "the wheel did not zoom in");

        game.Key(Key.Escape);
        game.Frames(1);
        Assert.False(game.IsActive("MapCanvas"));
        Assert.Equal(1f, game.TimeScale);
        // One Esc press must serve the map alone, or closing it would leave the player in the
        // pause panel.
        Assert.False(game.IsActive("Canvas/PausePanel"), "Esc also paused the level");
    }
}

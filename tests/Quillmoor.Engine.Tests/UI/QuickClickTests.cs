/*
 * Checks that input events queued between two frames are not lost. The tests build a UiWorld with
 * one control, feed the pointer directly through the world's input, and then look at the control
 * or at the touch list. They bypass UiWorld.Tap, which steps a frame after the press and another
 * after the release and so could not show the problem.
 */
using System.Numerics;
using Quillmoor.Engine.Tests.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

/// <summary>A press and a release that both arrive before one frame (a touchpad tap) still act.</summary>
public class QuickClickTests
{
    private static readonly Vector2 Centre = new(640, 360);

    private static void TapWithinOneFrame(UiWorld ui, Vector2 at, int taps = 1)
    {
        for (int i = 0; i < taps; i++)
        {
            ui.World.Input.Pointer(at, true);
            ui.World.Input.Pointer(at, false);
        }
        // The one step comes after the loop, so with taps = 3 six pointer events are waiting when
        // the frame runs.
        ui.World.Step(TestWorld.Frame);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Taps_inside_one_frame_click_a_button_once_each(int taps)
    {
        var ui = UiWorld.Create();
        var journal = new List<string>();
        ui.Button("settings", Centre, new Vector2(200, 80)).Record(journal, "settings");

        TapWithinOneFrame(ui, Centre, taps);

        Assert.Equal(taps, journal.Count(e => e == "settings.click"));
        // The touch may still be listed in the frame it ends; one more step must clear it.
        ui.World.Step(TestWorld.Frame);
        Assert.Empty(ui.World.Input.Touches);
    }

    [Fact]
    public void A_tap_inside_one_frame_flips_a_toggle()
    {
        var ui = UiWorld.Create();
        var toggle = ui.Widget("sound", Centre, new Vector2(80, 80)).AddComponent<Toggle>();
        bool before = toggle.IsOn;

        TapWithinOneFrame(ui, Centre);

        Assert.NotEqual(before, toggle.IsOn);
        Assert.False(toggle.IsHeld);
    }

    [Fact]
    public void A_tap_inside_one_frame_sets_the_lever_and_lets_it_go()
    {
        var ui = UiWorld.Create();
        var lever = ui.Widget("lever", Centre, new Vector2(40, 400)).AddComponent<Scrollbar>();
        lever.Direction = SlideDirection.BottomToTop;
        lever.Size = 0.2f;

        // The track runs from y 160 to 560, so this taps its top end, which is 1 for BottomToTop.
        TapWithinOneFrame(ui, new Vector2(640, 160));

        Assert.Equal(1f, lever.Value, 3);
        Assert.False(lever.IsHeld);
    }

    [Fact]
    public void A_held_pointer_moved_twice_in_a_frame_reports_the_whole_way()
    {
        var ui = UiWorld.Create();
        ui.Press(Centre);
        ui.World.Input.Pointer(Centre + new Vector2(10, 0), true);
        ui.World.Input.Pointer(Centre + new Vector2(30, 0), true);

        // Read without a step: the delta adds both moves, 10 + 20, not just the last 20.
        var touch = Assert.Single(ui.World.Input.Touches);
        Assert.Equal(TouchPhase.Moved, touch.Phase);
        Assert.Equal(new Vector2(30, 0), touch.Delta);
    }
}

/*
 * Checks how scrollbars and sliders turn a pointer position into a value and the value back into
 * handle and fill geometry. Tests place a control with UiWorld, drive it by pointer or by
 * property, and compare the value, the listener calls or the resulting rectangles. A scrollbar's
 * handle takes up part of the track, so its value covers only the remaining travel, while a
 * vertical slider without a handle uses the full track. Screen y grows downward, so BottomToTop
 * values rise as y falls.
 */
using System.Numerics;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

public class SlideTests
{
    // A tall track 40 wide and 400 high centred on (640, 360): it runs from y 160 (top) to 560 (bottom).
    private static readonly Vector2 TrackCentre = new(640, 360);
    private static readonly Vector2 TrackSize = new(40, 400);

    /// <summary>
    /// With the default size of 0.2 the handle is 80 of the 400 pixels, which leaves 320 pixels of
    /// travel between value 0 and value 1.
    /// </summary>
    private static Scrollbar Lever(UiWorld ui, SlideDirection direction, float size = 0.2f)
    {
        var bar = ui.Widget("lever", TrackCentre, TrackSize).AddComponent<Scrollbar>();
        bar.Direction = direction;
        bar.Size = size;
        return bar;
    }

    /// <summary>
    /// A press off the handle centres it on the finger. For BottomToTop at y 280 the finger is 0.7
    /// up the track; less half a handle (0.1) and divided by the free 0.8 this gives 0.75. For
    /// TopToBottom at y 232 it is (0.18 - 0.1) / 0.8 = 0.1.
    /// </summary>
    [Theory]
    [InlineData(SlideDirection.BottomToTop, 560, 160, 1f)]
    [InlineData(SlideDirection.BottomToTop, 360, 280, 0.75f)]
    [InlineData(SlideDirection.TopToBottom, 160, 560, 1f)]
    [InlineData(SlideDirection.TopToBottom, 360, 232, 0.1f)]
    public void Dragging_a_vertical_scrollbar_moves_its_value_with_the_finger(SlideDirection direction, float fromY, float toY, float expected)
    {
        var ui = UiWorld.Create();
        var lever = Lever(ui, direction);
        var values = new List<float>();
        lever.OnValueChanged.AddListener(values.Add);

        ui.Press(new Vector2(640, fromY));
        ui.DragTo(new Vector2(640, toY));
        ui.Release(new Vector2(640, toY));

        Assert.Equal(expected, lever.Value, 3);
        // The last value the listener received must match the final one, so a drag may not end on
        // an unreported change.
        Assert.Equal(expected, values[^1], 3);
        Assert.False(lever.IsHeld);
    }

    [Fact]
    public void Dragging_upward_on_the_throttle_lever_raises_it_step_by_step()
    {
        var ui = UiWorld.Create();
        var lever = Lever(ui, SlideDirection.BottomToTop);
        var seen = new List<float>();

        // At value 0 the handle covers y 480 to 560, so this press grabs it 20 pixels below its
        // centre. That grip is kept: the first drag, to 520, already gives 20 / 320 = 0.0625.
        ui.Press(new Vector2(640, 540));
        // The last y reached is 200, which is 340 pixels above the press and beyond the 320 of
        // travel, so the value is held at 1.
        for (float y = 520; y >= 180; y -= 40)
        {
            ui.DragTo(new Vector2(640, y));
            seen.Add(lever.Value);
        }

        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.True(seen[0] > 0);
        Assert.Equal(1f, seen[^1], 3);
    }

    [Fact]
    public void Grabbing_the_handle_off_centre_does_not_make_it_jump()
    {
        var ui = UiWorld.Create();
        var lever = Lever(ui, SlideDirection.BottomToTop);
        lever.Value = 0.5f;
        // The handle covers 0.4 .. 0.6 of the track: y 320 .. 400; press near its top edge.

        ui.Press(new Vector2(640, 325));
        Assert.Equal(0.5f, lever.Value, 3);
        // Moving 40 pixels up over 320 of travel adds 0.125 to 0.5.
        ui.DragTo(new Vector2(640, 285));

        Assert.Equal(0.625f, lever.Value, 3);
    }

    /// <summary>
    /// The steps count the stops, both ends included: 5 stops lie 0.25 apart, so 0.37 snaps to
    /// 0.25, and 2 stops leave only 0 and 1. Zero steps means no snapping.
    /// </summary>
    [Theory]
    [InlineData(0, 0.37f)]
    [InlineData(5, 0.25f)]
    [InlineData(2, 0f)]
    public void The_number_of_steps_snaps_the_value(int steps, float expected)
    {
        var ui = UiWorld.Create();
        var lever = Lever(ui, SlideDirection.BottomToTop);
        lever.NumberOfSteps = steps;

        lever.Value = 0.37f;

        Assert.Equal(expected, lever.Value, 3);
    }

    [Fact]
    public void Setting_without_notify_moves_the_handle_and_fill_but_calls_no_listener()
    {
        var ui = UiWorld.Create();
        var lever = Lever(ui, SlideDirection.BottomToTop, size: 0.25f);
        // Handle and fill start with zero size, so the handle rectangle checked below comes from
        // the lever and not from the widget's own layout.
        var handle = ui.Widget("handle", Vector2.Zero, new Vector2(0, 0), lever.Owner).GetComponent<RectTransform>()!;
        var fill = ui.Widget("fill", Vector2.Zero, Vector2.Zero, lever.Owner).GetComponent<Image>()!;
        lever.Handle = handle;
        lever.FillImage = fill;
        int calls = 0;
        lever.OnValueChanged.AddListener(_ => calls++);

        lever.SetValueWithoutNotify(1f);

        Assert.Equal(0, calls);
        // At value 1 the handle touches the top of the track; its height is 0.25 of 400.
        Assert.Equal(new UiRect(620, 160, 40, 100), ui.Ui.RectOf(handle));
        Assert.Equal(FillMethod.Vertical, fill.FillMethod);
        Assert.False(fill.FillReversed);
        // The fill ends at the middle of the handle, not at the value: 0.75 of travel plus half of
        // 0.25.
        Assert.Equal(0.875f, fill.FillAmount, 3);
    }

    [Fact]
    public void A_disabled_scrollbar_ignores_drags()
    {
        var ui = UiWorld.Create();
        var lever = Lever(ui, SlideDirection.BottomToTop);
        lever.Interactable = false;

        // On an enabled lever these positions would give a value close to 1, so staying at 0 shows
        // that the input was ignored.
        ui.Press(new Vector2(640, 200));
        ui.DragTo(new Vector2(640, 160));

        Assert.Equal(0f, lever.Value);
    }

    /// <summary>
    /// At y 460 the finger is 100 of 400 pixels from the bottom, hence 25 or 75 depending on
    /// direction. The drags to 100 and 900 leave the track, yet the slider keeps following and
    /// clamps to its ends.
    /// </summary>
    [Theory]
    [InlineData(SlideDirection.BottomToTop, 460, 25f)]
    [InlineData(SlideDirection.TopToBottom, 460, 75f)]
    [InlineData(SlideDirection.BottomToTop, 100, 100f)]
    [InlineData(SlideDirection.BottomToTop, 900, 0f)]
    public void Pressing_a_vertical_slider_sets_its_value_from_the_finger(SlideDirection direction, float y, float expected)
    {
        var ui = UiWorld.Create();
        var slider = ui.Widget("slider", TrackCentre, TrackSize).AddComponent<Slider>();
        slider.Direction = direction;
        slider.MaxValue = 100;

        ui.Press(new Vector2(640, 450));
        ui.DragTo(new Vector2(640, y));

        Assert.Equal(expected, slider.Value, 2);
    }

    [Fact]
    public void A_whole_number_slider_rounds_and_reports_only_changes()
    {
        var ui = UiWorld.Create();
        var slider = ui.Widget("slider", new Vector2(640, 360), new Vector2(400, 40)).AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 4;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The track spans x 440 to 840. The slider already stands at 0, so this press must not
        // reach the listener.
        ui.Press(new Vector2(480, 360)); // a tenth of the way: 0.4 rounds to 0
        ui.DragTo(new Vector2(500, 360)); // 0.6 rounds to 1
        ui.DragTo(new Vector2(510, 360)); // 0.7 is still 1
        ui.DragTo(new Vector2(820, 360)); // 3.8 rounds to 4

        Assert.Equal(new[] { 1f, 4f }, values);
    }

    [Fact]
    public void A_slider_handle_and_fill_follow_the_value()
    {
        var ui = UiWorld.Create();
        var slider = ui.Widget("slider", new Vector2(640, 360), new Vector2(400, 40)).AddComponent<Slider>();
        var area = ui.Widget("area", new Vector2(200, 20), new Vector2(360, 40), slider.Owner);
        // The handle has no height of its own; the expected rectangle takes the area's 40.
        var handle = ui.Widget("handle", Vector2.Zero, new Vector2(30, 0), area).GetComponent<RectTransform>()!;
        var fill = ui.Widget("fill", new Vector2(200, 20), new Vector2(400, 40), slider.Owner).GetComponent<Image>()!;
        slider.Handle = handle;
        slider.FillImage = fill;
        slider.MinValue = 10;
        slider.MaxValue = 20;

        slider.Value = 12.5f;

        Assert.Equal(0.25f, fill.FillAmount, 3);
        Assert.Equal(FillMethod.Horizontal, fill.FillMethod);
        // The slide area spans x 460 .. 820, so a quarter of the way is 550.
        Assert.Equal(new UiRect(535, 340, 30, 40), ui.Ui.RectOf(handle));

        // The press is mapped over the handle's area, not the whole slider: (730 - 460) / 360 =
        // 0.75, giving 17.5, where the full track would give 17.25.
        ui.Press(new Vector2(730, 360));
        Assert.Equal(17.5f, slider.Value, 3);
    }
}

/*
 * Checks which widget receives a touch and which button events follow. Each test builds a UiWorld,
 * places widgets, records button events into one journal and then plays Tap, or Press, DragTo and
 * Release. Comparing the whole journal also proves that no other button reacted. The same
 * coordinates serve for placing widgets and for touching them.
 */
using System.Numerics;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

public class HitTestTests
{
    private static readonly Vector2 Centre = new(640, 360);
    private static readonly Vector2 Size = new(200, 100);

    [Fact]
    public void The_widget_drawn_last_catches_the_touch_where_two_overlap()
    {
        var ui = UiWorld.Create();
        var journal = new List<string>();
        ui.Button("under", Centre, Size).Record(journal, "under");
        ui.Button("over", Centre + new Vector2(50, 0), Size).Record(journal, "over");

        ui.Tap(Centre);
        // Under spans x 540 to 740 and over 590 to 790. The first tap at 640 is in both; this one
        // at 550 is only in under.
        ui.Tap(Centre - new Vector2(90, 0));

        Assert.Equal(new[] { "over.press", "over.release", "over.click", "under.press", "under.release", "under.click" }, journal);
    }

    /// <summary>
    /// Each case takes the top button out of hit testing in a different way; the button below, of
    /// the same size and place, must then get the full press, release and click.
    /// </summary>
    [Theory]
    [InlineData("deactivated")]
    [InlineData("parent deactivated")]
    [InlineData("graphic disabled")]
    [InlineData("not a raycast target")]
    [InlineData("destroyed")]
    public void A_hidden_or_see_through_widget_on_top_lets_the_touch_through(string how)
    {
        var ui = UiWorld.Create();
        var journal = new List<string>();
        ui.Button("under", Centre, Size).Record(journal, "under");
        // The extra parent lets one case switch off an ancestor while the button itself stays
        // active.
        var group = new SceneObject("group", ui.CanvasObject);
        var top = ui.Button("top", Centre, Size, group).Record(journal, "top");
        var image = top.Owner.GetComponent<Image>()!;
        switch (how)
        {
            case "deactivated": top.Owner.SetActive(false); break;
            case "parent deactivated": group.SetActive(false); break;
            case "graphic disabled": image.Enabled = false; break;
            case "not a raycast target": image.RaycastTarget = false; break;
            // Immediate destruction matters because the tap follows at once, with no step in
            // between asked for by the test.
            case "destroyed": ui.World.DestroyImmediate(top.Owner); break;
        }

        ui.Tap(Centre);

        Assert.Equal(new[] { "under.press", "under.release", "under.click" }, journal);
    }

    [Fact]
    public void A_plain_panel_on_top_swallows_the_touch_and_marks_it_as_on_the_ui()
    {
        var ui = UiWorld.Create();
        var journal = new List<string>();
        ui.Button("button", Centre, Size).Record(journal, "button");
        // Added after the button and larger than it, so it lies on top and covers it. It has no
        // button of its own, yet its graphic still catches the touch.
        ui.Widget("panel", Centre, new Vector2(600, 400));

        ui.Press(Centre);
        // Asked while the touch is still down, before the release ends it.
        Assert.True(ui.Ui.IsTouchOnUi(0));
        ui.Release(Centre);

        Assert.Empty(journal);
    }

    [Fact]
    public void A_touch_on_empty_screen_is_not_on_the_ui()
    {
        var ui = UiWorld.Create();
        ui.Button("button", Centre, Size);

        ui.Press(new Vector2(10, 10));

        Assert.False(ui.Ui.IsTouchOnUi(0));
    }

    [Theory]
    [InlineData(5, 0, "high")]
    [InlineData(0, 5, "low")]
    [InlineData(0, 0, "low")] // same order: the canvas made later is on top
    public void The_canvas_with_the_higher_sort_order_gets_the_touch_first(int firstOrder, int secondOrder, string expected)
    {
        var ui = UiWorld.Create();
        ui.CanvasObject.GetComponent<Canvas>()!.SortOrder = firstOrder;
        var second = UiWorld.AddCanvas(ui.World, "Second", secondOrder);
        var journal = new List<string>();
        // The names do not follow the sort order: "high" is always on the first canvas and "low"
        // on the second, so with orders 0 and 5 it is "low" that wins.
        ui.Button("high", Centre, Size).Record(journal, "high");
        ui.Button("low", Centre, Size, second).Record(journal, "low");

        ui.Tap(Centre);

        Assert.Equal(expected + ".click", journal[^1]);
        // Exactly one press, release and click: the canvas underneath gets nothing.
        Assert.Equal(3, journal.Count);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_button_that_was_pressed()
    {
        var ui = UiWorld.Create();
        var journal = new List<string>();
        var a = ui.Button("a", new Vector2(300, 360), Size).Record(journal, "a");
        ui.Button("b", new Vector2(900, 360), Size).Record(journal, "b");

        // Button a spans x 200 to 400 and b 800 to 1000, so the drag ends well inside b.
        ui.Press(new Vector2(300, 360));
        Assert.True(a.IsHeld);
        ui.DragTo(new Vector2(900, 360));
        ui.Release(new Vector2(900, 360));

        Assert.False(a.IsHeld);
        // The release goes to the button that was pressed, not the one under the finger, and
        // without a click; b records nothing at all.
        Assert.Equal(new[] { "a.press", "a.release" }, journal);
    }

    [Fact]
    public void A_press_that_began_elsewhere_does_not_click_on_release()
    {
        var ui = UiWorld.Create();
        var journal = new List<string>();
        ui.Button("a", Centre, Size).Record(journal, "a");

        ui.Press(new Vector2(10, 10));
        // Sliding onto a button while already down does not count as pressing it, so there is no
        // press, release or click.
        ui.DragTo(Centre);
        ui.Release(Centre);

        Assert.Empty(journal);
    }

    [Fact]
    public void A_child_image_passes_the_touch_to_the_button_above_it()
    {
        var ui = UiWorld.Create();
        var journal = new List<string>();
        var button = ui.Button("button", Centre, Size).Record(journal, "button");
        // A child's position is measured from its parent's top left corner, so (100, 50) in a 200
        // x 100 button puts the icon exactly under the tap. Having no button itself, it hands the
        // touch up to its parent.
        ui.Widget("icon", new Vector2(100, 50), new Vector2(40, 40), button.Owner);

        ui.Tap(Centre);

        Assert.Equal("button.click", journal[^1]);
    }

    [Fact]
    public void A_button_hidden_while_held_releases_without_a_click()
    {
        var ui = UiWorld.Create();
        var journal = new List<string>();
        var button = ui.Button("a", Centre, Size).Record(journal, "a");

        ui.Press(Centre);
        // Hiding the button mid-press must still produce a release, so that code which reacted to
        // the press can undo it, but never a click.
        button.Owner.SetActive(false);
        ui.Release(Centre);

        Assert.Equal(new[] { "a.press", "a.release" }, journal);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_the_touch_but_does_nothing()
    {
        var ui = UiWorld.Create();
        var journal = new List<string>();
        ui.Button("under", Centre, Size).Record(journal, "under");
        // Unlike a hidden widget, a button that is not interactable still blocks the one below, so
        // neither writes to the journal.
        ui.Button("top", Centre, Size).Record(journal, "top").Interactable = false;

        ui.Tap(Centre);

        Assert.Empty(journal);
    }
}

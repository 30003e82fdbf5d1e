/*
 * Checks what the Enter key does with default buttons and focused fields, and how a toggle
 * responds to clicks. Enter goes to a focused input field first; only when none has the focus does
 * it click a default button. The journal shows such a click without press or release, since no
 * touch is involved.
 */
using System.Numerics;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

public class KeyboardTests
{
    [Fact]
    public void Enter_clicks_the_default_button_that_is_on_screen()
    {
        var ui = UiWorld.Create();
        var journal = new List<string>();
        ui.Button("plain", new Vector2(200, 200), new Vector2(100, 50)).Record(journal, "plain");
        var hiddenPanel = new SceneObject("hidden", ui.CanvasObject);
        hiddenPanel.SetActive(false);
        // This default button is made before "ok", so it would be found first if its inactive
        // parent were ignored.
        ui.Button("hidden ok", new Vector2(400, 200), new Vector2(100, 50), hiddenPanel).Record(journal, "hidden").IsDefault = true;
        ui.Button("ok", new Vector2(600, 200), new Vector2(100, 50)).Record(journal, "ok").IsDefault = true;

        ui.Key(Key.Enter);

        Assert.Equal(new[] { "ok.click" }, journal);
    }

    [Fact]
    public void Enter_does_nothing_without_a_live_default_button()
    {
        var ui = UiWorld.Create();
        var journal = new List<string>();
        var ok = ui.Button("ok", new Vector2(600, 200), new Vector2(100, 50)).Record(journal, "ok");
        ok.IsDefault = true;
        // Still marked as default and visible, but not interactable, so Enter must pass it by.
        ok.Interactable = false;

        ui.Key(Key.Enter);

        Assert.Empty(journal);
    }

    [Fact]
    public void Enter_that_ends_typing_does_not_also_click_the_default_button()
    {
        var ui = UiWorld.Create();
        var journal = new List<string>();
        ui.Button("ok", new Vector2(600, 500), new Vector2(100, 50)).Record(journal, "ok").IsDefault = true;
        var field = ui.Widget("field", new Vector2(600, 200), new Vector2(300, 50)).AddComponent<InputField>();
        ui.Tap(new Vector2(600, 200));
        ui.Type("Zed");

        // The first Enter is used up by ending the edit. With the focus gone, the second one
        // reaches the default button.
        ui.Key(Key.Enter);
        Assert.Empty(journal);
        Assert.False(field.IsFocused);

        ui.Key(Key.Enter);
        Assert.Equal(new[] { "ok.click" }, journal);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark_while_on()
    {
        var ui = UiWorld.Create();
        var box = ui.Widget("toggle", new Vector2(300, 300), new Vector2(60, 60));
        // The mark sits centred inside the 60 x 60 box, so taps at its middle must reach the
        // toggle whether the mark is shown or not.
        var mark = ui.Widget("check", new Vector2(30, 30), new Vector2(40, 40), box).GetComponent<Image>()!;
        var toggle = box.AddComponent(new Toggle { Checkmark = mark });
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        // Attaching the toggle already hides the mark, as it starts off, without reporting a
        // change.
        Assert.False(mark.Enabled);

        ui.Tap(new Vector2(300, 300));
        Assert.True(toggle.IsOn);
        Assert.True(mark.Enabled);
        // Pressed on the box but released far outside, so this is no click and the toggle stays
        // on; the next tap, still inside the box, turns it off.
        ui.Press(new Vector2(300, 300));
        ui.Release(new Vector2(900, 300));
        ui.Tap(new Vector2(310, 290));

        Assert.Equal(new[] { true, false }, seen);
        Assert.False(mark.Enabled);
    }
}

/*
 * Checks text entry: gaining and losing focus, typing, deleting, length limits and the events that
 * report them. MakeForm builds a field with its text and placeholder and collects each change in
 * Edits and each finished edit in Ends. Tests then tap the field to focus it, send characters with
 * Type or keys with Key, and compare the field with those lists. Type needs a focused field to
 * have an effect, so the tap comes first.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

public class InputFieldTests
{
    private static readonly Vector2 FieldCentre = new(640, 300);

    private sealed record Form(UiWorld Ui, InputField Field, Text Shown, Text Placeholder, List<string> Edits, List<string> Ends);

    /// <summary>
    /// The default limit of 0 means no limit: the tests that use it type freely.
    /// </summary>
    private static Form MakeForm(int limit = 0)
    {
        var ui = UiWorld.Create();
        var box = ui.Widget("field", FieldCentre, new Vector2(400, 60));
        var shown = new SceneObject("Text", box).AddComponent(new Text());
        var hint = new SceneObject("Placeholder", box).AddComponent(new Text { Content = "Your name", Color = Color.Grey });
        var field = box.AddComponent(new InputField { TextComponent = shown, Placeholder = hint, CharacterLimit = limit });
        var edits = new List<string>();
        var ends = new List<string>();
        field.OnValueChanged.AddListener(edits.Add);
        field.OnEndEdit.AddListener(ends.Add);
        return new Form(ui, field, shown, hint, edits, ends);
    }

    [Fact]
    public void Typing_goes_into_the_field_only_after_it_is_pressed()
    {
        var f = MakeForm();
        // Typed before any tap, so no field has the focus and the characters are dropped, not kept
        // for later.
        f.Ui.Type("no");
        Assert.Equal("", f.Field.Text);

        f.Ui.Tap(FieldCentre);
        Assert.True(f.Field.IsFocused);
        f.Ui.Type("Ann");

        Assert.Equal("Ann", f.Field.Text);
        Assert.Equal("Ann", f.Shown.Content);
        Assert.False(f.Placeholder.Enabled);
        // A change is reported once for each character, with the full text so far.
        Assert.Equal(new[] { "A", "An", "Ann" }, f.Edits);
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_brings_back_the_placeholder_when_empty()
    {
        var f = MakeForm();
        f.Ui.Tap(FieldCentre);
        f.Ui.Type("Jo");

        f.Ui.Key(Key.Backspace);
        Assert.Equal("J", f.Field.Text);
        f.Ui.Key(Key.Backspace);
        // The third press finds nothing to delete, so it leaves the text alone and adds no entry
        // to Edits.
        f.Ui.Key(Key.Backspace);

        Assert.Equal("", f.Field.Text);
        Assert.True(f.Placeholder.Enabled);
        Assert.Equal(new[] { "J", "Jo", "J", "" }, f.Edits);
    }

    [Fact]
    public void The_character_limit_stops_typing_and_cuts_text_set_from_code()
    {
        var f = MakeForm(limit: 4);
        f.Ui.Tap(FieldCentre);
        f.Ui.Type("Alexander");
        Assert.Equal("Alex", f.Field.Text);

        // Assigning from code obeys the same limit as typing: only the first four characters stay.
        f.Field.Text = "Bartholomew";
        Assert.Equal("Bart", f.Field.Text);
    }

    [Fact]
    public void Control_characters_are_not_typed()
    {
        var f = MakeForm();
        f.Ui.Tap(FieldCentre);
        // These arrive as characters, not as key presses, so they are filtered out: the line
        // breaks do not end the edit and the \b does not delete the b.
        f.Ui.Type("a\r\n\tb\b");
        Assert.Equal("ab", f.Field.Text);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("press elsewhere")]
    [InlineData("tab to the only field")]
    public void Ending_the_edit_reports_the_text_once(string how)
    {
        var f = MakeForm();
        f.Ui.Tap(FieldCentre);
        f.Ui.Type("Mia");

        switch (how)
        {
            case "enter": f.Ui.Key(Key.Enter); break;
            case "press elsewhere": f.Ui.Tap(new Vector2(20, 700)); break;
            // Tab has no other field to go to; together with the explicit EndEdit it must still
            // give a single end report.
            case "tab to the only field": f.Ui.Key(Key.Tab); f.Field.EndEdit(); break;
        }
        // Typed after the edit has ended, so it must change neither the text nor the reports.
        f.Ui.Type("x");

        Assert.False(f.Field.IsFocused);
        Assert.Equal(new[] { "Mia" }, f.Ends);
        Assert.Equal("Mia", f.Field.Text);
    }

    [Fact]
    public void Hiding_a_focused_field_drops_the_focus_without_an_end_report()
    {
        var f = MakeForm();
        f.Ui.Tap(FieldCentre);
        // Deactivating is not finishing: focus is cleared on both the field and the UI, later
        // typing is lost, and OnEndEdit stays silent.
        f.Field.Owner.SetActive(false);
        f.Ui.Type("zz");

        Assert.False(f.Field.IsFocused);
        Assert.Null(f.Ui.Ui.FocusedField);
        Assert.Empty(f.Ends);
        Assert.Equal("", f.Field.Text);
    }

    [Fact]
    public void Tab_moves_the_focus_to_the_next_field()
    {
        var f = MakeForm();
        var second = f.Ui.Widget("second", new Vector2(640, 420), new Vector2(400, 60)).AddComponent<InputField>();

        // With nothing focused, Tab picks the first field. The second Tab ends that edit, which is
        // why Ends holds "a", and moves on to the second field.
        f.Ui.Key(Key.Tab);
        Assert.True(f.Field.IsFocused);
        f.Ui.Type("a");
        f.Ui.Key(Key.Tab);
        f.Ui.Type("b");

        Assert.Equal("a", f.Field.Text);
        Assert.Equal("b", second.Text);
        Assert.Equal(new[] { "a" }, f.Ends);
    }

    /// <summary>
    /// The limit of 16 counts visible characters, not UTF-16 units. Row one keeps 15 letters and
    /// one emoji, which is 17 units. In row two "Ann" is 3, the joined sequence counts as 1, and 12
    /// more characters make 16.
    /// </summary>
    public static TheoryData<string, string> LongNames => new()
    {
        { "ABCDEFGHIJKLMNO\U0001F600XYZ", "ABCDEFGHIJKLMNO\U0001F600" },
        { "Ann\U0001F468\u200D\U0001F469\u200D\U0001F467 and more and more", "Ann\U0001F468\u200D\U0001F469\u200D\U0001F467 and more an" },
    };

    [Theory]
    [MemberData(nameof(LongNames))]
    public void Typed_names_are_cut_between_characters_never_inside_one(string typed, string kept)
    {
        var f = MakeForm(limit: 16);
        f.Ui.Tap(FieldCentre);
        f.Ui.Type(typed);

        Assert.Equal(kept, f.Field.Text);
        // Setting the whole text at once must cut at the same place as typing it.
        f.Field.Text = typed;
        Assert.Equal(kept, f.Field.Text);
        // No surrogate may be left without its partner. IsSurrogatePair wants the index of the
        // high half, so for a low half the index steps back by one.
        Assert.DoesNotContain(f.Field.Text, c => char.IsSurrogate(c) && !char.IsSurrogatePair(f.Field.Text, f.Field.Text.IndexOf(c) - (char.IsLowSurrogate(c) ? 1 : 0)));
    }

    [Fact]
    public void Backspace_removes_a_whole_emoji_sequence()
    {
        var f = MakeForm();
        f.Ui.Tap(FieldCentre);
        // The two emoji are joined by U+200D into one visible character of five UTF-16 units, and
        // a single Backspace must remove all five.
        f.Ui.Type("Jo\U0001F469\u200D\U0001F692");
        f.Ui.Key(Key.Backspace);
        Assert.Equal("Jo", f.Field.Text);
    }
}

/*
 * Checks the caption that types itself out: TypeWritter copies a growing part of its output text
 * into a Text component, with pos as its progress. The tests cover the pace, the stop at the end,
 * a slow frame, and a text replaced while typing.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Tests.Presentation;

public class TypeWritterTests
{
    private static (SceneRig Rig, TypeWritter Writer, Text Shown) Boot(string output)
    {
        TypeWritter? writer = null;
        Text? shown = null;
        var rig = SceneRig.Build(scene =>
        {
            var obj = scene.Create("Caption");
            shown = obj.AddComponent<Text>();
            writer = obj.AddComponent(new TypeWritter { output = output, ShowText = shown });
        });
        return (rig, writer!, shown!);
    }

    [Fact]
    public void Shows_one_character_at_once_then_one_every_0_05_s_until_the_whole_text()
    {
        const string line = "Mind the gap please!";
        var (rig, writer, shown) = Boot(line);

        rig.Step(SceneRig.Frame);
        Assert.Equal("M", shown.Content);

        rig.Step(0.5f);
        // Half a second holds ten intervals of 0.05 s, so about ten characters join the first; the
        // range allows for frame rounding.
        Assert.InRange(shown.Content.Length, 9, 11);
        Assert.StartsWith(shown.Content, line);

        float rest = rig.SecondsUntil(() => shown.Content == line, 2f);
        Assert.InRange(rest, 0.3f, 0.6f);
        Assert.Equal(20, writer.pos);

        rig.Step(1f);
        Assert.Equal(line, shown.Content);
        Assert.Equal(20, writer.pos);
    }

    [Fact]
    public void At_most_one_character_is_added_per_frame_even_after_a_long_frame()
    {
        var (rig, _, shown) = Boot("abcdef");
        rig.Step(SceneRig.Frame);
        // A single step of 0.3 s covers six intervals, yet just one character is added.
        rig.World.Step(0.3f);
        Assert.Equal("ab", shown.Content);
    }

    [Fact]
    public void A_shorter_new_text_is_shown_whole_instead_of_cut_past_its_end()
    {
        var (rig, writer, shown) = Boot("a long departure notice");
        rig.Step(1f);
        // About twenty characters are out by now, so cutting the new two-letter text at the old
        // position would run past its end.
        writer.output = "Go";
        rig.Step(0.2f);
        Assert.Equal("Go", shown.Content);
    }
}

/*
 * Checks that a button's icon and caption keep clear of each other, first in the pure layout
 * calculation and then in every scene of the build list. The size tests call ButtonLayout.For
 * directly and compare rectangles local to the button, while the scene test boots the game and
 * asks the UiSystem for the final rectangles. Both rely on Overlap, so its tolerance decides what
 * counts as a collision in either.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Kit;

public sealed class ButtonLayoutTests
{
    /// <summary>Button sizes the game uses and the awkward ones: square, very tall, very wide, tiny.</summary>
    public static TheoryData<float, float, float, bool> Sizes => new()
    {
        { 230, 150, 26, true }, { 120, 160, 26, true }, { 110, 110, 22, true }, { 60, 240, 20, true }, { 360, 190, 26, false },
        { 136, 70, 20, false }, { 230, 70, 26, false }, { 96, 48, 20, false }, { 170, 58, 26, false }, { 600, 44, 18, false },
        { 40, 40, 26, false }, { 20, 10, 26, false },
    };

    /// <summary>
    /// The last value of each row is the expected arrangement. Shape alone does not settle it:
    /// 110x110 stacks, while the equally square 40x40 puts icon and caption side by side.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void Icon_and_caption_never_overlap_and_stay_inside_the_button(float width, float height, float font, bool stacked)
    {
        var layout = ButtonLayout.For(new Vector2(width, height), hasIcon: true, hasCaption: true, font);

        Assert.Equal(stacked, layout.Stacked);
        AssertInside(layout.Icon, width, height);
        AssertInside(layout.Caption, width, height);
        Assert.False(Overlap(layout.Icon, layout.Caption), $"{layout.Icon} overlaps {layout.Caption}");
        // An empty rectangle would pass the inside and overlap checks, so both widths must be
        // positive.
        Assert.True(layout.Icon.Width > 0 && layout.Caption.Width > 0);
        // Y grows downwards, so the icon is above when its lower edge is no greater than the
        // caption's Y.
        if (stacked) Assert.True(layout.Icon.Max.Y <= layout.Caption.Y, "a tall button puts the icon above the caption");
        else Assert.True(layout.Icon.Max.X <= layout.Caption.X, "a wide button puts the icon left of the caption");
    }

    [Fact]
    public void A_caption_alone_or_an_icon_alone_takes_the_middle()
    {
        var caption = ButtonLayout.For(new Vector2(200, 60), hasIcon: false, hasCaption: true, 26).Caption;
        var icon = ButtonLayout.For(new Vector2(200, 60), hasIcon: true, hasCaption: false, 26).Icon;

        // A lone caption keeps 4 units free at each side, 200 - 2 * 4 = 192, and uses the full
        // height.
        Assert.Equal(new UiRect(4, 0, 192, 60), caption);
        Assert.Equal(new Vector2(100, 30), icon.Center);
        Assert.Equal(36, icon.Width);
    }

    public static IEnumerable<object[]> Scenes => BuildList.All().Select(s => new object[] { s.BuildIndex, s.Name });

    /// <summary>Every button of every scene that carries both an icon and a caption, as laid out on screen.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_button_of_a_scene_draws_its_caption_over_its_icon(int buildIndex, string name)
    {
        using var game = GameHarness.Boot(buildIndex);
        game.Frames(1);
        var ui = game.World.GetSystem<UiSystem>();

        var bad = new List<string>();
        foreach (var button in game.FindAll<Button>())
        {
            // Buttons lacking either child are passed over, since nothing can collide in them.
            if (button.Owner.FindChild("Icon")?.GetComponent<RectTransform>() is not { } icon) continue;
            if (button.Owner.FindChild("Text")?.GetComponent<RectTransform>() is not { } caption) continue;
            var (i, c) = (ui.RectOf(icon), ui.RectOf(caption));
            // Collisions are gathered rather than asserted one by one, so a single run reports
            // every affected button of the scene.
            if (Overlap(i, c)) bad.Add($"{button.Owner.Path}: icon {i} under caption {c}");
        }

        Assert.True(bad.Count == 0, $"{name}: {string.Join("; ", bad)}");
    }

    private static void AssertInside(UiRect r, float width, float height) =>
        Assert.True(r.X >= -0.01f && r.Y >= -0.01f && r.Max.X <= width + 0.01f && r.Max.Y <= height + 0.01f, $"{r} leaves {width}x{height}");

    /// <summary>
    /// Rectangles must intersect by more than 0.01 on both axes, so touching edges are allowed: an
    /// icon ending at x = 50 and a caption starting there fail 50 &lt; 49.99 and do not overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.Max.X - 0.01f && b.X < a.Max.X - 0.01f && a.Y < b.Max.Y - 0.01f && b.Y < a.Max.Y - 0.01f;
}

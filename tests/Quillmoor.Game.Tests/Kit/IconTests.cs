/*
 * Compares the icon names used by images in every scene with the drawings registered in
 * IconLibrary, and checks that each registered game icon has shapes of its own.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Kit;

public sealed class IconTests
{
    public static IEnumerable<object[]> Scenes => BuildList.All().Select(s => new object[] { s.BuildIndex, s.Name });

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_icon_a_scene_names_is_drawn_by_the_game(int buildIndex, string name)
    {
        using var game = GameHarness.Boot(buildIndex);
        game.Frames(2);

        // An empty name means that the image uses no icon, so only non-empty names are looked up.
        var unknown = game.FindAll<Image>().Where(i => i.Icon.Length > 0 && !IconLibrary.Has(i.Icon))
            .Select(i => $"{i.Owner.Path}: \"{i.Icon}\"").ToList();

        Assert.True(unknown.Count == 0, $"{name} names icons nobody draws: {string.Join(", ", unknown)}");
    }

    [Fact]
    public void Every_registered_icon_has_shapes_inside_its_square()
    {
        using var game = GameHarness.Boot(0);

        foreach (var name in Content.Kit.Icons.GameIcons.Names)
        {
            Assert.True(IconLibrary.TryGet(name, out var drawing), name);
            // Needed before Assert.All, which would accept a drawing without shapes.
            Assert.NotEmpty(drawing.Shapes);
            Assert.All(drawing.Shapes, s => Assert.InRange(s.A, -0.01f, 1.01f));
        }
    }
}

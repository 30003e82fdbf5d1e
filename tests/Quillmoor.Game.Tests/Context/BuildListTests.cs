/*
 * Boots the game at each entry of the build list and fails if a PlaceholderScreen is found there
 * after two frames.
 */
using Quillmoor.Game.Content;
using Quillmoor.Game.Content.Scenes.Placeholder;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Context;

public sealed class BuildListTests
{
    /// <summary>
    /// Cases come from the list itself, so a newly added scene is tested without an edit here.
    /// </summary>
    public static IEnumerable<object[]> Scenes => BuildList.All().Select(s => new object[] { s.BuildIndex, s.Name });

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_scene_of_the_build_list_is_a_coming_soon_screen(int buildIndex, string name)
    {
        using var game = GameHarness.Boot(buildIndex);
        game.Frames(2);

        Assert.True(game.Find<PlaceholderScreen>() is null, $"{name} (build index {buildIndex}) is still a placeholder");
    }
}

/*
 * Writes a rating of 2 for challenge level 2 straight into the prefs, opens the level grid through
 * MenuKit and reads back the star images of that level and of an unrated one.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Tests.MainMenuScreen;

public class LevelStarsTests
{
    [Fact]
    public void A_level_button_draws_the_best_rating_kept_for_it_and_an_unrated_one_draws_none()
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetInt(PrefKeys.BestStarsOf(ModeNames.Challenge, 2), 2);
        MenuKit.OpenLevels(harness, "ChallengeMode");
        const string grid = "MainMenuCanvas/ChallengeLevelsPanel/Grid/";

        var stars = Enumerable.Range(0, 3).Select(i => harness.Find($"{grid}Level2/Star{i}")!.GetComponent<Image>()!).ToArray();
        Assert.All(stars, s => Assert.True(s.Owner.ActiveInHierarchy));
        // A rating of 2 lights stars 0 and 1 and leaves star 2 missed, so the order of the array
        // matters.
        Assert.Equal(new[] { GameMaster.StarEarned, GameMaster.StarEarned, GameMaster.StarMissed }, stars.Select(s => s.IconColor));
        Assert.False(harness.IsActive($"{grid}Level1/Star0"));
    }
}

using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Tests.Driving;

public sealed class StopRatingTests
{
    [Theory]
    [InlineData(-1f, 2f, false, 3)]     // braked to a stand close to the mark
    [InlineData(-1f, 9f, false, 2)]     // braked to a stand well short of it
    [InlineData(1.5f, 0f, false, 3)]    // crept into the mark on the brakes
    [InlineData(5f, 0f, false, 2)]      // met the mark a little fast
    [InlineData(26f, 0f, false, 1)]     // stood dead from full speed
    [InlineData(-1f, 1f, true, 1)]      // a crash or an overrun on the way
    public void The_stars_follow_how_the_train_came_to_rest(float fullStopSpeed, float fromMark, bool mishap, int stars)
    {
        var (got, why) = StopRating.Rate(fullStopSpeed, fromMark, mishap);

        Assert.Equal(stars, got);
        Assert.False(string.IsNullOrWhiteSpace(why));
    }

    [Fact]
    public void A_hard_stop_names_its_speed_in_the_readouts_units()
    {
        Assert.Contains("234 km/h", StopRating.Rate(26f, 0f, false).Why);
        Assert.Contains("90 m", StopRating.Rate(-1f, 9f, false).Why);
    }
}

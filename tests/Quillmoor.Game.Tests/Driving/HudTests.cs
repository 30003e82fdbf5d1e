/*
 * Checks the driving display: the speed multiplier with its pictures, and the text for speed and
 * station distance. The multiplier acts on the world clock and is stepped by speedX, while the
 * readouts are refreshed each frame from the follower's speed and the remaining distance.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Driving;

public sealed class HudTests
{
    [Fact]
    public void The_speed_multiplier_cycles_through_its_three_steps()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        // The fourth entry repeats the first to prove that the cycle wraps round. Nitro is shown
        // just for the two steps faster than normal.
        var expected = new[]
        {
            (1.2f, "ThrottleUp1x", true),
            (1.35f, "ThrottleUp2x", true),
            (1f, "ThrottleDown", false),
            (1.2f, "ThrottleUp1x", true),
        };
        foreach (var (scale, shownImage, nitro) in expected)
        {
            level.Master.speedX();
            Assert.Equal(scale, level.World.Clock.TimeScale);
            foreach (var image in new[] { "ThrottleDown", "ThrottleUp1x", "ThrottleUp2x" })
                Assert.Equal(image == shownImage, level.Shown(image));
            Assert.Equal(nitro, level.Shown("Nitro"));
        }
    }

    [Fact]
    public void A_brake_press_ends_the_multiplier_without_moving_its_counter()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        level.Master.speedX();
        level.Master.speedX();
        level.Motion.BrakesApply_Click();
        Assert.Equal(1f, level.World.Clock.TimeScale);
        Assert.Equal(2, level.Master.counter);
    }

    /// <summary>
    /// Speed is multiplied by nine and rounded: 10.06 gives 90.54, shown as 091. From 100 units up
    /// the distance is divided by 100 and rounded, so 150 reads 02; below that it is multiplied by
    /// ten, so 3.2 reads 032. The tiny negative speed must show no minus sign, and 1080 shows that
    /// three digits are a minimum.
    /// </summary>
    [Theory]
    [InlineData(10.06f, 1234f, "091", "12")]
    [InlineData(26f, 49f, "234", "490")]      // below 1 km the same scale counts metres
    [InlineData(26f, 99.95f, "234", "999")]
    [InlineData(26f, 3.2f, "234", "032")]
    [InlineData(1f, 150f, "009", "02")]
    [InlineData(0f, 1299.9f, "000", "13")]
    [InlineData(-0.0167f, 100f, "000", "01")]
    [InlineData(120f, 99999f, "1080", "1000")]
    public void The_readouts_show_nine_times_the_speed_and_hundreds_of_units_or_metres_on_the_last_kilometre(float followerSpeed, float distance, string kph, string station)
    {
        using var level = new LevelFixture(new LevelOptions { StationDistance = distance });
        level.Frames(1);
        // The lever is at zero so that the engine does not drive the planted speed upwards during
        // the two frames.
        level.Lever!.Value = 0f;
        level.Master.TrainEngineController!.Speed = followerSpeed;
        level.Master.trainmovescript!.LimitCrossBool = true;
        level.Frames(2);

        Assert.Equal(kph, level.Widget<Text>("KPH").Content);
        Assert.Equal(station, level.Widget<Text>("StationDistance").Content);
        Assert.Equal(distance, level.Widget<Slider>("DistanceBar").Value, 2);
    }
}

/*
 * Checks how presses of MoveCamRight and MoveCamLeft change the selected driver. Boot builds the
 * selector with its drivers, runs one frame and returns it ready for a press. A change takes
 * effect one second after its press, so the tests step slightly past that before they read
 * drivernu, MainAnimator or the shown name.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Tests.Presentation;

namespace Quillmoor.Game.Tests.Intro;

/// <summary>The driver change on a bare selector with any number of drivers.</summary>
public class DriverChangeTests
{
    /// <summary>
    /// Every driver object supplies both an animator and a camera point, so the two lists match by
    /// index. start must be below drivers, or the lookup of the first animator throws.
    /// </summary>
    private static (SceneRig Rig, TrainDriverSelector Selector) Boot(int drivers, int start)
    {
        TrainDriverSelector? selector = null;
        var rig = SceneRig.Build(scene =>
        {
            var obj = scene.Create("Selector");
            selector = obj.AddComponent(new TrainDriverSelector { drivernu = start });
            for (int i = 0; i < drivers; i++)
            {
                var driver = scene.Create("Driver" + i);
                selector.driveranimator.Add(driver.AddComponent<Animator>());
                selector.CameraMovePts.Add(driver);
            }
            selector.MainAnimator = selector.driveranimator[start];
            selector.SelectedDriverName = scene.Create("Name").AddComponent(new Text { Content = "?" });
        });
        rig.Step(SceneRig.Frame);
        return (rig, selector!);
    }

    /// <summary>
    /// Left is not the mirror of right: with three drivers, left from 0 gives 1 and not the last
    /// index 2. With two drivers the difference does not show.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true, 1)]
    [InlineData(2, 1, true, 0)]
    [InlineData(2, 0, false, 1)]
    [InlineData(2, 1, false, 0)]
    [InlineData(3, 2, true, 0)]
    [InlineData(3, 0, false, 1)]
    [InlineData(3, 2, false, 1)]
    [InlineData(4, 3, true, 0)]
    [InlineData(4, 0, false, 1)]
    public void Changes_wrap_right_to_0_and_left_from_0_to_1(int drivers, int start, bool right, int expected)
    {
        var (rig, selector) = Boot(drivers, start);
        if (right) selector.MoveCamRight();
        else selector.MoveCamLeft();
        rig.Step(1.05f);
        Assert.Equal(expected, selector.drivernu);
        Assert.Same(selector.driveranimator[expected], selector.MainAnimator);
    }

    [Theory]
    [InlineData(0, "ERIC")]
    [InlineData(1, "DAVID")]
    [InlineData(2, "?")]
    public void The_name_shows_for_the_two_named_drivers_and_stays_for_any_other(int target, string shown)
    {
        // Picks the start from which one move right lands on the target: 0 is reached by wrapping
        // from 2, the others from the index before.
        var (rig, selector) = Boot(3, target == 0 ? 2 : target - 1);
        selector.MoveCamRight();
        rig.Step(1.05f);
        Assert.Equal(target, selector.drivernu);
        Assert.Equal(shown, selector.SelectedDriverName!.Content);
    }

    [Fact]
    public void Two_presses_within_a_second_move_two_drivers_on_the_second_a_second_after_its_press()
    {
        var (rig, selector) = Boot(3, 0);
        selector.MoveCamRight();
        rig.Step(0.5f);
        selector.MoveCamRight();
        // Now 1.05 seconds after the first press but only 0.55 after the second, so one change has
        // happened.
        rig.Step(0.55f);
        Assert.Equal(1, selector.drivernu);
        rig.Step(0.4f);
        Assert.Equal(1, selector.drivernu);
        // The second press is 0.95 seconds old before this step and 1.05 after it.
        rig.Step(0.1f);
        Assert.Equal(2, selector.drivernu);
    }

    [Fact]
    public void Deactivating_the_selector_drops_a_pending_change()
    {
        var (rig, selector) = Boot(2, 0);
        selector.MoveCamRight();
        selector.Owner.SetActive(false);
        // Switching the selector back on must not revive the change that was waiting.
        selector.Owner.SetActive(true);
        rig.Step(1.5f);
        Assert.Equal(0, selector.drivernu);
    }

    [Fact]
    public void A_change_to_a_driver_without_a_state_machine_is_logged_and_keeps_the_old_one()
    {
        var (rig, selector) = Boot(2, 0);
        var eric = selector.MainAnimator;
        // A third camera point without a third animator makes index 2 reachable while there is no
        // animator to switch to.
        selector.CameraMovePts.Add(selector.CameraMovePts[0]);
        selector.drivernu = 1;
        selector.MoveCamRight();
        rig.Step(1.05f);
        Assert.Equal(2, selector.drivernu);
        Assert.Same(eric, selector.MainAnimator);
        Assert.Contains(rig.World.Log.Lines, l => l.Contains("no driver 2"));
    }
}

/*
 * Drives the driver selection screen through a headless game, with simulated time in place of real
 * waiting. Each test boots a SelectionRig, shows the selector, sends clicks or keys and steps the
 * clock, then reads preferences, animator flags, visible objects and what the FakeMenu recorded.
 * Pressing select starts a chain that the tests pin at about 2 s (sit-down), 7 s (checklist) and
 * 15 s (load). Steps therefore stop just before and just after those marks, and shifting one mark
 * in the selector means adjusting the step sums in several tests.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Tests.Intro;

public class DriverSelectionTests
{
    [Fact]
    public void Select_stores_the_driver_and_runs_salute_sit_down_and_checklist_before_loading_NewScene_15_s_later()
    {
        using var rig = SelectionRig.Boot().Show();
        rig.Game.Click("RightButton");
        // A change of driver takes effect about a second after the click, so 1.1 s must pass
        // before the new index can be read or selected.
        rig.Game.Step(1.1f);
        Assert.Equal(1, rig.Selector.drivernu);

        rig.Game.Click("SelectButton");
        // The clock is read right after the press, because the later 15 s check measures from here
        // and not from the start of the scene.
        float pressed = rig.Game.World.Clock.Time;
        Assert.Equal(1, rig.Game.Prefs.GetInt(PrefKeys.Driver));
        Assert.True(rig.Selector.MainAnimator!.GetBool(DriverAnimParams.Salute));

        // Together the two steps bracket the 2 s mark: at 1.9 s the panels must still be up, at
        // 2.1 s the sit-down set must have replaced them.
        rig.Game.Step(1.9f);
        Assert.True(rig.Shown("BtnPanels"));
        rig.Game.Step(0.2f);
        Assert.False(rig.Shown("BtnPanels"));
        Assert.False(rig.Shown("CamDriverSelect"));
        Assert.True(rig.Shown("BlackImgPanel"));
        Assert.True(rig.Shown("DriverSitAnim"));

        // 2.1 + 4.8 = 6.9 s, just short of the checklist at 7 s; the next 0.2 s crosses it.
        rig.Game.Step(4.8f);
        Assert.False(rig.Shown("ChecklistPanel"));
        rig.Game.Step(0.2f);
        Assert.True(rig.Shown("ChecklistPanel"));
        Assert.True(rig.Shown("CamCheckList"));
        Assert.False(rig.Shown("DriverSitAnim"));
        Assert.True(rig.Selector.TrainHorn!.IsPlaying);

        // 7.1 + 7.8 = 14.9 s, so no load may have been requested yet; 0.2 s later exactly one must
        // be recorded.
        rig.Game.Step(7.8f);
        Assert.Empty(rig.Menu.LoadRequests);
        rig.Game.Step(0.2f);
        Assert.Single(rig.Menu.LoadRequests);
        // Precision 1 compares after rounding to one decimal, which absorbs the fraction of a
        // frame between the press and the step that fires.
        Assert.Equal(15f, rig.Menu.LoadRequests[0] - pressed, 1);
        Assert.False(rig.Shown("ChecklistPanel"));
        Assert.Equal(1, rig.Menu.LoadingPanelShown);

        // The fake menu loads the scene asynchronously, so the active scene may change some frames
        // after the request.
        Assert.True(rig.Game.StepUntil(() => rig.Game.ActiveSceneName == SceneMap.IntroCutscene, 1f));
    }

    [Fact]
    public void The_load_starts_the_small_inverted_busy_indicator()
    {
        using var rig = SelectionRig.Boot().Show();
        // Stopping the indicator first means that a running one afterwards can only come from
        // StartLvl.
        rig.Game.Device.StopActivityIndicator();
        rig.Selector.StartLvl();
        Assert.True(rig.Game.Device.IndicatorRunning);
        Assert.Equal(ActivityIndicatorStyle.InversedSmall, rig.Game.Device.IndicatorStyle);
    }

    [Theory]
    [InlineData(SelectedFrom.Checklist)]
    [InlineData(SelectedFrom.SitDown)]
    [InlineData(SelectedFrom.Choosing)]
    public void Skip_cancels_every_pending_step_and_requests_the_load_exactly_once(SelectedFrom when)
    {
        using var rig = SelectionRig.Boot().Show();
        if (when != SelectedFrom.Choosing)
        {
            rig.Game.Click("SelectButton");
            // Eight seconds lands between the checklist at 7 s and the load at 15 s, three seconds
            // between the sit-down at 2 s and the checklist. Choosing skips before any selection
            // was made.
            rig.Game.Step(when == SelectedFrom.Checklist ? 8f : 3f);
        }
        rig.Game.Click("skipbtn");
        Assert.Single(rig.Menu.LoadRequests);
        Assert.Equal(1, rig.Menu.LoadingPanelShown);

        Assert.False(rig.Shown("skipbtn"));
        // The button is hidden by now, so Skip is called directly to show that a repeat adds no
        // second request. The 16 s that follow outlast the whole 15 s chain, so a step left
        // pending would show up as an extra load.
        rig.Selector.Skip();
        rig.Game.Step(16f);
        Assert.Single(rig.Menu.LoadRequests);
        Assert.Equal(SceneMap.IntroCutscene, rig.Game.ActiveSceneName);
    }

    public enum SelectedFrom { Choosing, SitDown, Checklist }

    /// <summary>
    /// The stored name is a number here: 1 counts as named, 0 as not named.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_skip_button_is_offered_only_once_the_player_has_a_name(int playerName, bool offered)
    {
        using var rig = SelectionRig.Boot(playerName).Show();
        Assert.Equal(offered, rig.Shown("skipbtn"));
    }

    [Fact]
    public void Without_a_name_the_whole_sequence_runs_and_space_cannot_skip_it()
    {
        using var rig = SelectionRig.Boot(playerName: 0).Show();
        rig.Game.Key(Key.Enter);
        rig.Game.Step(8f);
        rig.Game.Key(Key.Space);
        // 8 + 6.5 = 14.5 s without a load proves that Space did nothing; the last 0.6 s reaches
        // 15.1 s, where the sequence loads by itself.
        rig.Game.Step(6.5f);
        Assert.Empty(rig.Menu.LoadRequests);
        rig.Game.Step(0.6f);
        Assert.Single(rig.Menu.LoadRequests);
    }

    [Fact]
    public void Changing_the_driver_saddens_the_current_one_and_a_second_later_cheers_up_the_next()
    {
        using var rig = SelectionRig.Boot().Show();
        var eric = rig.Selector.driveranimator[0];
        var david = rig.Selector.driveranimator[1];
        rig.Game.Click("RightButton");
        Assert.True(eric.GetBool(DriverAnimParams.Sadbool));
        // The index moves only when the sad phase is over, so right after the click the old driver
        // is still the selected one.
        Assert.Equal(0, rig.Selector.drivernu);

        rig.Game.Step(1.05f);
        Assert.False(eric.GetBool(DriverAnimParams.Sadbool));
        Assert.Equal(DriverAnimParams.Changing, eric.GetInteger(DriverAnimParams.EmotionState));
        Assert.Same(david, rig.Selector.MainAnimator);
        Assert.InRange(rig.Selector.k, 0, 2);
        Assert.Equal(rig.Selector.k, david.GetInteger(DriverAnimParams.EmotionState));
        Assert.Equal(DriverNames.David, rig.Selector.SelectedDriverName!.Content);
    }

    [Fact]
    public void The_camera_drifts_to_the_new_driver_covering_speed_times_frame_time_of_the_way_each_frame()
    {
        using var rig = SelectionRig.Boot().Show();
        var cam = rig.Selector.Camera!.Transform;
        var goal = rig.Selector.CameraMovePts[1].Transform.Position;
        rig.Selector.MoveCamRight();
        // Steps close to the switch and then goes frame by frame, so that the measurement starts
        // on the frame where the new driver becomes the camera's goal.
        rig.Game.Step(1.0f);
        while (rig.Selector.drivernu != 1) rig.Game.Frames(1);

        float before = System.Numerics.Vector3.Distance(cam.Position, goal);
        rig.Game.Frames(1);
        float after = System.Numerics.Vector3.Distance(cam.Position, goal);
        // Each frame covers Speed/60 of the distance still left. With a Speed of 3 and 10 units to
        // go, for example, 9.5 would remain after one frame.
        Assert.Equal(before * (1 - rig.Selector.Speed / 60f), after, 3);

        // The approach closes a share of the rest each frame and so never lands exactly; the check
        // asks for nearness instead of equality.
        rig.Game.Step(4f);
        Assert.True(System.Numerics.Vector3.Distance(cam.Position, goal) < 0.01f);
    }

    /// <summary>
    /// Both keys expect 1 because Left from index 0 wraps round to the other driver.
    /// </summary>
    [Theory]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.Left, 1)]
    public void Arrow_keys_change_the_driver(Key key, int expected)
    {
        using var rig = SelectionRig.Boot().Show();
        rig.Game.Key(key);
        rig.Game.Step(1.1f);
        Assert.Equal(expected, rig.Selector.drivernu);
    }

    [Fact]
    public void Enter_selects_the_driver_in_front_of_the_camera()
    {
        using var rig = SelectionRig.Boot().Show();
        // Seeds a value no driver has, so that reading 0 afterwards proves the selection wrote it.
        rig.Game.Prefs.SetInt(PrefKeys.Driver, 7);
        rig.Game.Key(Key.Enter);
        Assert.Equal(0, rig.Game.Prefs.GetInt(PrefKeys.Driver));
        Assert.True(rig.Selector.MainAnimator!.GetBool(DriverAnimParams.Salute));
        Assert.Empty(rig.Menu.LoadRequests);
    }

    [Fact]
    public void Esc_goes_back_to_the_menu_while_choosing_and_takes_the_panels_along()
    {
        using var rig = SelectionRig.Boot().Show();
        Assert.True(rig.Shown("DriverSelectionPanels"));
        rig.Game.Key(Key.Escape);
        Assert.Equal(1, rig.Menu.Backs);
        Assert.False(rig.Shown("TrainDriverSelector"));
        // The fake menu deactivates only the selector object, so the panels must be hidden, and on
        // the next Show brought back, by the selection itself.
        Assert.False(rig.Shown("DriverSelectionPanels"));

        rig.Show();
        Assert.True(rig.Shown("DriverSelectionPanels"));
    }

    [Fact]
    public void Once_the_salute_has_begun_nothing_leads_back_or_to_another_driver()
    {
        using var rig = SelectionRig.Boot().Show();
        rig.Game.Click("SelectButton");
        rig.Game.Click("RightButton");
        rig.Game.Click("SelectButton");
        rig.Game.Key(Key.Escape);
        // 1.5 s is longer than a driver change needs, so an accepted RightButton click would have
        // moved the index by now.
        rig.Game.Step(1.5f);
        Assert.Equal(0, rig.Selector.drivernu);
        Assert.Equal(0, rig.Menu.Backs);
        // At 15.5 s a second sequence started by the repeated select click would have loaded as
        // well, so a single request shows it was ignored.
        rig.Game.Step(14f);
        Assert.Single(rig.Menu.LoadRequests);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_sit_down_set_shows_the_chosen_driver_only(int driver)
    {
        using var rig = SelectionRig.Boot().Show();
        if (driver == 1)
        {
            rig.Game.Key(Key.Right);
            rig.Game.Step(1.1f);
        }
        rig.Game.Key(Key.Enter);
        // Just past the 2 s mark, when the seated figures are first visible.
        rig.Game.Step(2.1f);
        Assert.Equal(driver == 0, rig.Shown("SeatedDriver0"));
        Assert.Equal(driver == 1, rig.Shown("SeatedDriver1"));
    }
}

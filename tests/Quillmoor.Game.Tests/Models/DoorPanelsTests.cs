/*
 * Checks the sliding carriage doors, both through direct Open and Close calls and through the
 * animator values that the doors follow. TrainInWorld loads one train into a fresh world, Run
 * advances that world in fixed steps, and the tests then read the openness and the leaf positions.
 * Times are game time: a zero time scale halts the slide and the dwell alike.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Tests.Models;

public sealed class DoorPanelsTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The train comes in through a scene's build callback, and the scene must be loaded before the
    /// doors can be looked up. The lookup yields one DoorPanels although a train has several
    /// carriages, so a test watches a single carriage.
    /// </summary>
    private static (World World, DoorPanels Doors) TrainInWorld(int index = 0)
    {
        var world = new World(new MemoryPreferenceStore()) { RethrowScriptFailures = true };
        world.Scenes.SetBuildList(new[] { new SceneDefinition(0, "Yard", s => s.Add(TrainModels.Build(index))) });
        world.Scenes.LoadNow(world.Scenes.Lookup(0)!);
        return (world, world.FindObjectOfType<DoorPanels>()!);
    }

    /// <summary>
    /// Rounds to whole frames, so 0.1 s is 6 steps and 2 s is 120. Plain truncation could lose a
    /// step to float error.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) world.Step(Frame);
    }

    private static bool AllAt(DoorPanels doors, Func<DoorLeaf, Vector3> where) =>
        doors.Leaves.All(l => Vector3.Distance(l.Panel.Transform.LocalPosition, where(l)) < 1e-4f);

    [Fact]
    public void Doors_slide_open_smoothly_and_back_shut()
    {
        var (world, doors) = TrainInWorld();
        Run(world, 0.5f);
        Assert.True(AllAt(doors, l => l.ClosedPosition));
        Assert.False(doors.IsOpen);

        doors.Open();
        Run(world, doors.SlideSeconds / 2);
        Assert.True(doors.IsOpen);
        Assert.InRange(doors.Openness, 0.4f, 0.6f);
        var leaf = doors.Leaves[0];
        // The share of the way the leaf has travelled. Its band is wider than the one for
        // openness, so the motion need not be linear in time.
        var halfway = Vector3.Distance(leaf.Panel.Transform.LocalPosition, leaf.ClosedPosition) /
                      Vector3.Distance(leaf.OpenPosition, leaf.ClosedPosition);
        Assert.InRange(halfway, 0.3f, 0.7f);

        Run(world, doors.SlideSeconds);
        Assert.Equal(1f, doors.Openness);
        Assert.True(AllAt(doors, l => l.OpenPosition));

        doors.Close();
        Assert.False(doors.IsOpen);
        Run(world, doors.SlideSeconds + 0.1f);
        Assert.True(AllAt(doors, l => l.ClosedPosition));
    }

    [Fact]
    public void Open_leaves_slide_along_the_car_side_in_opposite_directions()
    {
        var (_, doors) = TrainInWorld();
        var slides = doors.Leaves.Select(l => l.OpenPosition - l.ClosedPosition).ToList();
        // X runs across the car and Z along it, so a leaf that keeps its X slides flush with the
        // side. Two leaves go each way.
        Assert.All(slides, s => Assert.Equal(0f, s.X));
        Assert.Equal(2, slides.Count(s => s.Z > 0.5f));
        Assert.Equal(2, slides.Count(s => s.Z < -0.5f));
    }

    [Fact]
    public void Doors_stand_still_while_the_game_is_paused()
    {
        var (world, doors) = TrainInWorld();
        world.Clock.TimeScale = 0;
        doors.Open();
        // The request is made while time stands still, and it must be kept and carried out once
        // time runs again.
        Run(world, 2f);
        Assert.Equal(0f, doors.Openness);
        world.Clock.TimeScale = 1;
        Run(world, doors.SlideSeconds + 0.1f);
        Assert.Equal(1f, doors.Openness);
    }

    /// <summary>
    /// A stop is signalled by this pair of values. The doors later put them back to false and true
    /// by themselves, after closing and resting.
    /// </summary>
    private static void OpenValues(Animator a)
    {
        a.SetBool(DoorPanels.OpenParameter, true);
        a.SetBool(DoorPanels.ClosedParameter, false);
    }

    [Fact]
    public void Every_carriage_has_a_door_state_machine_that_its_door_panels_follow()
    {
        var train = TrainModels.Build(4);
        var animators = TrainModels.DoorAnimators(train);
        // The locomotive is child 0 and has no doors, hence one animator fewer than there are
        // cars.
        Assert.Equal(TrainModels.CarCount(4) - 1, animators.Count);
        Assert.Equal(animators, train.Children.Skip(1).Select(c => c.GetComponent<DoorPanels>()!.Animator));
        Assert.Null(train.Children[0].GetComponent<Animator>());
    }

    [Fact]
    public void The_state_machine_opens_the_doors_which_close_by_themselves_after_the_dwell_and_return_to_rest()
    {
        var (world, doors) = TrainInWorld();
        var animator = doors.Animator!;
        Run(world, 1f);

        OpenValues(animator);
        Run(world, 2f);
        Assert.Equal(1f, doors.Openness);
        // This ends 0.1 s before the dwell is over, and the next 0.2 s goes just past it. The
        // dwell therefore counts from the request and not from the end of the opening slide.
        Run(world, doors.DwellSeconds - 2.1f);
        Assert.True(doors.IsOpen);
        Run(world, 0.2f);
        Assert.False(doors.IsOpen);
        Run(world, doors.SlideSeconds);
        Assert.Equal(0f, doors.Openness);
        // The doors are shut but the open value is still set; it is cleared after the rest time.
        Assert.True(animator.GetBool(DoorPanels.OpenParameter));

        Run(world, doors.RestSeconds);
        Assert.False(animator.GetBool(DoorPanels.OpenParameter));
        Assert.True(animator.GetBool(DoorPanels.ClosedParameter));
    }

    [Fact]
    public void The_closing_step_repeating_the_open_values_does_not_reopen_but_the_next_stop_does()
    {
        var (world, doors) = TrainInWorld();
        var animator = doors.Animator!;
        OpenValues(animator);
        Run(world, 1f);
        OpenValues(animator);
        Run(world, 7.5f);
        Assert.False(doors.IsOpen);

        // The level's door-closing step comes 11 s after the door step, with the same values.
        Run(world, 2.5f);
        OpenValues(animator);
        Run(world, 2f);
        Assert.Equal(0f, doors.Openness);

        // After 20 quiet seconds the doors are back at rest, so the same values count as a new
        // stop.
        Run(world, 20f);
        OpenValues(animator);
        Run(world, 2f);
        Assert.Equal(1f, doors.Openness);
    }

    [Fact]
    public void The_dwell_waits_while_the_game_is_paused()
    {
        var (world, doors) = TrainInWorld();
        OpenValues(doors.Animator!);
        Run(world, 2f);
        world.Clock.TimeScale = 0;
        Run(world, 30f);
        Assert.True(doors.IsOpen);
        world.Clock.TimeScale = 1;
        // Two seconds of the dwell were used before the pause, so one more full dwell is sure to
        // pass its end.
        Run(world, doors.DwellSeconds);
        Assert.False(doors.IsOpen);
    }

    [Fact]
    public void A_train_hidden_mid_stop_shows_shut_doors_that_answer_the_next_request()
    {
        var (world, doors) = TrainInWorld();
        OpenValues(doors.Animator!);
        Run(world, 2f);
        var train = doors.Owner.Parent!;
        train.SetActive(false);
        Run(world, 1f);
        // No frame runs between showing the train and the checks, so the doors must already be
        // shut then. The open value must be cleared too, so that setting it again is a fresh
        // request.
        train.SetActive(true);
        Assert.Equal(0f, doors.Openness);
        Assert.True(AllAt(doors, l => l.ClosedPosition));

        Assert.False(doors.Animator!.GetBool(DoorPanels.OpenParameter));
        OpenValues(doors.Animator);
        Run(world, 2f);
        Assert.Equal(1f, doors.Openness);
    }
}

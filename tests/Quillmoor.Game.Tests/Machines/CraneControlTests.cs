/*
 * Works the first crane level through the harness and checks the boom sections, the elevation
 * limits, the tutorial, the hook and the zoom bar. Start boots the scene on a preference store and
 * by default marks the tutorial as seen, so that the controls are there at once. Section presses a
 * section key and waits out the movement, while Put places the hook directly instead of steering
 * the crane. Tests act by key, by direct call or by position, step the game, and then read the
 * controllers' public state.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rigging;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Crane;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Machines;

public class CraneControlTests
{
    /// <summary>
    /// Passing false for tutorialSeen leaves the store as it is and does not clear the key. A store
    /// in which the tutorial was already finished therefore still skips it, which the test of the
    /// remembered tutorial relies on.
    /// </summary>
    private static GameHarness Start(IPreferenceStore? store = null, bool tutorialSeen = true)
    {
        store ??= new MemoryPreferenceStore();
        if (tutorialSeen) store.SetInt(PrefKeys.CraneTutorial, 1);
        var game = GameHarness.Boot(new HarnessOptions { StartScene = SceneMap.CraneIndex(1).ToString(), Store = store });
        game.Frames(2);
        return game;
    }

    private static CraneController Crane(GameHarness g) => g.Find<CraneController>()!;
    private static AudioSource Sound(GameHarness g) => Crane(g).GetComponent<AudioSource>()!;

    /// <summary>
    /// Presses the key once and returns only when the section has stopped, failing after 10
    /// seconds. The extra frame comes before callers read the sound and the buttons.
    /// </summary>
    private static void Section(GameHarness game, Key key)
    {
        game.Key(key);
        Assert.True(game.StepUntil(() => !Crane(game).SectionMoving, 10f));
        game.Frames(1);
    }

    [Fact]
    public void Extending_with_every_section_out_and_retracting_with_all_in_do_nothing()
    {
        using var game = Start();
        var crane = Crane(game);
        for (int i = 0; i < 3; i++) Section(game, Key.E);
        Assert.Equal(3, crane.armIndex);
        Assert.False(Sound(game).IsPlaying);

        // Called directly and not by key, so the method itself must refuse at the end of the boom.
        // A movement started by mistake would show as a playing sound.
        crane.ExtendCrane();
        Assert.False(Sound(game).IsPlaying);
        Assert.True(crane.extendbutton!.Interactable && crane.retractbutton!.Interactable);
        Assert.Equal(3, crane.armIndex);

        for (int i = 0; i < 3; i++) Section(game, Key.Q);
        // armIndex is not a plain count of the sections out: it is 3 with all three out, -1 with
        // all in, and 1 after the next extension, which moves section 0.
        Assert.Equal(-1, crane.armIndex);
        Assert.All(Enumerable.Range(0, 3), i => Assert.InRange(crane.craneArms[i].Transform.LocalPosition.Z, 0f, crane.orgPositions[i] + 0.05f));
        crane.RetractCrane();
        Assert.False(Sound(game).IsPlaying);
        Assert.True(crane.extendbutton!.Interactable);
        Assert.Equal(-1, crane.armIndex);

        Section(game, Key.E);   // the next extension pushes out section 0 again
        Assert.True(crane.craneArms[0].Transform.LocalPosition.Z > crane.extendedPositions[0] - 0.06f);
        Assert.Equal(1, crane.armIndex);
    }

    [Fact]
    public void While_a_section_moves_both_section_buttons_are_unpressable()
    {
        using var game = Start();
        var crane = Crane(game);
        // A bare key press is used because Section would wait until the movement is over.
        game.Key(Key.E);
        Assert.True(crane.SectionMoving);
        Assert.False(crane.extendbutton!.Interactable);
        Assert.False(crane.retractbutton!.Interactable);
        Assert.True(Sound(game).IsPlaying);
        game.StepUntil(() => !crane.SectionMoving, 10f);
        game.Frames(1);
        Assert.True(crane.extendbutton.Interactable);
        Assert.False(Sound(game).IsPlaying);
    }

    [Fact]
    public void Down_wins_when_both_are_held_and_the_boom_keeps_between_its_limits()
    {
        using var game = Start();
        var crane = Crane(game);
        game.KeyDown(Key.W);
        game.KeyDown(Key.S);
        // Both keys are down from here, so a falling elevation within the next second shows that S
        // overrides W.
        float before = crane.Elevation;
        game.Step(1f);
        Assert.True(crane.Elevation < before);
        game.KeyUp(Key.W);
        game.Step(8f);
        Assert.Equal(9f, crane.Elevation, 2);   // nothing out: 9 degrees at the lowest
        game.KeyUp(Key.S);
        game.KeyDown(Key.W);
        game.Step(8f);
        Assert.Equal(CraneController.MaxElevation, crane.Elevation, 2);
    }

    [Fact]
    public void Pulling_the_first_section_in_raises_a_low_boom_to_the_new_limit_at_once()
    {
        using var game = Start();
        var crane = Crane(game);
        Section(game, Key.E);
        // One section out lowers the limit from 9 degrees to 4, which lets the boom go down to 5
        // or less. Pulling the section in brings the limit back to 9, so the boom has to be lifted
        // to 9 without any key for raising it.
        Assert.Equal(4f, crane.GetVerticalLimit());
        game.KeyDown(Key.S);
        game.StepUntil(() => crane.Elevation <= 5f, 10f);
        game.KeyUp(Key.S);
        Section(game, Key.Q);
        Assert.Equal(9f, crane.Elevation, 2);
    }

    [Fact]
    public void The_tutorial_shows_the_first_time_only_and_is_remembered_when_it_ends()
    {
        // One store serves three boots. Finishing the tutorial writes 1 to it, so the second boot
        // shows no tutorial; deleting the key brings it back in the third.
        var store = new MemoryPreferenceStore();
        using (var game = Start(store, tutorialSeen: false))
        {
            Assert.True(game.IsActive("Canvas/Tutorial/Step0"));
            Assert.False(game.IsActive("Canvas/CraneControls"));
            Assert.False(game.IsActive("LevelContent"));
            // Enter on steps 0 to 2 opens the matching Dummy stage, and 3.6 seconds later the next
            // step is up. Enter on step 3 has no such stage and ends the tutorial at once.
            for (int step = 0; step < 4; step++)
            {
                Assert.True(game.IsActive($"Canvas/Tutorial/Step{step}"));
                game.Key(Key.Enter);
                if (step < 3)
                {
                    Assert.True(game.IsActive($"Canvas/Tutorial/Dummy{step}"));
                    game.Step(3.6f);
                }
            }
            Assert.False(game.IsActive("Canvas/Tutorial"));
            Assert.True(game.IsActive("Canvas/CraneControls"));
            Assert.True(game.IsActive("LevelContent"));
            Assert.True(game.IsActive("Canvas/StartMsg"));
            Assert.Contains("this is working", game.LogLines);
            Assert.Equal(1, store.GetInt(PrefKeys.CraneTutorial));
        }
        using (var again = Start(store, tutorialSeen: false))
            Assert.False(again.IsActive("Canvas/Tutorial"));
        store.DeleteKey(PrefKeys.CraneTutorial);
        using (var fresh = Start(store, tutorialSeen: false))
            Assert.True(fresh.IsActive("Canvas/Tutorial"));
    }

    [Fact]
    public void A_tutorial_control_works_the_crane_for_its_moment()
    {
        using var game = Start(tutorialSeen: false);
        var crane = Crane(game);
        // Leaves step 0 for its practice stage, in which D turns the crane.
        game.Key(Key.Enter);
        float heading = crane.Heading;
        game.KeyDown(Key.D);
        game.Step(1f);
        Assert.True(crane.Heading > heading + 5f);
        // D is still held here, so the cleared flag comes from the tutorial moving on and not from
        // a released key.
        game.Step(3f);
        Assert.False(crane.right);   // the next step clears the moves
    }

    [Fact]
    public void The_hook_picks_up_only_the_container_that_is_due_and_carries_one_at_a_time()
    {
        using var game = Start();
        var hook = game.Find<HookController>()!;
        // The hanging motion is switched off so that the hook stays where Put places it.
        hook.GetComponent<HangingHook>()!.Enabled = false;
        var first = hook.pickupPackages[0];
        var second = hook.pickupPackages[1];
        Assert.True(first.FindChild("PickArrow")!.ActiveSelf);
        Assert.False(second.FindChild("PickArrow")!.ActiveSelf);

        // The second container is not due yet, so touching it must change nothing.
        Put(game, hook, second);
        Assert.False(hook.Carrying);
        Assert.True(second.ActiveSelf);

        Put(game, hook, first);
        Assert.True(hook.Carrying);
        Assert.False(first.ActiveSelf);
        Assert.True(hook.dropPoints[0].ActiveSelf);
        // The package on the hook takes over the tint of the container it stands for, since the
        // container itself is hidden.
        Assert.Equal(first.GetComponent<Engine.Rendering.MeshRenderer>()!.Tint, hook.hookPackage!.GetComponent<Engine.Rendering.MeshRenderer>()!.Tint);

        // With the first container on the hook, the second must stay on the ground; the log line
        // is matched letter for letter.
        Put(game, hook, second);
        Assert.Contains("Aleady carrying a container", game.LogLines);
        Assert.True(second.ActiveSelf);

        // A drop advances index_ from 0 to 1, which makes the second container due, moves the
        // arrow to it and turns the counter to 1/2.
        Put(game, hook, hook.dropPoints[0]);
        Assert.False(hook.Carrying);
        Assert.Equal(1, hook.index_);
        Assert.True(hook.droppedPackages[0].ActiveSelf);
        Assert.True(second.FindChild("PickArrow")!.ActiveSelf);
        Assert.Equal("1/2", hook.craneCounter!.Content);
    }

    /// <summary>
    /// Brings the hook to an object as a new contact. It first spends two frames at height 200,
    /// clear of whatever it touched before, and then two frames 2.2 above the target, so repeated
    /// calls do not depend on where the hook was.
    /// </summary>
    private static void Put(GameHarness game, HookController hook, SceneObject at)
    {
        hook.Transform.Position = new Vector3(0, 200, 0);
        game.Frames(2);
        hook.Transform.Position = at.Transform.Position + new Vector3(0, 2.2f, 0);
        game.Frames(2);
    }

    [Fact]
    public void The_zoom_bar_sounds_a_notch_each_time_it_crosses_a_step()
    {
        using var game = Start();
        var notch = game.Find<ControllingScrollBar>()!;
        var bar = notch.GetComponent<Engine.UI.Scrollbar>()!;
        var source = Game.Driving.GameMaster.gamemaster!.GetComponent<AudioSource>()!;
        // Other one-shots may already be sounding on this shared source, so only the change in the
        // count is compared.
        int before = source.ActiveOneShots.Count;
        bar.Value = 0.52f;
        game.Frames(1);
        Assert.Equal(before, source.ActiveOneShots.Count);
        // The step changes before the bar reaches it: 0.52 adds no sound, while 0.58 adds exactly
        // one and leaves 0.6 as the remembered step.
        bar.Value = 0.58f;
        game.Frames(1);
        Assert.Equal(before + 1, source.ActiveOneShots.Count);
        Assert.Equal(0.6f, notch.previousStepValue, 4);
    }
}

/*
 * Plays the levels of CraneLevels.All to completion with an automatic pilot, and checks that a
 * level left alone stays as it was and that deliveries lie within reach. Levels supplies the level
 * numbers to both theories, and Start boots one level on a new store, so the score and level
 * records begin empty. The reach test works on the level data alone and boots no game.
 */
using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Scenes.Crane;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Crane;
using Quillmoor.Testing;
using Quillmoor.Testing.Machines;

namespace Quillmoor.Game.Tests.Machines;

public class CranePlaythroughTests
{
    private const string Complete = "Canvas/Level Complete";

    /// <summary>
    /// Built from CraneLevels.All, so a level added there is played and left alone by the theories
    /// without a change here.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var level in CraneLevels.All) data.Add(level.Number);
        return data;
    }

    private static GameHarness Start(int number, bool tutorialSeen = true)
    {
        var store = new MemoryPreferenceStore();
        if (tutorialSeen) store.SetInt(PrefKeys.CraneTutorial, 1);
        var game = GameHarness.Boot(new HarnessOptions { StartScene = SceneMap.CraneIndex(number).ToString(), Store = store });
        game.Frames(2);
        return game;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void An_operator_delivers_every_container_to_its_mark_and_the_level_completes(int number)
    {
        var level = CraneLevels.For(number)!;
        using var game = Start(number);
        var pilot = Pilot.Attach<CranePilot>(game.World);
        var counter = game.Find("Canvas/CraneControls/CounterCard/craneCounter")!.GetComponent<Text>()!;
        Assert.Equal($"0/{level.Deliveries.Length}", counter.Content);

        // The pilot works its keys while the game is stepped. Running out of the 900 seconds
        // reports the stage it was in; ending in failure is checked separately and reports where
        // it got stuck.
        Assert.True(game.StepUntil(() => pilot.Done, 900f), $"the operator ran out of time at: {pilot.Stage}");
        Assert.False(pilot.Failed, $"the operator got stuck at: {pilot.FailedAt}");
        Assert.Equal($"{level.Deliveries.Length}/{level.Deliveries.Length}", counter.Content);
        Assert.True(game.StepUntil(() => game.IsActive(Complete), 4f), "the level did not complete");

        var hook = game.Find<HookController>()!;
        Assert.All(hook.droppedPackages, p => Assert.True(p.ActiveSelf));
        Assert.All(hook.pickupPackages, p => Assert.False(p.ActiveSelf));
        Assert.Contains("game complete", game.LogLines);
        Assert.Equal(1000, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.CraneModeLevelsLocked + number));
        Assert.Contains($"Crane_{number}_clear_overall", game.AnalyticsEvents);
        if (level.Theme == CraneTheme.RailYard)
        {
            // The loaded train pulls away and stops at the yard's stop point, which completes the level as well.
            Assert.True(game.StepUntil(() => game.LogLines.Contains("crane mission complete"), 30f), "the train never reached its stop point");
            // The train's arrival completes the level a second time, and the unchanged 1000 shows
            // that the score is not paid twice.
            Assert.Equal(1000, game.Prefs.GetInt(PrefKeys.ScoreDB));
            // Only containers set down at wagon deck height must hang under the train, two levels
            // up, so that they travel with it.
            for (int i = 0; i < level.Deliveries.Length; i++)
                if (level.Deliveries[i].DropHeight == CraneLevels.WagonDeck)
                    Assert.Equal("Train", hook.droppedPackages[i].Parent!.Parent!.Name);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Left_alone_no_container_moves_and_the_level_never_completes(int number)
    {
        using var game = Start(number);
        // No key is pressed in these 25 seconds, so a pickup or a completion could only come from
        // the scene itself.
        game.Step(25f);

        Assert.False(game.IsActive(Complete));
        Assert.Equal(0, game.Find<HookController>()!.index_);
        Assert.False(game.Find<HookController>()!.Carrying);
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.ScoreDB));
    }

    [Fact]
    public void Every_delivery_of_every_level_is_within_the_hooks_reach()
    {
        foreach (var level in CraneLevels.All)
            foreach (var d in level.Deliveries)
            {
                // The radius comes back as NaN when there is no solution, and NaN equals nothing,
                // itself included, so it needs IsNaN and not a comparison.
                Assert.False(float.IsNaN(CraneSite.PickRadius(level, d)), $"level {level.Number}: a container out of reach");
                Assert.False(float.IsNaN(CraneSite.DropRadius(level, d)), $"level {level.Number}: a drop point out of reach");
            }
    }
}

/*
 * Tests the harness that the game tests rely on: choosing the start scene, fixed-step time, scene
 * loads, a store kept on disk, errors for missing paths and key presses. Each test boots its own
 * game and disposes it, because the game context is a static instance.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Testing.Tests;

public class GameHarnessTests
{
    /// <summary>
    /// A number is taken as a scene index and other text as a name; empty or unknown text falls
    /// back to scene 0.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", "MainMenu", 1)]
    [InlineData("2", "ChallengeLevel1", 2)]
    [InlineData("", "Splash", 0)]
    [InlineData("NoSuchScene", "Splash", 0)]
    public void Boot_starts_at_the_scene_named_by_index_or_name(string start, string name, int index)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = start });
        Assert.Equal(name, game.ActiveSceneName);
        Assert.Equal(index, game.ActiveSceneIndex);
        Assert.NotNull(SingletonClass.instance);
    }

    [Fact]
    public void Steps_use_a_fixed_frame_time_and_scene_loads_keep_the_game_context()
    {
        using var game = GameHarness.Boot("MainMenu");
        var context = SingletonClass.instance!;
        context.currentMode = ModeNames.Racing;
        game.Step(1f);
        // One second is 60 frames of 1/60 second, and the count also shows that booting leaves the
        // frame counter at zero.
        Assert.Equal(60, game.World.Clock.FrameCount);
        Assert.Equal(1f, game.World.Clock.Time, 3);

        game.LoadScene(18);
        Assert.Equal(18, game.ActiveSceneIndex);
        // The load must keep the very same object, so the mode set before it survives.
        Assert.Same(context, SingletonClass.instance);
        Assert.Equal(ModeNames.Racing, SingletonClass.instance!.currentMode);
    }

    [Fact]
    public void A_data_folder_keeps_the_store_for_the_next_boot()
    {
        // The random suffix keeps runs from finding each other's saved data.
        var folder = Path.Combine(Path.GetTempPath(), "quillmoor-harness-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = GameHarness.Boot(new HarnessOptions { StartScene = "MainMenu", DataFolder = folder }))
            {
                first.Prefs.SetInt("ScoreDB", 1234);
                first.Prefs.Save();
            }
            // The first game is already disposed, so 1234 can only come from the folder. This one
            // is disposed when the try block ends, before the finally block deletes that folder.
            using var second = GameHarness.Boot(new HarnessOptions { StartScene = "MainMenu", DataFolder = folder });
            Assert.Equal(1234, second.Prefs.GetInt("ScoreDB"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Pressing_what_is_not_there_says_which_path_was_missing()
    {
        using var game = GameHarness.Boot("MainMenu");
        var missing = Assert.Throws<InvalidOperationException>(() => game.Click("Canvas/NoSuchButton"));
        Assert.Contains("Canvas/NoSuchButton", missing.Message);
        // Unlike Click, the queries do not throw for a missing path: IsActive answers false and
        // Find gives null.
        Assert.False(game.IsActive("Canvas/NoSuchButton"));
        Assert.Null(game.Find("Canvas/NoSuchButton"));
    }

    [Fact]
    public void Keys_reach_the_game_for_one_frame()
    {
        using var game = GameHarness.Boot("MainMenu");
        bool seen = false;
        game.World.Add(new SceneObject("KeyWatch")).AddComponent(new KeyWatch { OnSpace = () => seen = true });
        // Gives the new watcher a frame in the world before the key is pressed.
        game.Frames(1);
        // Key runs the frame itself, so the watcher has seen the press and the key is up again on
        // return.
        game.Key(Key.Space);
        Assert.True(seen);
        Assert.False(game.World.Input.IsHeld(Key.Space));
    }

    /// <summary>
    /// Reports the press from inside Update, the place where game components read input.
    /// </summary>
    private sealed class KeyWatch : Behaviour
    {
        public Action? OnSpace;

        protected override void Update()
        {
            if (Input.WasPressed(Key.Space)) OnSpace?.Invoke();
        }
    }
}

/*
 * Presses keys in challenge level 1 and checks how the train, the lever, the clock and the scene
 * answer. Each test starts its own game through ChallengeRun.Start, so no key or pause carries
 * over. A KeyDown and KeyUp pair holds a key across the steps between them, while Key is a single
 * tap. Step is used where the length of the hold matters, Frames where the game only has to catch
 * up.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Tests.Playthrough;

public class DrivingKeysTests
{
    private static Scrollbar Lever(Testing.GameHarness game) => game.Find(TrainDriver.LeverPath)!.GetComponent<Scrollbar>()!;

    [Fact]
    public void Holding_W_raises_the_lever_and_S_lowers_it()
    {
        using var game = ChallengeRun.Start(1);

        game.KeyDown(Key.W);
        game.Step(0.5f);
        game.KeyUp(Key.W);
        float raised = Lever(game).Value;
        // The Down arrow does the lowering here, held for less time than W so that the lever does
        // not reach zero.
        game.KeyDown(Key.Down);
        game.Step(0.2f);
        game.KeyUp(Key.Down);

        // Both ranges stand for a lever that moves about one full travel per second: 0.5 s up
        // gives about 0.5, and 0.2 s down takes off about 0.2. With raised at 0.5, the second
        // check accepts 0.2 to 0.35.
        Assert.InRange(raised, 0.4f, 0.6f);
        Assert.InRange(Lever(game).Value, raised - 0.3f, raised - 0.15f);
    }

    [Fact]
    public void Space_holds_the_brake_and_H_the_horn_while_held()
    {
        using var game = ChallengeRun.Start(1);
        var motion = game.Find<TrainMove>()!;

        game.KeyDown(Key.Space);
        game.KeyDown(Key.H);
        game.Frames(2);
        Assert.True(motion.ApplyBrakesBool);
        Assert.True(game.IsActive("TrainManager/TrainHornSound"));
        Assert.True(game.IsActive("Canvas/RaceBtnPanel/Brake/BrakeON"));

        game.KeyUp(Key.Space);
        game.KeyUp(Key.H);
        game.Frames(2);
        Assert.False(motion.ApplyBrakesBool);
        Assert.False(game.IsActive("TrainManager/TrainHornSound"));
    }

    [Fact]
    public void A_brake_held_while_the_controls_go_away_stays_on_until_the_player_lets_it_off()
    {
        using var game = ChallengeRun.Start(1);
        var motion = game.Find<TrainMove>()!;

        game.KeyDown(Key.Space);
        game.Frames(2);
        game.Key(Key.P);
        // Space is let go while the level is paused, so the brake must still be on after the
        // second P even though no key is down.
        game.KeyUp(Key.Space);
        game.Frames(2);
        game.Key(Key.P);
        Assert.True(motion.ApplyBrakesBool);
        Assert.True(game.IsActive("Canvas/RaceBtnPanel/Brake/BrakeON"));

        // A new tap brings the release that the pause swallowed, and that lets the brake off.
        game.Key(Key.Space);
        game.Frames(2);
        Assert.False(motion.ApplyBrakesBool);
        Assert.True(game.IsActive("Canvas/RaceBtnPanel/Brake/BrakeOff"));
    }

    [Theory]
    [InlineData(Key.P)]
    [InlineData(Key.Escape)]
    public void The_pause_key_pauses_and_resumes(Key key)
    {
        using var game = ChallengeRun.Start(1);

        // No frames are run between the key and the checks, so the pause must have taken hold by
        // the time Key returns.
        game.Key(key);
        Assert.Equal(0f, game.TimeScale);
        Assert.True(game.IsActive("Canvas/PausePanel"));
        Assert.False(game.IsActive(TrainDriver.ControlsPath));

        game.Key(key);
        Assert.Equal(1f, game.TimeScale);
        Assert.False(game.IsActive("Canvas/PausePanel"));
        Assert.True(game.IsActive(TrainDriver.ControlsPath));
    }

    [Fact]
    public void X_steps_through_the_speed_multiplier_and_its_looks()
    {
        using var game = ChallengeRun.Start(1);

        // Three presses go round the whole cycle: 1 to 1.2, to 1.35, and back to 1. Each step
        // shows its own button image.
        game.Key(Key.X);
        Assert.Equal(1.2f, game.TimeScale, 3);
        Assert.True(game.IsActive("Canvas/RaceBtnPanel/SpeedX/ThrottleUp1x"));
        game.Key(Key.X);
        Assert.Equal(1.35f, game.TimeScale, 3);
        Assert.True(game.IsActive("Canvas/RaceBtnPanel/SpeedX/ThrottleUp2x"));
        game.Key(Key.X);
        Assert.Equal(1f, game.TimeScale, 3);
        Assert.True(game.IsActive("Canvas/RaceBtnPanel/SpeedX/ThrottleDown"));
    }

    [Fact]
    public void Keys_for_hidden_controls_do_nothing()
    {
        using var game = ChallengeRun.Start(1);
        game.Key(Key.P);

        game.KeyDown(Key.W);
        // The same hold raises the lever to about half in an unpaused level, so a value of 0 shows
        // that W was ignored.
        game.Step(0.5f);
        game.KeyUp(Key.W);
        // N is the key for the next level on the complete panel; the unchanged scene index below
        // shows that it did nothing here.
        game.Key(Key.N);

        Assert.Equal(0f, Lever(game).Value);
        Assert.Equal(0f, game.TimeScale);
        Assert.Equal(2, game.ActiveSceneIndex);
    }

    [Fact]
    public void On_the_failure_panel_R_restarts_the_level()
    {
        using var game = ChallengeRun.Start(1);
        var driver = new TrainDriver(game) { WrongTurns = true };
        driver.Turn(right: true);
        Assert.True(driver.DriveUntil(() => game.IsActive("Canvas/Level Failed"), 150f));

        game.Key(Key.R);
        game.Frames(3);

        // A restart loads the same index again, so this check alone proves little; the missing
        // panel, the running clock and the restart event show that the level really began anew.
        Assert.Equal(2, game.ActiveSceneIndex);
        Assert.False(game.IsActive("Canvas/Level Failed"));
        Assert.Equal(1f, game.TimeScale);
        Assert.Contains("Challenge_1_restart", game.AnalyticsEvents);
    }
}

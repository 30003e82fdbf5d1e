/*
 * Checks the state a level is in once GameMaster has started: the visible train model, the reset
 * flags, the measured route, the opening doors and the coin counter. Values are planted in the
 * fixture before the first frame, so a changed value afterwards proves that the start code acted.
 * Train models are already settled when the fixture has been built, while the other checks need at
 * least one frame.
 */
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Driving;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Driving;

public sealed class GameMasterStartTests
{
    /// <summary>
    /// All six models begin visible. Choices 0 to 2 hide just the others among the first three and
    /// leave 3 to 5 as they were; choices 4 and 5 hide every other model.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { false, false, false, false, true, false })]
    [InlineData(1, new[] { false, true, false, true, true, true })]
    [InlineData(0, new[] { true, false, false, true, true, true })]
    [InlineData(5, new[] { false, false, false, false, false, true })]
    [InlineData(7, new[] { true, false, false, true, true, true })]    // names no train: train 0
    public void The_stored_train_choice_shows_its_model(int choice, bool[] shown)
    {
        // The option is clamped to 0 to 5 while the store gets the raw choice. For 7 the clamp
        // gives 5, yet the expected row is that of train 0, so the stored number is what counts.
        using var level = new LevelFixture(new LevelOptions { SelectTrain = Math.Clamp(choice, 0, 5), InitiallyShownModel = -1,
            Store = p => p.SetInt("SelectTrain", choice) });
        Assert.Equal(shown, level.Models.Select(m => m.ActiveSelf).ToArray());
    }

    [Theory]
    [InlineData("Forklift")]
    [InlineData("Crane")]
    public void Vehicle_levels_leave_the_train_models_alone(string mode)
    {
        // On a train level the choice of 4 would hide the other five models, so seeing all of them
        // active proves that it is ignored here.
        using var level = new LevelFixture(LevelOptions.For(mode, 1) with { InitiallyShownModel = -1, Store = p => p.SetInt("SelectTrain", 4) });
        Assert.All(level.Models, m => Assert.True(m.ActiveSelf));
    }

    [Fact]
    public void Level_start_records_the_start_measures_the_route_and_opens_the_doors_one_second_later()
    {
        using var level = new LevelFixture(LevelOptions.Challenge(3));
        // A failure flag and paused audio are planted as leftovers that the level start has to
        // clear.
        level.Handler.MissionFailedBool = true;
        level.World.GetSystem<AudioSystem>().Paused = true;
        level.Frames(1);

        Assert.Same(level.Master, GameMaster.gamemaster);
        Assert.Equal(new[] { "Challenge_3_start" }, level.Events);
        Assert.False(level.Shown(LevelFixture.Ticket));
        Assert.Same(level.Obj(LevelFixture.Ticket), level.Master.Ticketinfo);
        Assert.False(level.Shown("Loading"));
        Assert.False(level.Shown("RightTxt"));
        Assert.False(level.Shown("RateUs"));
        Assert.True(level.Device.KeepAwake);
        Assert.False(level.World.GetSystem<AudioSystem>().Paused);
        Assert.Same(level.Motion, level.Master.trainmovescript);
        Assert.Equal(1234f, level.Master.TotalDistnace);
        // The slider's maximum must equal the measured route, or the remaining distance would be
        // drawn on the wrong scale.
        Assert.Equal(1234f, level.Widget<Engine.UI.Slider>("DistanceBar").MaxValue);
        Assert.False(level.Handler.MissionFailedBool);

        // The checks at 0.95 and 1.02 seconds bracket the one-second delay. Only the first group
        // of doors may open; the second stays shut.
        level.StepTo(0.95f);
        Assert.False(level.Doors[0][0].GetBool("DoorOpen"));
        level.StepTo(1.02f);
        Assert.All(level.Doors[0], d => Assert.True(d.GetBool("DoorOpen")));
        Assert.All(level.Doors[0], d => Assert.False(d.GetBool("DoorClosed")));
        Assert.False(level.Doors[1][0].GetBool("DoorOpen"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_racing_level_skips_the_camera_intro(bool racing, bool skipShown)
    {
        using var level = new LevelFixture(racing ? LevelOptions.Racing(2) : LevelOptions.Challenge(2));
        level.Frames(1);
        Assert.Equal(skipShown, level.Shown("SkipBtn"));
    }

    [Fact]
    public void The_coin_counter_shows_the_stored_balance()
    {
        using var level = new LevelFixture(new LevelOptions { Store = p => p.SetInt("ScoreDB", 4200) });
        level.Frames(1);
        Assert.Equal("4200", level.Widget<Engine.UI.Text>("Score").Content);
        // The balance is changed behind the level's back, so the new text shows that the counter
        // reads the store again while running.
        level.Prefs.SetInt("ScoreDB", 10);
        level.Frames(1);
        Assert.Equal("10", level.Widget<Engine.UI.Text>("Score").Content);
    }

    [Theory]
    [InlineData(4096, false)]
    [InlineData(1500, true)]
    public void A_large_device_clears_the_older_menu_advertising_flag(int memory, bool flagAfter)
    {
        // The flag is static and outlives a level, so it is set to true in both rows before the
        // level is built.
        Game.Menus.Legacy.MenuCityTrain.LoadAds = true;
        var options = new LevelOptions();
        using var level = new LevelFixture(options);
        // The memory size has to be set before the first frame, because the start code reads it
        // then.
        level.Device.SystemMemoryMb = memory;
        level.Frames(1);
        Assert.Equal(flagAfter, Game.Menus.Legacy.MenuCityTrain.LoadAds);
    }
}

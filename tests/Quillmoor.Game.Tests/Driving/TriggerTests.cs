/*
 * Sends tagged volumes and collisions to a level's handler and checks what they do to the train,
 * the scene objects and the failure or completion screens. The tests start from Moving, which
 * returns a running level with the lever at full and the first follower at a chosen speed. They
 * then call Enter or Touch with a tag and advance the clock with Frames, Step or StepTo. A delayed
 * effect is held between two checks, one shortly before it is due and one shortly after, so the
 * order of steps and checks carries the timing.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Modes.TopDown;
using Quillmoor.Game.Roadside;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Driving;

public sealed class TriggerTests
{
    /// <summary>
    /// The lever and the speed are set after one frame has run, so that frame cannot change them.
    /// Only follower 0 gets the speed; a test that needs a known speed on another follower sets it
    /// itself. The caller owns the level and disposes it.
    /// </summary>
    private static LevelFixture Moving(float speed, LevelOptions? options = null)
    {
        var level = new LevelFixture(options);
        level.Frames(1);
        level.Lever!.Value = 1f;
        level.Followers[0].Speed = speed;
        return level;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_final_stop_point_silences_the_level_unless_braking(bool braking, bool paused)
    {
        using var level = Moving(15f);
        // The press must come before the volume is entered, because the stop point reacts to the
        // brakes as they are at that moment.
        if (braking) level.Motion.BrakesApply_Click();
        level.Enter(level.Handler, "StopPoint");
        // The test steps no time after the entry, so the audio has to be paused by the entry
        // itself.
        Assert.Equal(paused, level.World.GetSystem<AudioSystem>().Paused);
    }

    [Fact]
    public void A_full_stop_halts_the_train_dead_in_the_same_frame_with_the_brakes_on()
    {
        using var level = Moving(15f, new LevelOptions { Followers = 2 });
        // Moving set only the first follower. With both at 15, a stop that reached just one of
        // them would fail the check on all followers.
        level.Followers[1].Speed = 15f;
        var volume = level.Enter(level.Handler, "FullStop");

        Assert.All(level.Followers, f => Assert.Equal(0f, f.Speed));
        Assert.True(level.Motion.ApplyBrakesBool);
        Assert.Equal(0.5f, level.Motion.speedDelay);
        Assert.Same(volume, level.Handler.fullstopObj);
        Assert.Contains("full stop", level.Log.Lines);
        // The lever is still at full, so a whole second at speed 0 shows that the stop holds and
        // the train does not pull away again.
        level.Step(1f);
        Assert.Equal(0f, level.Speed);

        // The order matters here: the full stop leaves its volume in fullstopObj, and entering
        // this second volume then switches that first one off.
        level.Enter(level.Handler, "StopPointMulti");
        Assert.False(volume.ActiveSelf);
    }

    [Fact]
    public void A_new_train_stop_drops_the_speed_to_2_and_the_train_picks_up_again()
    {
        using var level = Moving(20f, new LevelOptions { Followers = 2 });
        level.Enter(level.Handler, "NewTrainStop");
        // The second follower was never set to 20, yet it must come to 2 as well.
        Assert.All(level.Followers, f => Assert.Equal(2f, f.Speed));
        level.Step(1f);
        // The train gains about 1 in one second, from 2 to 3. The 0.02 either way leaves room for
        // rounding over the stepped frames.
        Assert.InRange(level.Speed, 3f - 0.02f, 3f + 0.02f);
    }

    [Fact]
    public void An_overrun_zone_shows_its_message_and_fails_two_seconds_later()
    {
        using var level = Moving(10f);
        var message = new SceneObject("Overrun", null);
        // Hidden at the start, so that finding it active later proves the zone showed it.
        message.SetActive(false);
        level.World.Add(message);
        level.Handler.StationCrossUI = message;
        // Taken before the entry, so the StepTo targets below are absolute times counted from the
        // event and small overshoots do not add up.
        float t0 = level.Now;
        level.Enter(level.Handler, "MissionFailed");
        Assert.True(message.ActiveSelf);

        // The failure is due at 2 seconds: still absent at 1.95, present at 2.02.
        level.StepTo(t0 + 1.95f);
        Assert.False(level.Shown("MissionFailed"));
        level.StepTo(t0 + 2.02f);
        Assert.True(level.Shown("MissionFailed"));
        Assert.True(level.Handler.MissionFailedBool);
        Assert.Equal(0f, level.World.Clock.TimeScale);
    }

    [Fact]
    public void A_head_on_crash_swaps_in_the_wrecks_and_fails_the_level_after_two_and_a_half_seconds()
    {
        // The vibration setting is stored as the text "True", not as a flag, and is in place
        // before the crash that reads it.
        using var level = Moving(10f, new LevelOptions { Store = p => p.SetString("Vibration", "True") });
        float t0 = level.Now;
        level.Enter(level.Handler, "AiTrainCol");
        Assert.Equal(1, level.Device.VibrationCount);

        // The swap is due half a second after the hit, so the train is still shown at 0.45 and
        // gone at 0.52.
        level.StepTo(t0 + 0.45f);
        Assert.True(level.Shown("Train"));
        level.StepTo(t0 + 0.52f);
        Assert.False(level.Shown("Train"));
        Assert.False(level.Shown("OtherTrain"));
        Assert.True(level.Shown("PlayerWreck"));
        Assert.True(level.Shown("OtherWreck"));
        // Without a parent the wreck stays visible and keeps its place whatever happens to the
        // train object, which is now hidden.
        Assert.Null(level.Obj("PlayerWreck").Parent);

        // The failure follows 2.5 seconds after the hit, which is 2 seconds after the swap.
        level.StepTo(t0 + 2.45f);
        Assert.False(level.Shown("MissionFailed"));
        level.StepTo(t0 + 2.55f);
        Assert.True(level.Shown("MissionFailed"));
        Assert.True(level.Handler.MissionFailedBool);
    }

    [Fact]
    public void Trains_started_one_after_another_leave_the_last_one_wrecked_in_a_crash()
    {
        using var level = Moving(10f);
        // The three arrays run in parallel: index i is the same train as an object, as a driver
        // and as a wreck.
        var trains = new SceneObject[3];
        var wrecks = new SceneObject[3];
        var drivers = new TrainAiControllerzz[3];
        for (int i = 0; i < 3; i++)
        {
            trains[i] = level.World.Add(new SceneObject("AiTrain" + i));
            drivers[i] = trains[i].AddComponent<TrainAiControllerzz>();
            wrecks[i] = level.World.Add(new SceneObject("AiWreck" + i));
            wrecks[i].SetActive(false);
        }
        level.Handler.TrainAiControllerScriptMulti = drivers;
        level.Handler.AiTrainManagerMulti = trains;
        level.Handler.DupAITrainPosMulti = wrecks;

        // Each gate starts the next train in array order, so two gates start 0 and 1 and leave 2
        // standing. The name given to the volume turns up in the log.
        level.Enter(level.Handler, "AiTrainMulti", "first gate");
        level.Enter(level.Handler, "AiTrainMulti", "second gate");
        Assert.Equal(new[] { true, true, false }, drivers.Select(d => d.AiTrainStartBool).ToArray());
        Assert.Contains("second gate", level.Log.Lines);

        level.Enter(level.Handler, "AiTrainColMulti");
        // 0.6 seconds is just past the half second at which the wrecks are swapped in.
        level.Step(0.6f);
        // Index 1 was started last, so only its wreck appears and only its train disappears. Train
        // 0 has started too but stays as it is.
        Assert.Equal(new[] { false, true, false }, wrecks.Select(w => w.ActiveSelf).ToArray());
        Assert.Equal(new[] { true, false, true }, trains.Select(t => t.ActiveSelf).ToArray());
        level.Step(2f);
        Assert.True(level.Shown("MissionFailed"));
    }

    [Fact]
    public void A_crash_before_any_other_train_started_shows_only_the_players_wreck()
    {
        using var level = Moving(10f);
        // No gate has been entered, so there is no last started train to wreck. The player's side
        // of the crash must still run through to the failure.
        level.Enter(level.Handler, "AiTrainColMulti");
        level.Step(0.6f);
        Assert.True(level.Shown("PlayerWreck"));
        Assert.True(level.Shown("OtherTrain"));
        level.Step(2f);
        Assert.True(level.Shown("MissionFailed"));
    }

    [Fact]
    public void A_crossing_starts_its_cars_and_touching_a_car_fails_two_seconds_later()
    {
        using var level = Moving(10f);
        var busy = level.World.Add(new SceneObject("BusyUI"));
        busy.SetActive(false);
        // ToArray runs the query once. Left lazy, it would add new cars to the world each time it
        // was enumerated.
        var cars = Enumerable.Range(0, 2).Select(i =>
        {
            var car = level.World.Add(new SceneObject("Car" + i)).AddComponent<AICarScript>();
            car.Enabled = false;
            return car;
        }).ToArray();
        level.Handler.TrackBusyUI = busy;
        level.Handler.AICarScriptArray = cars;
        var sparksMade = 0;
        // Counting the calls shows that one touch makes one set of sparks, which a lookup by name
        // could not tell.
        level.Handler.Metal_effectPrefab = () =>
        {
            sparksMade++;
            return new SceneObject("Sparks");
        };

        // The same tag has two meanings: entered as a trigger it starts the cars, touched as a
        // solid body further down it is a crash.
        level.Enter(level.Handler, "trafficCar");
        Assert.True(busy.ActiveSelf);
        Assert.All(cars, c => Assert.True(c.Enabled));

        float t0 = level.Now;
        var body = level.Touch(level.Handler, "trafficCar", new Vector3(1, 2, 3), Vector3.UnitX);
        var carBody = body.GetComponent<Engine.Physics.Rigidbody>()!;
        level.Frames(1);
        // The upward speed is what an acceleration of 50 gives in one fixed step; with a step of
        // 0.02 that would be 1. The last argument is the number of decimals compared.
        Assert.Equal(50f * level.World.Clock.FixedDeltaTime, carBody.Velocity.Y, 3);
        Assert.Equal(1, sparksMade);
        var sparks = level.World.Find("Sparks")!;
        Assert.Equal(new Vector3(1, 2, 3), sparks.Position);
        // A dot product of 1 between unit vectors means they point the same way, so the sparks' up
        // axis has been turned onto the contact normal given to Touch.
        Assert.Equal(1f, Vector3.Dot(Vector3.Transform(Vector3.UnitY, sparks.Transform.Rotation), Vector3.UnitX), 3);
        level.StepTo(t0 + 0.5f);
        Assert.Null(level.World.Find("Sparks"));
        level.StepTo(t0 + 1.95f);
        Assert.False(level.Shown("MissionFailed"));
        level.StepTo(t0 + 2.02f);
        Assert.True(level.Shown("MissionFailed"));
    }

    [Fact]
    public void An_obstacle_crash_fails_the_level_after_two_point_two_seconds()
    {
        using var level = Moving(10f);
        float t0 = level.Now;
        level.Touch(level.Handler, "trainCol", Vector3.Zero, Vector3.UnitY);
        Assert.Contains("function invoked collision", level.Log.Lines);
        // This swap comes sooner than in the head-on crash, where the train is still shown after
        // 0.45 seconds.
        level.StepTo(t0 + 0.25f);
        Assert.False(level.Shown("Train"));
        Assert.True(level.Shown("PlayerWreck"));
        level.StepTo(t0 + 2.15f);
        Assert.False(level.Shown("MissionFailed"));
        // With the check at 2.15 this places the failure around 2.2 seconds after the touch.
        level.StepTo(t0 + 2.27f);
        Assert.True(level.Shown("MissionFailed"));
    }

    [Fact]
    public void The_racing_finish_brakes_the_train_and_completes_at_once()
    {
        using var level = Moving(20f, LevelOptions.Racing(3));
        var squeal = level.Obj("BrakeSound").GetComponent<AudioSource>()!;
        level.Enter(level.Handler, "racingmode");

        Assert.True(level.Handler.racingmodeStop);
        Assert.True(level.Handler.racingmissioncomplete);
        Assert.True(level.Motion.ApplyBrakesBool);
        // The brakes are on, but their sound must be silent at the finish.
        Assert.Equal(0f, squeal.Volume);
        Assert.True(level.Shown("MissionComplete"));
        Assert.Equal(500, level.Prefs.GetInt("ScoreDB"));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void A_cargo_stop_halts_the_train_one_second_later_unless_braking(bool braking, float speedAfterStop)
    {
        using var level = Moving(5f, LevelOptions.For("Forklift", 1));
        level.Motion.LimitCrossBool = true;
        // Sets the flag directly instead of pressing the button, so only the flag's effect on the
        // stop is tested.
        if (braking) level.Motion.ApplyBrakesBool = true;
        level.Enter(level.Handler, "CargoModeStop");
        Assert.True(level.Handler.CargomModeStop);
        level.Step(0.9f);
        // Nothing may change the speed before the stop is due, so exactly 5 is expected in both
        // cases.
        Assert.Equal(5f, level.Speed);
        // This brings the total to 1.1 seconds, just past the one-second delay.
        level.Step(0.2f);
        Assert.Equal(speedAfterStop, level.Speed);
    }

    [Fact]
    public void The_signal_stop_hides_the_finger_at_a_red_light_and_halts_the_train_a_second_later()
    {
        using var level = Moving(5f);
        level.Motion.LimitCrossBool = true;
        var signal = level.World.Add(new SceneObject("Signal")).AddComponent<AiTrainCollision>();
        // New scene objects start active, so the red lamp counts as lit.
        signal.RedLight = level.World.Add(new SceneObject("Red"));
        var finger = level.World.Add(new SceneObject("Finger"));
        var gate = level.World.Add(new SceneObject("Gate"));
        level.Handler.traincollision = signal;
        level.Handler.DownfingerObj = finger;
        level.Handler.StopmodecCollider = gate;

        level.Enter(level.Handler, "PlayerTrainStop");
        Assert.False(finger.ActiveSelf);
        Assert.False(gate.ActiveSelf);
        level.Step(1.1f);
        Assert.Equal(0f, level.Speed);
    }

    [Fact]
    public void Wake_ups_reach_the_other_actors()
    {
        using var level = Moving(5f);
        var other = level.World.Add(new SceneObject("Other")).AddComponent<TrainAiControllerzz>();
        var jeep = level.World.Add(new SceneObject("Jeep")).AddComponent<JeepPush>();
        // Jeep and second script start disabled, so finding them enabled later proves the handler
        // woke them.
        jeep.Enabled = false;
        var second = level.Obj("Train").AddComponent<TrainCollisionScript2>();
        second.Enabled = false;
        level.Handler.TrainAiControllerzzScript = other;
        level.Handler.JeepPushScript = jeep;
        level.Handler.CollisionScript2 = second;

        level.Enter(level.Handler, "AiTrain");
        level.Enter(level.Handler, "PBuggy2");
        level.Enter(level.Handler, "CollScript2");
        level.Enter(level.Handler, "points");
        level.Enter(level.Handler, "points");
        var win = level.Enter(level.Handler, "Racewin");
        // Gives the removal of the Racewin volume a frame to take effect before IsDestroyed is
        // read.
        level.Frames(1);

        Assert.True(other.AiTrainStartBool);
        Assert.True(jeep.Enabled);
        Assert.True(second.Enabled);
        // The two counts are separate: both entries of "points" add to the first, while the second
        // ends at 1 over the whole run.
        Assert.Equal(2, level.Handler.PlayerTrainPoints);
        Assert.Equal(1, level.Handler.PlayerTraincounter);
        Assert.True(win.IsDestroyed);
    }

    [Fact]
    public void Unknown_tags_and_missing_collaborators_change_nothing()
    {
        using var level = Moving(5f);
        // The test assigns none of the objects these tags act on, so the handler must cope with
        // their absence. The lower-case "stoppoint" shows that tags are matched by case.
        foreach (var tag in new[] { "AiTrain", "TrackBusy", "trafficCar", "PBuggy2", "CollScript2", "Untagged", "stoppoint" })
            level.Enter(level.Handler, tag);
        Assert.False(level.Handler.TrainStopBool);
        Assert.Equal(5f, level.Speed);
    }
}

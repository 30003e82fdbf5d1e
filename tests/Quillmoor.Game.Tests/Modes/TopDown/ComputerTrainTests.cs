using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Modes.TopDown;
using Quillmoor.Game.Tests.Presentation;

namespace Quillmoor.Game.Tests.Modes.TopDown;

/// <summary>The computer-driven train as train levels and races use it: outside the dispatcher scene.</summary>
public sealed class ComputerTrainTests : IDisposable
{
    /// <summary>
    /// Set while the scene is being built, by Line or by the busy-track test, and null before that.
    /// </summary>
    private ComputerTrain _train = null!;
    private readonly Dictionary<string, SceneObject> _marks = new();

    /// <summary>
    /// xUnit calls this after each test. The race tests set the static GameMaster.gamemaster, which
    /// would otherwise outlive them.
    /// </summary>
    public void Dispose() => GameStatics.Reset();

    /// <summary>
    /// The scene name matters as much as the settings, since the train starts by itself only in the
    /// dispatcher scene. The train is placed with its nose at 50, and the marks are given as
    /// distances along the same line.
    /// </summary>
    private SceneRig Line(ComputerTrainSettings settings, string scene = "RacingLevel1", params (string Tag, float At)[] marks)
    {
        var rig = SceneRig.Build(s =>
        {
            var line = s.Add(new SceneObject("Line"));
            var track = line.AddComponent<SplineTrack>();
            track.Points = new[] { Vector3.Zero, new Vector3(0, 0, 1000) };
            _train = ComputerTrainBuilder.FromModel(1, track, 50f, settings);
            s.Add(_train.Root);
            foreach (var (tag, at) in marks)
            {
                var mark = s.Add(new SceneObject(tag) { Tag = tag });
                mark.Transform.Position = new Vector3(0, 2, at);
                // The box is 2 units deep along the track, so a mark at 100 reaches from 99 to
                // 101.
                mark.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(6, 6, 2) });
                _marks[tag] = mark;
            }
        }, name: scene);
        return rig;
    }

    /// <summary>Where the nose is: the front car's follower runs half a locomotive behind it.</summary>
    private float Nose => _train.Lead.Distance + _train.Lead.Offset * -1f;

    [Fact]
    public void It_stands_until_started_and_then_runs_at_its_own_speed()
    {
        var rig = Line(new ComputerTrainSettings { Aispeed = 20f });
        rig.Step(2f);
        Assert.Equal(50f, Nose, 2);

        _train.Driver.AiTrainStartBool = true;
        rig.Step(2f);
        // Two seconds at 20 from 50 give 90, with 2 units either way for starting and frame steps.
        Assert.InRange(Nose, 88f, 92f);
        Assert.All(_train.Followers, f => Assert.Equal(20f, f.Speed));
    }

    [Fact]
    public void With_the_station_manager_set_it_takes_the_train_groups_speed()
    {
        var rig = Line(new ComputerTrainSettings { Aispeed = 20f, StationManager = true });
        _train.Driver.AiTrainStartBool = true;
        // The group's speed differs from Aispeed on purpose: one second at 10 ends near 60,
        // whereas Aispeed would end near 70.
        _train.Group.Speed = 10f;
        rig.Step(1f);
        Assert.InRange(Nose, 59f, 61f);
    }

    [Fact]
    public void A_stop_marker_halts_it_for_good_until_it_is_started_again()
    {
        var rig = Line(new ComputerTrainSettings { Aispeed = 30f }, marks: ("AiTrainStopCol", 100f));
        _train.Driver.AiTrainStartBool = true;
        // At 30 the nose needs under two seconds to reach the marker at 100. Without the stop it
        // would be near 170 after four.
        rig.Step(4f);
        Assert.False(_train.Driver.AiTrainStartBool);
        Assert.InRange(Nose, 95f, 104f);
        float held = Nose;
        rig.Step(2f);
        Assert.Equal(held, Nose, 3);

        _train.Driver.AiTrainStartBool = true;
        rig.Step(1f);
        // The train restarts from where it stands at the marker, which must not halt it again. A
        // full second at 30 would add about 30.
        Assert.True(Nose > held + 20f);
    }

    /// <summary>
    /// The train is released only when it is a race and a green lamp is wired; either one alone
    /// leaves it held.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_busy_track_stops_it_and_a_race_lets_its_opponent_creep_on(bool racing, bool greenWired, bool released)
    {
        var panel = new SceneObject("MissionFailed");
        GameMaster.gamemaster = new GameMaster { Racingmode = racing, MissionFailed = panel };
        SceneObject? red = null, green = null, stopVolume = null;
        var rig = SceneRig.Build(s =>
        {
            var track = s.Add(new SceneObject("Line")).AddComponent<SplineTrack>();
            track.Points = new[] { Vector3.Zero, new Vector3(0, 0, 1000) };
            _train = ComputerTrainBuilder.FromModel(0, track, 50f, new ComputerTrainSettings { Aispeed = 30f, StationManager = true });
            s.Add(_train.Root);
            red = s.Add(new SceneObject("Red"));
            if (greenWired) green = s.Add(new SceneObject("Green"));
            green?.SetActive(false);
            stopVolume = s.Add(new SceneObject("StopVolume"));
            _train.Collision.RedLight = red;
            _train.Collision.GreenLight = green;
            _train.Collision.AiTranStopCollider = stopVolume;
            var busy = s.Add(new SceneObject("Busy") { Tag = "TrackBusy" });
            busy.Transform.Position = new Vector3(0, 2, 80);
            busy.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(6, 6, 2) });
        });
        _train.Driver.AiTrainStartBool = true;
        // From 50 at speed 30 the nose meets the volume at 80 after about one second, well within
        // the two stepped below.
        _train.Group.Speed = 30f;
        rig.Step(2f);

        Assert.False(red!.ActiveSelf);
        // The lamps change in each row, even where the train stays held, so a green lamp does not
        // mean that it was released.
        if (green is not null) Assert.True(green.ActiveSelf);
        Assert.Equal(released, _train.Driver.AiTrainStartBool);
        // A released train keeps its start flag but creeps at 1, and its stop volume is switched
        // off. A held one drops to 0 and its volume stays on.
        Assert.Equal(released ? 1f : 0f, _train.Group.Speed);
        Assert.Equal(!released, stopVolume!.ActiveSelf);
    }

    [Fact]
    public void An_opponent_at_the_finish_first_loses_the_race_for_the_player()
    {
        var panel = new SceneObject("MissionFailed");
        // Hidden first, so that finding it active at the end proves the lost race opened it.
        panel.SetActive(false);
        GameMaster.gamemaster = new GameMaster { Racingmode = true, MissionFailed = panel };
        var rig = Line(new ComputerTrainSettings { Aispeed = 40f }, marks: ("racingmode", 120f));
        _train.Driver.AiTrainStartBool = true;
        // The finish is 70 units ahead, about 1.75 seconds at 40, so five seconds is ample.
        Assert.True(rig.SecondsUntil(() => _train.Collision.AiTrainWin, 5f) > 0);
        Assert.Equal(0f, rig.World.Clock.TimeScale);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void In_the_dispatcher_scene_it_starts_by_itself_at_its_groups_speed()
    {
        var rig = Line(new ComputerTrainSettings { StationManager = true }, SceneMap.TopDownScene);
        rig.Step(0.1f);
        Assert.True(_train.Driver.AiTrainStartBool);
        // Started does not yet mean moving: the group has been given no speed, so the nose is
        // still at 50. At 25 it reaches about 75 a second later.
        Assert.Equal(50f, Nose, 2);

        _train.Group.Speed = 25f;
        rig.Step(1f);
        Assert.InRange(Nose, 74f, 76f);
    }

    [Fact]
    public void The_horn_plays_once_at_full_volume()
    {
        var horn = new Engine.Audio.AudioClip("Horn", new float[100], 44100);
        Line(new ComputerTrainSettings { Horn = horn });
        _train.Driver.TraiNHornn();
        // The rig is not stepped after the horn, so the shot is still active here, and Single
        // fails if it was played twice.
        var shots = _train.Root.GetComponent<Engine.Audio.AudioSource>()!.ActiveOneShots;
        Assert.Equal((horn, 1f), (shots.Single().Clip, shots.Single().Volume));
    }
}

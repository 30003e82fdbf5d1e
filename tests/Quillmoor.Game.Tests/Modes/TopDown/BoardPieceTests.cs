/*
 * Tests the board's pieces alone, on a straight 500-unit line instead of a real level. Line builds
 * the scene with a manager and a track and then calls back into the test, which adds trains
 * through Train and any detectors, locks or switches. The callbacks fill _manager, _trains and
 * _detector, so these may be read only after Line has returned or inside its callback. Tests then
 * set a train's speed, step the clock and look at the panels and flags; the hint test builds its
 * own small scene.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.TopDown;
using Quillmoor.Game.Tests.Presentation;

namespace Quillmoor.Game.Tests.Modes.TopDown;

/// <summary>Detectors and train contacts on a bare straight line in a scene named like the board.</summary>
public sealed class BoardPieceTests : IDisposable
{
    /// <summary>
    /// Kept in order of creation, so index 0 is the train built first.
    /// </summary>
    private readonly List<ComputerTrain> _trains = new();
    private GAmeManager _manager = null!;
    private traindetector _detector = null!;

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so fields start fresh;
    /// static game state does not and has to be reset here.
    /// </summary>
    public void Dispose() => GameStatics.Reset();

    /// <summary>
    /// Calls extra only after the manager and the track exist, because Train hands _manager to each
    /// train it builds. The scene takes the board's name from SceneMap.
    /// </summary>
    private SceneRig Line(Action<Scene, SplineTrack> extra)
    {
        return SceneRig.Build(s =>
        {
            var gm = s.Create("GameManager");
            _manager = gm.AddComponent<GAmeManager>();
            _manager.GameComplete = s.Create("GameComplete");
            _manager.GameFailed = s.Create("GameFailed");
            var track = s.Create("Line").AddComponent<SplineTrack>();
            track.Points = new[] { Vector3.Zero, new Vector3(0, 0, 500) };
            extra(s, track);
        }, name: SceneMap.TopDownScene);
    }

    /// <summary>
    /// Builds a two-car train on the track. The line runs from zero along z, so nose can be
    /// compared directly with the z positions of detectors and locks. Destination and startPath are
    /// the numbers a detector judges the train by.
    /// </summary>
    private ComputerTrain Train(Scene s, SplineTrack track, float nose, int destination, int startPath)
    {
        var root = new SceneObject("Train " + _trains.Count);
        var cars = new List<SceneObject> { new("Front", root), new("Car1", root) };
        var train = ComputerTrainBuilder.Build(root, cars, [2.5f, 8.5f], [4.8f, 4.8f], track, nose,
            new ComputerTrainSettings { StationManager = true, FrontTag = DispatcherTags.Train, CarTag = DispatcherTags.Train, Destination = destination, StartPath = startPath });
        // The manager and the hidden explosion are attached before the root joins the scene, so a
        // contact in the first step finds both.
        train.Collision.GameManagerScript = _manager;
        train.Collision.Explosion = new SceneObject("Explosion", train.Front);
        train.Collision.Explosion.SetActive(false);
        s.Add(root);
        _trains.Add(train);
        return train;
    }

    /// <summary>
    /// Placed 10 behind, the second train touches the first from the start and nothing may happen.
    /// Placed 60 behind at speed 25, it arrives after roughly 2 seconds, past the first second, and
    /// the crash counts.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, false)]
    [InlineData(60f, 25f, true)]
    public void Trains_touching_in_their_first_second_do_not_fail_the_level(float behind, float speed, bool fails)
    {
        var rig = Line((s, track) =>
        {
            Train(s, track, 100f, 1, 0);
            Train(s, track, 100f - behind, 1, 0);
        });
        _trains[1].Group.Speed = speed;
        // The clock condition lets the harmless case end too, after 4 seconds without an
        // explosion.
        Assert.True(rig.SecondsUntil(() => _trains.Any(t => t.Collision.Explosion!.ActiveSelf) || rig.World.Clock.Time > 4f, 5f) >= 0);
        Assert.Equal(fails, _trains.Any(t => t.Collision.Explosion!.ActiveSelf));
        // The failed panel comes up some time after the explosion, so the test steps on before
        // looking at it.
        rig.Step(1.1f);
        Assert.Equal(fails, _manager.GameFailed!.ActiveSelf);
    }

    /// <summary>
    /// The detector belongs to path 2 and lets trains starting on path 3 through. Start path 3 is
    /// ignored and runs on; destination 1 does not match and fails the level; destination 2 matches
    /// and completes it, as one arrival is enough. A judged train is switched off either way.
    /// </summary>
    [Theory]
    [InlineData(3, 1, false, false, true)]
    [InlineData(0, 1, true, false, false)]
    [InlineData(0, 2, false, true, false)]
    public void A_detector_ignores_trains_starting_through_it_and_judges_the_others(int startPath, int destination, bool failed,
        bool complete, bool stillRunning)
    {
        var rig = Line((s, track) =>
        {
            var det = s.Create("Detector");
            det.Transform.Position = new Vector3(0, 1.5f, 60);
            det.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4, 3, 2) });
            _detector = det.AddComponent<traindetector>();
            _detector.TrainPathNum = 2;
            _detector.startpathnum = 3;
            _detector.completecounter = 1;
            Train(s, track, 40f, destination, startPath);
        });
        _trains[0].Group.Speed = 25f;
        // At speed 25 the nose goes from 40 to 115 in 3 seconds, so the whole train has passed the
        // detector at 60.
        rig.Step(3f);
        Assert.Equal(failed, _manager.GameFailed!.ActiveSelf);
        Assert.Equal(complete, _manager.GameComplete!.ActiveSelf);
        Assert.Equal(stillRunning, _trains[0].Root.ActiveSelf);
        Assert.Equal(complete ? 1 : 0, _detector.CdTraincounter);
    }

    [Fact]
    public void A_fast_train_passing_two_switch_locks_within_half_a_second_frees_both()
    {
        var switches = new List<Change_Path>();
        var rig = Line((s, track) =>
        {
            // The locks are 12 apart, which a train at speed 55 covers in about 0.22 seconds, so
            // the second is entered within half a second of the first.
            foreach (float at in new[] { 60f, 72f })
            {
                var sw = s.Create("Switch " + at).AddComponent<Change_Path>();
                switches.Add(sw);
                var lockVolume = s.Create("Lock " + at);
                lockVolume.Tag = DispatcherTags.OkPath;
                lockVolume.Transform.Position = new Vector3(0, 1.5f, at);
                lockVolume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4, 3, 1.2f) });
                lockVolume.AddComponent<pathdata>().cp = sw;
            }
            var train = Train(s, track, 40f, 1, 0);
            // Sits on the last follower, so it reaches each lock after the rest of the train.
            train.Followers[^1].Owner.AddComponent<PathDeciderTrue>();
        });
        _trains[0].Group.Speed = 55f;
        // Needs one moment with both switches locked, so the first must still be held when the
        // second is entered.
        Assert.True(rig.SecondsUntil(() => switches.All(sw => sw.PathDecider), 2f) >= 0);
        rig.Step(1.5f);
        Assert.All(switches, sw => Assert.False(sw.PathDecider));
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData(DispatcherTags.Train, false)]
    public void A_turning_hint_shows_for_three_seconds_when_the_players_train_passes(string tag, bool shows)
    {
        SceneObject hint = null!;
        var rig = SceneRig.Build(s =>
        {
            hint = s.Create("TurnHint");
            hint.SetActive(false);
            var volume = s.Create("HintVolume");
            // Volume and train both stay at the origin, so they overlap from the first step and
            // the train need not move.
            volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4, 4, 4) });
            volume.AddComponent<turningTutor>().turingobj = hint;
            var train = s.Create("Train");
            train.Tag = tag;
            train.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            train.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
        });
        rig.Step(0.2f);
        Assert.Equal(shows, hint.ActiveSelf);
        // Brings the total to 3.2 seconds. The train is still inside the volume, so this also
        // shows that staying there does not bring the hint back.
        rig.Step(3f);
        Assert.False(hint.ActiveSelf);
    }
}

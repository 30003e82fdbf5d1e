/*
 * Builds the object tree of one level from its data, through the static Build, which makes a
 * throwaway builder and runs its steps in a fixed order. The track step comes first because
 * switches, signals, stations, hints and trains look lines up by name in _tracks. Along the way,
 * static shapes go into the shared _board builder and positions to keep clear go into _occupied.
 * Scenery runs last so that it can avoid those positions, and only then is _board turned into a
 * single mesh. Moving or toggled pieces become scene objects of their own under the level's root.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels.TopDown;
using Quillmoor.Game.Modes.TopDown;

namespace Quillmoor.Game.Content.Scenes.TopDown;

/// <summary>
/// Turns one level record into its level object: lines, junctions with their blades and locks, signals with
/// their stop volumes, station pads with their detectors, tutorial volumes and the trains, plus the scenery
/// around them in one mesh. The object is built inactive; the manager shows the level being played.
/// </summary>
public sealed class BoardLevelBuilder
{
    /// <summary>
    /// World units along the main line from the lock volume to the junction, so a train meets the
    /// lock before it reaches the blades.
    /// </summary>
    public const float LockBefore = 10f;
    /// <summary>
    /// World units past the signal's stop point at which the clearing volume sits.
    /// </summary>
    public const float ClearAfter = 7f;
    /// <summary>
    /// World units short of the line's end, so a train touches the detector before its track runs
    /// out.
    /// </summary>
    public const float DetectorBefore = 3f;
    /// <summary>
    /// Distance from the track's centre to the mast; the ballast reaches only 1.9 units out, so the
    /// mast stands well clear of it.
    /// </summary>
    public const float SignalSide = 4.8f;
    /// <summary>
    /// Counter given to the detector of a station that is not Final, in place of the number of
    /// trains bound there.
    /// </summary>
    public const int NeverCompletes = 99;

    /// <summary>The scenery and track mesh of each level, made once: restarts and Next reuse it.</summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<BoardLevel, Mesh> BoardMeshCache = new();

    private readonly BoardLevel _level;
    private readonly GAmeManager _manager;
    private readonly BoardHudParts _hud;
    private readonly BoardLabels _labels;
    private readonly SceneObject _root;
    private readonly MeshBuilder _board = new();
    /// <summary>
    /// Filled completely by the first loop in Tracks; lookups before that would fail.
    /// </summary>
    private readonly Dictionary<string, SplineTrack> _tracks = new();
    private readonly Dictionary<string, Change_Path> _switches = new();
    /// <summary>
    /// Points that scenery must keep away from: samples along the lines, signal feet, station ends
    /// and then each house or tree already placed.
    /// </summary>
    private readonly List<Vector3> _occupied = new();

    private BoardLevelBuilder(BoardLevel level, GAmeManager manager, BoardHudParts hud, BoardLabels labels)
    {
        _level = level;
        _manager = manager;
        _hud = hud;
        _labels = labels;
        _root = new SceneObject("Level " + level.Number);
    }

    /// <summary>
    /// Returns the root still inactive; the caller decides when to show it.
    /// </summary>
    public static SceneObject Build(BoardLevel level, GAmeManager manager, BoardHudParts hud, BoardLabels labels)
    {
        var b = new BoardLevelBuilder(level, manager, hud, labels);
        // Done before any child is added, so the level is not live while it is only half wired.
        b._root.SetActive(false);
        b.Tracks();
        b.Switches();
        b.Signals();
        b.Stations();
        b.Hints();
        b.Trains();
        // Must follow the steps that fill _occupied, or houses and trees could land on tracks,
        // signals and pads.
        b.Scenery();
        var board = new SceneObject("Board", b._root);
        // The mesh is cached by level instance, so a rebuild of the same level reuses the first
        // mesh and drops what this run put in _board. Whatever goes into _board must therefore
        // depend on the level alone, not on the manager, the HUD or the state of play.
        board.AddComponent(new MeshRenderer { Mesh = BoardMeshCache.GetValue(level, _ => b._board.Build()), IsStatic = true });
        return b._root;
    }

    /// <summary>
    /// Throws when the name is not a line of this level, so a misspelt track in the level data
    /// stops the build.
    /// </summary>
    private SplineTrack TrackOf(string name) => _tracks[name];

    /// <summary>
    /// Works in two passes: every SplineTrack is created first, because a line may join one that
    /// comes later in the level's list.
    /// </summary>
    private void Tracks()
    {
        foreach (var t in _level.Tracks)
        {
            var obj = new SceneObject("Track " + t.Name, _root);
            var track = obj.AddComponent<SplineTrack>();
            track.Points = BoardGeometry.Points(_level, t);
            _tracks[t.Name] = track;
        }
        foreach (var t in _level.Tracks)
        {
            var curve = new TrackCurve(TrackOf(t.Name).Points);
            BoardMeshes.Track(_board, curve);
            // One sample each 4 units is dense enough for the 8-unit clearance in Scenery to cover
            // the whole line.
            for (float d = 0; d < curve.Length; d += 4f) _occupied.Add(curve.Sample(d).Position);
            if (t.JoinsInto is { } target)
            {
                TrackOf(t.Name).Next = TrackOf(target);
                // A train leaving this line continues on the target from the point nearest this
                // line's end, not from the target's start. DistanceAt searches in steps of 0.25,
                // so the hand-over is accurate to about that much.
                TrackOf(t.Name).NextDistance = BoardGeometry.DistanceAt(new TrackCurve(TrackOf(target).Points), curve.Sample(curve.Length).Position);
            }
            // A branch begins on its main line, where no train enters the board, so only the other
            // lines get a tunnel mouth.
            if (!_level.Switches.Any(s => s.Branch == t.Name))
            {
                var s0 = curve.Sample(0f);
                BoardMeshes.Portal(_board, s0.Position, s0.Tangent);
            }
        }
    }

    /// <summary>
    /// Places each junction where the main line passes closest to the branch's first grid point,
    /// then hangs the blades, padlock, lock volume and optional automatic volume on it.
    /// </summary>
    private void Switches()
    {
        foreach (var s in _level.Switches)
        {
            var main = TrackOf(s.Main);
            var mainCurve = new TrackCurve(main.Points);
            var at = BoardGeometry.World(_level.Track(s.Branch).Points[0]);
            float d = BoardGeometry.DistanceAt(mainCurve, at);
            // Position is read back from the smoothed curve rather than the grid, so the plate and
            // blades sit on the drawn track even where a corner was rounded.
            var here = mainCurve.Sample(d);
            var branchCurve = new TrackCurve(TrackOf(s.Branch).Points);

            var obj = new SceneObject("Switch " + s.Name, _root) { Tag = DispatcherTags.Switch };
            obj.Transform.Position = here.Position;
            var junction = obj.AddComponent(new JunctionSwitch { Main = main, Distance = d, Branch = TrackOf(s.Branch), BranchDistance = 0f });
            obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(7f, 3f, 7f), Center = new Vector3(0, 1.5f, 0) });
            BoardMeshes.SwitchPlate(_board, here.Position);
            var sw = obj.AddComponent<Change_Path>();
            sw.path = junction;
            // Right_Path points along the main line and Left_Path along the branch, whichever side
            // the branch really leaves on. Each blade aims at a point 7 units ahead, or at the
            // line's end if that is nearer.
            sw.Right_Path = Blade(obj, "Right_Path", mainCurve.Sample(MathF.Min(d + 7f, mainCurve.Length)).Position - here.Position);
            // The branch first shares the main line's direction for a lead-in of 0.6 cells, or 4.8
            // units; aiming 7 units ahead looks past that, so the two blades point apart.
            sw.Left_Path = Blade(obj, "Left_Path", branchCurve.Sample(MathF.Min(7f, branchCurve.Length)).Position - here.Position);
            var padlock = new SceneObject("LockMark", obj);
            padlock.AddComponent<MeshRenderer>().Mesh = BoardMeshes.Padlock();
            padlock.SetActive(false);
            sw.LockMark = padlock;
            _switches[s.Name] = sw;

            // Clamped for junctions close to the line's start: a junction at 24 is locked from 14,
            // but one at 6 from 0.5 instead of a negative distance.
            var lockAt = mainCurve.Sample(MathF.Max(d - LockBefore, 0.5f));
            Volume("Lock " + s.Name, DispatcherTags.OkPath, lockAt, new Vector3(3.5f, 3f, 1.2f)).AddComponent<pathdata>().cp = sw;

            if (s.AutoFrom is { } feeder)
            {
                var feed = new TrackCurve(TrackOf(feeder).Points);
                var autoAt = feed.Sample(MathF.Max(feed.Length - 1.5f * BoardGeometry.Cell, 0.5f));
                var auto = Volume("Auto " + s.Name, DispatcherTags.AutoChangeTrack, autoAt, new Vector3(3.5f, 3f, 1.2f));
                auto.AddComponent<AutoChangeTrackScript>().path = junction;
                // Carries both the junction and its Change_Path, whereas the lock volume carries
                // only the latter.
                auto.AddComponent<pathdata>().cp = sw;
                _board.Box(BoardMeshes.Pose(autoAt.Position + new Vector3(0, 0.25f, 0), autoAt.Tangent), new Vector3(3.6f, 0.2f, 1.4f), Color.Hex("#F39C12"));
            }
        }
    }

    private static SceneObject Blade(SceneObject sw, string name, Vector3 towards)
    {
        var blade = new SceneObject(name, sw);
        // Turns the blade mesh, which lies along +Z, towards the target: (7, 0, 0) gives a quarter
        // turn onto +X. The switch object itself is never rotated here, so this local yaw is also
        // the world yaw.
        blade.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(towards.X, towards.Z));
        blade.AddComponent<MeshRenderer>().Mesh = BoardMeshes.Blade(6.5f);
        return blade;
    }

    private void Signals()
    {
        foreach (var s in _level.Signals)
        {
            var curve = new TrackCurve(TrackOf(s.Track).Points);
            // Signal positions are given in grid cells along the line, so At 5 means 40 world
            // units.
            var at = curve.Sample(s.At * BoardGeometry.Cell);
            // Horizontal and at right angles to travel. For a train heading along +Z this is +X,
            // and the mast ends up 4.8 units towards -X.
            var side = new Vector3(at.Tangent.Z, 0, -at.Tangent.X);
            side = side.LengthSquared() > 0 ? Vector3.Normalize(side) : Vector3.UnitX;
            var foot = at.Position - side * SignalSide;

            var stop = Volume("Stop " + s.Name, DispatcherTags.Stop, at, new Vector3(3.5f, 3f, 2.5f));
            stop.AddComponent<TRainTriggerCube>();
            // Starts disabled, so a new signal stops nobody; the signal gets this volume as its
            // TriggerCol.
            stop.GetComponent<BoxCollider>()!.Enabled = false;
            // With At 5 the stop volume is at 40 and this one at 47, or at the line's end if that
            // comes first.
            Volume("Clear " + s.Name, DispatcherTags.ClearTrain, curve.Sample(MathF.Min(s.At * BoardGeometry.Cell + ClearAfter, curve.Length)),
                new Vector3(3.5f, 3f, 1.2f));
            _board.Box(BoardMeshes.Pose(at.Position + new Vector3(0, 0.3f, 0), at.Tangent), new Vector3(3.2f, 0.14f, 0.5f), Color.White);

            var obj = new SceneObject("Signal " + s.Name, _root) { Tag = DispatcherTags.Signal };
            obj.Transform.Position = foot;
            obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(5.5f, 6f, 5.5f), Center = new Vector3(0, 3f, 0) });
            BoardMeshes.SignalMast(_board, foot);
            var signal = obj.AddComponent<Stop_Trigger>();
            signal.TriggerCol = stop;
            // The mast head spans heights 2.3 to 4.9; lamps 1.1 high at 2.95 and 4.25 fit inside
            // it with a small gap between them.
            signal.LightON = Lamp(obj, "LightON", BoardColors.Go, 2.95f);
            signal.LightOFF = Lamp(obj, "LightOFF", BoardColors.Stop, 4.25f);
            // Both sounds share one clip; only the pitch tells stopping (lower) from starting
            // (higher).
            signal.trainstop = Click(obj, "trainstop", 0.8f);
            signal.trainstart = Click(obj, "trainstart", 1.2f);
            _occupied.Add(foot);
        }
    }

    /// <summary>
    /// Puts the head and the ground disc under one parent, so toggling that parent switches both at
    /// once.
    /// </summary>
    private static SceneObject Lamp(SceneObject signal, string name, Color color, float height)
    {
        var lamp = new SceneObject(name, signal);
        var head = new SceneObject("Head", lamp);
        head.Transform.LocalPosition = new Vector3(0, height, -0.2f);
        head.AddComponent<MeshRenderer>().Mesh = BoardMeshes.Lamp(color);
        var disc = new SceneObject("Glow", lamp);
        disc.Transform.LocalPosition = new Vector3(0, 0.16f, 0);
        disc.AddComponent<MeshRenderer>().Mesh = BoardMeshes.Lamp(color);
        // The disc reuses the head's mesh, squashed to 0.3 of its height so that it reads as a
        // flat glow on the mast's base.
        disc.Transform.LocalScale = new Vector3(1f, 0.3f, 1f);
        return lamp;
    }

    private static AudioSource Click(SceneObject signal, string name, float pitch)
    {
        var source = new SceneObject(name, signal).AddComponent<AudioSource>();
        source.Clip = UiSounds.Click;
        source.Pitch = pitch;
        return source;
    }

    private void Stations()
    {
        foreach (var st in _level.Stations)
        {
            var curve = new TrackCurve(TrackOf(st.Track).Points);
            var end = curve.Sample(curve.Length);
            BoardMeshes.Pad(_board, end.Position, end.Tangent, BoardColors.For(st.Number));
            var det = Volume("Station " + st.Number, "Untagged", curve.Sample(MathF.Max(curve.Length - DetectorBefore, 0f)), new Vector3(3.5f, 3f, 2f));
            var detector = det.AddComponent<traindetector>();
            detector.TrainPathNum = st.Number;
            detector.startpathnum = st.Number;
            // A Final station waits for as many trains as the level sends to its number: three
            // trains bound for 2 give a count of 3.
            detector.completecounter = st.Final ? _level.Trains.Count(t => t.Destination == st.Number) : NeverCompletes;
            // On a straight end the lift moves the badge 3 units back from the detector, 6 from
            // the line's end, over the pad.
            Badge(det, st.Number, new Vector3(0, 1f, 0) - end.Tangent * 3f, 44f);
            _occupied.Add(end.Position);
        }
    }

    /// <summary>
    /// Places each tutorial trigger on its line and links it to the HUD card of the same kind,
    /// which HintCards must contain. Kinds other than Speed and Switch get the signal tag.
    /// </summary>
    private void Hints()
    {
        foreach (var h in _level.Hints)
        {
            var curve = new TrackCurve(TrackOf(h.Track).Points);
            string tag = h.Kind switch
            {
                BoardHintKind.Speed => DispatcherTags.SpeedTutorial,
                BoardHintKind.Switch => DispatcherTags.TrackChangeTutorial,
                _ => DispatcherTags.SignalTutorial,
            };
            var v = Volume("Hint " + h.Kind, tag, curve.Sample(h.At * BoardGeometry.Cell), new Vector3(3.5f, 3f, 1.2f));
            var tutor = v.AddComponent<trainmanagertutorial>();
            tutor.TutorialImage = _hud.HintCards[h.Kind];
            tutor.TutorialCube = v;
        }
    }

    /// <summary>
    /// Builds each train's cars, hands them to ComputerTrainBuilder with its track and start
    /// distance, then adds the parts that builder is not given. A train needs at least one car,
    /// since the last one is indexed below.
    /// </summary>
    private void Trains()
    {
        var data = _root.AddComponent<Level_Data>();
        int n = 0;
        foreach (var t in _level.Trains)
        {
            var color = BoardColors.For(t.Destination);
            var root = new SceneObject($"Train {++n} to {t.Destination}", _root);
            var cars = new List<SceneObject>();
            var offsets = new List<float>();
            var lengths = new List<float>();
            for (int c = 0; c < t.Cars; c++)
            {
                var car = new SceneObject(c == 0 ? "Front" : "Car" + c, root);
                car.AddComponent<MeshRenderer>().Mesh = BoardMeshes.Car(color, c == 0);
                cars.Add(car);
                // Centres of the cars, spaced by car length plus gap: 2.6, 8.5, 14.4 and so on.
                // They must follow the mesh constants, or cars would overlap or drift apart.
                offsets.Add(BoardMeshes.CarLength / 2 + c * (BoardMeshes.CarLength + BoardMeshes.CarGap));
                lengths.Add(BoardMeshes.CarLength - 0.4f);
            }
            var train = ComputerTrainBuilder.Build(root, cars, offsets, lengths, TrackOf(t.Track), t.At * BoardGeometry.Cell,
                new ComputerTrainSettings
                {
                    StationManager = true, FrontTag = DispatcherTags.Train, CarTag = DispatcherTags.Train,
                    VolumeSection = new Vector2(2.4f, 2.6f), VolumeHeight = 1.5f, Destination = t.Destination, StartPath = 0,
                });
            train.Collision.GameManagerScript = _manager;
            var boom = new SceneObject("Explosion", train.Front);
            boom.AddComponent<MeshRenderer>().Mesh = BoardMeshes.Explosion();
            // Hidden until needed; as a child of the front car it moves with the train.
            boom.SetActive(false);
            train.Collision.Explosion = boom;
            // Goes on the tail car, which in a one-car train is also the front.
            cars[^1].AddComponent<PathDeciderTrue>();
            Badge(train.Front, t.Destination, new Vector3(0, 4f, 0), 30f);
            data.Trains.Add(root);
        }
    }

    /// <summary>
    /// Makes a numbered disc in the HUD and asks BoardLabels to keep it over the anchor. It hangs
    /// under the HUD's Labels, not the level's root, so hiding the root does not hide it.
    /// </summary>
    private void Badge(SceneObject anchor, int number, Vector3 lift, float size)
    {
        var badge = UiFactory.Panel(_hud.Labels, $"Badge L{_level.Number} {anchor.Name}", UiFactory.TopLeft, Vector2.Zero, new Vector2(size, size),
            BoardColors.For(number), Engine.UI.ImageShape.Circle);
        var rt = badge.GetComponent<RectTransform>()!;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        var img = badge.GetComponent<Image>()!;
        // Keeps the badge from catching pointer hits meant for what lies beneath it.
        img.RaycastTarget = false;
        img.Outline = 2;
        img.OutlineColor = Color.White;
        var text = UiFactory.Label(badge, "Number", number.ToString(), UiFactory.Center, Vector2.Zero, new Vector2(size, size), size * 0.62f, Color.White);
        text.Bold = true;
        badge.SetActive(false);
        _labels.Follow(rt, anchor, lift);
    }

    /// <summary>
    /// Makes a trigger box turned to the track, so size X runs across the line and Z along it. The
    /// centre is raised 1.5, which puts the 3-unit-high boxes used here exactly on the track's
    /// level.
    /// </summary>
    private SceneObject Volume(string name, string tag, TrackSample at, Vector3 size)
    {
        var obj = new SceneObject(name, _root) { Tag = tag };
        obj.Transform.Position = at.Position;
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(at.Tangent.X, at.Tangent.Z));
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = size, Center = new Vector3(0, 1.5f, 0) });
        return obj;
    }

    private void Scenery()
    {
        // A seed taken from the level number gives the same layout on each build, in keeping with
        // the cached mesh. Adding or reordering draws from rng shifts everything placed after
        // them.
        var rng = new Random(1000 + _level.Number);
        var leaves = new[] { Color.Hex("#3E8E41"), Color.Hex("#4FA34A"), Color.Hex("#2F7A3A") };
        var walls = new[] { Color.Hex("#F3E9D2"), Color.Hex("#E8D5B5"), Color.Hex("#DDE6ED") };
        var roofs = new[] { Color.Hex("#B03A2E"), Color.Hex("#6E4C3A"), Color.Hex("#34495E") };
        // Counts attempts, not pieces: a spot that is too close is skipped without a retry. With
        // nothing in _occupied the loop does not run at all.
        for (int i = 0; i < 240 && _occupied.Count > 0; i++)
        {
            var p = new Vector3(rng.NextSingle() * 176f - 88f, 0, rng.NextSingle() * 92f - 46f);
            // Compares squared distances, so 64 means 8 units. Accepted spots join the list, which
            // also spaces the scenery out among itself.
            if (_occupied.Any(o => Vector3.DistanceSquared(o, p) < 64f)) continue;
            _occupied.Add(p);
            if (rng.NextSingle() < 0.2f)
                BoardMeshes.House(_board, p, rng.NextSingle() * MathF.Tau, walls[rng.Next(walls.Length)], roofs[rng.Next(roofs.Length)]);
            else BoardMeshes.Tree(_board, p, 0.8f + rng.NextSingle() * 0.6f, leaves[rng.Next(leaves.Length)]);
        }
    }
}

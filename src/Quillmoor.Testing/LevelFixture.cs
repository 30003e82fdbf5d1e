/*
 * Runs the train scripts in a small scene so that a test can step time, hand in contacts and read
 * the outcome. The constructor makes the world and context, stores mode, level and train choice,
 * then loads the scene whose builder is Build. Build creates the parts in order and WireManager
 * joins their fields last. Add files each object by name in _objects, which Obj, Shown and Widget
 * read. Contacts come from Enter, Stay and Touch, or, with Options.OnTrack, from models with
 * colliders meeting a TrackVolume. Dispose ends the fixture and resets static state.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Presentation;
using Quillmoor.Game.Services;

namespace Quillmoor.Testing;

/// <summary>
/// A tiny train level built in code: a level manager, a train with its motion script, six models
/// each with a trigger handler and two doors, text widgets, panels, cameras and passenger groups.
/// Every other build index holds an empty scene, so loads can be checked by index.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    /// <summary>
    /// Inclusive: the build list holds indices 0 to 53, so 54 scenes.
    /// </summary>
    public const int LastBuildIndex = 53;
    public const string Ticket = "Ticket Info";

    /// <summary>
    /// Filled by Add under each object's name, inactive objects included. Looking up a name that
    /// was never added throws.
    /// </summary>
    private readonly Dictionary<string, SceneObject> _objects = new();
    /// <summary>
    /// A null folder means no file: events stay in memory, where Events reads them.
    /// </summary>
    private readonly LocalAnalyticsSdk _analytics = new(null);

    public LevelFixture(LevelOptions? options = null)
    {
        // Must be set before the build list is made, because Definition and Build both read
        // Options.
        Options = options ?? new LevelOptions();
        World = GameSetup.CreateWorld(Prefs, Log, Device, null, _analytics);
        // Makes a failure inside a script fail the test instead of only reaching the log.
        World.RethrowScriptFailures = true;
        World.Scenes.SetBuildList(Enumerable.Range(0, LastBuildIndex + 1).Select(Definition));
        Context = GameSetup.CreateContext(World);
        // Mode, level and preferences are all in place before LoadNow, so scripts in the loaded
        // scene find them from the start.
        Context.currentMode = Options.Mode;
        SetLevel(Context, Options.Mode, Options.Level);
        Prefs.SetInt(PrefKeys.SelectTrain, Options.SelectTrain);
        // Runs after SelectTrain is stored, so the callback can overwrite that preference too.
        // Handler would still go by Options.SelectTrain.
        Options.Store?.Invoke(Prefs);
        // Options.BuildIndex has to lie within 0 to LastBuildIndex, or the lookup has no scene to
        // give.
        World.Scenes.LoadNow(World.Scenes.Lookup(Options.BuildIndex)!);
    }

    public LevelOptions Options { get; }
    /// <summary>
    /// These initialisers run before the constructor body, which passes the objects to CreateWorld.
    /// </summary>
    public MemoryPreferenceStore Prefs { get; } = new();
    public GameLog Log { get; } = new();
    public DeviceServices Device { get; } = new();
    public World World { get; }
    public SingletonClass Context { get; }

    /// <summary>
    /// The properties from here to Cameras are assigned while the scene is built, not by the
    /// constructor directly; the null! only quiets the compiler.
    /// </summary>
    public GameMaster Master { get; private set; } = null!;
    public TrainMove Motion { get; private set; } = null!;
    public TrainCollisionScript[] Handlers { get; private set; } = Array.Empty<TrainCollisionScript>();
    public SplineFollower[] Followers { get; private set; } = Array.Empty<SplineFollower>();
    public TrainGroup Group { get; private set; } = null!;
    public Scrollbar? Lever { get; private set; }
    public Animator[][] Doors { get; private set; } = Array.Empty<Animator[]>();
    public SceneObject[] Models { get; private set; } = Array.Empty<SceneObject>();
    public CameraControllerScript Cameras { get; private set; } = null!;

    /// <summary>
    /// Indexes by the option, so SelectTrain must be from 0 to GameMaster.TrainCount - 1.
    /// </summary>
    public TrainCollisionScript Handler => Handlers[Options.SelectTrain];
    public IReadOnlyList<string> Events => _analytics.Events.Select(e => e.Name).ToList();
    /// <summary>
    /// Reads the first car only, so Options.Followers must be at least 1.
    /// </summary>
    public float Speed => Followers[0].Speed;
    public float Now => World.Clock.Time;

    public SceneObject Obj(string name) => _objects[name];
    /// <summary>
    /// Looks at the whole parent chain: an active button under a hidden panel counts as not shown.
    /// </summary>
    public bool Shown(string name) => _objects[name].ActiveInHierarchy;
    /// <summary>
    /// The ! hides a missing component from the compiler, so a wrong type gives null here and fails
    /// only where it is used.
    /// </summary>
    public T Widget<T>(string name) where T : class => _objects[name].GetComponent<T>()!;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) World.Step(Frame);
    }

    /// <summary>
    /// Rounds to the nearest whole frame: 0.5 s gives 30 frames, while 0.005 s is 0.3 of a frame
    /// and runs none.
    /// </summary>
    public void Step(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>Steps until the condition holds, for at most <paramref name="maxSeconds"/> of frames; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        // The condition is tested before each frame, so one that already holds costs no time. The
        // limit is cut down to whole frames: 0.04 s is 2.4 frames, so at most 2 run.
        for (int i = 0; i < (int)(maxSeconds / Frame) && !condition(); i++) World.Step(Frame);
        // Asks again after the loop, which also covers the last frame. The condition is therefore
        // called twice when it holds and should have no side effects.
        return condition();
    }

    /// <summary>Steps until the scaled clock reaches <paramref name="time"/> (within a thousandth of a second) or stands still.</summary>
    public void StepTo(float time)
    {
        while (World.Clock.Time < time - 1e-3f && World.Clock.TimeScale > 0f) World.Step(Frame);
    }

    /// <summary>
    /// The train enters a tagged trigger volume: the report is handed straight to the handler, as the
    /// physics step would hand it, so that a test says exactly which volume is met and when.
    /// </summary>
    public SceneObject Enter(Behaviour handler, string tag, string? name = null)
    {
        // Each call makes a new volume that stays in the world; the returned object lets a test
        // check what the handler did to it.
        var volume = Volume(tag, name);
        ContactReport.TriggerEnter(handler, volume.GetComponent<BoxCollider>()!);
        return volume;
    }

    /// <summary>
    /// Sends one report with no enter before it, on a new volume each time. Call it once per frame
    /// to imitate a train standing in a volume.
    /// </summary>
    public void Stay(Behaviour handler, string tag) =>
        ContactReport.TriggerStay(handler, Volume(tag, null).GetComponent<BoxCollider>()!);

    /// <summary>The train's body touches a tagged body at a point.</summary>
    public SceneObject Touch(Behaviour handler, string tag, Vector3 point, Vector3 normal)
    {
        var body = Volume(tag, null);
        // Volume makes triggers, so the collider is turned solid to stand for a body that can be
        // hit.
        body.GetComponent<BoxCollider>()!.IsTrigger = false;
        // Without this the body would start to fall as soon as later frames are stepped.
        body.AddComponent<Rigidbody>().UseGravity = false;
        var contact = new Collision(body.GetComponent<BoxCollider>()!, new[] { new ContactPoint(point, normal) }, Vector3.Zero);
        ContactReport.CollisionEnter(handler, contact);
        return body;
    }

    private SceneObject Volume(string tag, string? name)
    {
        // The + binds before the ??, so the suffix belongs to the default only: tag "Stop" without
        // a name gives "Stop volume", while a given name is used unchanged.
        var obj = new SceneObject(name ?? tag + " volume") { Tag = tag };
        obj.AddComponent<BoxCollider>().IsTrigger = true;
        World.Add(obj);
        return obj;
    }

    public void Dispose()
    {
        // The world closes first, so scripts end while the static state is still there. The reset
        // then keeps that state from reaching the next test.
        World.Shutdown();
        GameStatics.Reset();
    }

    /// <summary>
    /// An unknown mode name, or a mode without a SetLevel, leaves the level unset and raises no
    /// error.
    /// </summary>
    private static void SetLevel(SingletonClass context, string mode, int level) =>
        ModeCatalogue.ByName(mode)?.SetLevel?.Invoke(context, level);

    /// <summary>
    /// Build is only handed over here and runs when its scene is loaded. Other indices get an empty
    /// builder and a name such as "Scene7", except the main menu, which keeps its real name so that
    /// loads by name can find it.
    /// </summary>
    private SceneDefinition Definition(int index) => index == Options.BuildIndex
        ? new SceneDefinition(index, Options.SceneName, Build)
        : new SceneDefinition(index, index == SceneMap.MainMenuIndex ? SceneMap.MainMenu : "Scene" + index, _ => { });

    /// <summary>
    /// Registers the object but does not put it in a scene: roots still need scene.Add, while
    /// children come along with their parent.
    /// </summary>
    private SceneObject Add(string name, SceneObject? parent = null, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(active);
        // Assigning through the indexer lets a name be registered again without throwing; the
        // newest object then wins.
        _objects[name] = obj;
        return obj;
    }

    /// <summary>
    /// The order matters: BuildTrain gives Master to the handlers, and WireManager looks up objects
    /// from all three builders.
    /// </summary>
    private void Build(Scene scene)
    {
        var managerObj = Add("GameMaster");
        Master = managerObj.AddComponent<GameMaster>();
        managerObj.AddComponent<AudioSource>();
        scene.Add(managerObj);

        BuildTrain(scene);
        BuildUi(scene);
        BuildStationsAndCameras(scene);
        WireManager();
    }

    private void BuildTrain(Scene scene)
    {
        var train = Add("Train");
        Motion = train.AddComponent<TrainMove>();
        train.AddComponent<AudioSource>();
        Group = train.AddComponent<TrainGroup>();
        Followers = Enumerable.Range(0, Options.Followers)
            .Select(i => Add("Car" + i, train).AddComponent<SplineFollower>()).ToArray();
        Group.Followers = Followers.ToList();
        // Has to follow the creation of Followers, since the track is given to the first car.
        if (Options.OnTrack) LayTrack(scene);
        Models = new SceneObject[GameMaster.TrainCount];
        Handlers = new TrainCollisionScript[GameMaster.TrainCount];
        Doors = new Animator[GameMaster.TrainCount][];
        for (int i = 0; i < GameMaster.TrainCount; i++)
        {
            // On a track the models hang under car 0 and ride with it; otherwise they sit under
            // the train root. A negative InitiallyShownModel shows all of them, while 2 shows only
            // Model2.
            Models[i] = Add("Model" + i, Options.OnTrack ? Followers[0].Owner : train, Options.InitiallyShownModel < 0 || Options.InitiallyShownModel == i);
            if (Options.OnTrack) GiveTrainVolume(Models[i]);
            Handlers[i] = Models[i].AddComponent<TrainCollisionScript>();
            Models[i].AddComponent<AudioSource>();
            Doors[i] = new[] { Add($"Model{i}Door0", Models[i]), Add($"Model{i}Door1", Models[i]) }
                .Select(d => d.AddComponent<Animator>()).ToArray();
        }
        Add("PlayerWreck", train, active: false);
        var running = Add("RunningSound", train).AddComponent<AudioSource>();
        // A new float array is all zeros, so the clip is silent but still gives the source
        // something to play.
        running.Clip = new AudioClip("hum", new float[4410]);
        running.Loop = true;
        Add("IdleSound", train, active: false);
        Add("BrakeSound", train, active: false).AddComponent<AudioSource>();
        Add("HornSound", train, active: false);
        scene.Add(train);

        var other = Add("OtherTrain");
        Add("OtherWreck", other, active: false);
        scene.Add(other);

        Motion.splineController = Followers;
        Motion.TrainManagerScript = Group;
        Motion.TrainSound = running;
        Motion.TrainIdleSound = Obj("IdleSound");
        Motion.TrainBrakeSound = Obj("BrakeSound");
        Motion.TrainHornSound = Obj("HornSound");
        Motion.trainCollisionScripts = Handlers;
        // All handlers share the same trains, wrecks, manager and first car, so whichever model is
        // selected acts on the same objects.
        foreach (var h in Handlers)
        {
            h.TrainManager = train;
            h.AiTrainManager = other;
            h.DupPlayerTrainPos = Obj("PlayerWreck");
            h.DupAITrainPos = Obj("OtherWreck");
            h.gamasterScript = Master;
            h.TrainsplineController = Followers[0];
        }
    }

    /// <summary>
    /// A straight line along z from 0 to 4000, so a distance along the track equals a z position.
    /// Only the first car is put on it.
    /// </summary>
    private void LayTrack(Scene scene)
    {
        var track = Add("Track").AddComponent<SplineTrack>();
        track.Points = new[] { Vector3.Zero, new Vector3(0, 0, 4000) };
        scene.Add(track.Owner);
        Followers[0].Track = track;
    }

    /// <summary>
    /// Gives the model a body that the physics step can report on. It is kinematic because the
    /// follower moves it, not forces.
    /// </summary>
    private static void GiveTrainVolume(SceneObject model)
    {
        model.AddComponent<BoxCollider>().Size = new Vector3(3, 4, 12);
        model.AddComponent<Rigidbody>().IsKinematic = true;
    }

    /// <summary>A tagged trigger volume across the track at <paramref name="z"/>.</summary>
    public SceneObject TrackVolume(string tag, float z)
    {
        // Unlike the volumes Enter makes, this one is placed on the track and reports nothing by
        // itself: the train has to be driven into it.
        var obj = new SceneObject(tag + " at " + z) { Tag = tag };
        obj.Position = new Vector3(0, 0, z);
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(10, 10, 2);
        World.Add(obj);
        return obj;
    }

    private void BuildUi(Scene scene)
    {
        var canvas = Add("Canvas");
        canvas.AddComponent<Canvas>();
        Add("KPH", canvas).AddComponent<Text>();
        Add("StationDistance", canvas).AddComponent<Text>();
        Add("Score", canvas).AddComponent<Text>();
        Add("SpeedFill", canvas).AddComponent<Image>();
        Add("DistanceBar", canvas).AddComponent<Slider>();
        var controls = Add("RaceBtnPanel", canvas);
        // Without this option Lever stays null, and WireManager passes that null on to Motion.
        if (Options.WithLever) Lever = Add("Lever", controls).AddComponent<Scrollbar>();
        Add("LeverFill", controls).AddComponent<Image>();
        Add("BrakeOff", controls);
        Add("BrakeON", controls, active: false);
        foreach (var name in new[] { "ThrottleDown", "ThrottleUp1x", "ThrottleUp2x" })
            Add(name, controls, active: name == "ThrottleDown").AddComponent<Image>();
        Add("Nitro", controls, active: false);
        foreach (var name in new[] { "RightTurn", "LeftTurn" })
        {
            var button = Add(name, controls);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
        }
        Add("RightTxt", controls);
        Add("LeftTxt", controls);
        foreach (var name in new[] { "MissionComplete", "MissionFailed", "PausePanel", "ModeUnlockPanel", "OpenDoorBtn", "CloseDoorBtn" })
            Add(name, canvas, active: false);
        // These three start shown, unlike the panels above, so a test that finds one hidden is
        // seeing a script's work.
        Add("Loading", canvas);
        Add("RateUs", canvas);
        Add(Ticket, canvas);
        scene.Add(canvas);
    }

    private void BuildStationsAndCameras(Scene scene)
    {
        var station = Add("Station");
        station.Position = new Vector3(0, 0, Options.StationDistance);
        scene.Add(station);
        var final = Add("FinalStation");
        // Three times the first distance: 100 puts the stations at 100 and 300. On the 4000 long
        // track, a StationDistance above about 1333 puts this one past the end.
        final.Position = new Vector3(0, 0, Options.StationDistance * 3);
        scene.Add(final);
        // These markers start active, while the objects in the next loop start hidden until
        // something shows them.
        foreach (var name in new[] { "StationPoint", "StationFullStop", "StationPointMulti", "StationFullStopMulti" })
            scene.Add(Add(name));
        foreach (var name in new[] { "PassangerExit", "EnterMulti", "ExitMulti", "TrainOnComplete", "AiCamComplete", "BlackPanel" })
            scene.Add(Add(name, active: false));

        var cams = Add("Cameras");
        Add("MainStaticCamera", cams);
        Add("ExitCamera0", cams, active: false);
        var set = Add("CameraSet", cams);
        Cameras = set.AddComponent<CameraControllerScript>();
        Cameras.CameraExit = Add("CameraExit", set, active: false);
        Cameras.SkipBtn = Add("SkipBtn", set);
        Cameras.MainCameraObj = Add("MainCamera", set);
        scene.Add(cams);
    }

    private void WireManager()
    {
        var m = Master;
        m.TrainModels = Models;
        m.TrainEngineController = Followers[0];
        m.KPH = Widget<Text>("KPH");
        m.FillKPH = Widget<Image>("SpeedFill");
        m.DistanceScrolbar = Widget<Slider>("DistanceBar");
        m.RightIndicator = Widget<Button>("RightTurn");
        m.LeftIndicator = Widget<Button>("LeftTurn");
        m.RightTurn_Image = Widget<Image>("RightTurn");
        m.LeftTurn_Image = Widget<Image>("LeftTurn");
        m.RightTxt = Obj("RightTxt");
        m.LeftTxt = Obj("LeftTxt");
        // On a track only car 0 moves along the spline and the root does not follow, so the
        // manager must be given the car to measure from.
        m.TrainObj = Options.OnTrack ? Followers[0].Transform : Obj("Train").Transform;
        m.TargetObj = Obj("Station").Transform;
        m.TargetObjMulti = Obj("FinalStation").Transform;
        m.StationDistance = Widget<Text>("StationDistance");
        // Keeps the order of Models, so one index picks a model, its handler and its doors.
        m.trainBodyAnims = Doors.Select(d => new GameMaster.TrainAnims { anims = d }).ToArray();
        m.trainCollisionScripts = Handlers;
        m.RaceBtnPanel = Obj("RaceBtnPanel");
        m.OpenDoorBtn = Obj("OpenDoorBtn");
        m.CloseDoorBtn = Obj("CloseDoorBtn");
        m.PassangerExit = Obj("PassangerExit");
        m.EnterPassangerMulti = Obj("EnterMulti");
        m.ExitPassangerMulti = Obj("ExitMulti");
        m.ExitCamera0 = Obj("ExitCamera0");
        m.MainStaticCamera = Obj("MainStaticCamera");
        m.MissionComplete = Obj("MissionComplete");
        m.MissionFailed = Obj("MissionFailed");
        m.PausePanel = Obj("PausePanel");
        m.StationDistinationPoint = Obj("StationPoint");
        m.stationfullstop = Obj("StationFullStop");
        m.StationDistinationPointMulti = Obj("StationPointMulti");
        m.stationfullstopmulti = Obj("StationFullStopMulti");
        m.btn_click = new AudioClip("click", new float[441]);
        m.RateUs_Panel = Obj("RateUs");
        m.Loading_Panel = Obj("Loading");
        // The two flags come from their own options and are not derived from Options.Mode, so a
        // test must set them to match.
        m.Racingmode = Options.Racingmode;
        m.Cargomode = Options.Cargomode;
        m.camControlScript = Cameras;
        m.ModeUnlockPanel = Obj("ModeUnlockPanel");
        m.ScoreText = Widget<Text>("Score");
        m.TrainOnComplete = Obj("TrainOnComplete");
        m.AiCamComplete = Obj("AiCamComplete");
        m.BlackPanelAnim = Obj("BlackPanel");
        m.ThrottleDown = Widget<Image>("ThrottleDown");
        m.ThrottleUp1x = Widget<Image>("ThrottleUp1x");
        m.ThrottleUp2x = Widget<Image>("ThrottleUp2x");
        m.NitroEffect = Obj("Nitro");

        // Motion's controls are joined here rather than in BuildTrain because BuildUi creates them
        // afterwards.
        Motion.ScrollbarSize = Lever;
        Motion.ImagFill = Widget<Image>("LeverFill");
        Motion.BrakeOff = Obj("BrakeOff");
        Motion.BrakeON = Obj("BrakeON");
    }
}

/*
 * Turns a route record into a playable train level and connects its scripts. Build asks RouteCheck
 * first: a refused route gets a log line and a placeholder scene, an accepted one is set up as a
 * challenge level and goes on to BuildDriving. There the builders create the route, screen,
 * manager, train and cameras, and the Wire methods fill in the references between them. The order
 * matters, because references are copied when a step runs and later steps read what earlier ones
 * made. The finished pieces go back to the caller as TrainLevelParts.
 */
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Content.Scenes.Placeholder;
using Quillmoor.Game.Content.Scenes.TrainLevel;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Presentation.Keyboard;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// A train level built from a route record: the route, the player's train, the driving screen,
/// the level manager and the chase camera, with every editor field of the scripts wired.
/// </summary>
public static class TrainLevelScene
{
    public const string ManagerName = "GameMaster";
    public const string CameraName = "MainCamera";
    /// <summary>
    /// Handed to NoticeWording at each crossing for the shared TrackBusy notice, whose own text
    /// tells the driver to sound the horn.
    /// </summary>
    public const string CrossingWording = "Level crossing: wait for the barriers";
    public const string CrossingWordingChinese = "前方道口：等栏杆放下";
    public const string KeysName = "DrivingKeys";

    /// <summary>The builder of challenge level <paramref name="level"/> on <paramref name="route"/>.</summary>
    public static Action<Scene> For(RouteData route, int level) => scene => Build(scene, route, level);

    public static void Build(Scene scene, RouteData record, int level)
    {
        // No reason means the route may be built. With one, the method ends before DirectStart and
        // BuildDriving, so the latter can count on a route that passed.
        if (RouteCheck.Refusal(record) is { } reason)
        {
            scene.World.Log.Write($"Challenge level {level} (route \"{record.Name}\") cannot be built: {reason}; it is unavailable");
            PlaceholderScene.For($"Challenge level {level}", "This line is closed for repairs. Choose another level.")(scene);
            return;
        }
        DirectStart.PlayAs(scene, ModeNames.Challenge, level, c => c.challengeModeLevelNumber = level);
        BuildDriving(scene, record);
    }

    /// <summary>
    /// The driving part every train level shares, for a route that passed its checks: route, train, screen, manager,
    /// chase camera and camera set, all wired. The caller adds what is particular to its mode.
    /// </summary>
    public static TrainLevelParts BuildDriving(Scene scene, RouteData record)
    {
        var route = RouteBuilder.Build(scene, record);
        // Null on a route without a stop on the way, while final is used unchecked and has to
        // exist. So mid ?? final is the first stop the player drives to, here and in WireManager.
        var mid = route.Intermediate;
        var final = route.Final;
        var hud = TrainLevelHud.Build(scene, (mid ?? final).Stop.Name);
        var turns = TurnHud.Build(hud.Canvas, hud.RaceBtnPanel);
        var managerObj = scene.Create(ManagerName);
        managerObj.AddComponent<Engine.Audio.AudioSource>();
        var gm = managerObj.AddComponent<GameMaster>();
        // Has to come before the camera, the passengers and the crash pieces, since they read the
        // chosen train from it; the passengers need its model to lay their paths to the right
        // doors.
        var rig = TrainRigBuilder.Build(scene, route);
        var camera = ChaseCamera(scene, rig);
        StationPassengers.Populate(route, rig.Chosen, rig.ChosenLead);
        WireCrashes(scene, rig, route, hud);
        OtherTrainsBuilder.Build(scene, route, rig, hud);
        LineFeatureBuilder.Build(scene, route, rig, hud);
        // Reads its values as they stand now: OtherTrainWreck gets what DupAITrainPos holds at
        // this point, so that field has to be set earlier. Handlers[0] needs at least one handler.
        // A missing Card or Why leaves the label null and does not throw.
        hud.Canvas.AddComponent(new FailureReason
        {
            FailedPanel = hud.MissionFailed, Why = hud.MissionFailed.FindChild("Card")?.FindChild("Why")?.GetComponent<Engine.UI.Text>(),
            Strikes = route.Crossings.SelectMany(c => c.Strikes).ToArray(), OtherTrainWreck = rig.Handlers[0].DupAITrainPos,
        });

        WireManager(gm, rig, hud, route, camera);
        WireTrain(rig, gm, hud);
        // On an object of its own: the map hides the driving screen, and its keys must still answer.
        var keys = scene.Create(KeysName).AddComponent<DrivingKeys>();
        WireControls(hud, gm, rig.Motion, keys);
        WireTurns(turns, gm, route, keys);
        var cameras = CameraRigBuilder.Build(scene, rig, route, hud, camera, gm);
        var (_, mapOpen, mapClose) = MapRigBuilder.Build(scene, route, rig, hud);
        TutorialCards.Build(hud.Canvas, hud.PausePanel.FindChild("Card")!, gm, keys);
        keys.MapOpen = mapOpen;
        keys.MapClose = mapClose;
        // The camera and skip buttons, like the two map buttons above, exist only once their
        // builders have run, which is why WireControls does not set these four fields.
        keys.Camera = cameras.CameraBtnPanel!.GetComponentInChildren<Engine.UI.Button>();
        keys.Skip = cameras.SkipBtn!.GetComponent<Engine.UI.Button>();
        var chase = camera.GetComponent<ChaseCamera>()!;
        // The start platform comes first, located on the path at its stop, then the target of each
        // site in route order, each with its side as a number. A route with two sites gives three
        // entries.
        chase.Platforms = new[] { (route.Path.PoseAt(route.Route.Start.StopAt).Position, (float)route.Route.Start.Side) }
            .Concat(route.Sites.Select(site => (site.Target.Transform.Position, (float)site.Stop.Side))).ToArray();
        foreach (var site in route.Sites) site.Notice.GetComponent<StationAhead>()!.StationAheadMsg = hud.StationAhead;
        // With a stop on the way the destination changes during the run, so a script gets both
        // names, the final target and the manager. Otherwise the text is fixed and Reword sets it
        // once, in both languages.
        if (mid is not null)
        {
            var label = hud.Canvas.AddComponent<DestinationLabel>();
            label.Label = hud.StationName;
            label.Manager = gm;
            label.FinalTarget = final.Target.Transform;
            label.OnTheWay = mid.Stop.Name;
            label.Final = final.Stop.Name;
        }
        else Kit.Localized.Reword(hud.StationName, "Next: " + final.Stop.Name, "下一站：" + final.Stop.Name);
        return new TrainLevelParts(route, hud, gm, rig, camera, cameras);
    }

    /// <summary>
    /// Target and Follower have to belong to the same train, hence the index rig.Chosen. Platforms
    /// stays unset here; BuildDriving fills it in later.
    /// </summary>
    private static SceneObject ChaseCamera(Scene scene, TrainRig rig)
    {
        var obj = scene.Create(CameraName);
        obj.AddComponent<Camera>().FieldOfView = 55f;
        var chase = obj.AddComponent<ChaseCamera>();
        chase.Target = rig.ChosenNose;
        chase.Follower = rig.LeadFollowers[rig.Chosen];
        chase.Distance = 28f;
        chase.Height = 9f;
        chase.Side = -3.5f;
        chase.LookAhead = 22f;
        chase.LookHeight = 1f;
        return obj;
    }

    private static void WireManager(GameMaster gm, TrainRig rig, HudParts hud, BuiltRoute route, SceneObject camera)
    {
        var mid = route.Intermediate;
        var final = route.Final;
        gm.TrainModels = rig.Models;
        gm.TrainEngineController = rig.ChosenLead;
        gm.KPH = hud.Kph;
        gm.FillKPH = hud.KphFill;
        gm.DistanceScrolbar = hud.DistanceBar;
        gm.TrainObj = rig.ChosenNose;
        // Mind the word Multi: TargetObjMulti is the final station, while the other Multi fields
        // below belong to the intermediate one. On a run to A and then B, TargetObj is A and
        // TargetObjMulti is B; on a run to B alone, TargetObj is B and TargetObjMulti is null.
        gm.TargetObj = (mid ?? final).Target.Transform;
        gm.TargetObjMulti = mid is null ? null : final.Target.Transform;
        gm.StationDistance = hud.StationDistance;
        gm.DistanceUnit = hud.DistanceUnit;
        gm.trainBodyAnims = rig.Doors;
        gm.RaceBtnPanel = hud.RaceBtnPanel;
        gm.OpenDoorBtn = hud.OpenDoors;
        gm.CloseDoorBtn = hud.CloseDoors;
        gm.trainCollisionScripts = rig.Handlers;
        // This and the next two fields describe the final station, whether or not there is a stop
        // on the way.
        gm.PassangerExit = final.Alighting;
        gm.StationDistinationPoint = final.StopBoard;
        gm.stationfullstop = final.StopLine;
        // On a route with no stop on the way these five fields keep their defaults, so the manager
        // has to manage without them.
        if (mid is not null)
        {
            gm.EnterPassangerMulti = mid.Boarding;
            gm.ExitPassangerMulti = mid.Alighting;
            gm.ExitCamera0 = mid.Camera;
            gm.StationDistinationPointMulti = mid.StopBoard;
            gm.stationfullstopmulti = mid.StopLine;
        }
        gm.MainStaticCamera = camera;
        gm.MissionFailed = hud.MissionFailed;
        gm.MissionComplete = hud.MissionComplete;
        gm.StarImages = hud.Stars;
        gm.StarReason = hud.StarReason;
        gm.HardStopSqueal = LevelSounds.Brake;
        gm.PausePanel = hud.PausePanel;
        gm.Loading_Panel = hud.Loading;
        gm.ModeUnlockPanel = hud.ModeUnlock;
        gm.ScoreText = hud.Coins;
        gm.ThrottleDown = hud.ThrottleDown;
        gm.ThrottleUp1x = hud.ThrottleUp1x;
        gm.ThrottleUp2x = hud.ThrottleUp2x;
        gm.NitroEffect = hud.Nitro;
        gm.btn_click = LevelSounds.Click;
    }

    /// <summary>
    /// The crash pieces: a hidden wreck of the chosen train, the sparks and the crash sound for the train's handlers,
    /// and the crossings' cars, gates and warnings wired to the train and the screen.
    /// </summary>
    private static void WireCrashes(Scene scene, TrainRig rig, BuiltRoute route, HudParts hud)
    {
        var wreck = scene.Add(CrashKit.Wreck(rig.Chosen, rig.Models[rig.Chosen]));
        // A child of the chosen train's nose, so the place where its sparks appear travels with
        // the train. The crossing strikes further down use their own objects for this.
        var impact = new SceneObject("Impact", rig.ChosenNose.Owner);
        impact.Transform.LocalPosition = new System.Numerics.Vector3(0, 1.6f, 0.5f);
        foreach (var handler in rig.Handlers)
        {
            handler.DupPlayerTrainPos = wreck;
            handler.Metal_effectPrefab = CrashKit.Sparks;
            handler.MetalEffectPos = impact;
            handler.MetalSound = LevelSounds.Crash;
            handler.Owner.AddComponent<Engine.Audio.AudioSource>();
        }
        // One slot per train model, with just the chosen one filled and the others null. Models
        // from 2 upwards share the last slot: model 1 goes to slot 1, and a model 5 would go to
        // slot 2 and not past the end. The strikes all share this one array.
        var wrecks = new SceneObject?[3];
        wrecks[Math.Min(rig.Chosen, 2)] = wreck;
        foreach (var crossing in route.Crossings)
        {
            crossing.Gate.Notice = hud.TrackBusy;
            crossing.Arming.Handlers = rig.Handlers;
            crossing.Arming.Owner.AddComponent(new NoticeWording
            {
                Label = hud.TrackBusy.FindChild("Text")?.GetComponent<Engine.UI.Text>(), Wording = CrossingWording, ChineseWording = CrossingWordingChinese,
            });
            foreach (var strike in crossing.Strikes)
            {
                strike.Owner.AddComponent<Engine.Audio.AudioSource>();
                strike.Metal_effectPrefab = CrashKit.Sparks;
                strike.MetalEffectPos = strike.Owner;
                strike.MetalSound = LevelSounds.Crash;
                strike.DupPlayerTrain = wrecks;
                strike.TrainManager = rig.Manager;
            }
        }
    }

    /// <summary>
    /// The one throttle scrollbar goes to TrainMove as ScrollbarSize, to each handler as Slowspeed
    /// and, in WireControls, to the keys, so a value set by one of them is what the others read.
    /// </summary>
    private static void WireTrain(TrainRig rig, GameMaster gm, HudParts hud)
    {
        rig.Motion.ScrollbarSize = hud.Throttle;
        rig.Motion.ImagFill = hud.ThrottleFill;
        rig.Motion.BrakeOff = hud.BrakeOff;
        rig.Motion.BrakeON = hud.BrakeOn;
        foreach (var handler in rig.Handlers)
        {
            handler.StationCrossUI = hud.StationCross;
            handler.TrackBusyUI = hud.TrackBusy;
            handler.gamasterScript = gm;
            handler.Slowspeed = hud.Throttle;
        }
    }

    /// <summary>Turn buttons, labels and pointers to the manager; the junctions' points in driving order; the line-side notices to the screen.</summary>
    private static void WireTurns(TurnHudParts turns, GameMaster gm, BuiltRoute route, DrivingKeys keys)
    {
        gm.LeftIndicator = turns.Left;
        gm.RightIndicator = turns.Right;
        gm.LeftTurn_Image = turns.LeftImage;
        gm.RightTurn_Image = turns.RightImage;
        gm.LeftTxt = turns.LeftText;
        gm.RightTxt = turns.RightText;
        gm.leftPointer = turns.LeftPointer;
        gm.rightPointer = turns.RightPointer;
        gm.brakePointer = turns.BrakePointer;
        gm.upFingerPointer = turns.UpFingerPointer;
        gm.busyTrackObj = turns.BusyTrack;
        // Keeps the order of route.Junctions, so index 0 is the first junction; sorting or
        // filtering here would pair the manager's count with the wrong points.
        gm.TrackChangeObject = route.Junctions.Select(j => j.Points).ToArray();
        foreach (var site in route.Junctions.Where(j => j.Junction.Busy))
            site.Trigger.AddComponent<Track_Busy>().trackbusy = turns.BusyLine;
        // The limits share one sign and one label, so the screen can show a single limit at a
        // time.
        foreach (var limit in route.SpeedLimits)
        {
            limit.Sign = turns.SpeedLimitSign;
            limit.Label = turns.SpeedLimitValue;
        }
        keys.LeftTurn = turns.Left;
        keys.RightTurn = turns.Right;
    }

    private static void WireControls(HudParts hud, GameMaster gm, TrainMove motion, DrivingKeys keys)
    {
        var brake = hud.Brake;
        brake.OnPress.AddListener(motion.BrakesApply_Click);
        // Only the player lets the brake off. When the controls go away under a held brake (a stop or the pause
        // hides them) the brakes stay on, so a train braking into a station still comes to rest there.
        brake.OnRelease.AddListener(() =>
        {
            if (brake.IsLive) motion.BrakesApplyOFF_Click();
        });
        hud.Horn.OnPress.AddListener(motion.Horn_Click);
        // Has no IsLive check, unlike the brake, so the horn is let go even when the release comes
        // from the controls being hidden.
        hud.Horn.OnRelease.AddListener(motion.Horn_UnClick);
        hud.Pause.OnClick.AddListener(gm.Pause_Click);
        hud.Resume.OnClick.AddListener(gm.Resume_Click);
        hud.SpeedX.OnClick.AddListener(gm.speedX);
        hud.NextButton.OnClick.AddListener(gm.Next);
        foreach (var b in hud.RestartButtons) b.OnClick.AddListener(gm.Restart_Click);
        foreach (var b in hud.MenuButtons) b.OnClick.AddListener(gm.Menu_Click);


        // The keys hold the same widgets that carry the listeners above, so keyboard and screen
        // work on the same controls. Their turn buttons are set in WireTurns, and the map, camera
        // and skip buttons in BuildDriving.
        keys.Throttle = hud.Throttle;
        keys.Brake = hud.Brake;
        keys.Horn = hud.Horn;
        keys.SpeedX = hud.SpeedX;
        keys.Pause = hud.Pause;
        keys.Resume = hud.Resume;
        keys.NextButton = hud.NextButton;
        keys.RestartButtons = hud.RestartButtons;
        keys.MenuButtons = hud.MenuButtons;
    }
}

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

    /// <summary>The builder of challenge level <paramref name="level"/> on <paramref name="route"/>.</summary>
    public static Action<Scene> For(RouteData route, int level) => scene => Build(scene, route, level);

    public static void Build(Scene scene, RouteData record, int level)
    {
        if (RouteCheck.Refusal(record) is { } reason)
        {
            scene.World.Log.Write($"Challenge level {level} (route \"{record.Name}\") cannot be built: {reason}; it is unavailable");
            PlaceholderScene.For($"Challenge level {level}", "This line is closed for repairs. Choose another level.")(scene);
            return;
        }
        PlayAsChallengeWhenStartedDirectly(scene, level);
        BuildDriving(scene, record);
    }

    /// <summary>
    /// The driving part every train level shares, for a route that passed its checks: route, train, screen, manager,
    /// chase camera and camera set, all wired. The caller adds what is particular to its mode.
    /// </summary>
    public static TrainLevelParts BuildDriving(Scene scene, RouteData record)
    {
        var route = RouteBuilder.Build(scene, record);
        var mid = route.Intermediate;
        var final = route.Final;
        var hud = TrainLevelHud.Build(scene, (mid ?? final).Stop.Name);
        var turns = TurnHud.Build(hud.Canvas, hud.RaceBtnPanel);
        var managerObj = scene.Create(ManagerName);
        managerObj.AddComponent<Engine.Audio.AudioSource>();
        var gm = managerObj.AddComponent<GameMaster>();
        var rig = TrainRigBuilder.Build(scene, route);
        var camera = ChaseCamera(scene, rig);

        WireManager(gm, rig, hud, route, camera);
        WireTrain(rig, gm, hud);
        WireControls(hud, gm, rig.Motion);
        WireTurns(turns, gm, route, hud);
        var cameras = CameraRigBuilder.Build(scene, rig, route, hud, camera, gm);
        var keys = hud.Canvas.GetComponent<DrivingKeys>()!;
        keys.Camera = cameras.CameraBtnPanel!.GetComponentInChildren<Engine.UI.Button>();
        keys.Skip = cameras.SkipBtn!.GetComponent<Engine.UI.Button>();
        var chase = camera.GetComponent<ChaseCamera>()!;
        chase.Platforms = new[] { (route.Path.PoseAt(route.Route.Start.StopAt).Position, (float)route.Route.Start.Side) }
            .Concat(route.Sites.Select(site => (site.Target.Transform.Position, (float)site.Stop.Side))).ToArray();
        foreach (var site in route.Sites) site.Notice.GetComponent<StationAhead>()!.StationAheadMsg = hud.StationAhead;
        if (mid is not null)
        {
            var label = hud.Canvas.AddComponent<DestinationLabel>();
            label.Label = hud.StationName;
            label.Manager = gm;
            label.FinalTarget = final.Target.Transform;
            label.OnTheWay = mid.Stop.Name;
            label.Final = final.Stop.Name;
        }
        return new TrainLevelParts(route, hud, gm, rig, camera, cameras);
    }

    /// <summary>Started straight from the command line, no menu has chosen a mode: play the scene as its own challenge level.</summary>
    private static void PlayAsChallengeWhenStartedDirectly(Scene scene, int level)
    {
        if (SingletonClass.instance is not { currentMode: "" } context) return;
        context.currentMode = ModeNames.Challenge;
        context.challengeModeLevelNumber = level;
        scene.World.Log.Write($"{scene.Name} started without a mode; playing it as challenge level {level}");
    }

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
        gm.TargetObj = (mid ?? final).Target.Transform;
        gm.TargetObjMulti = mid is null ? null : final.Target.Transform;
        gm.StationDistance = hud.StationDistance;
        gm.DistanceUnit = hud.DistanceUnit;
        gm.trainBodyAnims = rig.Doors;
        gm.RaceBtnPanel = hud.RaceBtnPanel;
        gm.OpenDoorBtn = hud.OpenDoors;
        gm.CloseDoorBtn = hud.CloseDoors;
        gm.trainCollisionScripts = rig.Handlers;
        gm.PassangerExit = final.Alighting;
        gm.StationDistinationPoint = final.StopBoard;
        gm.stationfullstop = final.StopLine;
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
    private static void WireTurns(TurnHudParts turns, GameMaster gm, BuiltRoute route, HudParts hud)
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
        gm.TrackChangeObject = route.Junctions.Select(j => j.Points).ToArray();
        foreach (var site in route.Junctions.Where(j => j.Junction.Busy))
            site.Trigger.AddComponent<Track_Busy>().trackbusy = turns.BusyLine;
        foreach (var limit in route.SpeedLimits)
        {
            limit.Sign = turns.SpeedLimitSign;
            limit.Label = turns.SpeedLimitValue;
        }
        var keys = hud.Canvas.GetComponent<DrivingKeys>()!;
        keys.LeftTurn = turns.Left;
        keys.RightTurn = turns.Right;
    }

    private static void WireControls(HudParts hud, GameMaster gm, TrainMove motion)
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
        hud.Horn.OnRelease.AddListener(motion.Horn_UnClick);
        hud.Pause.OnClick.AddListener(gm.Pause_Click);
        hud.Resume.OnClick.AddListener(gm.Resume_Click);
        hud.SpeedX.OnClick.AddListener(gm.speedX);
        hud.NextButton.OnClick.AddListener(gm.Next);
        foreach (var b in hud.RestartButtons) b.OnClick.AddListener(gm.Restart_Click);
        foreach (var b in hud.MenuButtons) b.OnClick.AddListener(gm.Menu_Click);

        var keys = hud.Canvas.AddComponent<DrivingKeys>();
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

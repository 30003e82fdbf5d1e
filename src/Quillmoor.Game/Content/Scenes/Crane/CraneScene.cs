using Quillmoor.Game.Presentation.Keyboard;
using Quillmoor.Game.Content.Kit;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Scenes.TrainLevel;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Modes.Crane;

namespace Quillmoor.Game.Content.Scenes.Crane;

/// <summary>
/// A crane level built from its record: the site and its deliveries, the crane with its hook, the screen with the
/// crane's controls and the tutorial, the level manager and the crane camera, with every field wired.
/// </summary>
public static class CraneScene
{
    public const string CameraName = "MainCamera";

    /// <summary>The crane starts turned toward the first container.</summary>
    public static Action<Scene> For(CraneLevel level) => scene => Build(scene, level);

    public static void Build(Scene scene, CraneLevel level)
    {
        PlayAsCraneWhenStartedDirectly(scene, level.Number);
        Look(scene, level);
        var targets = CraneSite.Build(scene, level);
        var rig = CraneModel.Build(scene, level.Deliveries[0].PickHeading + 25f, level.Speed);
        rig.Hook.Length = level.Cable;
        var hud = CraneHud.Build(scene, level);
        var managerObj = scene.Create("GameMaster");
        managerObj.AddComponent<AudioSource>();
        var gm = managerObj.AddComponent<GameMaster>();
        gm.gearChangingPoundingSound = MachineSounds.Notch;

        var hook = rig.HookController;
        hook.pickupPackages.AddRange(targets.Pickups);
        hook.dropPoints.AddRange(targets.DropPoints);
        hook.droppedPackages.AddRange(targets.Dropped);
        hook.craneCounter = hud.Counter;
        if (targets.Train is { } train)
        {
            train.Hook = hook;
            var handler = train.Owner.GetComponentInChildren<TrainCollisionScript>(includeInactive: true)!;
            handler.gamasterScript = gm;
            gm.trainCollisionScripts = Enumerable.Repeat(handler, GameMaster.TrainCount).ToArray();
        }

        var camera = scene.Create(CameraName);
        camera.AddComponent<Camera>().FieldOfView = 58f;
        camera.AddComponent(new CraneCamera { Crane = rig.Controller, Hook = rig.Hook.Transform, Tip = rig.Tip.Transform, Zoom = hud.Zoom });

        WireCrane(rig.Controller, hud, targets);
        WireManager(gm, hud, camera);
        WireScreen(hud, gm, rig.Controller);
    }

    private static void PlayAsCraneWhenStartedDirectly(Scene scene, int level)
    {
        if (SingletonClass.instance is not { currentMode: "" } context) return;
        context.currentMode = ModeNames.Crane;
        context.craneModeLevelNumber = level;
        scene.World.Log.Write($"{scene.Name} started without a mode; playing it as crane level {level}");
    }

    private static void Look(Scene scene, CraneLevel level)
    {
        var r = scene.Render;
        bool evening = level.Evening;
        r.Sky = evening ? Color.Hex("#3B4A6B") : Color.Hex("#A7D0F0");
        r.FogColor = evening ? Color.Hex("#4A5676") : Color.Hex("#C6DCEE");
        r.FogStart = 70f;
        r.FogEnd = 230f;
        r.LightColor = evening ? Color.Hex("#FFE0B2") : new Color(1f, 0.97f, 0.9f);
        r.Ambient = evening ? Color.Hex("#5A6280") : new Color(0.5f, 0.52f, 0.57f);
        r.LightDirection = Vector3.Normalize(evening ? new Vector3(0.5f, -0.7f, 0.4f) : new Vector3(-0.45f, -1f, -0.3f));
    }

    private static void WireCrane(CraneController crane, CraneHudParts hud, CraneTargets targets)
    {
        crane.tutorial = hud.Tutorial;
        crane.extendbutton = hud.Controls.Extend;
        crane.retractbutton = hud.Controls.Retract;
        crane.skipButton = hud.Skip.Owner;
        crane.craneControls = hud.Controls.Root;
        crane.levelObj = targets.LevelContent;
        crane.startMsg = hud.StartMsg;
        hud.Hand.AddComponent<ControllingHandAnimation>();
        hud.Zoom.Owner.AddComponent(new ControllingScrollBar { minValue = 0f, steps = 0.1f });

        var tutorial = hud.Tutorial.AddComponent(new CraneTutorial());
        tutorial.steps.AddRange(hud.Steps);
        tutorial.dummyControls.AddRange(hud.Dummies.Select(d => d.Root));
        foreach (var b in hud.StepButtons) b.OnClick.AddListener(tutorial.NextStep);
        hud.Skip.OnClick.AddListener(crane.EndTutorial);

        foreach (var set in hud.Dummies.Prepend(hud.Controls)) Bind(set, crane);
    }

    private static void Bind(CraneControlSet set, CraneController crane)
    {
        void Hold(Button? b, Action<bool> move)
        {
            if (b is null) return;
            b.OnPress.AddListener(() => move(true));
            b.OnRelease.AddListener(() => move(false));
        }
        Hold(set.Left, crane.CraneMoveLeft);
        Hold(set.Right, crane.CraneMoveRight);
        Hold(set.Up, crane.CraneMoveUp);
        Hold(set.Down, crane.CraneMoveDown);
        set.Extend?.OnClick.AddListener(crane.ExtendCrane);
        set.Retract?.OnClick.AddListener(crane.RetractCrane);
    }

    private static void WireManager(GameMaster gm, CraneHudParts hud, SceneObject camera)
    {
        var panels = hud.Panels;
        gm.RaceBtnPanel = hud.Controls.Root;
        gm.MainStaticCamera = camera;
        gm.MissionFailed = panels.Failed;
        gm.MissionComplete = panels.Complete;
        gm.PausePanel = panels.Pause;
        gm.Loading_Panel = panels.Loading;
        gm.ModeUnlockPanel = panels.ModeUnlock;
        gm.ScoreText = hud.Coins;
        gm.btn_click = LevelSounds.Click;
    }

    private static void WireScreen(CraneHudParts hud, GameMaster gm, CraneController crane)
    {
        var panels = hud.Panels;
        hud.Pause.OnClick.AddListener(gm.Pause_Click);
        hud.Pause.OnClick.AddListener(crane.StopAllMovements);
        panels.Resume.OnClick.AddListener(gm.Resume_Click);
        panels.Next.OnClick.AddListener(gm.Next);
        foreach (var b in panels.Restarts) b.OnClick.AddListener(gm.Restart_Click);
        foreach (var b in panels.Menus) b.OnClick.AddListener(gm.Menu_Click);

        var keys = hud.Canvas.AddComponent<DrivingKeys>();
        keys.Pause = hud.Pause;
        keys.Resume = panels.Resume;
        keys.NextButton = panels.Next;
        keys.RestartButtons = panels.Restarts;
        keys.MenuButtons = panels.Menus;
        var craneKeys = hud.Canvas.AddComponent<CraneKeys>();
        craneKeys.Sets.Add(hud.Controls);
        craneKeys.Sets.AddRange(hud.Dummies);
        craneKeys.StepButtons.AddRange(hud.StepButtons);
        craneKeys.Skip = hud.Skip;
    }
}

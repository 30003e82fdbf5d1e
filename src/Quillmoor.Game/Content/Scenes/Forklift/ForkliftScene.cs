using Quillmoor.Game.Presentation.Keyboard;
using Quillmoor.Game.Content.Kit;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Vehicles;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Scenes.TrainLevel;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Modes.Forklift;

namespace Quillmoor.Game.Content.Scenes.Forklift;

/// <summary>
/// A forklift level built from its record: the yard and the warehouse, the forklift, two pallets with their marks,
/// arrows and lift positions, the screen, the level manager and the follow camera, with every field wired.
/// </summary>
public static class ForkliftScene
{
    public const string CameraName = "MainCamera";

    public static readonly Color PickPaint = Color.Hex("#27AE60");
    public static readonly Color DropPaint = Color.Hex("#E67E22");

    public static Action<Scene> For(ForkliftLevel level) => scene => Build(scene, level);

    public static void Build(Scene scene, ForkliftLevel level)
    {
        PlayAsForkliftWhenStartedDirectly(scene, level.Number);
        Look(scene, level.Evening);
        ForkliftYard.Build(scene, level);
        var warehouse = WarehouseBuilder.Build(scene, level);
        var rig = ForkliftModel.Build(scene, level.Start.Position, level.Start.Yaw);
        var hud = ForkliftHud.Build(scene, level, rig.Vehicle);
        var managerObj = scene.Create("GameMaster");
        managerObj.AddComponent<AudioSource>();
        var gm = managerObj.AddComponent<GameMaster>();
        var camera = Camera(scene, rig);

        var pallets = Pallets(scene, level, rig, hud);
        WireManager(gm, hud, camera);
        WireLifter(rig.Lifter, gm, hud, warehouse);
        WireScreen(scene, hud, gm, pallets);
    }

    /// <summary>Started straight from the command line, no menu has chosen a mode: play the scene as its own forklift level.</summary>
    private static void PlayAsForkliftWhenStartedDirectly(Scene scene, int level)
    {
        if (SingletonClass.instance is not { currentMode: "" } context) return;
        context.currentMode = ModeNames.Forklift;
        context.forkliftModeLevelNumber = level;
        scene.World.Log.Write($"{scene.Name} started without a mode; playing it as forklift level {level}");
    }

    private static void Look(Scene scene, bool evening)
    {
        var r = scene.Render;
        r.Sky = evening ? Color.Hex("#E9A77A") : Color.Hex("#9CC8EE");
        r.FogColor = evening ? Color.Hex("#D9A27F") : Color.Hex("#BFD6EA");
        r.FogStart = 60f;
        r.FogEnd = 190f;
        r.LightColor = evening ? Color.Hex("#FFD2A1") : new Color(1f, 0.97f, 0.9f);
        r.Ambient = evening ? Color.Hex("#7E6B73") : new Color(0.5f, 0.52f, 0.57f);
        r.LightDirection = Vector3.Normalize(evening ? new Vector3(-0.7f, -0.6f, 0.3f) : new Vector3(-0.4f, -1f, -0.35f));
    }

    private static SceneObject Camera(Scene scene, ForkliftRig rig)
    {
        var obj = scene.Create(CameraName);
        obj.AddComponent<Camera>().FieldOfView = 60f;
        var cam = obj.AddComponent<VehicleCamera>();
        cam.Target = rig.Root.Transform;
        cam.Distance = 7.5f;
        cam.Height = 4.2f;
        cam.LookAhead = 3.5f;
        cam.LookHeight = 1f;
        cam.WheelViewOffset = new Vector3(-1.9f, 1.6f, -0.2f);
        cam.WheelViewLookAhead = 3.5f;
        return obj;
    }

    private static (Palletload First, Palletload Second) Pallets(Scene scene, ForkliftLevel level, ForkliftRig rig, ForkliftHudParts hud)
    {
        var marks = scene.Create("Marks");
        var pickArrow1 = PickGroup(marks, "Pltpickarw1", level.First, 1);
        var pickArrow2 = PickGroup(marks, "Pltpickarw2", level.Second, 2);
        pickArrow2.SetActive(false);
        var dropArrow1 = DropGroup(marks, "PltDroparw1", level.First, 1);
        var dropArrow2 = DropGroup(marks, "PltDroparw2", level.Second, 2);
        var lift1 = PalletBuilder.LiftPosition(scene, "PliftPos1", PalletBuilder.LiftSpot(level.First.Drop, level.First.Shelf), level.First.Drop.Rotation, DropPaint);
        var lift2 = PalletBuilder.LiftPosition(scene, "Pliftpos2", PalletBuilder.LiftSpot(level.Second.Drop, level.Second.Shelf), level.Second.Drop.Rotation, DropPaint);

        Palletload Make(string name, PalletJob job, int seed)
        {
            var pallet = PalletBuilder.Pallet(scene, name, PalletBuilder.PalletSpot(job.Pick), job.Pick.Rotation, seed);
            var load = pallet.AddComponent(new Palletload
            {
                Pallet = pallet, Fork = rig.Carriage, Forklift = rig.Root,
                PliftPos1 = lift1, Pliftpos2 = lift2, Pltpickarw1 = pickArrow1, PltDroparw1 = dropArrow1, Pltpickarw2 = pickArrow2, PltDroparw2 = dropArrow2,
                rcccontrolObj = hud.Driving.Root, UpHand = hud.UpHand, PickPalletMsg = hud.PickPalletMsg, PalletdropMsg = hud.PalletdropMsg,
                PalletPickMsg2 = hud.PalletPickMsg2, revrsefinger = hud.ReverseHint,
            });
            load.CollisionShape = pallet.FindChild("Solid")!.GetComponent<Engine.Physics.BoxCollider>();
            return load;
        }
        return (Make("Pallet1", level.First, 3), Make("Pallet2", level.Second, 8));
    }

    /// <summary>The pick-up mark of a pallet and the arrow over the pallet, shown and hidden together.</summary>
    private static SceneObject PickGroup(SceneObject parent, string name, PalletJob job, int n)
    {
        var group = new SceneObject(name, parent);
        PalletBuilder.Mark(group, "PickMark" + n, LifterController.PickMarkTag, job.Pick, PickPaint);
        PalletBuilder.Arrow(group, "Arrow", PalletBuilder.PalletSpot(job.Pick) + new Vector3(0, 2.4f, 0), PickPaint);
        return group;
    }

    /// <summary>The drop mark of a pallet and the arrow over its lift position, hidden until the pallet is on the forks.</summary>
    private static SceneObject DropGroup(SceneObject parent, string name, PalletJob job, int n)
    {
        var group = new SceneObject(name, parent);
        PalletBuilder.Mark(group, "DropMark" + n, LifterController.DropMarkTag, job.Drop, DropPaint);
        PalletBuilder.Arrow(group, "Arrow", PalletBuilder.LiftSpot(job.Drop, job.Shelf) + new Vector3(0, 2.6f, 0), DropPaint);
        group.SetActive(false);
        return group;
    }

    private static void WireManager(GameMaster gm, ForkliftHudParts hud, SceneObject camera)
    {
        var panels = hud.Panels;
        gm.Cargomode = true;
        gm.RaceBtnPanel = hud.Driving.Root;
        gm.MainStaticCamera = camera;
        gm.MissionFailed = panels.Failed;
        gm.MissionComplete = panels.Complete;
        gm.PausePanel = panels.Pause;
        gm.Loading_Panel = panels.Loading;
        gm.ModeUnlockPanel = panels.ModeUnlock;
        gm.ScoreText = hud.Coins;
        gm.PickUpMsgpanel = hud.PickUpMsgpanel;
        gm.DropUpMsgpanel = hud.DropUpMsgpanel;
        gm.DropdownMsgpanel = hud.DropdownMsgpanel;
        gm.btn_click = LevelSounds.Click;
    }

    private static void WireLifter(LifterController lifter, GameMaster gm, ForkliftHudParts hud, WarehouseParts warehouse)
    {
        lifter.GMscriptte = gm;
        lifter.HandDown = hud.HandDown;
        lifter.rcccanvas = hud.Driving.Root;
        lifter.traincanvas = hud.Delivered;
        lifter.WarehouseDoor = warehouse.Gate;
    }

    private static void WireScreen(Scene scene, ForkliftHudParts hud, GameMaster gm, (Palletload First, Palletload Second) pallets)
    {
        var canvas = hud.Canvas;
        var panels = hud.Panels;
        hud.Pause.OnClick.AddListener(gm.Pause_Click);
        panels.Resume.OnClick.AddListener(gm.Resume_Click);
        panels.Next.OnClick.AddListener(gm.Next);
        foreach (var b in panels.Restarts) b.OnClick.AddListener(gm.Restart_Click);
        foreach (var b in panels.Menus) b.OnClick.AddListener(gm.Menu_Click);

        var help = canvas.AddComponent(new MsgDisplay { textpanel = hud.HelpPanel });
        hud.Help.OnClick.AddListener(help.MSG_SHOW);
        hud.ReverseHint.AddComponent<NotEnughMsg>();
        panels.Loading.AddComponent(new OFF_LoadingPanel { handler = hud.LoadingBar });

        var setup = scene.Create("CargoManager").AddComponent(new unloadingcargomngr());
        setup.OffObject.Add(hud.Intro);
        setup.Onobject.Add(hud.Objective);

        canvas.AddComponent(new ForkliftObjective
        {
            First = pallets.First, Second = pallets.Second, Step = hud.ObjectiveText, Count = hud.ObjectiveCount, Delivered = hud.Delivered,
        });
        var keys = canvas.AddComponent<DrivingKeys>();
        keys.Pause = hud.Pause;
        keys.Resume = panels.Resume;
        keys.NextButton = panels.Next;
        keys.RestartButtons = panels.Restarts;
        keys.MenuButtons = panels.Menus;
    }
}

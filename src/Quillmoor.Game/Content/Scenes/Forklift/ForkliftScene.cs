/*
 * Assembles a playable forklift level from a ForkliftLevel record. Build creates the yard,
 * warehouse, forklift, screen, manager and camera, then the pallets, and lastly the Wire methods
 * hand these objects to one another. The marks, arrows and lift positions are created once and
 * shared by both pallets, which hold the same references. Most objects are passed along as
 * arguments and the class keeps no state between builds, so the order of calls in Build follows
 * from what each step needs.
 */
using Quillmoor.Game.Content.Kit;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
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
    public const string CameraName = MachineScene.CameraName;

    public static readonly Color PickPaint = Color.Hex("#27AE60");
    public static readonly Color DropPaint = Color.Hex("#E67E22");

    /// <summary>
    /// Binds the level now and builds later: the returned action does nothing until it is called
    /// with a scene.
    /// </summary>
    public static Action<Scene> For(ForkliftLevel level) => scene => Build(scene, level);

    public static void Build(Scene scene, ForkliftLevel level)
    {
        DirectStart.PlayAs(scene, ModeNames.Forklift, level.Number, c => c.forkliftModeLevelNumber = level.Number);
        MachineScene.Light(scene, level.Evening ? MachineLight.YardEvening : MachineLight.YardDay, 60f, 190f);
        ForkliftYard.Build(scene, level);
        var warehouse = WarehouseBuilder.Build(scene, level);
        // The order from here on is set by data: the screen needs the rig's vehicle, the camera
        // needs the rig's root, and the pallets need both the rig and the screen. Wiring follows
        // because it joins finished objects.
        var rig = ForkliftModel.Build(scene, level.Start.Position, level.Start.Yaw);
        var hud = ForkliftHud.Build(scene, level, rig.Vehicle);
        var gm = MachineScene.Manager(scene);
        var camera = Camera(scene, rig);

        var pallets = Pallets(scene, level, rig, hud);
        WireManager(gm, hud, camera);
        WireLifter(rig.Lifter, gm, hud, warehouse);
        WireScreen(scene, hud, gm, pallets);
    }

    /// <summary>
    /// Returns the object that owns the camera rather than the component, since the manager is
    /// wired with a scene object.
    /// </summary>
    private static SceneObject Camera(Scene scene, ForkliftRig rig)
    {
        var cam = MachineScene.FollowCamera(scene, rig.Root.Transform, 7.5f, 3.5f, 1f);
        cam.WheelViewOffset = new Vector3(-1.9f, 1.6f, -0.2f);
        cam.WheelViewLookAhead = 3.5f;
        return cam.Owner;
    }

    private static (Palletload First, Palletload Second) Pallets(Scene scene, ForkliftLevel level, ForkliftRig rig, ForkliftHudParts hud)
    {
        var marks = scene.Create("Marks");
        var pickArrow1 = PickGroup(marks, "Pltpickarw1", level.First, 1);
        var pickArrow2 = PickGroup(marks, "Pltpickarw2", level.Second, 2);
        // Only the first pallet's pick-up group starts visible. The second one, both drop groups
        // and both lift positions start hidden.
        pickArrow2.SetActive(false);
        var dropArrow1 = DropGroup(marks, "PltDroparw1", level.First, 1);
        var dropArrow2 = DropGroup(marks, "PltDroparw2", level.Second, 2);
        // The lift position is raised by the shelf height, so a shelf of 1.5 puts the trigger 1.5
        // above the ground spot, and a shelf of 0 leaves it on the ground. The pallet must meet
        // this trigger, so the yard's bays and trailers derive their place from the same LiftSpot.
        var lift1 = PalletBuilder.LiftPosition(scene, "PliftPos1", PalletBuilder.LiftSpot(level.First.Drop, level.First.Shelf), level.First.Drop.Rotation, DropPaint);
        var lift2 = PalletBuilder.LiftPosition(scene, "Pliftpos2", PalletBuilder.LiftSpot(level.Second.Drop, level.Second.Shelf), level.Second.Drop.Rotation, DropPaint);

        // Both pallets receive the full set of marks and lift positions, their own and the
        // other's. Only the name, the pick-up spot and the seed of the carton colours differ
        // between the two calls.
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
            // The pallet's root carries a trigger box, so the solid box has to come from the
            // child. The lookup goes by name and must match the "Solid" child that
            // PalletBuilder.Pallet creates.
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
        // The mark lies where the forklift stops, while the pallet waits further ahead by
        // PalletOnForks plus PickRun. The arrow therefore uses PalletSpot and hangs 2.4 above the
        // pallet, not above the mark.
        PalletBuilder.Arrow(group, "Arrow", PalletBuilder.PalletSpot(job.Pick) + new Vector3(0, 2.4f, 0), PickPaint);
        return group;
    }

    /// <summary>The drop mark of a pallet and the arrow over its lift position, hidden until the pallet is on the forks.</summary>
    private static SceneObject DropGroup(SceneObject parent, string name, PalletJob job, int n)
    {
        var group = new SceneObject(name, parent);
        PalletBuilder.Mark(group, "DropMark" + n, LifterController.DropMarkTag, job.Drop, DropPaint);
        // LiftSpot already includes the shelf, so the arrow clears raised bays too: with a shelf
        // of 1.5 it hangs 1.5 + 2.6 = 4.1 above the ground spot.
        PalletBuilder.Arrow(group, "Arrow", PalletBuilder.LiftSpot(job.Drop, job.Shelf) + new Vector3(0, 2.6f, 0), DropPaint);
        group.SetActive(false);
        return group;
    }

    private static void WireManager(GameMaster gm, ForkliftHudParts hud, SceneObject camera)
    {
        gm.Cargomode = true;
        MachineScene.WireManager(gm, hud.Canvas, hud.Pause, hud.Panels, hud.Driving.Root, camera, hud.Coins);
        gm.PickUpMsgpanel = hud.PickUpMsgpanel;
        gm.DropUpMsgpanel = hud.DropUpMsgpanel;
        gm.DropdownMsgpanel = hud.DropdownMsgpanel;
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
        var help = canvas.AddComponent(new MsgDisplay { textpanel = hud.HelpPanel });
        hud.Help.OnClick.AddListener(help.MSG_SHOW);
        hud.ReverseHint.AddComponent<NotEnughMsg>();
        hud.Panels.Loading.AddComponent(new OFF_LoadingPanel { handler = hud.LoadingBar });

        var setup = scene.Create("CargoManager").AddComponent(new unloadingcargomngr());
        setup.OffObject.Add(hud.Intro);
        setup.Onobject.Add(hud.Objective);

        // Delivered is the same object the lifter receives as traincanvas, so the card switches to
        // its closing text as soon as that object becomes active.
        canvas.AddComponent(new ForkliftObjective
        {
            First = pallets.First, Second = pallets.Second, Step = hud.ObjectiveText, Count = hud.ObjectiveCount, Delivered = hud.Delivered,
        });
    }
}

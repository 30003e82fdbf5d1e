/*
 * Builds a playable crane level by calling the site, model and screen builders and connecting what
 * they return. Build needs the site's targets, the crane rig and the screen parts before it can
 * fill the hook controller, camera and manager. WireCrane then gives the controller its widgets
 * and binds the real and tutorial buttons to the same crane, and WireScreen adds the keyboard. The
 * parts know nothing of each other, so a new widget or script has to be connected here.
 */
using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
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
    public const string CameraName = MachineScene.CameraName;

    /// <summary>The crane starts turned toward the first container.</summary>
    public static Action<Scene> For(CraneLevel level) => scene => Build(scene, level);

    public static void Build(Scene scene, CraneLevel level)
    {
        DirectStart.PlayAs(scene, ModeNames.Crane, level.Number, c => c.craneModeLevelNumber = level.Number);
        MachineScene.Light(scene, level.Evening ? MachineLight.SiteEvening : MachineLight.SiteDay, 70f, 230f);
        var targets = CraneSite.Build(scene, level);
        // Starts 25 degrees past the first container, so the player has to turn before hooking it:
        // a pick heading of 60 starts the crane at 85. Deliveries must hold at least one entry.
        var rig = CraneModel.Build(scene, level.Deliveries[0].PickHeading + 25f, level.Speed);
        // Must be the same cable length that CraneSite uses for its radii, or the hook would meet
        // the containers and drop marks at the wrong distance.
        rig.Hook.Length = level.Cable;
        var hud = CraneHud.Build(scene, level);
        var gm = MachineScene.Manager(scene);
        gm.gearChangingPoundingSound = MachineSounds.Notch;

        var hook = rig.HookController;
        // The three lists share the delivery index, so entry i is one container, its drop mark and
        // its delivered copy.
        hook.pickupPackages.AddRange(targets.Pickups);
        hook.dropPoints.AddRange(targets.DropPoints);
        hook.droppedPackages.AddRange(targets.Dropped);
        hook.craneCounter = hud.Counter;
        // Train is null when no delivery goes to a wagon. Otherwise the locomotive carries the
        // collision handler that the lookup below relies on.
        if (targets.Train is { } train)
        {
            train.Hook = hook;
            var handler = train.Owner.GetComponentInChildren<TrainCollisionScript>(includeInactive: true)!;
            handler.gamasterScript = gm;
            // The manager expects TrainCount handlers; the yard has one train, so the same handler
            // fills every slot.
            gm.trainCollisionScripts = Enumerable.Repeat(handler, GameMaster.TrainCount).ToArray();
        }

        var camera = scene.Create(CameraName);
        camera.AddComponent<Camera>().FieldOfView = 58f;
        camera.AddComponent(new CraneCamera { Crane = rig.Controller, Hook = rig.Hook.Transform, Tip = rig.Tip.Transform, Zoom = hud.Zoom });

        WireCrane(rig.Controller, hud, targets);
        MachineScene.WireManager(gm, hud.Canvas, hud.Pause, hud.Panels, hud.Controls.Root, camera, hud.Coins);
        WireScreen(hud, rig.Controller);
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
        // Step buttons advance the tutorial script, whereas Skip goes straight to the controller
        // and ends the training.
        foreach (var b in hud.StepButtons) b.OnClick.AddListener(tutorial.NextStep);
        hud.Skip.OnClick.AddListener(crane.EndTutorial);

        // Tutorial buttons are bound to the real crane, so practising a lesson moves it.
        foreach (var set in hud.Dummies.Prepend(hud.Controls)) Bind(set, crane);
    }

    /// <summary>
    /// Connects one set of buttons to the crane. Held buttons send true on press and false on
    /// release, while the section buttons make one call per click. A lesson that teaches only
    /// turning has null for the rest, and those are passed over.
    /// </summary>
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

    private static void WireScreen(CraneHudParts hud, CraneController crane)
    {
        // Stops the crane on pause, so a movement in progress doesn't carry on.
        hud.Pause.OnClick.AddListener(crane.StopAllMovements);
        var craneKeys = hud.Canvas.AddComponent<CraneKeys>();
        // The real controls go in first because CraneKeys takes the first live button it finds,
        // which gives them priority over the tutorial sets.
        craneKeys.Sets.Add(hud.Controls);
        craneKeys.Sets.AddRange(hud.Dummies);
        craneKeys.StepButtons.AddRange(hud.StepButtons);
        craneKeys.Skip = hud.Skip;
    }
}

/*
 * Builds the 3D side of the driver selection and connects it to the panels. Build creates the
 * selector first, then adds the platform with two drivers and a camera point before each, the cab,
 * the panels, the key bindings and the horn, storing each reference the selector needs in its
 * fields. Drivers, camera points and seated figures are held in parallel lists, so index i means
 * the same driver in each. The result is returned switched off, and activating the root object
 * starts the selection.
 */
using System.Numerics;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Presentation.Keyboard;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Content.Scenes.DriverSelection;

/// <summary>
/// Adds the driver selection to the main menu scene: the two drivers on a platform with the
/// camera that drifts between them, the cab of the sit-down and checklist views, and the panels.
/// </summary>
public static class DriverSelectionSet
{
    public const string ObjectName = "TrainDriverSelector";

    /// <summary>Far from the menu's own set, so that neither shows in the other's cameras.</summary>
    public static readonly Vector3 StageOrigin = new(1000, 0, 0);
    /// <summary>
    /// Lies 60 units along X from the stage. It serves both as the cab's local position and as the
    /// base of its cameras' points, which agree only while the root object stays at the world
    /// origin.
    /// </summary>
    public static readonly Vector3 CabOrigin = new(1060, 0, 0);
    public const float DriverSpacing = 6f;

    /// <summary>
    /// Builds the set and returns its inactive <see cref="TrainDriverSelector"/> object. The panels go
    /// under <paramref name="canvasParent"/> (a canvas that stays shown during the selection) and are
    /// shown exactly while the selector object is active.
    /// </summary>
    public static SceneObject Build(Scene scene, SceneObject canvasParent)
    {
        var root = scene.Add(new SceneObject(ObjectName));
        // Made before the rest because the steps below fill its fields and the panel buttons bind
        // to its methods.
        var selector = root.AddComponent(new TrainDriverSelector { Speed = 3f });

        var stage = new SceneObject("DriverStage", root);
        stage.Transform.LocalPosition = StageOrigin;
        DriverStage.Build(stage);
        var drivers = new SceneObject("Drivers", stage);
        var points = new SceneObject("CameraMovePts", stage);
        for (int i = 0; i < 2; i++)
        {
            var figure = DriverFigure.Build(drivers, "Driver" + i, DriverLook.Of(i), new Vector3(i * DriverSpacing, 0, 0));
            var animator = figure.GetComponent<Engine.Animation.Animator>()!;
            // Only the first driver starts with emotion state 1, to match MainAnimator and the
            // camera, which also begin at index 0.
            animator.SetInteger(DriverAnimParams.EmotionState, i == 0 ? 1 : 0);
            selector.driveranimator.Add(animator);
            var point = new SceneObject("Pt" + i, points);
            // Uses the same X step as the figures, so each point is straight in front of its
            // driver: X is 0 for the first and 6 for the second, both 5.4 ahead.
            point.Transform.LocalPosition = new Vector3(i * DriverSpacing, 1.45f, 5.4f);
            selector.CameraMovePts.Add(point);
        }
        selector.MainAnimator = selector.driveranimator[0];

        var camSet = new SceneObject("CamDriverSelect", root);
        // A world position, so it must be read after the stage has been moved: the first point
        // gives (1000, 1.45, 5.4). The offset in the next call then leads to (1000, 1.05, 0),
        // above the spot where the first driver stands.
        var start = selector.CameraMovePts[0].Transform.Position;
        selector.Camera = SetPiece.Camera(camSet, "DriverSelectCamera", start, start + new Vector3(0, -0.4f, -5.4f), 50, 45);
        selector.CamDriverSelect = camSet;

        BuildCab(root, selector);

        var panels = DriverSelectionPanels.Build(canvasParent, selector);
        selector.SelectedDriverName = panels.DriverName;
        selector.BtnPanels = panels.BtnPanels;
        selector.BlackImgPanel = panels.BlackImgPanel;
        selector.ChecklistPanel = panels.ChecklistPanel;
        selector.skipbtn = panels.Skip.Owner;
        // The panels hang under the canvas and not under this root, so the root's active state
        // would not reach them through the hierarchy; this component passes it on.
        root.AddComponent(new ActiveTogether { Followers = { panels.Root } });
        // Enter serves both Select and Skip, and Escape both Back and Skip. Changing one of these
        // keys therefore touches the choosing view and the skippable views alike.
        root.AddComponent<ButtonKeys>()
            .Bind(Key.Left, panels.Left)
            .Bind(Key.Right, panels.Right)
            .Bind(Key.Enter, panels.Select)
            .Bind(Key.Enter, panels.Skip)
            .Bind(Key.Space, panels.Skip)
            .Bind(Key.Escape, panels.Back)
            .Bind(Key.Escape, panels.Skip);

        var horn = new SceneObject("TrainHorn", root);
        selector.TrainHorn = horn.AddComponent(new AudioSource { Clip = LevelSounds.Horn, Volume = 0.7f });

        // Switched off along with the root so that the two begin in the same state.
        panels.Root.SetActive(false);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds the cab with two separately switched views, the seated driver and the checklist
    /// camera, and gives both to the selector. Each view starts off.
    /// </summary>
    private static void BuildCab(SceneObject root, TrainDriverSelector selector)
    {
        var cabSet = new SceneObject("CabSet", root);
        cabSet.Transform.LocalPosition = CabOrigin;
        DriverCab.Build(cabSet);

        var sitAnim = new SceneObject("DriverSitAnim", cabSet);
        var seated = sitAnim.AddComponent<SelectedDriver>();
        for (int i = 0; i < 2; i++)
        {
            // Both figures take the same seat and would overlap if shown together, so each is
            // hidden at the end of its turn in the loop.
            var figure = DriverFigure.Build(sitAnim, "SeatedDriver" + i, DriverLook.Of(i), DriverCab.SeatFront);
            figure.GetComponent<Engine.Animation.Animator>()!.SetBool(DriverAnimParams.Sitting, true);
            figure.GetComponent<DriverPose>()!.Ease = 2.2f;
            figure.SetActive(false);
            seated.Drivers.Add(figure);
        }
        SetPiece.Camera(sitAnim, "SitCamera", CabOrigin + new Vector3(1.4f, 1.5f, 0.75f), CabOrigin + new Vector3(-0.1f, 0.85f, 0.05f), 51, 68);
        sitAnim.SetActive(false);
        selector.DriverSitAnim = sitAnim;

        var checkCam = new SceneObject("CamCheckList", cabSet);
        // Looks ahead along Z and slightly down: 0.3 of drop over 5.95 of distance, about 3
        // degrees.
        SetPiece.Camera(checkCam, "CheckListCamera", CabOrigin + new Vector3(0, 1.6f, 0.05f), CabOrigin + new Vector3(0, 1.3f, 6f), 52, 62);
        checkCam.SetActive(false);
        selector.CamCheckList = checkCam;
    }
}

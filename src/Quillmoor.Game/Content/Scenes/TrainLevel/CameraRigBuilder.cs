/*
 * Creates the level's cameras and their on-screen controls and connects them to one
 * CameraControllerScript. Build hangs the main, cabin and outside cameras on the chosen train's
 * lead car, so they travel with it, while the intro camera and its targets stay fixed in the scene
 * and the exit camera is borrowed from the final platform. The new cameras start inactive, leaving
 * it to the controller to switch between them. The train rig, route and canvas parts must be
 * complete before Build runs, and the manager receives the finished controller at the end.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// The level's camera set around the chosen train: the static chase camera, the main camera orbiting the train, the
/// cabin camera in the cab, the outside camera low beside the train, the intro flight over the start platform and the
/// exit camera at the final platform, with the camera button, the skip button and the drag areas, all wired to
/// <see cref="CameraControllerScript"/>.
/// </summary>
public static class CameraRigBuilder
{
    public const string ControllerName = "Cameras";
    public const float OrbitDepth = 2f;
    /// <summary>
    /// Kept above OrbitDepth, which the main, cabin and outside cameras share.
    /// </summary>
    public const float IntroDepth = 6f;

    public static CameraControllerScript Build(Scene scene, TrainRig rig, BuiltRoute route, HudParts hud, SceneObject staticCamera, GameMaster gm)
    {
        var root = scene.Create(ControllerName);
        var controller = root.AddComponent<CameraControllerScript>();
        var lead = rig.ChosenLocomotive.Owner;
        // Half the lead car's length: local z = front is its nose and z = -front its rear end.
        float front = TrainModels.CarLength(rig.Chosen, 0) / 2;
        // The view reaches to the end of the fog, and further only on devices with more memory
        // than the threshold. The static, main, cabin and outside cameras all share this value.
        float far = route.Route.Look.FogEnd + (scene.World.Device.SystemMemoryMb > DrawDistance.SmallMemoryMb ? DrawDistance.LargeExtra : 0f);
        staticCamera.GetComponent<Camera>()!.Far = far;

        // The pivot is at the rear end of the lead car, with the camera 4 to the side, 7 up and 24
        // behind it.
        var main = Orbiting(lead, "MainCamera1", new Vector3(0, 0, -front), new Vector3(4f, 7f, -24f), 58f, far);
        var cabin = Cabin(lead, rig, front, far);
        var outside = Orbiting(lead, "OutsideCamera", new Vector3(0, 0, -front), new Vector3(8.5f, 2.2f, 6f), 62f, far);
        // Orbiting returns its pivot already inactive, and the clearance component is on the
        // camera below it, so the search has to include inactive objects.
        outside.Owner.GetComponentInChildren<OrbitClearance>(includeInactive: true)!.LookHeight = 1.6f;
        cabin.Owner.GetComponent<CameraRotGamePlay>()!.AutoRotateClick_Off();

        controller.StaticCameraObj = staticCamera;
        controller.MainCameraObj = main.Owner;
        controller.CabinCameraObj = cabin.Owner;
        controller.CarCameraObj = outside.Owner;
        // The drag areas are taken by position: 0 for main, 1 for cabin, 2 for outside. The list
        // needs at least three, in this order.
        controller.MainCameraTouchArea = Drag(hud.DragAreas[0], controller, main);
        controller.CabinCameraTouchArea = Drag(hud.DragAreas[1], controller, cabin.Owner.GetComponent<CameraRotGamePlay>()!);
        controller.CarCameraTouchArea = Drag(hud.DragAreas[2], controller, outside);
        controller.RaceBtnPanel = hud.RaceBtnPanel;
        controller.CameraBtnPanel = CameraButton(hud, controller);
        controller.SkipBtn = SkipButton(hud, controller);
        controller.AnimationCameraObj = Intro(root, route, rig);
        controller.CameraExit = Exit(route.Final);
        controller.doorcloseallBtn = CloseAllDoors(hud, gm);
        gm.camControlScript = controller;
        return controller;
    }

    /// <summary>A pivot on the lead car that turns, with a camera at <paramref name="rest"/> about it kept clear of scenery.</summary>
    private static CameraRotGamePlay Orbiting(SceneObject lead, string name, Vector3 pivotAt, Vector3 rest, float fov, float far)
    {
        var pivot = new SceneObject(name + " pivot", lead);
        pivot.Transform.LocalPosition = pivotAt;
        var cam = new SceneObject(name, pivot);
        cam.Transform.LocalPosition = rest;
        var c = cam.AddComponent<Camera>();
        c.FieldOfView = fov;
        c.Depth = OrbitDepth;
        c.Far = far;
        // Must equal the camera's own starting position, as it is the place the clearance treats
        // as rest.
        cam.AddComponent<OrbitClearance>().RestLocal = rest;
        var orbit = pivot.AddComponent<CameraRotGamePlay>();
        // The pivot itself turns, carrying the camera round it. In Cabin the same field holds the
        // camera, so there the view turns on the spot.
        orbit.CarCamObj = pivot;
        pivot.SetActive(false);
        return orbit;
    }

    private static Camera Cabin(SceneObject lead, TrainRig rig, float front, float far)
    {
        var interior = new SceneObject("CabInterior", lead);
        interior.AddComponent<MeshRenderer>().Mesh = CabInterior.Build(front);
        var cam = new SceneObject("CabinCamera", lead);
        // Places the eye EyeBack behind the nose, inside the interior mesh built from the same
        // front value.
        cam.Transform.LocalPosition = new Vector3(0, CabInterior.EyeHeight, front - CabInterior.EyeBack);
        var c = cam.AddComponent<Camera>();
        c.FieldOfView = 68f;
        // The cab walls are close to the eye; a larger near distance would cut them away.
        c.Near = 0.1f;
        c.Depth = OrbitDepth;
        c.Far = far;
        var orbit = cam.AddComponent<CameraRotGamePlay>();
        orbit.CarCamObj = cam;
        var poses = cam.AddComponent<CabiCameraPos>();
        // Both models get a pose whichever one was chosen, so the rig must hold locomotives 1 and
        // 2.
        poses.Train1CabinPos = CabPose(rig, 1);
        poses.Train2CabinPos = CabPose(rig, 2);
        cam.SetActive(false);
        return c;
    }

    /// <summary>The cab pose of train model <paramref name="model"/>, on its own lead car.</summary>
    private static Transform CabPose(TrainRig rig, int model)
    {
        var pose = new SceneObject($"Train{model}CabinPos", rig.Locomotives[model].Owner);
        // Uses this model's own car length rather than the chosen train's, since the two may
        // differ and the eye would end up at the wrong distance from the nose.
        pose.Transform.LocalPosition = new Vector3(0, CabInterior.EyeHeight, TrainModels.CarLength(model, 0) / 2 - CabInterior.EyeBack);
        return pose.Transform;
    }

    private static SceneObject Drag(Button area, CameraControllerScript controller, CameraRotGamePlay orbit)
    {
        // On press and on release alike, the controller is told first and the orbit second. The
        // area's object is returned so that the controller can hold it beside its camera.
        area.OnPress.AddListener(() => controller.CameraClick(true));
        area.OnPress.AddListener(orbit.Click1);
        area.OnRelease.AddListener(() => controller.CameraClick(false));
        area.OnRelease.AddListener(orbit.click2);
        return area.Owner;
    }

    private static SceneObject CameraButton(HudParts hud, CameraControllerScript controller)
    {
        var panel = UiFactory.Group(hud.Canvas, "CameraBtnPanel");
        var button = HudStyle.IconButton(panel, "CameraBtn", UiFactory.TopRight, new Vector2(-180, 20), new Vector2(68, 68), Palette.Button, "video");
        UiFactory.Label(button.Owner, "Key", "C", UiFactory.Bottom, new Vector2(0, 22), new Vector2(68, 22), 16, Palette.Text);
        button.OnClick.AddListener(controller.CameraChangeBtn_Click);
        return panel;
    }

    private static SceneObject SkipButton(HudParts hud, CameraControllerScript controller)
    {
        var skip = Kit.Localized.Caption(UiFactory.Button(hud.Canvas, "SkipBtn", "Skip · Enter", UiFactory.BottomRight, new Vector2(-40, -40), new Vector2(220, 72), null,
            Palette.ButtonGo, "next", 24), "跳过 · Enter");
        skip.OnClick.AddListener(controller.AnimationCam_False);
        // Starts hidden, since it has a use only during the intro flight.
        skip.Owner.SetActive(false);
        return skip.Owner;
    }

    /// <summary>The driving panel's close-all-doors step, pressed by the camera set when the intro ends.</summary>
    private static Button CloseAllDoors(HudParts hud, GameMaster gm)
    {
        // Carries a Button and nothing else, with no image or caption; it serves as a holder for
        // the click listener that closes the doors.
        var obj = new SceneObject("doorcloseallBtn", hud.Canvas);
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(gm.CloseAllDoors);
        return button;
    }

    /// <summary>The intro flight: from high over the start platform down beside the train, then round to its front.</summary>
    private static SceneObject Intro(SceneObject root, BuiltRoute route, TrainRig rig)
    {
        var path = route.Path;
        float start = route.Route.Start.StopAt;
        // Works as a multiplier that mirrors the whole flight to the platform's side of the track.
        float side = (float)route.Route.Start.Side;
        var cam = new SceneObject("IntroCamera", root);
        // With a side of 1, the flight starts 90 along the track past the stop, 40 out and 12 up.
        // Its targets then come in to 16, 10 and -4 out while sinking to 5.5, 3.5 and 3, so the
        // last one lies across the track.
        cam.Transform.Position = path.PoseAt(start + 90f).Offset(side * 40f, 12f);
        var c = cam.AddComponent<Camera>();
        c.Depth = IntroDepth;
        c.FieldOfView = 55f;
        var flight = cam.AddComponent<CameraAnimation>();
        flight.speed = 14f;
        flight.Target1 = Pose(root, "IntroTarget1", path.PoseAt(start + 30f).Offset(side * 16f, 5.5f));
        flight.Target2 = Pose(root, "IntroTarget2", path.PoseAt(start - 35f).Offset(side * 10f, 3.5f));
        flight.Target3 = Pose(root, "IntroTarget3", path.PoseAt(start + 28f).Offset(-side * 4f, 3f));
        flight.TruckLook = rig.ChosenLocomotive;
        cam.Transform.LookAt(rig.ChosenLocomotive.Position);
        cam.SetActive(false);
        return cam;
    }

    /// <summary>
    /// The markers hang under the root and not under the flying camera, which would otherwise drag
    /// its own targets along.
    /// </summary>
    private static Transform Pose(SceneObject root, string name, Vector3 at)
    {
        var obj = new SceneObject(name, root);
        obj.Transform.Position = at;
        return obj.Transform;
    }

    /// <summary>The exit camera: the final platform's camera, rising 4.5 s later to a view over the station.</summary>
    private static SceneObject Exit(StationSite final)
    {
        // Reuses the station's camera object, so the animation is added to it and no new camera is
        // made.
        var cam = final.Camera;
        var exit = cam.AddComponent<CameraExitAnim>();
        exit.CamAnimExit = cam;
        var high = new SceneObject("ExitTarget2", final.Target.Parent);
        float side = (float)final.Stop.Side;
        var mark = final.Target.Transform.Position;
        var toMark = cam.Transform.Position - mark;
        // Goes out to 1.8 times the camera's offset from the mark, rises 9 more and shifts by side
        // along the flat direction. With an offset of (10, 5, 0) and a side of 1 the target lies
        // at (19, 18, 0) from the mark. The camera must not stand straight above the mark, as
        // normalising a zero vector gives NaN.
        high.Transform.Position = mark + toMark * 1.8f + new Vector3(0, 9f, 0) + Vector3.Normalize(new Vector3(toMark.X, 0, toMark.Z)) * side;
        // Aims 12 beyond the mark, on the side away from the camera, so the view takes in the
        // station behind it.
        high.Transform.LookAt(mark - Vector3.Normalize(new Vector3(toMark.X, 0, toMark.Z)) * 12f);
        exit.CamTarget2 = high.Transform;
        return cam;
    }
}

/*
 * Puts a playable taxi level together from its TaxiLevel record. Build makes the city first, then
 * the level data with stands and spawn point, the screen and cameras, and finally the manager that
 * receives references to them all. The taxi does not exist yet at that point, so whatever needs it
 * is connected through the TaxiCreated event or a function that looks it up later. Wire then ties
 * the buttons to the manager's methods.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Vehicles;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Modes.Taxi;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Content.Scenes.Taxi;

/// <summary>
/// A taxi level built from its record: the city with its parked cars and traffic, the stands and passengers, the
/// level data with the spawn point, the follow camera and the intro camera, the screen and the manager that
/// creates the taxi when the level starts.
/// </summary>
public static class TaxiScene
{
    public const string CameraName = MachineScene.CameraName;

    /// <summary>
    /// Captures the level, so the scene can be registered now and built when the function is
    /// called.
    /// </summary>
    public static Action<Scene> For(TaxiLevel level) => scene => Build(scene, level);

    public static void Build(Scene scene, TaxiLevel level)
    {
        MachineScene.Light(scene, level.Evening ? MachineLight.YardEvening : MachineLight.YardDay, 55f, 165f);
        TaxiCity.Build(scene, level);

        var dataObj = scene.Create("TaxiLevelData");
        var data = dataObj.AddComponent(new TaxiLevelData
        {
            Level_name = level.Title, Objective_Message = level.Objective,
            ChineseObjective_Message = level.ChineseObjective, vechileType = 0, NextUnlockLevel = level.Number + 1,
        });
        data.TaxiStops.AddRange(TaxiStands.Build(scene, level, dataObj));
        var spawn = new SceneObject("Spawnpoint", dataObj);
        // The route needs at least two junctions at different places: the first step gives the
        // starting direction, and equal points would have none to normalise.
        var start = level.JunctionPosition(0);
        var dir = Vector3.Normalize(level.JunctionPosition(1) - start);
        // In the driving lane on the right, 2 past the junction's centre, and raised so that the
        // wheels meet the road.
        spawn.Transform.Position = start + TaxiCityGrid.RightOf(dir) * TaxiCityGrid.Lane + dir * 2f + Vector3.UnitY * TaxiModel.RideHeight;
        spawn.Transform.Rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
        data.Spawnpoint = spawn;
        // Switched off only after the stands and spawn point have been added beneath it, so the
        // whole level rests as one until it is activated.
        dataObj.SetActive(false);

        var hud = TaxiHud.Build(scene, level);
        // Follows the spawn point until there is a taxi; the TaxiCreated handler then changes the
        // target.
        var camera = Camera(scene, spawn.Transform);
        var cutscene = Cutscene(scene, start);

        var managerObj = scene.Create("Taxi_GameManager");
        var music = managerObj.AddComponent(new AudioSource { Clip = MenuMusic.TravelTheme, Loop = true, Volume = Taxi_GameManager.PlayingMusicVolume,
            Group = AudioGroup.Music, PlayOnAwake = true });
        // Both indices are 0 because the two lists filled below hold a single entry each.
        var gm = managerObj.AddComponent(new Taxi_GameManager
        {
            Current_Level = 0, Current_Taxi = 0, CameraScript = camera, CutsceneCam = cutscene, BGMusic = music,
            MissionCompletePanel = hud.Panels.Complete, PausePanel = hud.Panels.Pause, ObjtivePanel = hud.Objective, ObjectiveMsgs = hud.ObjectiveText,
            FadingLoadScreen = hud.Fade, LoadingScreen = hud.Panels.Loading, RccCanvas = hud.Driving.Root, HandCamTut = hud.HandCam,
            GoImage = hud.Go, SecpickObjPanel = hud.SecondPick, DropObjPanel = hud.Drop, AdsRewardBtn = hud.Reward.Owner, ScoreText = hud.Coins,
        });
        gm.Taxi.Add(TaxiModel.Template(TaxiModel.Yellow));
        gm.TaxiLevelScript.Add(data);
        // Subscribed before the level starts, so the first taxi is not missed. The controls are
        // connected only if the taxi has a VehicleController; the camera follows it either way.
        gm.TaxiCreated += taxi =>
        {
            if (taxi.GetComponent<VehicleController>() is { } vehicle) VehicleControlsHud.Drive(hud.Driving.Root, vehicle);
            camera.Target = taxi.Transform;
        };
        // Passes a function, not a transform, because the taxi is created later; it yields null
        // until then.
        TaxiTraffic.Build(scene, level, () => gm.CurrentTaxi?.Transform);
        Wire(hud, gm);
    }

    private static VehicleCamera Camera(Scene scene, Transform spawn)
    {
        var cam = MachineScene.FollowCamera(scene, spawn, 9f, 4f, 1.2f);
        cam.OrbitSpeed = 5f;
        return cam;
    }

    /// <summary>
    /// Circles the route's first junction and starts inactive, so it takes the view only when it is
    /// switched on.
    /// </summary>
    private static SceneObject Cutscene(Scene scene, Vector3 centre)
    {
        var obj = scene.Create("CutsceneCam");
        obj.AddComponent(new Camera { FieldOfView = 55f, Depth = 1f });
        obj.AddComponent(new OrbitShot { Centre = centre, Radius = 70f, Height = 48f, Speed = 10f, StartAngle = 200f });
        obj.SetActive(false);
        return obj;
    }

    private static void Wire(TaxiHudParts hud, Taxi_GameManager gm)
    {
        var panels = hud.Panels;
        hud.Pause.OnClick.AddListener(gm.PauseBtn);
        panels.Resume.OnClick.AddListener(gm.ResumeBtn);
        panels.Next.OnClick.AddListener(gm.NextLevelBtn);
        // Restart and menu buttons come as collections, and each button in them needs its own
        // listener.
        foreach (var b in panels.Restarts) b.OnClick.AddListener(gm.Restart_Click);
        foreach (var b in panels.Menus) b.OnClick.AddListener(gm.MainMenu);
        hud.Reward.OnClick.AddListener(gm.RewardAdForCoins);
        // Joins the manager to the empty label at the top of the screen, which TaxiHud leaves
        // unfilled.
        hud.Canvas.AddComponent(new TaxiStandPointer { Manager = gm, Label = hud.Pointer });
        MachineScene.PanelKeys(hud.Canvas, hud.Pause, panels);
    }
}

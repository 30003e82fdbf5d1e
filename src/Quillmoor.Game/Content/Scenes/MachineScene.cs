using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.Vehicles;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Scenes.TrainLevel;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes;

/// <summary>
/// What the machine levels (forklift, crane, taxi) open with: the light and haze, the follow camera, the level manager
/// wired to the level's panels, and the keys of the pause and end panels.
/// </summary>
public static class MachineScene
{
    public const string CameraName = "MainCamera";

    public static void Light(Scene scene, MachineLight light, float fogStart, float fogEnd)
    {
        var r = scene.Render;
        r.Sky = light.Sky;
        r.FogColor = light.Fog;
        r.FogStart = fogStart;
        r.FogEnd = fogEnd;
        r.LightColor = light.Sun;
        r.Ambient = light.Ambient;
        r.LightDirection = System.Numerics.Vector3.Normalize(light.SunDirection);
    }

    /// <summary>The camera behind a vehicle, <paramref name="distance"/> back and a little above it, looking ahead of it.</summary>
    public static VehicleCamera FollowCamera(Scene scene, Transform target, float distance, float lookAhead, float lookHeight)
    {
        var obj = scene.Create(CameraName);
        obj.AddComponent<Camera>().FieldOfView = 60f;
        var cam = obj.AddComponent<VehicleCamera>();
        cam.Target = target;
        cam.Distance = distance;
        cam.Height = 4.2f;
        cam.LookAhead = lookAhead;
        cam.LookHeight = lookHeight;
        return cam;
    }

    /// <summary>The level manager of a forklift or crane level, on its own object with its sound.</summary>
    public static GameMaster Manager(Scene scene)
    {
        var obj = scene.Create("GameMaster");
        obj.AddComponent<AudioSource>();
        return obj.AddComponent<GameMaster>();
    }

    /// <summary>
    /// Wires the level manager to the machine's screen: its controls, camera, panels and coin counter, and the pause,
    /// resume, next, restart and menu buttons with their keys.
    /// </summary>
    public static void WireManager(GameMaster gm, SceneObject canvas, Button pause, PanelParts panels, SceneObject controls, SceneObject camera,
        Text coins)
    {
        gm.RaceBtnPanel = controls;
        gm.MainStaticCamera = camera;
        gm.MissionFailed = panels.Failed;
        gm.MissionComplete = panels.Complete;
        gm.PausePanel = panels.Pause;
        gm.Loading_Panel = panels.Loading;
        gm.ModeUnlockPanel = panels.ModeUnlock;
        gm.ScoreText = coins;
        gm.btn_click = LevelSounds.Click;
        pause.OnClick.AddListener(gm.Pause_Click);
        panels.Resume.OnClick.AddListener(gm.Resume_Click);
        panels.Next.OnClick.AddListener(gm.Next);
        foreach (var b in panels.Restarts) b.OnClick.AddListener(gm.Restart_Click);
        foreach (var b in panels.Menus) b.OnClick.AddListener(gm.Menu_Click);
        PanelKeys(canvas, pause, panels);
    }

    /// <summary>The keys of the pause and end panels: pause, resume, next, restart and menu.</summary>
    public static DrivingKeys PanelKeys(SceneObject canvas, Button pause, PanelParts panels)
    {
        var keys = canvas.AddComponent<DrivingKeys>();
        keys.Pause = pause;
        keys.Resume = panels.Resume;
        keys.NextButton = panels.Next;
        keys.RestartButtons = panels.Restarts;
        keys.MenuButtons = panels.Menus;
        return keys;
    }
}

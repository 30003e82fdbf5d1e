using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Timeline;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes.Intro;

/// <summary>
/// "NewScene", the intro before a challenge level: the chosen train rolls into Quillmoor Central,
/// brakes and opens its doors while the camera follows it, then the level loads.
/// </summary>
public static class IntroScene
{
    public static void Build(Scene scene)
    {
        Light(scene.Render);
        var world = scene.Create("IntroSet");
        var managerObj = scene.Create("TmeLineManager");
        var manager = managerObj.AddComponent<TmeLineManager>();
        IntroStation.Build(world);
        IntroPassengers.Build(world, manager);

        var nose = IntroTrain.Build(scene, manager);

        var cameraObj = scene.Create("IntroCamera");
        manager.mainCam = cameraObj.AddComponent(new Camera { FieldOfView = 50, Far = 600 });

        IntroPanels.Build(scene, manager);
        var director = managerObj.AddComponent<TimelinePlayer>();
        director.Asset = IntroShots.Build(manager, cameraObj.Transform, nose);
        manager.playableDirector = director;
    }

    private static void Light(RenderSettings render)
    {
        render.Sky = Color.Hex("#8CC3EC");
        render.Ambient = Color.Hex("#7C8798");
        render.LightColor = Color.Hex("#FFF1DA");
        render.LightDirection = Vector3.Normalize(new Vector3(0.55f, -0.9f, 0.35f));
        render.FogEnabled = true;
        render.FogColor = Color.Hex("#BFD8EC");
        render.FogStart = 140f;
        render.FogEnd = 520f;
    }
}

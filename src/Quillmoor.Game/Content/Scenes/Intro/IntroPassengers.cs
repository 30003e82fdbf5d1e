using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Scenes.DriverSelection;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes.Intro;

/// <summary>People waiting on the platform; one waves as the train comes in.</summary>
public static class IntroPassengers
{
    private static readonly DriverLook[] Looks =
    {
        new(Color.Hex("#D35400"), Color.Hex("#34495E"), Color.Hex("#F0C8A0"), Color.Hex("#3B2A1A"), Color.Hex("#3B2A1A"), Color.Hex("#F39C12")),
        new(Color.Hex("#8E44AD"), Color.Hex("#2C3E50"), Color.Hex("#8D5B3A"), Color.Hex("#111111"), Color.Hex("#111111"), Color.Hex("#D2B4DE")),
        new(Color.Hex("#16A085"), Color.Hex("#7F8C8D"), Color.Hex("#E6B98F"), Color.Hex("#C49A3A"), Color.Hex("#C49A3A"), Color.Hex("#A3E4D7")),
        new(Color.Hex("#F1C40F"), Color.Hex("#2C3E50"), Color.Hex("#6E4B32"), Color.Hex("#1B1B1B"), Color.Hex("#E74C3C"), Color.Hex("#FDEBD0")),
        new(Color.Hex("#2980B9"), Color.Hex("#4D4D4D"), Color.Hex("#F3D2B5"), Color.Hex("#7B5B3A"), Color.Hex("#7B5B3A"), Color.Hex("#AED6F1")),
    };

    public static void Build(SceneObject parent, TmeLineManager manager)
    {
        var group = new SceneObject("Passengers", parent);
        var boarding = group.AddComponent(new IntroBoarding { Manager = manager });
        var spots = new (float X, float Z, float Yaw, int Emotion)[]
        {
            (4.1f, 6f, -100, 0), (4.6f, 8.5f, -80, 2), (3.9f, 21f, -95, 1), (5.2f, 24f, -120, 0), (4.3f, 37f, -85, 0),
            (4.8f, 39.5f, -70, 2), (4.0f, 48f, -90, 0),
        };
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, z, yaw, emotion) = spots[i];
            var figure = DriverFigure.Build(group, "Passenger" + i, Looks[i % Looks.Length],
                new Vector3(IntroStation.PlatformEdge + x - 2.1f, IntroStation.PlatformTop, z), yaw);
            figure.Transform.LocalScale = new Vector3(0.92f + (i % 3) * 0.05f);
            figure.GetComponent<Animator>()!.SetInteger(DriverAnimParams.EmotionState, emotion);
            boarding.Passengers.Add(figure);
        }
    }
}

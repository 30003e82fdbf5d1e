/*
 * Places the waiting passengers on the platform from a table of spots and registers them with an
 * IntroBoarding component, which later walks them to the train.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes.Intro;

/// <summary>People of all shapes, with their luggage, waiting on the platform; one waves as the train comes in.</summary>
public static class IntroPassengers
{
    public static void Build(SceneObject parent, TmeLineManager manager)
    {
        var group = new SceneObject("Passengers", parent);
        var boarding = group.AddComponent(new IntroBoarding { Manager = manager });
        // The fixed seed gives the same looks on each run; adding a spot in the middle changes the
        // looks after it.
        var rng = new Random(41);
        var spots = new (float X, float Z, float Yaw, int Emotion)[]
        {
            (4.1f, 6f, -100, 0), (4.6f, 8.5f, -80, 2), (3.9f, 21f, -95, 1), (5.2f, 24f, -120, 0), (4.3f, 37f, -85, 0),
            (4.8f, 39.5f, -70, 2), (4.0f, 48f, -90, 0),
        };
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, z, yaw, emotion) = spots[i];
            var figure = PassengerFigure.Build(group, "Passenger" + i, PassengerLook.Random(rng));
            // The table's X was laid out for an edge at 2.1; subtracting that keeps the
            // passengers' distance from the edge if PlatformEdge changes.
            figure.Transform.LocalPosition = new Vector3(IntroStation.PlatformEdge + x - 2.1f, IntroStation.PlatformTop, z);
            figure.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            figure.GetComponent<Animator>()!.SetInteger(DriverAnimParams.EmotionState, emotion);
            // List order sets who leaves first and which side of the door they take.
            boarding.Passengers.Add(figure);
        }
    }
}

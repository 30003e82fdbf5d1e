using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>The pieces of a crash in a train level: the sparks template and the wrecked copy of the chosen train.</summary>
public static class CrashKit
{
    private static readonly Color[] SparkColours = { Color.Hex("#FFE066"), Color.Hex("#FF9F1C"), Color.Hex("#FFF7D6"), Color.Hex("#E85D04") };
    private static readonly Lazy<Mesh> SparkMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, new Vector3(0.22f, 0.22f, 0.22f), Color.White);
        return b.Build();
    });

    /// <summary>A burst of a dozen sparks flying out and up from where it is made.</summary>
    public static SceneObject Sparks()
    {
        var root = new SceneObject("Sparks");
        var burst = root.AddComponent<SparkBurst>();
        var rng = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            var piece = new SceneObject("Spark", root);
            piece.AddComponent(new MeshRenderer { Mesh = SparkMesh.Value, Tint = SparkColours[i % SparkColours.Length] });
            float a = rng.NextSingle() * MathF.Tau;
            burst.Pieces.Add((piece.Transform, new Vector3(MathF.Cos(a) * 6f, 3f + rng.NextSingle() * 6f, MathF.Sin(a) * 6f)));
        }
        return root;
    }

    /// <summary>
    /// A hidden copy of train <paramref name="model"/> that, when shown, takes the live cars' poses at that
    /// moment and lies jumbled off the rails.
    /// </summary>
    public static SceneObject Wreck(int model, SceneObject liveModel, string name = "WreckedTrain")
    {
        var wreck = TrainModels.Build(model);
        wreck.Name = name;
        foreach (var panels in wreck.GetComponentsInChildren<DoorPanels>(includeInactive: true)) panels.Enabled = false;
        var derail = wreck.AddComponent<DerailedTrain>();
        foreach (var car in wreck.Children)
            if (liveModel.FindChild(car.Name) is { } live) derail.Cars.Add((car.Transform, live.Transform));
        wreck.SetActive(false);
        return wreck;
    }
}

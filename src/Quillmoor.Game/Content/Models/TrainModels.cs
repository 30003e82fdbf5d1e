using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// The six passenger trains as scene object trees. A train's root sits at the tip of its nose on
/// the rail top (y = 0) and the train extends toward −Z: first "Locomotive", then "Carriage1",
/// "Carriage2", ... Each car object sits at the car's middle and draws one mesh; each carriage
/// carries its door state machine (an <see cref="Animator"/> read through "DoorOpen" and "DoorClosed"),
/// <see cref="DoorPanels"/> driven by it, and four door-leaf children.
/// </summary>
public static class TrainModels
{
    public const int Count = 6;
    public const float CarGap = 0.9f;
    public const string LocomotiveName = "Locomotive";
    public const string CarriagePrefix = "Carriage";
    public const string CabViewName = "CabView";

    private static readonly Lazy<TrainMeshes>[] Meshes =
        Enumerable.Range(0, Count).Select(i => new Lazy<TrainMeshes>(() => TrainMeshes.Build(TrainCatalogue.Styles[i]))).ToArray();

    /// <summary>A train number that is in range: anything else falls back to train 0.</summary>
    public static int Normalize(int index) => index is >= 0 and < Count ? index : 0;

    public static string DisplayName(int index) => Style(index).Name;

    public static TrainStyle Style(int index) => TrainCatalogue.Styles[Normalize(index)];

    /// <summary>Number of cars, the locomotive included.</summary>
    public static int CarCount(int index) => Style(index).Carriages + 1;

    /// <summary>Length of one car (0 is the locomotive).</summary>
    public static float CarLength(int index, int car)
    {
        var s = Style(index);
        return car == 0 ? s.LocoLength : s.CarLength;
    }

    /// <summary>Distance from the nose to each car's middle, in car order (all positive).</summary>
    public static IReadOnlyList<float> CarOffsets(int index)
    {
        var s = Style(index);
        var offsets = new float[s.Carriages + 1];
        offsets[0] = s.LocoLength / 2;
        for (int c = 1; c <= s.Carriages; c++)
            offsets[c] = s.LocoLength + CarGap + (c - 1) * (s.CarLength + CarGap) + s.CarLength / 2;
        return offsets;
    }

    /// <summary>Local positions of the cars' middles under the train's root.</summary>
    public static IReadOnlyList<Vector3> CarPositions(int index) => CarOffsets(index).Select(o => new Vector3(0, 0, -o)).ToArray();

    /// <summary>From the tip of the nose to the back of the last carriage.</summary>
    public static float Length(int index)
    {
        var s = Style(index);
        return s.LocoLength + s.Carriages * (CarGap + s.CarLength);
    }

    /// <summary>Triangles drawn for the whole train (for budgets and benchmarks).</summary>
    public static int TriangleCount(int index)
    {
        var m = Meshes[Normalize(index)].Value;
        return m.Locomotive.TriangleCount + Style(index).Carriages * m.Carriage.TriangleCount;
    }

    /// <summary>Builds train <paramref name="index"/> (out of range falls back to train 0, with a log line when a log is given).</summary>
    public static SceneObject Build(int index, GameLog? log = null)
    {
        if (Normalize(index) != index) log?.Write($"TrainModels: no train {index}; showing train 0");
        index = Normalize(index);
        var style = Style(index);
        var meshes = Meshes[index].Value;
        var positions = CarPositions(index);
        var root = new SceneObject(style.Name);

        var loco = Car(root, LocomotiveName, positions[0], meshes.Locomotive);
        new SceneObject(CabViewName, loco).Transform.LocalPosition = LocomotiveBuilder.CabView(style);
        for (int c = 1; c <= style.Carriages; c++)
        {
            var car = Car(root, CarriagePrefix + c, positions[c], meshes.Carriage.Body);
            var doors = car.AddComponent<DoorPanels>();
            doors.Animator = car.AddComponent<Animator>();
            foreach (var group in meshes.Carriage.Doors)
            {
                var leaf = new SceneObject(group.Name, car);
                leaf.AddComponent<MeshRenderer>().Mesh = group.Mesh;
                doors.Leaves.Add(new DoorLeaf(leaf, Vector3.Zero, group.Slide));
            }
        }
        return root;
    }

    /// <summary>The door state machines of a built train, in carriage order.</summary>
    public static List<Animator> DoorAnimators(SceneObject train) =>
        train.Children.Where(c => c.Name.StartsWith(CarriagePrefix, StringComparison.Ordinal))
            .Select(c => c.GetComponent<Animator>()).OfType<Animator>().ToList();

    private static SceneObject Car(SceneObject root, string name, Vector3 position, Mesh mesh)
    {
        var car = new SceneObject(name, root);
        car.Transform.LocalPosition = position;
        car.AddComponent<MeshRenderer>().Mesh = mesh;
        return car;
    }
}

/*
 * Builds a siding parallel to the line at one point, with its own straight rails and a parked
 * train under a single root. The root carries position and rotation, so rails and train are laid
 * out in its local space.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Routes;

/// <summary>A straight siding beside the line with another train standing on it.</summary>
public static class SidingBuilder
{
    public const float Spacing = 5.5f;

    public static void Build(SceneObject parent, TrackPath path, SidingTrain siding, int index)
    {
        int model = TrainModels.Normalize(siding.Model);
        // The rails are 30 longer than the train.
        float length = TrainModels.Length(model) + 30f;
        var pose = path.PoseAt(siding.At);
        var root = new SceneObject($"Siding {index}", parent);
        root.Transform.Position = pose.Offset((float)siding.Side * Spacing);
        root.Transform.Rotation = pose.Rotation;

        var rails = new SceneObject("Rails", root);
        var r = rails.AddComponent<MeshRenderer>();
        // Runs half the length either way, centring the rails on the root.
        r.Mesh = TrackMeshes.Chunk(new TrackPath([TrackSection.Straight(length)]), -length / 2, length / 2);
        r.IsStatic = true;

        var train = TrainModels.Build(model);
        train.SetParent(root, false);
        // Puts the train's origin 12 short of the rails' forward end: a length of 130 gives 53.
        train.Transform.LocalPosition = new Vector3(0, TrackMeshes.RailTop, length / 2 - 12f);
        foreach (var renderer in train.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.IsStatic = true;
    }
}

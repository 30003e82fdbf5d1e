/*
 * Makes the trigger boxes that a route lays across its line, each centred on the track pose midway
 * between two distances and turned to that pose, so a box is straight even where the line bends.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Content.Routes;

/// <summary>Trigger volumes laid across the line between two distances.</summary>
public static class RouteVolumes
{
    public const float Width = 6f;
    public const float Height = 7f;

    public static SceneObject Box(SceneObject parent, string name, string tag, TrackPath path, float from, float to)
    {
        var pose = path.PoseAt((from + to) / 2);
        var obj = new SceneObject(name, parent) { Tag = tag };
        obj.Transform.Position = pose.Offset(0, Height / 2);
        obj.Transform.Rotation = pose.Rotation;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // The length never drops below 0.5, even when both distances are equal.
        box.Size = new Vector3(Width, Height, MathF.Max(0.5f, to - from));
        return obj;
    }
}

using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Routes;

/// <summary>A level crossing: the road over the line, its barriers, cars waiting at them and the warning volume.</summary>
public static class CrossingBuilder
{
    private static readonly Color Asphalt = Color.Hex("#4A4C52");
    private static readonly Color Deck = Color.Hex("#7A7D84");
    private static readonly Color BarrierRed = Color.Hex("#D8262A");
    private static readonly Color White = Color.Hex("#F1F1EC");
    private static readonly Color Tyre = Color.Hex("#1E1F24");
    private static readonly Color Glass = Color.Hex("#263646");
    private static readonly Color[] CarPaint = { Color.Hex("#2F80ED"), Color.Hex("#F2C94C"), Color.Hex("#EB5757"), Color.Hex("#E8E8E8") };

    /// <summary>How far past the road the crossing notice is taken down.</summary>
    public const float ClearAfter = 12f;

    /// <summary>Builds the crossing and returns its warning volume (tagged for the train's handler).</summary>
    public static SceneObject Build(SceneObject parent, TrackPath path, LevelCrossing crossing, int index)
    {
        var root = new SceneObject($"Crossing {index}", parent);
        var pose = path.PoseAt(crossing.At);
        var b = new MeshBuilder();
        var across = Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(pose.Position);
        b.Plane(Matrix4x4.CreateTranslation(0, 0.05f, 0) * across, 160f, 8f, Asphalt);
        b.Box(Matrix4x4.CreateTranslation(0, TrackMeshes.SleeperTop + 0.05f, 0) * across, new Vector3(4.2f, 0.12f, 8f), Deck);
        foreach (float side in new[] { -1f, 1f })
        {
            var post = pose.Offset(side * 6f, 0, -side * 4.5f);
            b.Box(Matrix4x4.CreateTranslation(post + new Vector3(0, 0.7f, 0)), new Vector3(0.4f, 1.4f, 0.4f), White);
            for (int i = 0; i < 4; i++)
                b.Box(Matrix4x4.CreateTranslation(0, 1.25f, side * (i * 1f - 0.5f)) * Matrix4x4.CreateFromQuaternion(pose.Rotation) *
                    Matrix4x4.CreateTranslation(post), new Vector3(0.15f, 0.2f, 1f), i % 2 == 0 ? BarrierRed : White);
            for (int c = 0; c < crossing.Cars; c++)
                Car(b, pose, side * (11f + c * 6.5f), -side * 2f, CarPaint[(c + (side > 0 ? 1 : 0) * 2) % CarPaint.Length]);
        }
        var scenery = new SceneObject("Road", root);
        var r = scenery.AddComponent<MeshRenderer>();
        r.Mesh = b.Build();
        r.IsStatic = true;
        float warnAt = MathF.Max(0f, crossing.At - crossing.WarningDistance);
        RouteVolumes.Box(root, "CrossingClear", RouteTags.CrossingClear, path, crossing.At + ClearAfter, crossing.At + ClearAfter + 4f);
        return RouteVolumes.Box(root, "CrossingWarning", RouteTags.TrafficCar, path, warnAt, warnAt + 4f);
    }

    /// <summary>A small car standing on the road, facing the line.</summary>
    private static void Car(MeshBuilder b, TrackPose pose, float lateral, float along, Color paint)
    {
        float yaw = lateral > 0 ? -90f : 90f;
        var m = pose.Matrix(lateral, 0, yaw) * Matrix4x4.CreateTranslation(pose.Forward * along);
        b.Box(Matrix4x4.CreateTranslation(0, 0.75f, 0) * m, new Vector3(1.8f, 0.8f, 4.2f), paint);
        b.Box(Matrix4x4.CreateTranslation(0, 1.45f, -0.2f) * m, new Vector3(1.6f, 0.65f, 2.2f), Glass, paint);
        foreach (float x in new[] { -0.85f, 0.85f })
            foreach (float z in new[] { -1.3f, 1.3f })
                b.Box(Matrix4x4.CreateTranslation(x, 0.35f, z) * m, new Vector3(0.3f, 0.7f, 0.7f), Tyre);
    }
}

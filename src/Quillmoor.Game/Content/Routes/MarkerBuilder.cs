/*
 * Places one route marker in the scene as a root object holding a trigger volume and, for the
 * kinds the driver can see, a static mesh. RouteBuilder calls Build once per marker and keeps the
 * notices that are not null. The volume starts at the marker and runs 4 units on, while any board
 * stands 6 units past the marker. The private methods only add shapes to one shared MeshBuilder,
 * which Build then turns into a single mesh.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Content.Routes;

/// <summary>Lays out a line-side event: its trigger volume and what the driver sees beside the line.</summary>
public static class MarkerBuilder
{
    public const float SignLateral = 3.4f;

    private static readonly Color Post = Color.Hex("#3A3F4A");
    private static readonly Color Works = Color.Hex("#F2C94C");
    private static readonly Color Dark = Color.Hex("#1E1F24");
    private static readonly Color Red = Color.Hex("#D8262A");
    private static readonly Color White = Color.Hex("#F4F6FB");
    private static readonly Color LampRed = Color.Hex("#FF3B30");

    /// <summary>Builds the marker; returns its speed-limit notice for the screen's sign to be wired, if it is a speed limit.</summary>
    public static SpeedLimitNotice? Build(SceneObject parent, TrackPath path, RouteMarker marker, int index)
    {
        var root = new SceneObject($"{marker.Kind} {index}", parent);
        // Only a speed limit's volume carries a tag; the other kinds are told apart by the flags
        // on their handler.
        var volume = RouteVolumes.Box(root, "Trigger", marker.Kind == MarkerKind.SpeedLimit ? RouteTags.SpeedLimit : SceneObject.Untagged,
            path, marker.At, marker.At + 4f);
        var pose = path.PoseAt(marker.At + 6f);
        var b = new MeshBuilder();
        switch (marker.Kind)
        {
            case MarkerKind.SpeedLimit:
                LimitBoard(b, pose);
                break;
            case MarkerKind.AutoBrake:
                WorksBoard(b, pose, 1f);
                WorksBoard(b, pose, -1f);
                break;
            case MarkerKind.ForcedStop:
                StopSignal(b, pose);
                break;
        }
        // Brake lessons and busy-track notices add no shapes, so they get no renderer. A new kind
        // with a board must be listed here as well as in the switch, or its shapes never become a
        // mesh.
        if (marker.Kind is MarkerKind.SpeedLimit or MarkerKind.AutoBrake or MarkerKind.ForcedStop)
        {
            var r = root.AddComponent<MeshRenderer>();
            r.Mesh = b.Build();
            r.IsStatic = true;
        }
        if (marker.Kind == MarkerKind.SpeedLimit)
        {
            var notice = volume.AddComponent<SpeedLimitNotice>();
            notice.Limit = marker.Value;
            return notice;
        }
        // Speed limits have already returned, so each of the four remaining kinds sets exactly one
        // of these flags.
        var handler = volume.AddComponent<TrainTurningTriggerHandler>();
        handler.isBrake = marker.Kind == MarkerKind.BrakeLesson;
        handler.autoBrake = marker.Kind == MarkerKind.AutoBrake;
        handler.isStop = marker.Kind == MarkerKind.ForcedStop;
        handler.isBusyTrack = marker.Kind == MarkerKind.BusyTrack;
        return null;
    }

    private static void LimitBoard(MeshBuilder b, TrackPose pose)
    {
        var at = pose.Offset(SignLateral);
        b.Box(Matrix4x4.CreateTranslation(at + new Vector3(0, 1.3f, 0)), new Vector3(0.14f, 2.6f, 0.14f), Post);
        // Matrices apply from left to right: the disc is tipped upright, turned to the line's
        // heading, then moved up the post and 0.1 back toward the oncoming train.
        var face = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateFromQuaternion(pose.Rotation) *
                   Matrix4x4.CreateTranslation(at + new Vector3(0, 3f, 0) - pose.Forward * 0.1f);
        b.Cylinder(face, 0.75f, 0.08f, 14, Red);
        // The shift comes before the tipping, so it runs along the disc's own axis and leaves the
        // white face 0.02 proud of the red one, not level with it.
        b.Cylinder(Matrix4x4.CreateTranslation(0, -0.02f, 0) * face, 0.55f, 0.08f, 14, White);
        b.Box(Matrix4x4.CreateTranslation(0, 3f, -0.16f) * Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(at),
            new Vector3(0.5f, 0.16f, 0.02f), Dark);
    }

    private static void WorksBoard(MeshBuilder b, TrackPose pose, float side)
    {
        var at = pose.Offset(side * SignLateral);
        var m = Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(at);
        b.Box(Matrix4x4.CreateTranslation(0, 1f, 0) * m, new Vector3(0.12f, 2f, 0.12f), Post);
        b.Box(Matrix4x4.CreateTranslation(0, 2.2f, 0) * m, new Vector3(1.3f, 0.9f, 0.08f), Works);
        // The stripes stand at -0.4, 0 and 0.4 across the 1.3 wide panel, just in front of its
        // face.
        for (int i = 0; i < 3; i++)
            b.Box(Matrix4x4.CreateTranslation(-0.4f + i * 0.4f, 2.2f, -0.05f) * m, new Vector3(0.16f, 0.8f, 0.02f), Dark);
    }

    private static void StopSignal(MeshBuilder b, TrackPose pose)
    {
        var at = pose.Offset(SignLateral);
        var m = Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(at);
        b.Box(Matrix4x4.CreateTranslation(0, 2f, 0) * m, new Vector3(0.18f, 4f, 0.18f), Post);
        b.Box(Matrix4x4.CreateTranslation(0, 4.3f, 0) * m, new Vector3(0.7f, 1.3f, 0.4f), Dark);
        // Only the upper lamp is red; the lower one is dark, so the signal shows stop.
        b.Box(Matrix4x4.CreateTranslation(0, 4.6f, -0.22f) * m, new Vector3(0.36f, 0.36f, 0.06f), LampRed);
        b.Box(Matrix4x4.CreateTranslation(0, 4.05f, -0.22f) * m, new Vector3(0.36f, 0.36f, 0.06f), Dark);
    }
}

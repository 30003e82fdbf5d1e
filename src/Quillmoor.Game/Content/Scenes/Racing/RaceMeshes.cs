/*
 * Each method gathers its boxes, planes or hills in MeshBuilders of its own and hands the result
 * to RaceLanes.Static, which adds a static renderer only when the mesh has vertices. Places come
 * from a TrackPose on the player's line: an offset across the track, where 0 is the player's own
 * track and negative values lie to the left, and a height. RacingLevelScene passes its leftmost
 * lane offset as "left" to NightLamps and Hills. The methods share only the colours, so they can
 * be called in any order.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Scenes.Racing;

/// <summary>The race's line-side pieces: the chequered finish gantry, the start signals, lamps for a night race and close hills.</summary>
public static class RaceMeshes
{
    private static readonly Color Steel = Color.Hex("#3B4252");
    private static readonly Color Chequer = Color.Hex("#F5F5F5");
    private static readonly Color ChequerDark = Color.Hex("#1E1E24");
    private static readonly Color Banner = Color.Hex("#E2703A");
    private static readonly Color LampOff = Color.Hex("#2A2A30");
    private static readonly Color Red = Color.Hex("#FF3B30");
    private static readonly Color Green = Color.Hex("#34E36B");
    private static readonly Color LampGlow = Color.Hex("#FFE9A8");

    /// <summary>Two posts beside the outer tracks and a chequered beam high over them all.</summary>
    public static void Gantry(SceneObject parent, TrackPose pose, float left, float right)
    {
        var b = new MeshBuilder();
        const float height = 8.5f;
        foreach (float x in new[] { left, right })
            b.Box(pose.Matrix(x, height / 2), new Vector3(0.6f, height, 0.6f), Steel);
        float width = right - left;
        b.Box(pose.Matrix((left + right) / 2, height + 0.3f), new Vector3(width + 0.6f, 0.6f, 0.7f), Steel);
        const float square = 0.8f;
        // The column count is rounded down and each square is then stretched to width / columns,
        // so the row spans the gantry exactly. A width of 10 gives 12 columns of about 0.83. A
        // width below 0.8 gives no columns, so the loops never reach the division.
        int columns = (int)(width / square);
        for (int row = 0; row < 2; row++)
            for (int c = 0; c < columns; c++)
                b.Box(pose.Matrix(left + (c + 0.5f) * width / columns, height - 0.6f - row * square), new Vector3(width / columns, square, 0.12f),
                    (row + c) % 2 == 0 ? Chequer : ChequerDark);
        b.Box(pose.Matrix((left + right) / 2, height + 1.3f), new Vector3(MathF.Min(width, 8f), 1.4f, 0.2f), Banner);
        RaceLanes.Static(new SceneObject("Finish Gantry", parent), "Mesh", b.Build());
    }

    /// <summary>A signal head beside each track at the start; returns the lit red lamps and the lit green lamps (green begins hidden).</summary>
    public static (SceneObject Red, SceneObject Green) StartSignals(SceneObject parent, TrackPose pose, IReadOnlyList<float> tracks)
    {
        var root = new SceneObject("Start Signals", parent);
        var posts = new MeshBuilder();
        var red = new MeshBuilder();
        var green = new MeshBuilder();
        foreach (float track in tracks)
        {
            float x = track + 2.4f;
            posts.Box(pose.Matrix(x, 2f), new Vector3(0.25f, 4f, 0.25f), Steel);
            posts.Box(pose.Matrix(x, 4.4f), new Vector3(0.7f, 1.5f, 0.5f), ChequerDark);
            // The translation comes first in the product, so it moves the lamp in the pose's own
            // frame, to the face of the 0.5 deep head at -0.25.
            red.Box(Matrix4x4.CreateTranslation(0, 0, -0.27f) * pose.Matrix(x, 4.85f), new Vector3(0.42f, 0.42f, 0.06f), Red);
            green.Box(Matrix4x4.CreateTranslation(0, 0, -0.27f) * pose.Matrix(x, 3.95f), new Vector3(0.42f, 0.42f, 0.06f), Green);
            // The dark lamp belongs to the posts and sits 0.01 behind the green one, so it shows
            // while the green object is hidden and is covered once that is switched on.
            posts.Box(Matrix4x4.CreateTranslation(0, 0, -0.26f) * pose.Matrix(x, 3.95f), new Vector3(0.42f, 0.42f, 0.05f), LampOff);
        }
        RaceLanes.Static(root, "Posts", posts.Build());
        var redObj = new SceneObject("Red", root);
        RaceLanes.Static(redObj, "Lamps", red.Build());
        var greenObj = new SceneObject("Green", root);
        RaceLanes.Static(greenObj, "Lamps", green.Build());
        // Red and green are separate objects so that each can be switched alone. Both are returned
        // even when there are no tracks and no lamp meshes.
        greenObj.SetActive(false);
        return (redObj, greenObj);
    }

    /// <summary>Lamp posts along the tracks every 60 units for a night race, on the outer edges of the course.</summary>
    public static void NightLamps(SceneObject parent, TrackPath line, float left, float length)
    {
        var b = new MeshBuilder();
        for (float s = 30f; s < length; s += 60f)
        {
            var pose = line.PoseAt(s);
            foreach (float x in new[] { left - 3.5f, 4.2f })
            {
                b.Box(pose.Matrix(x, 3f), new Vector3(0.2f, 6f, 0.2f), Steel);
                b.Box(pose.Matrix(x, 6.1f), new Vector3(0.8f, 0.35f, 0.8f), LampGlow);
                // The pool of light is only a coloured plane, with no light source behind it.
                // Scaling x by 0.7 shifts it from the post toward the player's line: the post at
                // 4.2 has its pool at 2.94.
                b.Plane(Matrix4x4.CreateTranslation(0, 0.02f, 0) * pose.Matrix(x * 0.7f), 6f, 6f, new Color(0.55f, 0.5f, 0.32f));
            }
        }
        RaceLanes.Static(parent, "Night Lamps", b.Build());
    }

    /// <summary>Tall hills close beside the course on both sides, kept clear of the tracks.</summary>
    public static void Hills(SceneObject parent, RacingLevel race, TrackPath line, float left)
    {
        var b = new MeshBuilder();
        // Seeding from the route's scenery seed gives a level the same hills on each build. The
        // order of draws matters too: one more draw changes all hills after it.
        var rng = new Random(race.Route.Scenery.Seed * 17 + 3);
        for (float s = 0f; s < line.Length; s += 55f + rng.NextSingle() * 40f)
        {
            var pose = line.PoseAt(s);
            foreach (float side in new[] { -1f, 1f })
            {
                float radius = 30f + rng.NextSingle() * 25f;
                // The radius is part of the offset, so a hill's near edge starts 18 to 48 units
                // beyond the leftmost lane, or 22 to 52 units right of the player's line, whatever
                // its size.
                float lateral = side < 0 ? left - radius - 18f - rng.NextSingle() * 30f : radius + 22f + rng.NextSingle() * 30f;
                var at = pose.Offset(lateral);
                // Distance is tested from the player's line, so on the left the margin also takes
                // in the lanes: with left at -10 and radius 40 it is 68, the least offset the line
                // above can give. A skipped hill has used two random numbers, a built one uses
                // three more.
                if (!SceneryPlanner.ClearOfLine(line, at, radius + (side < 0 ? 18f - left : 18f))) continue;
                SceneryKit.Hill(b, at, radius, 18f + rng.NextSingle() * 26f, Color.Lerp(ModelColors.Hill, Color.Hex("#8DB36A"), rng.NextSingle()), rng.Next());
            }
        }
        RaceLanes.Static(parent, "Close Hills", b.Build());
    }
}

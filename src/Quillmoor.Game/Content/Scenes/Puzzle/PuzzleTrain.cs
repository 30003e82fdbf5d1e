/*
 * Assembles the puzzle's train and the short-lived effects around it. Build makes a root for
 * physics, a model child with the mesh and a chimney point on the model, then gives all this to
 * the Ball component. Ball also receives Puff and Sparks as methods, so each call creates a fresh
 * effect object. The effects take their meshes from PuzzleMeshes, and FadingPuff carries their
 * motion and lifetime.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Modes.Puzzle;

namespace Quillmoor.Game.Content.Scenes.Puzzle;

/// <summary>The little steam train that runs the finished track, its smoke and the sparks of a picked star (sizes for a cell of 1).</summary>
public static class PuzzleTrain
{
    /// <summary>
    /// Built on first use and shared by all trains.
    /// </summary>
    private static readonly Lazy<Mesh> Body = new(BuildBody);

    public static SceneObject Build()
    {
        var root = new SceneObject("Train") { Layer = PuzzleLayers.Train };
        // Kinematic and without gravity, so forces do not move the train; its position has to be
        // set by code. The trigger below reports overlaps without blocking anything.
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        root.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.3f, 0.3f, 0.3f) });
        var model = new SceneObject("TrainObjj", root);
        model.AddComponent(new MeshRenderer { Mesh = Body.Value });
        var chimney = new SceneObject("Chimney", model);
        // Matches the chimney cylinder in BuildBody, which spans z −0.27 to −0.39 at y = −0.16.
        // Move both together, or smoke will start beside the stack.
        chimney.Transform.LocalPosition = new Vector3(0, -0.16f, -0.36f);
        var ball = root.AddComponent(new Ball { TrainObjj = model, chimney = chimney });
        ball.smokePuff = Puff;
        ball.starBurst = Sparks;
        return root;
    }

    /// <summary>A puff rising from the chimney toward the viewer, drifting, growing and fading.</summary>
    public static SceneObject Puff()
    {
        var obj = new SceneObject("Smoke");
        // Sideways drift is random within ±0.15 on each axis, while the −0.6 toward the viewer is
        // constant.
        var drift = new Vector3((Random.Shared.NextSingle() - 0.5f) * 0.3f, (Random.Shared.NextSingle() - 0.5f) * 0.3f, -0.6f);
        obj.AddComponent(new MeshRenderer { Mesh = PuzzleMeshes.Puff(), Tint = Color.Hex("#F4F4F4CC") });
        obj.AddComponent(new FadingPuff { velocity = drift, life = 0.9f, grow = 2.2f, color = Color.Hex("#F4F4F4CC") });
        return obj;
    }

    /// <summary>Golden sparks bursting out of a picked star.</summary>
    public static SceneObject Sparks()
    {
        var root = new SceneObject("StarPop");
        for (int i = 0; i < 10; i++)
        {
            float angle = MathF.Tau * i / 10;
            var spark = new SceneObject("Spark", root);
            // Starts in front of the star mesh, whose nearest point is at z = −0.29.
            spark.Transform.LocalPosition = new Vector3(0, 0, -0.4f);
            spark.AddComponent(new MeshRenderer { Mesh = PuzzleMeshes.Spark(), Tint = PuzzleLook.Gold });
            spark.AddComponent(new FadingPuff
            {
                velocity = new Vector3(MathF.Cos(angle), MathF.Sin(angle), -0.5f) * (1.6f + (i % 3) * 0.5f),
                life = 0.6f,
                grow = -0.6f,
                color = PuzzleLook.Gold,
            });
        }
        return root;
    }

    // Faces its local −Y: boiler in front, cab behind, chimney on the boiler, wheels along the sides.
    private static Mesh BuildBody()
    {
        var b = new MeshBuilder();
        var red = Color.Hex("#E2453C");
        var dark = Color.Hex("#2B2F36");
        b.Box(new Vector3(0, 0, -0.1f), new Vector3(0.3f, 0.56f, 0.08f), dark);
        // Left unrotated, the cylinder lies along Y from −0.25 to 0.09 and runs 0.02 into the cab,
        // which leaves no gap.
        b.Cylinder(Matrix4x4.CreateTranslation(0, -0.08f, -0.24f), 0.11f, 0.34f, 10, red, Color.Hex("#B73229"));
        b.Box(new Vector3(0, 0.17f, -0.26f), new Vector3(0.28f, 0.2f, 0.26f), Color.Hex("#2F80ED"));
        b.Box(new Vector3(0, 0.17f, -0.4f), new Vector3(0.32f, 0.24f, 0.03f), dark);
        b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, -0.16f, -0.33f), 0.035f, 0.12f, 8, dark);
        b.Box(new Vector3(0, -0.27f, -0.15f), new Vector3(0.26f, 0.04f, 0.1f), PuzzleLook.Gold);
        foreach (float y in new[] { -0.16f, 0.0f, 0.16f })
            foreach (float x in new[] { -0.16f, 0.16f })
                b.Cylinder(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, y, -0.08f), 0.06f, 0.04f, 8, dark, Color.Hex("#9AA3AE"));
        return b.Build();
    }
}

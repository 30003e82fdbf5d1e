/*
 * Builds a deer as a small tree of scene objects: a root with the clip player and the gait, a body
 * below it, and four legs below the body, so that bobbing or tilting the body carries the legs
 * along. The body and leg meshes are made once, on first use, and shared by the deer built after
 * that. The clips only name a state: DeerGait reads the current clip's name and turns it into
 * motion of the body and legs.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>A low-poly deer facing +Z with its clip player ("Walkcarry" running, "IdleAnim" grazing) and the gait that shows them.</summary>
public static class DeerModel
{
    /// <summary>
    /// DeerGait compares the current clip's name with this constant; another clip, or none playing,
    /// shows as grazing.
    /// </summary>
    public const string Run = "Walkcarry";
    public const string Idle = "IdleAnim";

    private static readonly Color Coat = Color.Hex("#9A6537");
    private static readonly Color Belly = Color.Hex("#E9D8BC");
    private static readonly Color Dark = Color.Hex("#3B2718");
    private static readonly Lazy<Mesh> BodyMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 1.05f, 0), new Vector3(0.5f, 0.5f, 1.25f), Coat);
        b.Box(new Vector3(0, 0.85f, 0), new Vector3(0.42f, 0.12f, 1.1f), Belly);
        b.Box(Matrix4x4.CreateRotationX(-0.6f) * Matrix4x4.CreateTranslation(0, 1.45f, 0.62f), new Vector3(0.22f, 0.62f, 0.24f), Coat);
        b.Box(new Vector3(0, 1.78f, 0.82f), new Vector3(0.22f, 0.22f, 0.42f), Coat);
        b.Box(new Vector3(0, 1.72f, 1.05f), new Vector3(0.12f, 0.12f, 0.1f), Dark);
        foreach (float x in new[] { -0.12f, 0.12f })
        {
            b.Box(new Vector3(x * 1.6f, 1.95f, 0.72f), new Vector3(0.07f, 0.16f, 0.12f), Coat);
            b.Box(new Vector3(x * 1.4f, 2.2f, 0.7f), new Vector3(0.04f, 0.42f, 0.04f), Belly);
            b.Box(new Vector3(x * 2.3f, 2.35f, 0.74f), new Vector3(0.24f, 0.04f, 0.04f), Belly);
        }
        b.Box(new Vector3(0, 1.2f, -0.66f), new Vector3(0.14f, 0.18f, 0.08f), Belly);
        return b.Build();
    });
    private static readonly Lazy<Mesh> LegMesh = new(() =>
    {
        var b = new MeshBuilder();
        // The origin is the hip and the leg hangs from y 0 down to -0.84, because the gait turns
        // each leg about its origin.
        b.Box(new Vector3(0, -0.42f, 0), new Vector3(0.1f, 0.84f, 0.12f), Coat);
        b.Box(new Vector3(0, -0.82f, 0.02f), new Vector3(0.11f, 0.07f, 0.14f), Dark);
        return b.Build();
    });

    public static SceneObject Build(SceneObject parent, string name, Vector3 position, float yawDegrees)
    {
        var root = new SceneObject(name, parent);
        root.Transform.Position = position;
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
        var body = new SceneObject("Body", root);
        body.AddComponent(new MeshRenderer { Mesh = BodyMesh.Value });
        var legs = new List<SceneObject>();
        // DeerGait picks the swing direction from the index, so this order matters: front legs are
        // 0 and 1, rear legs 2 and 3. Legs 0 and 3 swing together against 1 and 2, which gives
        // diagonal pairs.
        foreach (float z in new[] { 0.5f, -0.5f })
            foreach (float x in new[] { -0.16f, 0.16f })
            {
                var leg = new SceneObject("Leg", body);
                leg.Transform.LocalPosition = new Vector3(x, 0.88f, z);
                leg.AddComponent(new MeshRenderer { Mesh = LegMesh.Value });
                legs.Add(leg);
            }
        // The clip player goes on before the gait, whose Awake looks it up on the same object.
        var clips = root.AddComponent<ClipPlayer>();
        clips.AddClip(Run, 0.6f, loop: true);
        clips.AddClip(Idle, 2f, loop: true);
        root.AddComponent(new DeerGait { Body = body, Legs = legs.ToArray() });
        return root;
    }
}

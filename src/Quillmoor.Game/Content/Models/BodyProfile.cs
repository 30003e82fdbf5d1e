using System.Numerics;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// The cross-section of a rail vehicle body: a bevelled skirt, upright walls and a chamfered roof,
/// as eight points counter-clockwise seen from the front. Edges: 0 underside, 1 and 7 skirt bevels,
/// 2 and 6 walls, 3 and 5 roof chamfers, 4 roof.
/// </summary>
public readonly record struct BodyProfile(float Width, float Height, float Bottom = 0f, float Skirt = 0.35f, float Chamfer = 0.45f,
    float SkirtInset = 0.18f)
{
    public const int Edges = 8;

    public static bool IsRoof(int edge) => edge is 3 or 4 or 5;

    public static bool IsSkirt(int edge) => edge is 0 or 1 or 7;

    public float HalfWidth => Width / 2;

    public float Top => Bottom + Height;

    private float SkirtHeight => MathF.Min(Skirt, Height * 0.3f);

    private float ChamferSize => MathF.Min(Chamfer, MathF.Min(Width * 0.4f, Height * 0.4f));

    /// <summary>Where the upright wall begins (the floor line of doors).</summary>
    public float WallBottom => Bottom + SkirtHeight;

    /// <summary>Where the upright wall meets the roof chamfer.</summary>
    public float WallTop => Top - ChamferSize;

    public LoftSection At(float z)
    {
        float w = Width / 2, b = Bottom, t = Bottom + Height;
        float skirt = SkirtHeight, chamfer = ChamferSize;
        float inset = MathF.Min(SkirtInset, w * 0.4f);
        return new LoftSection(z, new[]
        {
            new Vector2(-w + inset, b), new Vector2(w - inset, b), new Vector2(w, b + skirt), new Vector2(w, t - chamfer),
            new Vector2(w - chamfer, t), new Vector2(-w + chamfer, t), new Vector2(-w, t - chamfer), new Vector2(-w, b + skirt),
        });
    }

    public BodyProfile Scaled(float widthFactor, float heightFactor, float lift = 0f) =>
        this with
        {
            Width = Width * widthFactor,
            Height = Height * heightFactor,
            Bottom = Bottom + lift,
            Chamfer = Chamfer * MathF.Min(widthFactor, heightFactor) + (1 - heightFactor) * 0.5f,
        };
}

using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>Flies the pieces of a crash's sparks outward and shrinks them away over their short life.</summary>
public sealed class SparkBurst : Behaviour
{
    public float Life = 0.45f;
    public List<(Transform Piece, Vector3 Velocity)> Pieces = new();

    private float _age;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _age += dt;
        float scale = MathF.Max(0.05f, 1f - _age / Life);
        for (int i = 0; i < Pieces.Count; i++)
        {
            var (piece, v) = Pieces[i];
            v += new Vector3(0, -9.8f, 0) * dt;
            piece.LocalPosition += v * dt;
            piece.LocalScale = new Vector3(scale);
            Pieces[i] = (piece, v);
        }
    }
}

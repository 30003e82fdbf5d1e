using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Benchmarks;

/// <summary>Moves its object a little every frame along X and back, as scripts move trains and carts.</summary>
public sealed class Drifter : Behaviour
{
    public float Speed = 1f;

    private float _t;

    protected override void Update()
    {
        _t += Time.DeltaTime;
        Transform.Position += new Vector3(MathF.Sin(_t) * Speed * Time.DeltaTime, 0f, 0f);
    }
}

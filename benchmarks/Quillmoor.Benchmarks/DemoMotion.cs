using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Benchmarks;

/// <summary>Moves its object round a circle, facing along the way (the demo's camera and its moving box).</summary>
public sealed class DemoMotion : Behaviour
{
    public float Radius { get; set; } = 100f;
    public float Height { get; set; } = 30f;
    public float Speed { get; set; } = 0.1f;
    public Vector3 LookAt { get; set; }
    public bool FaceCentre { get; set; }

    protected override void Update()
    {
        float a = Time.Time * Speed;
        Transform.Position = new Vector3(MathF.Cos(a) * Radius, Height, MathF.Sin(a) * Radius);
        if (FaceCentre) Transform.LookAt(LookAt);
        else Transform.LocalEulerAngles = new Vector3(0, -a * 180f / MathF.PI, 0);
    }
}

/*
 * Animates a short-lived effect from its age, then destroys its object.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>A puff of smoke or a spark: drifts, grows and fades, then removes itself.</summary>
public sealed class FadingPuff : Behaviour
{
    public Vector3 velocity;
    public float life = 0.9f, grow = 1.6f;
    public Color color = Color.White;

    private float _age;
    private MeshRenderer? _renderer;
    private Vector3 _scale;

    protected override void Start()
    {
        _renderer = Owner.GetComponentInChildren<MeshRenderer>();
        // Growth is measured from this starting scale, so it does not compound from frame to
        // frame.
        _scale = Transform.LocalScale;
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        // Runs from 0 to 1 over the life: at 0.45 of 0.9 seconds it is 0.5, giving 1.8 times the
        // size and half the alpha.
        float t = MathF.Min(1f, _age / life);
        Transform.Position += velocity * Time.DeltaTime;
        Transform.LocalScale = _scale * (1f + grow * t);
        if (_renderer is not null) _renderer.Tint = color with { A = color.A * (1f - t) };
        if (_age >= life) Destroy(Owner);
    }
}
